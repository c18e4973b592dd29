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

    private static readonly Lazy<Sprite>[] FishIcons =
        Enum.GetValues<FishLook>().Select(look => new Lazy<Sprite>(() => FishSprites.Draw(look))).ToArray();

    private static readonly Lazy<Sprite> CoinIcon = new(ItemSprites.Coin);
    private static readonly Lazy<Sprite> CrateIcon = new(ItemSprites.Crate);
    private static readonly Lazy<Sprite> BoatIcon = new(ItemSprites.Boat);
    private static readonly Lazy<Sprite> DroneIcon = new(ItemSprites.Drone);
    private static readonly Lazy<Sprite> ConstructionIcon = new(ItemSprites.Construction);
    private static readonly Lazy<Sprite> SpeedIcon = new(ItemSprites.Speed);
    private static readonly Lazy<Sprite> HeartIcon = new(HeroSprites.Heart);
    private static readonly Lazy<Sprite> FistIcon = new(HeroSprites.Fist);
    private static readonly Lazy<Sprite> PanelImage = new(UiSprites.Panel);
    private static readonly Lazy<Sprite> ButtonImage = new(UiSprites.RoundButton);
    private static readonly Lazy<Sprite> DotImage = new(UiSprites.Dot);
    private static readonly Lazy<Sprite> SparkleImage = new(UiSprites.Sparkle);
    private static readonly Lazy<Sprite> StarIcon = new(UiSprites.Star);
    private static readonly Lazy<Sprite> CheckIcon = new(UiSprites.Check);
    private static readonly Lazy<Sprite> PauseIcon = new(UiSprites.Pause);
    private static readonly Lazy<Sprite> GearIcon = new(UiSprites.Gear);
    private static readonly Lazy<Sprite> LockIcon = new(UiSprites.Lock);
    private static readonly Lazy<Sprite> UpIcon = new(() => UiSprites.Arrow("arrow-up", 0));
    private static readonly Lazy<Sprite> RightIcon = new(() => UiSprites.Arrow("arrow-right", 1));
    private static readonly Lazy<Sprite> LeftIcon = new(() => UiSprites.Arrow("arrow-left", 3));
    private static readonly Lazy<Sprite> DownIcon = new(() => UiSprites.Arrow("arrow-down", 2));

    public static Sprite Fish(FishLook look) => FishIcons[(int)look].Value;
    public static Sprite Coin => CoinIcon.Value;
    /// <summary>A wooden crate: hold capacity.</summary>
    public static Sprite Capacity => CrateIcon.Value;
    public static Sprite Boat => BoatIcon.Value;
    public static Sprite Drone => DroneIcon.Value;
    public static Sprite Construction => ConstructionIcon.Value;
    /// <summary>A speedometer: boat speed.</summary>
    public static Sprite Speed => SpeedIcon.Value;
    /// <summary>A red heart: the hero's health.</summary>
    public static Sprite Heart => HeartIcon.Value;
    /// <summary>A punching fist on a burst: the hero's damage.</summary>
    public static Sprite Fist => FistIcon.Value;
    /// <summary>White rounded panel with a soft shadow, 64 px, for 9-slice drawing with <see cref="PanelBorder"/>.</summary>
    public static Sprite Panel => PanelImage.Value;
    /// <summary>White round button with a darker lip.</summary>
    public static Sprite RoundButton => ButtonImage.Value;
    /// <summary>A plain white disc, 64 px.</summary>
    public static Sprite Dot => DotImage.Value;
    /// <summary>A white four-pointed glint with a halo, 64 px, for particles.</summary>
    public static Sprite Sparkle => SparkleImage.Value;
    public static Sprite Star => StarIcon.Value;
    public static Sprite Check => CheckIcon.Value;
    public static Sprite Pause => PauseIcon.Value;
    public static Sprite Settings => GearIcon.Value;
    public static Sprite Lock => LockIcon.Value;
    public static Sprite ArrowUp => UpIcon.Value;
    public static Sprite ArrowLeft => LeftIcon.Value;
    public static Sprite ArrowRight => RightIcon.Value;
    public static Sprite ArrowDown => DownIcon.Value;

    /// <summary>One job per sprite that paints it if it is not made yet, for warming up in parallel.</summary>
    internal static IEnumerable<Action> Jobs() =>
        FishIcons.Concat([CoinIcon, CrateIcon, BoatIcon, DroneIcon, ConstructionIcon, SpeedIcon, HeartIcon, FistIcon, PanelImage, ButtonImage,
            DotImage, SparkleImage, StarIcon, CheckIcon, PauseIcon, GearIcon, LockIcon, UpIcon, RightIcon, LeftIcon])
        .Select(lazy => (Action)(() => _ = lazy.Value));

    /// <summary>Every sprite, painting any not made yet: for warming up at start-up and for tests.</summary>
    public static IReadOnlyList<Sprite> All() =>
    [
        .. Enum.GetValues<FishLook>().Select(Fish),
        Coin, Capacity, Boat, Drone, Construction, Speed, Heart, Fist, Panel, RoundButton, Dot, Sparkle, Star,
        Check, Pause, Settings, Lock, ArrowUp, ArrowLeft, ArrowRight,
    ];
}
