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
    private static readonly ScreenUi Ui = HarbourUi.Kit;

    public const string PauseName = "PauseScreen";
    public const string OptionsName = "OptionsScreen";
    public const string DiscoveryName = "DiscoveryPanel";
    public const string UpgradeName = "UpgradePanel";
    public const string OkName = "Ok";
    public const string ResumeName = "Resume";
    public const string MainMenuName = "MainMenu";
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

        var coins = Ui.Panel(b, hud, "Coins", TopLeft, new Vector2(18f, 16f), new Vector2(230f, 70f), blocks: false);
        Ui.Icon(coins, "Icon", Sprites.Coin, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 58f);
        ui.coinText = Ui.Label(coins, "Amount", "0", new Vector2(0f, 0.5f), new Vector2(76f, 2f), new Vector2(146f, 56f), 44f,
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
        var panel = Ui.Panel(b, hud, $"Kind{look}", TopLeft, new Vector2(18f, 96f + row * 58f), new Vector2(150f, 52f), blocks: false);
        Ui.Icon(panel, "Icon", Sprites.Fish(look), new Vector2(0f, 0.5f), new Vector2(6f, 0f), 46f);
        count = Ui.Label(panel, "Count", "0", new Vector2(1f, 0.5f), new Vector2(-14f, 1f), new Vector2(84f, 44f), 34f,
            align: TextAlign.Right);
        panel.Active(false);
        return panel;
    }

    private static DiscoveryPanel Discovery(SceneBuilder b, SceneObject hud)
    {
        var panel = Ui.Panel(b, hud, DiscoveryName, Centre, Vector2.Zero, new Vector2(440f, 430f)).Active(false);
        Ui.Label(panel, "Title", "New catch!", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(400f, 50f), 40f, Palette.Navy);
        var picture = Ui.Icon(panel, "Picture", null, new Vector2(0.5f, 0f), new Vector2(0f, 78f), 190f);
        var name = Ui.Label(panel, "Name", "", new Vector2(0.5f, 0f), new Vector2(0f, 274f), new Vector2(400f, 50f), 38f);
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
        Ui.Button(panel, OkName, "OK", Bottom, new Vector2(0f, -24f), new Vector2(180f, 62f), discovery.OnOk);
        return discovery;
    }

    private static void UpgradePanel(HarbourRefs refs)
    {
        var b = refs.Builder;
        var panel = Ui.Panel(b, refs.Hud, UpgradeName, Bottom, new Vector2(0f, -20f), new Vector2(720f, 190f)).Active(false);
        refs.UpgradePanel = panel;
        Ui.Label(panel, "Title", "Upgrades", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(300f, 36f), 30f, Palette.Navy);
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
        Ui.Icon(panel, button + "Icon", icon, new Vector2(0.5f, 0f), new Vector2(x - 74f, 44f), 54f);
        Ui.Label(panel, button + "Title", title, new Vector2(0.5f, 0f), new Vector2(x + 34f, 52f), new Vector2(150f, 40f), 26f,
            align: TextAlign.Left);
        return Ui.PriceButton(panel, button, new Vector2(0.5f, 1f), new Vector2(x, -18f), onClick, interactable);
    }

    private static void PauseAndOptions(HarbourRefs refs)
    {
        var b = refs.Builder;
        var ui = refs.Ui;
        var hud = refs.Hud;
        var pause = Ui.Veiled(b, hud, PauseName).Active(false);
        FishingPause pauser = null!;
        b.Object("PauseManager").Add(out pauser, p =>
        {
            p.pauseScreen = pause;
            p.mainMenu = MainMenu.MainMenuScene.Name;
        });
        var card = Ui.Panel(b, pause, "Card", Centre, Vector2.Zero, new Vector2(400f, 420f));
        Ui.Label(card, "Title", "Paused", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(300f, 60f), 48f, Palette.Navy);
        Ui.Button(card, ResumeName, "Resume", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(260f, 66f), ui.Resume);
        Ui.Button(card, "Options", "Options", new Vector2(0.5f, 0f), new Vector2(0f, 212f), new Vector2(260f, 66f), ui.OpenOptions);
        Ui.Button(card, MainMenuName, "Main Menu", new Vector2(0.5f, 0f), new Vector2(0f, 304f), new Vector2(260f, 66f), pauser.MainMenu);

        var options = Ui.Panel(b, hud, OptionsName, Centre, Vector2.Zero, new Vector2(560f, 360f), ScreenUi.Paper with { A = 255 }).Active(false);
        Ui.Label(options, "Title", "Options", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(300f, 56f), 44f, Palette.Navy);
        ui.musicVolSlider = Ui.Volume(options, "Music", 104f, ui.SetMusicLevel);
        ui.sfxVolSlider = Ui.Volume(options, "Effects", 184f, ui.SetSFXLevel);
        Ui.Button(options, "Close", "Close", Bottom, new Vector2(0f, -26f), new Vector2(220f, 62f), ui.CloseOptions);
        ui.pauseScreen = pause;
        ui.optionsScreen = options;
        pauser.optionsScreen = options;

        // For the mouse: the same pause as Escape.
        Ui.GlyphButton(b.Object("PauseButtonHolder", hud), "PauseButton", Sprites.Pause, TopRight, new Vector2(-18f, 16f), 70f,
            pauser.PauseUnpause);
    }
}
