using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The harbour's screens on top of the cargo bar and popup: the coin balance and the five kind
/// panels, the pause and options screens, the discovery panel, the upgrade panel and the drone
/// panels, and the black screen for fades.
/// </summary>
public static class HarbourScreens
{
    public const string PauseName = "PauseScreen";
    public const string OptionsName = "OptionsScreen";
    public const string DiscoveryName = "DiscoveryPanel";
    public const string UpgradeName = "UpgradePanel";
    public const string OkName = "Ok";
    public const string ResumeName = "Resume";
    public const string BoatButton = "Boat";
    public const string SpeedButton = "Speed";
    public const string CapacityButton = "Capacity";
    public const string DroneButton = "Drone";
    public const string LockedSuffix = "Locked";
    public const int BoatBaseCost = 350;

    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        var ui = refs.Ui;
        var hud = refs.Hud;
        hud.Add<PubManager>();

        var coins = HarbourUi.Panel(b, hud, "Coins", TopLeft, new Vector2(18f, 16f), new Vector2(230f, 70f), blocks: false);
        HarbourUi.Icon(coins, "Icon", Sprites.Coin, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 58f);
        ui.coinText = HarbourUi.Label(coins, "Amount", "0", new Vector2(0f, 0.5f), new Vector2(76f, 2f), new Vector2(146f, 56f), 44f,
            align: TextAlign.Left);

        ui.fishPanel = KindPanel(b, hud, 0, FishLook.Gray, out ui.grayFishText);
        ui.blueFishPanel = KindPanel(b, hud, 1, FishLook.Blue, out ui.blueFishText);
        ui.redFishPanel = KindPanel(b, hud, 2, FishLook.Red, out ui.redFishText);
        ui.goldFishPanel = KindPanel(b, hud, 3, FishLook.Gold, out ui.goldFishText);
        ui.sharkPanel = KindPanel(b, hud, 4, FishLook.Shark, out ui.sharkText);

        ui.discoveryPanel = Discovery(b, hud);
        UpgradePanel(refs);
        PauseAndOptions(refs);

