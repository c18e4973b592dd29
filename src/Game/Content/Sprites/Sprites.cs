using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Every icon of the game, each painted the first time it is asked for and shared afterwards.
/// Icons are 128 px squares with a transparent background; the panel, dot and sparkle are 64 px.
/// White pieces (panel, button, dot, sparkle, glyphs) are meant to be tinted by the UI colour.
/// </summary>
public static class Sprites
{
    /// <summary>Border in pixels of the panel sprite for 9-slice stretching; its rounded corners fit inside.</summary>
    public const int PanelBorder = UiSprites.PanelBorder;

    private static readonly Lazy<Icon>[] FishIcons =
        Enum.GetValues<FishLook>().Select(look => new Lazy<Icon>(() => FishSprites.Draw(look))).ToArray();

    private static readonly Lazy<Icon> CoinIcon = new(ItemSprites.Coin);
    private static readonly Lazy<Icon> CrateIcon = new(ItemSprites.Crate);
    private static readonly Lazy<Icon> BoatIcon = new(ItemSprites.Boat);
    private static readonly Lazy<Icon> DroneIcon = new(ItemSprites.Drone);
    private static readonly Lazy<Icon> ConstructionIcon = new(ItemSprites.Construction);
    private static readonly Lazy<Icon> SpeedIcon = new(ItemSprites.Speed);
    private static readonly Lazy<Icon> HeartIcon = new(HeroSprites.Heart);
    private static readonly Lazy<Icon> FistIcon = new(HeroSprites.Fist);
    private static readonly Lazy<Icon> PanelImage = new(UiSprites.Panel);
    private static readonly Lazy<Icon> ButtonImage = new(UiSprites.RoundButton);
    private static readonly Lazy<Icon> DotImage = new(UiSprites.Dot);
    private static readonly Lazy<Icon> SparkleImage = new(UiSprites.Sparkle);
    private static readonly Lazy<Icon> StarIcon = new(UiSprites.Star);
    private static readonly Lazy<Icon> CheckIcon = new(UiSprites.Check);
    private static readonly Lazy<Icon> PauseIcon = new(UiSprites.Pause);
    private static readonly Lazy<Icon> GearIcon = new(UiSprites.Gear);
    private static readonly Lazy<Icon> LockIcon = new(UiSprites.Lock);
    private static readonly Lazy<Icon> UpIcon = new(() => UiSprites.Arrow("arrow-up", 0));
    private static readonly Lazy<Icon> RightIcon = new(() => UiSprites.Arrow("arrow-right", 1));
    private static readonly Lazy<Icon> LeftIcon = new(() => UiSprites.Arrow("arrow-left", 3));
    private static readonly Lazy<Icon> DownIcon = new(() => UiSprites.Arrow("arrow-down", 2));

    public static Icon Fish(FishLook look) => FishIcons[(int)look].Value;
    public static Icon Coin => CoinIcon.Value;
    /// <summary>A wooden crate: hold capacity.</summary>
    public static Icon Capacity => CrateIcon.Value;
    public static Icon Boat => BoatIcon.Value;
    public static Icon Drone => DroneIcon.Value;
    public static Icon Construction => ConstructionIcon.Value;
    /// <summary>A speedometer: boat speed.</summary>
    public static Icon Speed => SpeedIcon.Value;
    /// <summary>A red heart: the hero's health.</summary>
    public static Icon Heart => HeartIcon.Value;
    /// <summary>A punching fist on a burst: the hero's damage.</summary>
    public static Icon Fist => FistIcon.Value;
    /// <summary>White rounded panel with a soft shadow, 64 px, for 9-slice drawing with <see cref="PanelBorder"/>.</summary>
    public static Icon Panel => PanelImage.Value;
    /// <summary>White round button with a darker lip.</summary>
    public static Icon RoundButton => ButtonImage.Value;
    /// <summary>A plain white disc, 64 px.</summary>
    public static Icon Dot => DotImage.Value;
    /// <summary>A white four-pointed glint with a halo, 64 px, for particles.</summary>
    public static Icon Sparkle => SparkleImage.Value;
    public static Icon Star => StarIcon.Value;
    public static Icon Check => CheckIcon.Value;
    public static Icon Pause => PauseIcon.Value;
    public static Icon Settings => GearIcon.Value;
    public static Icon Lock => LockIcon.Value;
    public static Icon ArrowUp => UpIcon.Value;
    public static Icon ArrowLeft => LeftIcon.Value;
    public static Icon ArrowRight => RightIcon.Value;
    public static Icon ArrowDown => DownIcon.Value;

    /// <summary>One job per sprite that paints it if it is not made yet, for warming up in parallel.</summary>
    internal static IEnumerable<Action> Jobs() =>
        FishIcons.Concat([CoinIcon, CrateIcon, BoatIcon, DroneIcon, ConstructionIcon, SpeedIcon, HeartIcon, FistIcon, PanelImage, ButtonImage,
            DotImage, SparkleImage, StarIcon, CheckIcon, PauseIcon, GearIcon, LockIcon, UpIcon, RightIcon, LeftIcon])
        .Select(lazy => (Action)(() => _ = lazy.Value));

    /// <summary>Every sprite, painting any not made yet: for warming up at start-up and for tests.</summary>
    public static IReadOnlyList<Icon> All() =>
    [
        .. Enum.GetValues<FishLook>().Select(Fish),
        Coin, Capacity, Boat, Drone, Construction, Speed, Heart, Fist, Panel, RoundButton, Dot, Sparkle, Star,
        Check, Pause, Settings, Lock, ArrowUp, ArrowLeft, ArrowRight,
    ];
}
