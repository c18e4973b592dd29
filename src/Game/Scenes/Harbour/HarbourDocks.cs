/*
 * Sets up a dock where drones are bought, upgraded and sent out to fish. AddDock is the way in: it
 * makes sure the shared water surface exists, lays out the dock's board and route, builds its
 * panel and drone template, and hands them to a DroneTile on the site's tile. The refs object must
 * already hold the builder, the screen and its handlers, and the purchase burst. Upgrade clicks go
 * from the panel's buttons to the handlers in refs.Ui, while the template describes the boat, its
 * load bar and the components that tie them together.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The drone docks: each dock's tile (tagged as the drones' dock volume), its route across the
/// bay ending in the dock, its panel on the screen, and the drone it builds, a small boat with
/// its own load bar over it.
/// </summary>
public static class HarbourDocks
{
    private static readonly ScreenUi Ui = HarbourUi.Kit;

    public const string DockTag = "DroneDock";
    public const string DronePanelPrefix = "DronePanel";

    internal static DroneTile AddDock(HarbourRefs refs, HarbourEconomy.Site site, HarbourFacilities.Facility f)
    {
        var b = refs.Builder;
        // Only the first dock creates the surface; later ones find it in refs.
        EnsureSea(refs);
        site.Tile.Tag(DockTag);
        site.Currency.Icon = null;
        DockBoard(b, site, f.DroneCatch);
        var route = new List<SceneObject>();
        var points = b.Object(f.Name + "Route");
        // Numbers the point names from Point0. A facility without a route gets no such points, and
        // its route is then the dock alone.
        var i = 0;
        foreach (var p in f.Route ?? [])
            route.Add(b.Object($"Point{i++}", points).At(p));
        // The last point lies in the dock's own volume, so a drone that gets there is docked.
        route.Add(b.Object("Dock", points).At(site.Tile.Transform.Position + new Vector3(0f, 0f, -1.5f)));
        // Half a unit farther out than the dock point and turned to face away from the quay. It
        // shares the route's parent but is left out of the list, so it is no stop on the way.
        var spawn = b.Object(f.Name + "Launch", points).At(site.Tile.Transform.Position + new Vector3(0f, 0f, -2f)).Yaw(180f);

        var panel = DronePanel(refs, f);
        var template = DroneTemplate(f.DroneCatch);
        site.Tile.Add<DroneTile>(out var tile, t =>
        {
            // The shared settings go first, so the dock's own values below have the last word.
            HarbourEconomy.Common(t, site, f);
            t.unlockCurrencyIcon = site.Currency;
            t.dronePanel = panel;
            t.dockPosition = spawn;
            t.droneTemplate = template;
            t.catchType = f.DroneCatch;
            t.lootType = f.DroneCurrency;
            t.sellType = f.Sells;
            // The same picture that DockBoard has placed under "Buys".
            t.sellCurrencyIcon = site.Kind;
            t.fishingPoints = route.ToArray();
        });
        return tile;
    }

    /// <summary>An open dock's board says both what it buys (from the hold, as at a market) and what its drones catch.</summary>
    private static void DockBoard(SceneBuilder b, HarbourEconomy.Site site, LootType catches)
    {
        // Extends the object that already holds the kind picture, so the new labels become its
        // siblings and share its coordinates. The picture must have a parent.
        var board = b.Extend(site.Kind.Object.Transform.Parent!.Object);
        // Two captioned pictures under the title: what the dock buys on the left, what its drones catch on the right.
        var top = new Vector2(0.5f, 0f);
        Ui.Label(board, "Buys", "Buys", top, new Vector2(-68f, 62f), new Vector2(120f, 34f), 28f, Palette.Teal);
        site.Kind.Anchor = top;
        site.Kind.Pivot = top;
        // The caption starts at 62 and is 34 high, so the picture begins right below it at 96. The
        // columns sit at -68 and 68; with captions 120 wide, that leaves a gap of 16 in the
        // middle.
        site.Kind.Offset = new Vector2(-68f, 96f);
        site.Kind.Size = new Vector2(64f, 64f);
        // The site's own caption is reused as the right-hand heading, so its earlier text and
        // placement are replaced.
        var text = site.UnlockedText;
        text.Value = "Catch";
        text.Anchor = top;
        text.Pivot = top;
        text.Offset = new Vector2(68f, 62f);
        text.Size = new Vector2(120f, 34f);
        text.TextHeight = 28f;
        text.Align = TextAlign.Center;
        var caught = Ui.Icon(board, "Catches", null, top, new Vector2(68f, 96f), 64f);
        var (gray, blue, red, gold, shark, coin) = HarbourEconomy.Icons();
        // The coin comes last in the tuple but second in this call, so match these by name, not by
        // position. If no icon is picked, the picture stays empty.
        if (LootIcons.TryPick(catches, out var sprite, gray, coin, blue, red, gold, shark)) caught.Icon = sprite;
    }

    /// <summary>The water the drones find their way on, around the islands and reefs.</summary>
    private static void EnsureSea(HarbourRefs refs)
    {
        if (refs.DroneWater is not null) return;
        refs.Builder.Object("DroneWater").At(0f, HarbourLayout.WaterLevel, -22f).Add<NavSurface>(out var water, n =>
        {
            // The width follows the reef lines in the chart with 6 added, so moving a reef resizes
            // the surface too.
            n.Size = new Vector2(HarbourChart.EastReefX - HarbourChart.WestReefX + 6f, 80f);
            n.CellSize = 1f;
            // Slightly more than the 1.3 radius of the drone's own volume, so paths leave a little
            // room around it.
            n.AgentRadius = 1.4f;
            n.StepHeight = 0.3f;
            n.AgentHeight = 2.5f;
        });
        refs.DroneWater = water;
    }

    private static DronePanel DronePanel(HarbourRefs refs, HarbourFacilities.Facility f)
    {
        var b = refs.Builder;
        // Two different things: the static Ui kit makes the widgets, while refs.Ui supplies the
        // handlers their buttons call.
        var ui = refs.Ui;
        // The facility's name keeps the panels of different docks apart. The panel starts hidden.
        var panel = Ui.Panel(b, refs.Hud, DronePanelPrefix + f.Name, new Vector2(0.5f, 1f), new Vector2(0f, -16f),
                HarbourScreens.ShopPanelSize)
            .Active(false).Add<FocusScope>();
        Ui.Label(panel, "Title", f.Title, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(400f, 36f), 30f, Palette.Navy);
        var drone = HarbourScreens.Column(b, panel, 0, HarbourScreens.DroneButton, "New drone", Sprites.Drone, ui.OnDroneAdd);
        var speed = HarbourScreens.Column(b, panel, 1, HarbourScreens.SpeedButton, "Drone speed", Sprites.Speed, ui.OnDroneSpeedUp);
        var capacity = HarbourScreens.Column(b, panel, 2, HarbourScreens.CapacityButton, "Drone hold", Sprites.Capacity,
            ui.OnDroneIncreaseCapacity);
        // Greyed stand-ins for the two upgrades while the dock has no drone yet.
        var speedLocked = Greyed(panel, 1, HarbourScreens.SpeedButton + HarbourScreens.LockedSuffix);
        var capacityLocked = Greyed(panel, 2, HarbourScreens.CapacityButton + HarbourScreens.LockedSuffix);
        DronePanel component = null!;
        // For speed and capacity the component gets both the real button and its greyed twin, so
        // it can show one in place of the other.
        panel.Add(out component, p =>
        {
            p.speedCostText = speed.Price.Price;
            p.capacityCostText = capacity.Price.Price;
            // Despite its name, this is the price of a drone, from the first column.
            p.boatCostText = drone.Price.Price;
            p.speedUnlocked = speed.Price.Push.Object;
            p.speedLocked = speedLocked;
            p.capacityUnlocked = capacity.Price.Push.Object;
            p.capacityLocked = capacityLocked;
            p.droneCostIcon = drone.Price.Currency;
            p.speedCostIcon = speed.Price.Currency;
            p.capacityCostIcon = capacity.Price.Currency;
            (p.spriteFish, p.spriteBlueFish, p.spriteRedFish, p.spriteGoldFish, p.spriteShark, p.spriteCoin) = HarbourEconomy.Icons();
            p.droneButton = drone.Price.Push;
            p.speedButton = speed.Price.Push;
            p.capacityButton = capacity.Price.Push;
            p.droneChange = drone.Change;
            p.speedChange = speed.Change;
            p.capacityChange = capacity.Change;
            p.dronePips = drone.Pips;
            p.speedPips = speed.Pips;
            p.capacityPips = capacity.Pips;
            p.dimmedColor = ScreenUi.Greyed;
        });
        // Passes on the delegate that refs holds at this moment, so HarbourBoat.Build has to have
        // set it before a dock is added.
        component.OnPurchased.Add(refs.PurchaseBurst);
        return component;
    }

    private static SceneObject Greyed(ObjectBuilder panel, int column, string name)
    {
        // Columns are 235 apart around the middle one: column 1 lands at 0 and column 2 at 235.
        // The button takes no clicks and starts out of play.
        var button = Ui.PushButton(panel, name, "Buy a drone", new Vector2(0.5f, 1f), new Vector2((column - 1) * 235f, -16f),
            new Vector2(190f, 60f), null, interactable: false, fontSize: 24f);
        button.SetInPlay(false);
        return button;
    }

    /// <summary>
    /// The catch is captured here, so a dock's template is tied to that dock's kind of fish.
    /// </summary>
    private static Template DroneTemplate(LootType catches) => new("Drone", scene =>
    {
        var b = new SceneBuilder(scene);
        // Bobbing belongs on the Model child because it overwrites its object's local position and
        // rotation on every update; on the root it would undo the drone's travel. The driven body
        // without gravity likewise leaves movement to code.
        var root = b.Object("Drone").Tag("Drone")
            .Add<Body>(r =>
            {
                r.IsDriven = true;
                r.HasGravity = false;
            })
            .Add<SphereVolume>(c =>
            {
                c.IsZone = true;
                c.Radius = 1.3f;
                c.Center = new Vector3(0f, 0.5f, 0f);
                c.ContactGroup = Drone.FleetContactGroup;
            })
            .Add<NavAgent>(out var agent)
            .Child("Model", m => m.Add<Bobbing>().Child("Hull", h => h.Scaled(1.8f).Add<MeshView>(r =>
            {
                r.Mesh = Models.Drone;
                r.Material = new Material("drone", Color.White);
            })));
        // Assigned inside the nested setup below and read by the components added after it, so the
        // load bar must be built before DroneCapacity.
        SceneObject anchor = null!, full = null!;
        ValueBar slider = null!;
        Picture fill = null!;
        root.Child("LootAnchor", out anchor, a => a.At(0f, 3f, 0f));
        root.Child("LoadBar", bar =>
        {
            bar.At(0f, 2.3f, 0f).Add<UiLayer>(c =>
            {
                c.Mode = UiLayerMode.World;
                c.DesignResolution = new Vector2(160f, 40f);
                // Turns design units into world units: 160 by 40 becomes about 2.24 by 0.56.
                c.WorldScale = 0.014f;
                c.DrawOrder = 3;
            });
            bar.Child("Bar", s => s.Add(out slider, w =>
                {
                    w.Size = new Vector2(150f, 22f);
                    w.MinValue = 0f;
                    w.ShowHandle = false;
                    w.AcceptsInput = false;
                    // The bar's own fill is invisible because the separate Fill picture is drawn
                    // instead; ValueBarFill is given both.
                    w.FillColor = Color.Clear;
                    w.BackgroundColor = new Color(20, 40, 70, 180);
                })
                .Child("Fill", f => f.Add(out fill, i =>
                {
                    i.Stretch = true;
                    i.Offset = new Vector2(3f, 3f);
                    i.CornerRadius = 6f;
                    // Matches progressColor below; change the two together.
                    i.Color = new Color(90, 200, 120);
                }))
                .Child("Full", out full, t => t.Add<Caption>(w =>
                {
                    w.Value = "FULL";
                    w.TextHeight = 22f;
                    w.Color = Palette.Warning;
                    w.Size = new Vector2(90f, 26f);
                    w.Offset = new Vector2(0f, -24f);
                })));
            bar.Add<ValueBarFill>(sf =>
            {
                sf.slider = slider;
                sf.fill = fill;
            });
        });
        root.Add<DroneCapacity>(out var capacity, c =>
        {
            c.slider = slider;
            c.fill = fill;
            c.fullText = full;
            c.lootType = catches;
            c.progressColor = new Color(90, 200, 120);
            c.fullColor = new Color(235, 80, 60);
        });
        // Added last because it takes the capacity, the agent and the anchor made above.
        root.Add<Drone>(d =>
        {
            d.lootPointLocation = anchor;
            d.sellableTemplate = HarbourTemplates.Sellable();
            d.lootPointTemplate = HarbourTemplates.LootPoint();
            d.droneCapacity = capacity;
            d.agent = agent;
        });
        return root;
    });
}
