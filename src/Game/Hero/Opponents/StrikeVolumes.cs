using System.Numerics;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Gives a figure the hurting volumes its blows land with: one on each fist, each foot and along
/// each held weapon, all off until the attack clips switch them (<see cref="StrikeSwitch"/>, put
/// on the figure's animator object). Sizes are in the figure's own units, so they grow with it.
/// </summary>
public static class StrikeVolumes
{
    public static readonly Vector3 FistSize = new(0.3f, 0.3f, 0.3f);
    public static readonly Vector3 FootSize = new(0.24f, 0.24f, 0.38f);
    /// <summary>A held weapon's reach along its socket's +Z, from the grip.</summary>
    public const float WeaponReach = 0.95f;

    /// <summary>
    /// Adds the volumes of <paramref name="type"/> to <paramref name="figure"/>, and the switch on
    /// its root (where the animator is). Unarmed-only figures may leave out the weapons.
    /// </summary>
    public static StrikeSwitch Add(CharacterBinding figure, HurtType type, bool weapons = true)
    {
        var s = figure.Root.Attach<StrikeSwitch>();
        // The hand sockets sit at the fists' centres.
        s.fistRight = Volume(figure.HandRight, "Strike.Fist.R", figure.HandSocketRight.LocalPosition, FistSize, type);
        s.fistLeft = Volume(figure.HandLeft, "Strike.Fist.L", figure.HandSocketLeft.LocalPosition, FistSize, type);
        s.footRight = Volume(figure.FootRight, "Strike.Foot.R", new Vector3(0f, -0.06f, 0.1f), FootSize, type);
        s.footLeft = Volume(figure.FootLeft, "Strike.Foot.L", new Vector3(0f, -0.06f, 0.1f), FootSize, type);
        if (weapons)
        {
            var blade = new Vector3(0.26f, 0.26f, WeaponReach);
            var along = new Vector3(0f, 0f, 0.1f + WeaponReach * 0.5f);
            s.weaponRight = Volume(figure.HandSocketRight, "Strike.Weapon.R", along, blade, type);
            s.weaponLeft = Volume(figure.HandSocketLeft, "Strike.Weapon.L", along, blade, type);
        }
        return s;
    }

    private static BoxVolume Volume(Transform bone, string name, Vector3 at, Vector3 size, HurtType type)
    {
        var obj = bone.Object.Scene.CreateObject(name, bone);
        obj.Transform.LocalPosition = at;
        var box = obj.Attach<BoxVolume>();
        box.IsZone = true;
        box.Size = size;
        box.Enabled = false;
        obj.Attach<HurtEnemy>().hurtType = type;
        return box;
    }
}