        b.Object("BlackScreen", hud).Add<Image>(out ui.blackScreen, i =>
        {
            i.Stretch = true;
            i.Color = Color.Black.WithAlpha(1f);
        });
        // The harbour opens out of black.
        ui.fadeFromBlack = true;
    }

    private static SceneObject KindPanel(SceneBuilder b, SceneObject hud, int row, FishLook look, out Text count)
    {
        var panel = HarbourUi.Panel(b, hud, $"Kind{look}", TopLeft, new Vector2(18f, 96f + row * 58f), new Vector2(150f, 52f), blocks: false);
        HarbourUi.Icon(panel, "Icon", Sprites.Fish(look), new Vector2(0f, 0.5f), new Vector2(6f, 0f), 46f);
        count = HarbourUi.Label(panel, "Count", "0", new Vector2(1f, 0.5f), new Vector2(-14f, 1f), new Vector2(84f, 44f), 34f,
            align: TextAlign.Right);
        panel.Active(false);
        return panel;
    }

    private static DiscoveryPanel Discovery(SceneBuilder b, SceneObject hud)
    {
        var panel = HarbourUi.Panel(b, hud, DiscoveryName, Centre, Vector2.Zero, new Vector2(440f, 430f)).Active(false);
        HarbourUi.Label(panel, "Title", "New catch!", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(400f, 50f), 40f, Palette.Navy);
        var picture = HarbourUi.Icon(panel, "Picture", null, new Vector2(0.5f, 0f), new Vector2(0f, 78f), 190f);
        var name = HarbourUi.Label(panel, "Name", "", new Vector2(0.5f, 0f), new Vector2(0f, 274f), new Vector2(400f, 50f), 38f);
        DiscoveryPanel discovery = null!;
        panel.Add(out discovery, d =>
        {
            d.discoveredImage = picture;
            d.itemNameText = name;
            d.spriteFish = Sprites.Fish(FishLook.Gray);
            d.spriteBlueFish = Sprites.Fish(FishLook.Blue);
            d.spriteRedFish = Sprites.Fish(FishLook.Red);
            d.spriteGoldFish = Sprites.Fish(FishLook.Gold);
            d.spriteShark = Sprites.Fish(FishLook.Shark);
            d.discoverSound = HarbourAudio.Discover;
        });
        HarbourUi.Button(panel, OkName, "OK", Bottom, new Vector2(0f, -24f), new Vector2(180f, 62f), discovery.OnOk);
        return discovery;
    }

    private static void UpgradePanel(HarbourRefs refs)
    {
        var b = refs.Builder;
        var panel = HarbourUi.Panel(b, refs.Hud, UpgradeName, Bottom, new Vector2(0f, -20f), new Vector2(720f, 190f)).Active(false);
        refs.UpgradePanel = panel;
        HarbourUi.Label(panel, "Title", "Upgrades", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(300f, 36f), 30f, Palette.Navy);
        UpgradePanel component = null!;
        // A third of the usual boat price: the biggest boat is then some half an hour of play away.
        panel.Add(out component, p => p.boatBaseCost = BoatBaseCost);
        var boat = Column(panel, 0, BoatButton, "Bigger boat", Sprites.Boat, component.OnUpgradeBoat);
        var speed = Column(panel, 1, SpeedButton, "Speed", Sprites.Speed, component.OnUpgradeSpeed);
        var capacity = Column(panel, 2, CapacityButton, "Hold", Sprites.Capacity, component.OnUpgradeCapacity);
        component.boatCostText = boat.Price;
        component.speedCostText = speed.Price;
        component.capacityCostText = capacity.Price;
        component.boatButton = boat.Button;
    }

    /// <summary>One purchase of a shop panel: its picture and name above a price button.</summary>
    internal static PriceButton Column(ObjectBuilder panel, int column, string button, string title, Sprite icon,
        Action? onClick, bool interactable = true)
    {
        var x = (column - 1) * 235f;
        HarbourUi.Icon(panel, button + "Icon", icon, new Vector2(0.5f, 0f), new Vector2(x - 74f, 44f), 54f);
        HarbourUi.Label(panel, button + "Title", title, new Vector2(0.5f, 0f), new Vector2(x + 34f, 52f), new Vector2(150f, 40f), 26f,
            align: TextAlign.Left);
        return HarbourUi.PriceButton(panel, button, new Vector2(0.5f, 1f), new Vector2(x, -18f), onClick, interactable);
    }

    private static void PauseAndOptions(HarbourRefs refs)
    {
        var b = refs.Builder;
        var ui = refs.Ui;
        var hud = refs.Hud;
        var pause = b.Object(PauseName, hud).Active(false).Add<Image>(i =>
        {
            i.Stretch = true;
            i.Color = new Color(10, 20, 40, 150);
            i.BlocksPointer = true;
        });
        var card = HarbourUi.Panel(b, pause, "Card", Centre, Vector2.Zero, new Vector2(400f, 330f));
        HarbourUi.Label(card, "Title", "Paused", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(300f, 60f), 48f, Palette.Navy);
        HarbourUi.Button(card, ResumeName, "Resume", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(260f, 66f), ui.Resume);
        HarbourUi.Button(card, "Options", "Options", new Vector2(0.5f, 0f), new Vector2(0f, 212f), new Vector2(260f, 66f), ui.OpenOptions);

        var options = HarbourUi.Panel(b, hud, OptionsName, Centre, Vector2.Zero, new Vector2(560f, 360f), HarbourUi.Paper with { A = 255 }).Active(false);
        HarbourUi.Label(options, "Title", "Options", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(300f, 56f), 44f, Palette.Navy);
        ui.musicVolSlider = Volume(options, "Music", 104f, ui.SetMusicLevel);
        ui.sfxVolSlider = Volume(options, "Effects", 184f, ui.SetSFXLevel);
        HarbourUi.Button(options, "Close", "Close", Bottom, new Vector2(0f, -26f), new Vector2(220f, 62f), ui.CloseOptions);
        ui.pauseScreen = pause;
        ui.optionsScreen = options;

        b.Object("PauseManager").Add<FishingPause>(out var pauser, p =>
        {
            p.pauseScreen = pause;
            p.optionsScreen = options;
        });
        // For the mouse: the same pause as Escape.
        HarbourUi.Button(b.Object("PauseButtonHolder", hud), "PauseButton", "", TopRight, new Vector2(-18f, 16f),
            new Vector2(70f, 70f), pauser.PauseUnpause, sprite: Sprites.Pause);
    }

    private static Slider Volume(ObjectBuilder options, string name, float y, Action apply)
    {
        HarbourUi.Label(options, name + "Label", name, new Vector2(0f, 0f), new Vector2(40f, y), new Vector2(140f, 44f), 32f,
            align: TextAlign.Left);
        Slider slider = null!;
        options.Child(name, c => c.Add(out slider, s =>
        {
            s.Anchor = new Vector2(0f, 0f);
            s.Pivot = new Vector2(0f, 0f);
            s.Offset = new Vector2(200f, y + 6f);
            s.Size = new Vector2(310f, 34f);
            s.MinValue = -80f;
            s.MaxValue = 0f;
            s.SetValueWithoutNotify(0f);
            s.OnValueChanged.Add(_ => apply());
        }));
        return slider;
    }
}
