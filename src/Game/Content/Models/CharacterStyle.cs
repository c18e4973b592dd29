using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Proportions and colours of one figure. Every figure is modelled at the size of the hero and
/// grown to its own by <see cref="Scale"/>, so clips and held weapons fit all of them alike;
/// <see cref="Bulk"/> widens a figure and shortens its legs.
/// </summary>
internal sealed record CharacterStyle(
    string Name, float Scale, float Bulk, Color Suit, Color Trim, Color Skin, Color Hair,
    Color? Cape, bool Visor, bool Horns, bool Emblem)
{
    public static readonly CharacterStyle Hero = new("hero", 1f, 1f, Palette.HeroBlue, Palette.HeroCape,
        Palette.Skin, Palette.WoodDark, Palette.HeroCape, Visor: false, Horns: false, Emblem: true);

    public static readonly CharacterStyle Villain = new("villain", 1.05f, 1.05f, Palette.VillainPurple, Palette.AcidGreen,
        Palette.Skin.Lerp(Palette.AcidGreen, 0.35f), Palette.Ink, Palette.VillainPurple.Lerp(Palette.Ink, 0.35f), Visor: true, Horns: false, Emblem: true);

    public static readonly CharacterStyle Enemy = new("enemy", 0.95f, 1.7f, Palette.EnemyOrange, Palette.Ink,
        Palette.EnemyOrange.Lerp(Palette.White, 0.25f), Palette.EnemyOrange, null, Visor: true, Horns: false, Emblem: false);

    public static readonly CharacterStyle Boss = new("boss", 2f, 1.5f, Palette.VillainPurple, Palette.AcidGreen,
        Palette.VillainPurple.Lerp(Palette.Ink, 0.4f), Palette.Ink, null, Visor: true, Horns: true, Emblem: true);

    // Lengths at scale 1. Chunky figures stand on shorter legs.
    public float LegLength => 0.7f / MathF.Sqrt(Bulk);
    public float ThighLength => 0.45f * LegLength;
    public float ShinLength => 0.4f * LegLength;
    public float AnkleHeight => LegLength - ThighLength - ShinLength;
    public float LegRadius => 0.095f * MathF.Sqrt(Bulk);
    public float HipWidth => 0.13f * Bulk;

    public const float SpineHeight = 0.1f;   // the chest's joint above the hips'
    public const float TorsoHeight = 0.54f;  // from the chest's joint to the neck
    public float ShoulderHeight => TorsoHeight - 0.1f;
    public float ShoulderWidth => 0.26f * Bulk + 0.08f;
    public Vector2 WaistSize => new(0.42f * Bulk, 0.3f * MathF.Sqrt(Bulk));
    public Vector2 ChestSize => new(0.56f * Bulk, 0.36f * MathF.Sqrt(Bulk));

    public const float UpperArmLength = 0.28f;
    public const float ForeArmLength = 0.22f;
    public float ArmRadius => 0.075f * Bulk;
    public float FistRadius => ArmRadius * 1.45f;

    public float HeadRadius => 0.28f * (Horns ? 0.7f : 1f);
}
