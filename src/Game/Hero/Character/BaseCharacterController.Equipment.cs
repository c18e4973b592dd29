using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Character;

// The visible equipment and the radiation form. Equipment is nothing but the accessories' active
// flags, so every scene starts with all of them hidden.
public abstract partial class BaseCharacterController
{
    private const float ShoesSpeed = 12f;
    private const float SnapDistance = 0.01f;

    public void UnequipAll()
    {
        EquipWingHelmet(false);
        EquipLightningHelmet(false);
        EquipCape(false);
        EquipShoes(false);
        EquipCrown(false);
        EquipGloves(false);
        EquipRadiation(false);
    }

    public void EquipWingHelmet(bool equip) => WingHelmet?.SetInPlay(equip);
    public void EquipLightningHelmet(bool equip) => LightningHelmet?.SetInPlay(equip);
    public void EquipCape(bool equip) => Cape?.SetInPlay(equip);

    /// <summary>Shows or hides the shoes; putting them on makes the character fast for good.</summary>
    public void EquipShoes(bool equip)
    {
        Shoes?.SetInPlay(equip);
        if (equip) moveSpeed = ShoesSpeed;
    }

    public void EquipCrown(bool equip) => Crown?.SetInPlay(equip);
    public void EquipGloves(bool equip) => Gloves?.SetInPlay(equip);

    /// <summary>
    /// Enters (the gamma skin, a growth, invulnerability) or leaves (the normal skin, a shrink) the
    /// radiation form. The skin and the invulnerability change at once; the size follows.
    /// </summary>
    public void EquipRadiation(bool activate)
    {
        invincible = activate;
        var skin = activate ? GammaColor : DefaultColor;
        if (skinnedMesh is not null && skin is not null) skinnedMesh.Material = skin;
        if (activate) growMode = true;
        else shrinkMode = true;
    }

    /// <summary>
    /// One frame of growth and shrink on the model: each closes the fraction growSpeed × frame
    /// time of the gap to its height and snaps within 0.01; growth runs first when both are on.
    /// </summary>
    protected void GrowAndShrink(Transform model)
    {
        if (growMode && ScaleTowards(model, monsterHeight)) growMode = false;
        if (shrinkMode && ScaleTowards(model, height)) shrinkMode = false;
    }

    private bool ScaleTowards(Transform model, float size)
    {
        var t = Math.Clamp(growSpeed * Time.Delta, 0f, 1f);
        var target = new Vector3(size);
        var scale = model.LocalScale + (target - model.LocalScale) * t;
        if (Vector3.Distance(scale, target) < SnapDistance)
        {
            model.LocalScale = target;
            return true;
        }
        model.LocalScale = scale;
        return false;
    }
}
