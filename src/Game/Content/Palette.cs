/*
 * Holds the shared colours as read-only fields, parsed from hex strings once when the class is
 * initialised, and picks a fish's body, belly and fin colours by its look. The mesh builders read
 * the fields while they assemble a model, so editing a value recolours each model that uses it.
 * The three fish methods switch over the same looks and each has a fallback for others, so a new
 * look works at once but shares the fallback colours until it gets an arm in all three.
 */
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The game's colours in one place, so models, icons and UI agree: a sunny harbour of turquoise
/// water, sand, weathered wood and coral roofs, and a brick-and-teal city for the hero.
/// </summary>
public static class Palette
{
    public static readonly Color WaterShallow = Color.Hex("#2EC4C6");
    public static readonly Color WaterDeep = Color.Hex("#1B6F9E");
    public static readonly Color Foam = Color.Hex("#E8FFFA");
    public static readonly Color Sand = Color.Hex("#F2D59B");
    public static readonly Color SandDark = Color.Hex("#D9B77A");
    public static readonly Color Grass = Color.Hex("#7CC36B");
    /// <summary>
    /// Wood comes in three tones that are used against each other: on the quay, planks 0, 3, 6 and
    /// 9 take this one, the others WoodLight, and the beams below WoodDark. Keep them clearly apart
    /// or the planks merge.
    /// </summary>
    public static readonly Color Wood = Color.Hex("#A8744F");
    public static readonly Color WoodDark = Color.Hex("#7A5235");
    public static readonly Color WoodLight = Color.Hex("#C9A27A");
    public static readonly Color Coral = Color.Hex("#F0735A");
    public static readonly Color CoralDark = Color.Hex("#CF5A45");
    public static readonly Color Wall = Color.Hex("#FFF4E2");
    public static readonly Color WallShade = Color.Hex("#E8D9C0");
    public static readonly Color Concrete = Color.Hex("#CFCAC0");
    public static readonly Color Rock = Color.Hex("#8F8C86");
    public static readonly Color RockDark = Color.Hex("#6E6B66");
    public static readonly Color Leaf = Color.Hex("#4DB35A");
    public static readonly Color LeafDark = Color.Hex("#2F8A45");
    public static readonly Color Trunk = Color.Hex("#9C6B3F");
    /// <summary>
    /// Blades, spikes and points use this tone, while collars, caps and gun bodies use MetalDark;
    /// the contrast is what separates the pieces on a small weapon.
    /// </summary>
    public static readonly Color Metal = Color.Hex("#B9C3CC");
    public static readonly Color MetalDark = Color.Hex("#5E6B78");
    public static readonly Color Glass = Color.Hex("#9FE3F5");
    /// <summary>
    /// Shared by the lighthouse lantern and the torch flame, so a change shows in both.
    /// </summary>
    public static readonly Color LampGlow = Color.Hex("#FFF0A8");
    public static readonly Color Rope = Color.Hex("#D8C08A");
    public static readonly Color Ink = Color.Hex("#2B2D42");
    /// <summary>
    /// Also the colour that the potion and its glass neck are mixed towards with Lerp, so tinting
    /// it would tint them as well.
    /// </summary>
    public static readonly Color White = Color.Hex("#FFFFFF");
    public static readonly Color Signal = Color.Hex("#FFB020");
    public static readonly Color Warning = Color.Hex("#FFD23F");
    public static readonly Color Navy = Color.Hex("#24476B");
    /// <summary>
    /// Close to HeroCape and to the red fish's body, but separate from both: changing one leaves
    /// the others as they are.
    /// </summary>
    public static readonly Color Red = Color.Hex("#E24B3B");

    /// <summary>
    /// Not for coins alone: sword hilts, the staff's prongs and the shield's boss use it too.
    /// </summary>
    public static readonly Color CoinGold = Color.Hex("#FFC83D");
    public static readonly Color CoinDark = Color.Hex("#D9921E");
    public static readonly Color CoinShine = Color.Hex("#FFF3B0");

    public static readonly Color HeroBlue = Color.Hex("#2F6FE0");
    public static readonly Color HeroCape = Color.Hex("#E23B3B");
    public static readonly Color Skin = Color.Hex("#F5C9A0");
    public static readonly Color VillainPurple = Color.Hex("#7A3FC4");
    public static readonly Color AcidGreen = Color.Hex("#9BE22B");
    public static readonly Color EnemyOrange = Color.Hex("#FF8A2A");
    public static readonly Color Brick = Color.Hex("#B5553C");
    public static readonly Color BrickDark = Color.Hex("#8E3F2D");
    public static readonly Color Teal = Color.Hex("#2A9D8F");

    /// <summary>Main body colour of a fish kind.</summary>
    public static Color FishBody(FishLook look) => look switch
    {
        FishLook.Gray => Color.Hex("#8E9AA6"),
        FishLook.Blue => Color.Hex("#3B82D6"),
        FishLook.Red => Color.Hex("#E2483F"),
        FishLook.Gold => Color.Hex("#F5B82E"),
        _ => Color.Hex("#6B7F95"),
    };

    /// <summary>Belly colour of a fish kind, a pale tint of its body.</summary>
    public static Color FishBelly(FishLook look) => look switch
    {
        FishLook.Gray => Color.Hex("#D5DCE2"),
        FishLook.Blue => Color.Hex("#BFE3FF"),
        FishLook.Red => Color.Hex("#FFC1A8"),
        FishLook.Gold => Color.Hex("#FFE9A0"),
        _ => Color.Hex("#EEF2F5"),
    };

    /// <summary>Fin colour of a fish kind, a deeper tone of its body.</summary>
    public static Color FishFin(FishLook look) => look switch
    {
        FishLook.Gray => Color.Hex("#6A7784"),
        FishLook.Blue => Color.Hex("#255DA8"),
        FishLook.Red => Color.Hex("#B8302A"),
        FishLook.Gold => Color.Hex("#E58E12"),
        _ => Color.Hex("#4E6076"),
    };
}
