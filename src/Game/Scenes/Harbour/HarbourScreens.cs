/*
 * Builds the harbour's panels on the canvas that HarbourHud left in the HarbourRefs, and ties
 * their captions, pictures and buttons to the components that run them. Build goes through the
 * panels in a set order, since some need what an earlier one stored: the upgrade panel registers
 * itself with the guide, so the guide comes first. A panel's component is added before the buttons
 * that call it, and widgets made after it are assigned to its fields afterwards. The guide and the
 * upgrade panel are left in the refs for later parts. Column and its helpers lay out one purchase
 * of a shop panel.
 */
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

    /// <summary>
    /// Points as fractions of the parent's rectangle, with y growing downwards. Offsets from the
    /// right or bottom edge are therefore negative to point inwards: (0, -16) from Bottom lifts the
    /// upgrade panel 16 off the edge.
    /// </summary>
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

        // The slot number sets the place in the row, from left to right. Each count caption is
        // written straight into the manager's field through the out argument, and the panel itself
        // into the field on the left.
        ui.fishPanel = KindPanel(b, hud, 0, FishLook.Gray, out ui.grayFishText);
        ui.blueFishPanel = KindPanel(b, hud, 1, FishLook.Blue, out ui.blueFishText);
        ui.redFishPanel = KindPanel(b, hud, 2, FishLook.Red, out ui.redFishText);
        ui.goldFishPanel = KindPanel(b, hud, 3, FishLook.Gold, out ui.goldFishText);
        ui.sharkPanel = KindPanel(b, hud, 4, FishLook.Shark, out ui.sharkText);

        // Has to run before UpgradePanel, which reads refs.Guide to register its component there.
        Guide(refs);
        ui.discoveryPanel = Discovery(b, hud);
        UpgradePanel(refs);
        PauseAndOptions(refs);

        b.Object("BlackScreen", hud).Add<Picture>(out ui.blackScreen, i =>
        {
            i.Stretch = true;
            // Starts fully opaque, which is the state the fade from black, asked for just below,
            // begins from.
            i.Color = Color.Black.WithAlpha(1f);
        });
        // The harbour opens out of black.
        ui.fadeFromBlack = true;
    }

    /// <summary>
    /// A kind's count, in a row under the coins: the row stays in the band at the top of the screen,
    /// so the boards of the quay below it are never hidden.
    /// </summary>
    private static SceneObject KindPanel(SceneBuilder b, SceneObject hud, int slot, FishLook look, out Caption count)
    {
        // A step of 118 is the panel's width of 110 and a gap of 8, so slot 0 starts at 18 and
        // slot 4 at 490. The row's top at 94 is 8 below the coin panel, which ends at 16 + 70 =
        // 86.
        var panel = Ui.Panel(b, hud, $"Kind{look}", TopLeft, new Vector2(18f + slot * 118f, 94f), new Vector2(110f, 48f), blocks: false);
        Ui.Icon(panel, "Icon", Sprites.Fish(look), new Vector2(0f, 0.5f), new Vector2(6f, 0f), 40f);
        count = Ui.Label(panel, "Count", "0", new Vector2(1f, 0.5f), new Vector2(-12f, 1f), new Vector2(60f, 40f), 30f,
            align: TextAlign.Right);
        // Hidden at the start, but its caption exists already and is handed out, so the manager
        // holds a valid count for a kind whose panel is not showing yet.
        panel.Active(false);
        return panel;
    }

    public const string GuideName = "Guide";

    /// <summary>
    /// The guide: its chip in the top band under the pause button, the arrow that bobs over what it
    /// points at and the one at the screen's edge when that is off screen. Sites and schools are
    /// added by the parts that build them.
    /// </summary>
    private static void Guide(HarbourRefs refs)
    {
        var b = refs.Builder;
        var chip = Ui.Panel(b, refs.Hud, GuideName, TopRight, new Vector2(-18f, 94f), new Vector2(470f, 50f), blocks: false);
        var badge = b.Object("Badge", chip.Object).Add<Picture>(i =>
        {
            i.Anchor = new Vector2(0f, 0.5f);
            i.Pivot = new Vector2(0f, 0.5f);
            i.Offset = new Vector2(5f, 0f);
            i.Size = new Vector2(40f, 40f);
            // Half the badge's size, which makes it a circle; 40 in a chip 50 high leaves 5 above
            // and below, the same as the offset from the left.
            i.CornerRadius = 20f;
            i.Color = Ui.Accent;
        });
        var icon = Ui.Icon(badge, "Icon", Sprites.Coin, Centre, Vector2.Zero, 32f);
        var text = Ui.Label(chip, "Words", "", new Vector2(0f, 0.5f), new Vector2(56f, 1f), new Vector2(400f, 44f), 27f,
            align: TextAlign.Left);
        // Makes one hidden arrow. Anchored at the canvas's top left corner with its pivot in its
        // centre, it can be placed by an offset that gives the position of its middle; none is set
        // here.
        Picture Arrow(string name, Icon sprite)
        {
            Picture image = null!;
            b.Object(name, refs.Hud).Active(false).Add(out image, i =>
            {
                i.Anchor = TopLeft;
                i.Pivot = Centre;
                i.Size = new Vector2(64f, 64f);
                i.Icon = sprite;
                i.Color = Ui.Accent;
            });
            return image;
        }
        var marker = Arrow("GuideMarker", Sprites.ArrowDown);
        var edge = Arrow("GuideEdge", Sprites.ArrowUp);
        // Gets its own object and is wired to widgets that are all built by now.
        b.Object("Guiding", refs.Hud).Add<HarbourGuide>(out var guide, g =>
        {
            g.chip = chip.Object;
            g.chipText = text;
            g.chipIcon = icon;
            g.marker = marker;
            g.edgeArrow = edge;
            // Read once, here, so the camera must be in the refs before the screens are built.
            g.view = refs.Camera;
            (g.spriteFish, g.spriteBlueFish, g.spriteRedFish, g.spriteGoldFish, g.spriteShark, g.spriteCoin) = HarbourEconomy.Icons();
            (g.arrowUp, g.arrowDown, g.arrowLeft, g.arrowRight) = (Sprites.ArrowUp, Sprites.ArrowDown, Sprites.ArrowLeft, Sprites.ArrowRight);
        });
        // Stored for UpgradePanel below and for the parts that add sites and schools later.
        refs.Guide = guide;
    }

    private static DiscoveryPanel Discovery(SceneBuilder b, SceneObject hud)
    {
        var panel = Ui.Panel(b, hud, DiscoveryName, Centre, Vector2.Zero, new Vector2(440f, 430f)).Active(false).Add<FocusScope>();
        Ui.Label(panel, "Title", "New catch!", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(400f, 50f), 40f, Palette.Navy);
        // Picture and name start empty; the component below receives both, along with one sprite
        // for each kind of catch.
        var picture = Ui.Icon(panel, "Picture", null, new Vector2(0.5f, 0f), new Vector2(0f, 78f), 190f);
        var name = Ui.Label(panel, "Name", "", new Vector2(0.5f, 0f), new Vector2(0f, 274f), new Vector2(400f, 50f), 38f);
        DiscoveryPanel discovery = null!;
        // The type of component to add is inferred from the declared type of the out variable.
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
        // Comes after the component because the button binds to its OnOk method.
        Ui.PushButton(panel, OkName, "OK", Bottom, new Vector2(0f, -24f), new Vector2(180f, 62f), discovery.OnOk);
        return discovery;
    }

    /// <summary>The shop panels' size: a title over three columns of picture, name, figures, pips and price.</summary>
    internal static readonly Vector2 ShopPanelSize = new(720f, 216f);

    /// <summary>
    /// Works in three steps: the component is added first, since the columns need its handlers;
    /// then the columns are built; then the widgets they return are assigned to the component.
    /// Until the last step its captions, buttons and pips are not set, so a new column needs both a
    /// Column call and its own assignments.
    /// </summary>
    private static void UpgradePanel(HarbourRefs refs)
    {
        var b = refs.Builder;
        var panel = Ui.Panel(b, refs.Hud, UpgradeName, Bottom, new Vector2(0f, -16f), ShopPanelSize).Active(false).Add<FocusScope>();
        refs.UpgradePanel = panel;
        Ui.Label(panel, "Title", "Upgrades", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(300f, 36f), 30f, Palette.Navy);
        UpgradePanel component = null!;
        // A third of the usual boat price: the biggest boat is then some half an hour of play away.
        panel.Add(out component, p => p.boatBaseCost = BoatBaseCost);
        var boat = Column(b, panel, 0, BoatButton, "Bigger boat", Sprites.Boat, component.OnUpgradeBoat);
        var speed = Column(b, panel, 1, SpeedButton, "Speed", Sprites.Speed, component.OnUpgradeSpeed);
        var capacity = Column(b, panel, 2, CapacityButton, "Hold", Sprites.Capacity, component.OnUpgradeCapacity);
        component.boatCostText = boat.Price.Price;
        component.speedCostText = speed.Price.Price;
        component.capacityCostText = capacity.Price.Price;
        component.boatButton = boat.Price.Push;
        component.speedButton = speed.Price.Push;
        component.capacityButton = capacity.Price.Push;
        component.boatChange = boat.Change;
        component.speedChange = speed.Change;
        component.capacityChange = capacity.Change;
        component.boatPips = boat.Pips;
        component.speedPips = speed.Pips;
        component.capacityPips = capacity.Pips;
        component.dimmedColor = ScreenUi.Greyed;
        // Passes on the action the refs hold at this moment. It is an empty one until some part
        // sets it, and replacing the property after this line would not reach the panel, so it
        // must be set before the screens are built.
        component.OnPurchased.Add(refs.PurchaseBurst);
        refs.Guide.upgradePanel = component;
    }

    /// <summary>One purchase of a shop panel: what it changes, the level reached so far and the price.</summary>
    internal readonly record struct ShopColumn(PriceButton Price, FigureChange Change, LevelPips Pips);

    /// <summary>
    /// One purchase of a shop panel: its picture and name, what it changes ("7.5 → 8.5") and a
    /// row of level pips, above a price button.
    /// </summary>
    internal static ShopColumn Column(SceneBuilder b, ObjectBuilder panel, int column, string button, string title, Icon icon,
        Action? onClick, bool interactable = true)
    {
        // Distance of the column's centre from the panel's middle: columns 0, 1 and 2 give -235, 0
        // and 235. Everything in the column is placed relative to it.
        var x = (column - 1) * 235f;
        Ui.Icon(panel, button + "Icon", icon, new Vector2(0.5f, 0f), new Vector2(x - 74f, 48f), 54f);
        Ui.Label(panel, button + "Title", title, new Vector2(0.5f, 0f), new Vector2(x + 34f, 44f), new Vector2(150f, 32f), 25f,
            align: TextAlign.Left);
        // Child names start with the button's name, as in "SpeedChange" and "SpeedPips", which
        // keeps the columns of one panel apart.
        var change = Change(b, panel, button + "Change", x);
        var pips = Pips(b, panel, button + "Pips", x);
        var price = Ui.PriceButton(panel, button, new Vector2(0.5f, 1f), new Vector2(x, -16f), onClick, interactable);
        return new ShopColumn(price, change, pips);
    }

    /// <summary>The figure now, an arrow, the figure after, under the column's name.</summary>
    private static FigureChange Change(SceneBuilder b, ObjectBuilder panel, string name, float x)
    {
        // A clear row stretched over the whole panel, so that x, measured from the panel's middle,
        // holds for its children too.
        var row = b.Object(name, panel.Object).Add<Picture>(i =>
        {
            i.Stretch = true;
            i.Color = Color.Clear;
        });
        // Aligned right, while the figure after the arrow is aligned left, so both stay close to
        // the arrow however many digits they have.
        var before = Ui.Label(row, "Now", "", new Vector2(0.5f, 0f), new Vector2(x - 3f, 76f), new Vector2(76f, 28f), 22f,
            Palette.Ink, TextAlign.Right);
        var arrow = Ui.Icon(row, "Arrow", Sprites.ArrowRight, new Vector2(0.5f, 0f), new Vector2(x + 50f, 80f), 20f);
        arrow.Color = Palette.Teal;
        var after = Ui.Label(row, "Next", "", new Vector2(0.5f, 0f), new Vector2(x + 99f, 76f), new Vector2(70f, 28f), 22f,
            Palette.Teal, TextAlign.Left);
        FigureChange change = null!;
        row.Add(out change, c =>
        {
            c.before = before;
            c.arrow = arrow;
            c.after = after;
        });
        return change;
    }

    /// <summary>
    /// The row's width, the place of each pip and that of the caption after them all follow from
    /// this count.
    /// </summary>
    private const int PipCount = 5;

    private static LevelPips Pips(SceneBuilder b, ObjectBuilder panel, string name, float x)
    {
        const float size = 14f, gap = 8f;
        // A clear widget over the panel, so the pips are placed in the panel's rectangle.
        var row = b.Object(name, panel.Object).Add<Picture>(i =>
        {
            i.Stretch = true;
            i.Color = Color.Clear;
        });
        var images = new Picture[PipCount];
        // Five pips and the four gaps between them: 5 * 14 + 4 * 8 = 102.
        var width = PipCount * size + (PipCount - 1) * gap;
        for (var i = 0; i < PipCount; i++)
        {
            // Centres the row on x: the first pip's middle is at x - 51 + 7 = x - 44, and each
            // next one is 22 further, so the third is at x and the fifth at x + 44.
            var at = new Vector2(x - width * 0.5f + size * 0.5f + i * (size + gap), 112f);
            // The callback reads the loop's own i for images[i], so it must run within the same
            // pass; run after the loop, i would be 5 and outside the array.
            row.Child($"Pip{i}", p => p.Add(out images[i], w =>
            {
                w.Anchor = new Vector2(0.5f, 0f);
                w.Pivot = new Vector2(0.5f, 0f);
                w.Offset = at;
                w.Size = new Vector2(size, size);
                w.CornerRadius = size * 0.5f;
            }));
        }
        // Starts empty, placed 24 past the right end of the pips, at x + 51 + 24 = x + 75.
        var more = Ui.Label(row, "More", "", new Vector2(0.5f, 0f), new Vector2(x + width * 0.5f + 24f, 104f), new Vector2(40f, 28f),
            20f, Palette.Ink, TextAlign.Left);
        LevelPips pips = null!;
        row.Add(out pips, p =>
        {
            p.pips = images;
            p.more = more;
            p.litColor = Ui.Accent;
        });
        return pips;
    }

    /// <summary>
    /// Builds the pause screen and the options panel as siblings on the canvas, so either can be
    /// shown without the other. The buttons are split between two components: resuming, options and
    /// volumes go to the UI manager, the main menu and the pause button to the FishingPause.
    /// </summary>
    private static void PauseAndOptions(HarbourRefs refs)
    {
        var b = refs.Builder;
        var ui = refs.Ui;
        var hud = refs.Hud;
        var pause = Ui.Veiled(b, hud, PauseName).Active(false).Add<FocusScope>();
        // Put on the canvas itself and limited to focus scopes, so a panel here that should take
        // the keyboard needs a FocusScope, as the upgrade, discovery, pause and options panels
        // have.
        b.Extend(hud).Add<KeyboardFocus>(f => f.onlyInScopes = true);
        FishingPause pauser = null!;
        // Created without a parent, apart from the pause screen, which starts inactive; hiding or
        // showing that screen leaves this object as it is.
        b.Object("PauseManager").Add(out pauser, p =>
        {
            p.pauseScreen = pause;
            p.mainMenu = MainMenu.MainMenuScene.Name;
        });
        var card = Ui.Panel(b, pause, "Card", Centre, Vector2.Zero, new Vector2(400f, 420f));
        Ui.Label(card, "Title", "Paused", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(300f, 60f), 48f, Palette.Navy);
        // The three buttons are 92 apart (120, 212, 304) and 66 high, which leaves 26 between
        // them; the last ends at 370 of the card's 420.
        Ui.PushButton(card, ResumeName, "Resume", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(260f, 66f), ui.Resume);
        Ui.PushButton(card, "Options", "Options", new Vector2(0.5f, 0f), new Vector2(0f, 212f), new Vector2(260f, 66f), ui.OpenOptions);
        Ui.PushButton(card, MainMenuName, "Main Menu", new Vector2(0.5f, 0f), new Vector2(0f, 304f), new Vector2(260f, 66f), pauser.MainMenu);

        // The with expression makes an opaque copy of the paper colour and leaves the shared one
        // unchanged, so nothing behind the options shows through.
        var options = Ui.Panel(b, hud, OptionsName, Centre, Vector2.Zero, new Vector2(560f, 392f), ScreenUi.Paper with { A = 255 }).Active(false).Add<FocusScope>();
        Ui.Label(options, "Title", "Options", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(300f, 56f), 44f, Palette.Navy);
        // Each call builds one slider row at the given height and passes the manager's setter for
        // it; the returned slider is kept so the manager can reach it as well.
        ui.musicVolSlider = Ui.Volume(options, "Music", 104f, ui.SetMusicLevel);
        ui.sfxVolSlider = Ui.Volume(options, "Effects", 184f, ui.SetSFXLevel);
        Ui.Label(options, "Controls", ScreenUi.ControlsText, new Vector2(0.5f, 0f), new Vector2(0f, 236f), new Vector2(500f, 52f), 20f, Palette.Navy);
        // The two buttons mirror each other around the middle, at -120 and 120; being 210 wide,
        // they leave 30 between them.
        Ui.VSyncButton(options, Bottom, new Vector2(-120f, -26f), new Vector2(210f, 62f));
        Ui.PushButton(options, "Close", "Close", Bottom, new Vector2(120f, -26f), new Vector2(210f, 62f), ui.CloseOptions);
        // The manager and the pauser must hold the same two screens, or they would disagree on
        // what is open. The pauser gets its options screen only here because it was created before
        // that panel existed.
        ui.pauseScreen = pause;
        ui.optionsScreen = options;
        pauser.optionsScreen = options;

        // For the mouse: the same pause as Escape.
        Ui.GlyphButton(b.Object("PauseButtonHolder", hud), "PauseButton", Sprites.Pause, TopRight, new Vector2(-18f, 16f), 70f,
            pauser.PauseUnpause);
    }
}
