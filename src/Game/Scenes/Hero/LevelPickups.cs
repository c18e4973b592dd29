/*
 * Turns a layout's coin spots and powerup spots into scene objects that the hero picks up by
 * touch. Build makes two group objects, then fills one with numbered coins and hands each powerup
 * spot to Powerup. There the kind is looked up twice: once for the mesh and its glow, once for the
 * component that acts on pickup. The weapon constants serve both lookups, so the weapon shown and
 * the weapon set on the component agree.
 */
using HeroHarbour.Game.Hero.Actions;
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>
/// Each kind needs a case in both switches of Powerup; its name also becomes the scene object's
/// name.
/// </summary>
public enum PickupKind { Dagger, Sword, Axe, HealthKit, WingedHelmet, Boots, GammaCapsule }

/// <summary>A powerup on its pad, standing on the ground at <see cref="At"/>.</summary>
public readonly record struct PickupSpot(PickupKind Kind, Vector3 At);

/// <summary>The coins and powerups of a hero level, where its layout puts them.</summary>
internal static class LevelPickups
{
    /// <summary>The weapons of the hand-held pickups: the left dagger, the left sword, the two-handed axe.</summary>
    public const Weapon Dagger = Weapon.LeftDagger, Sword = Weapon.LeftSword, Axe = Weapon.TwoHandAxe;

    /// <summary>Height above the ground at which a powerup floats over its pad.</summary>
    private const float FloatHeight = 1.1f;

    /// <summary>
    /// One instance shared by the capsules, so changing it at run time would alter them together.
    /// </summary>
    private static readonly Material CapsuleGlow = new("gamma-glow", Color.White) { Emission = new Color(90, 200, 40) };

    public static void Build(SceneBuilder b, IReadOnlyList<Vector3> coinSpots, IReadOnlyList<PickupSpot> pickups)
    {
        var coins = b.Object("Coins");
        var n = 0;
        // Coins get no added height: the spot is the centre of the touch sphere, so the layout
        // must already lift it off the ground. Numbers start at 1, as n is raised before use.
        foreach (var at in coinSpots)
            b.Object($"Coin {++n}", coins).At(at)
                .Add<SphereVolume>(c => { c.Radius = 0.6f; c.IsZone = true; })
                .Add<CoinPickup>(c =>
                {
                    c.value = 1;
                    c.pickupEffect = HeroEffects.CoinSparkle;
                    c.soundToPlay = HeroAudio.Coin;
                })
                .Child("Model", m => m.Scaled(0.7f).Add<PickupSpin>(s => { s.bobHeight = 0.08f; s.degreesPerSecond = 150f; })
                    .Add<MeshView>(r => { r.Mesh = Models.Coin; r.CastShadows = false; }));

        // Spots are placed relative to this group, so giving it a position would shift the
        // powerups.
        var powerups = b.Object("Powerups");
        foreach (var spot in pickups) Powerup(b, powerups, spot);
    }

    private static void Powerup(SceneBuilder b, SceneObject parent, PickupSpot spot)
    {
        // The last arm catches whatever isn't listed above it, so a kind missing here would show
        // as a glowing capsule.
        var (mesh, glow) = spot.Kind switch
        {
            PickupKind.Dagger => (PickupModels.Weapon((int)Dagger)!, false),
            PickupKind.Sword => (PickupModels.Weapon((int)Sword)!, false),
            PickupKind.Axe => (PickupModels.Weapon((int)Axe)!, false),
            PickupKind.HealthKit => (PickupModels.HealthKit, false),
            PickupKind.WingedHelmet => (PickupModels.WingedHelmet, false),
            PickupKind.Boots => (PickupModels.Boots, false),
            _ => (PickupModels.GammaCapsule, true),
        };
        var o = b.Object(spot.Kind.ToString(), parent).At(spot.At)
            .Add<SphereVolume>(c =>
            {
                c.Radius = 0.8f;
                // Raised to sit round the floating model: with radius 0.8 at height 1.1, the
                // sphere spans 0.3 to 1.9 above the ground.
                c.Center = new Vector3(0f, FloatHeight, 0f);
                c.IsZone = true;
            })
            .Child("Pad", p => p.Add<MeshView>(r => { r.Mesh = PickupModels.Pad; r.CastShadows = false; }))
            .Child("Model", m => m.At(0f, FloatHeight, 0f).Add<PickupSpin>().Add<MeshView>(r =>
            {
                r.Mesh = mesh;
                if (glow) r.Material = CapsuleGlow;
            }));
        // No default here: a kind without a case would stand on its pad with no pickup component.
        switch (spot.Kind)
        {
            case PickupKind.Dagger: o.Add<WeaponPowerup>(w => w.WeaponType = Dagger); break;
            case PickupKind.Sword: o.Add<WeaponPowerup>(w => w.WeaponType = Sword); break;
            case PickupKind.Axe: o.Add<WeaponPowerup>(w => w.WeaponType = Axe); break;
            case PickupKind.HealthKit: o.Add<HealthKit>(); break;
            case PickupKind.WingedHelmet: o.Add<WingedHelmet>(); break;
            case PickupKind.Boots: o.Add<Boots>(); break;
            case PickupKind.GammaCapsule: o.Add<GammaCapsule>(); break;
        }
    }
}
