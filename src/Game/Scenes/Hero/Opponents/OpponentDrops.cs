using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// What a barrel or a fallen opponent leaves behind: coins, or a powerup that can be taken once
/// its first second is over. Each is a template, spawned 0.5 above where the holder stood.
/// </summary>
public static class OpponentDrops
{
    private static readonly Material CapsuleGlow = new("drop-gamma-glow", Color.White) { Emission = new Color(90, 200, 40) };

    /// <summary>A coin worth <paramref name="value"/>, floating and turning.</summary>
    public static Template Coin(int value = 1) => new($"Coin Drop {value}", scene =>
        new SceneBuilder(scene).Object("Coin Drop")
            .Add<SphereVolume>(c => { c.Radius = 0.6f; c.IsZone = true; c.Center = new Vector3(0f, 0.4f, 0f); })
            .Add<CoinPickup>(c =>
            {
                c.value = value;
                c.soundToPlay = HeroAudio.Coin;
            })
            .Child("Model", m => m.At(0f, 0.4f, 0f).Scaled(0.75f).Add<PickupSpin>(s => s.degreesPerSecond = 160f)
                .Add<MeshView>(r => { r.Mesh = Models.Coin; r.CastShadows = false; })));

    /// <summary>A powerup of <paramref name="kind"/>, shown as what it gives.</summary>
    public static Template Powerup(PowerupType kind) => new($"Powerup Drop {kind}", scene =>
        new SceneBuilder(scene).Object($"{kind} Drop")
            .Add<BoxVolume>(box =>
            {
                box.IsZone = true;
                box.Size = new Vector3(1f, 1.2f, 1f);
                box.Center = new Vector3(0f, 0.5f, 0f);
            })
            .Add<Powerup>(p => p.Type = kind)
            .Child("Model", m => m.At(0f, 0.55f, 0f).Add<PickupSpin>()
                .Add<MeshView>(r =>
                {
                    r.Mesh = MeshOf(kind, out var material);
                    if (material is not null) r.Material = material;
                })));

    private static Mesh MeshOf(PowerupType kind, out Material? material)
    {
        material = null;
        var worn = Models.Hero.Bones.Accessories;
        switch (kind)
        {
            case PowerupType.WingedHelmet: return worn.WingHelmet;
            case PowerupType.LightningHelmet: return worn.LightningHelmet;
            case PowerupType.Boots: return worn.ShoeRight;
            case PowerupType.Gloves: return worn.GloveRight;
            case PowerupType.Cape: return worn.Cape;
            case PowerupType.Dagger: return WeaponModels.For(12)!;
            case PowerupType.Sword: return WeaponModels.For(8)!;
            case PowerupType.BattleAxe: return WeaponModels.For(3)!;
            case PowerupType.HealthKit: return PickupModels.HealthKit;   // the white case with its red crosses
            case PowerupType.GammaCapsule:
                material = CapsuleGlow;
                return Primitives.UnitCapsule;
            default: return Models.Coin;
        }
    }
}
