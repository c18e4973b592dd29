/*
 * Builds the quay's facilities from the table in HarbourFacilities and registers them with the
 * guide. For a row of that table, BuildSite makes the scene objects in their closed state and
 * returns them as a Site; the row's kind then decides which tile component goes on the site.
 * Common copies the site's parts and the row's price into that component, which is what later
 * switches between closed and open. The finished tile is added to the guide's list, so the table's
 * order is also the order in which the guide proposes goals.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Rendering.Particles;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The facilities on the quay, each a building site with its tile on the water in front: a
/// price board while locked (what it costs, in what), a sign board once open (what it buys), the
/// building that appears on unlock with a puff of smoke, and a drop point for the flying items.
/// </summary>
public static class HarbourEconomy
{
    private static readonly ScreenUi Ui = HarbourUi.Kit;

    /// <summary>
    /// Marks the Drop zone inside a store. Every facility's store has one, so the tag alone does
    /// not tell which facility a drop point belongs to.
    /// </summary>
    public const string FishDropTag = "FishDrop";
    public static readonly Vector3 TileSize = new(9.5f, 4f, 8f);

    /// <summary>The parts of one facility that its tile switches.</summary>
    internal sealed record Site(ObjectBuilder Tile, SceneObject Store, SceneObject Locked, SceneObject Unlocked,
        SceneObject Smoke, SceneObject Sign, Caption Balance, Picture Currency, Picture Kind, Caption UnlockedText);

    /// <summary>
    /// Needs refs.Guide and refs.UpgradePanel to be set beforehand: the panel is read once at the
    /// start and handed to the boatyard's tile. Calling this twice would append a second set of
    /// sites to the guide.
    /// </summary>
    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        var upgradePanel = refs.UpgradePanel;
        // Each facility keeps what was paid on it, and each dock its drones, under its own name.
        b.Object("Keeping").Add<HarbourKeeping>();
        var facilities = b.Object("Facilities");
        // Table order matters to HarbourGuide: it treats sites[0], the gray market, as the first
        // step, then walks from index 1 and names the first locked site whose currency can be had.
        // Moving a row changes what the player is told to open next.
        foreach (var f in HarbourFacilities.All)
        {
            var site = BuildSite(b, facilities, f);
            switch (f.Kind)
            {
                case HarbourFacilities.Kind.Market:
                    site.Tile.Add<SellTile>(out var market, t =>
                    {
                        Common(t, site, f);
                        t.icon = site.Kind;
                        t.unlockCurrencyIcon = site.Currency;
                        t.sellType = f.Sells;
                    });
                    // IsMarket and Sells let the guide lead a boat here to sell, once the tile is
                    // unlocked and the hold has fish of that kind.
                    refs.Guide.sites.Add(new HarbourGuide.Site
                    {
                        Tile = market, Title = f.Title, Currency = f.Currency, IsMarket = true, Sells = f.Sells,
                    });
                    break;
                case HarbourFacilities.Kind.Upgrades:
                    // The boards are made without icons. A market hands both pictures to its tile,
                    // but here they are filled in directly, so the coin has to agree with the
                    // currency in the UpgradeShop row.
                    site.Currency.Icon = Sprites.Coin;
                    site.Kind.Icon = Sprites.Boat;
                    site.Tile.Add<UpgradeTile>(out var yard, t =>
                    {
                        Common(t, site, f);
                        t.upgradePanel = upgradePanel;
                    });
                    // IsBoatyard makes this the guide's goal again after opening, for the next
                    // boat, when no other closed site can be paid for yet.
                    refs.Guide.sites.Add(new HarbourGuide.Site { Tile = yard, Title = f.Title, Currency = f.Currency, IsBoatyard = true });
                    break;
                default:
                    var dock = HarbourDocks.AddDock(refs, site, f);
                    refs.Guide.sites.Add(new HarbourGuide.Site { Tile = dock, Title = f.Title, Currency = f.Currency });
                    break;
            }
        }
    }

    /// <summary>What every building site of the quay is wired with: its parts, sounds, price and keeping.</summary>
    internal static void Common(BaseTile t, Site site, HarbourFacilities.Facility f)
    {
        t.cashInSound = HarbourAudio.CashIn;
        t.unlockedSound = HarbourAudio.Unlocked;
        t.store = site.Store;
        t.lockedPanel = site.Locked;
        t.unlockedPanel = site.Unlocked;
        t.smokeEffect = site.Smoke;
        t.constructionSign = site.Sign;
        t.balanceText = site.Balance;
        // The price from the table, 5 for GrayMarket. The guide reads this same field as what is
        // still owed.
        t.balance = f.Balance;
        // Payments are kept under Name, not Title, so names must be unique and stay the same,
        // while a title can be reworded.
        t.keepingName = f.Name;
        t.unlockCurrency = f.Currency;
        (t.spriteFish, t.spriteBlueFish, t.spriteRedFish, t.spriteGoldFish, t.spriteShark, t.spriteCoin) = Icons();
    }

    /// <summary>
    /// All six values have the same type, so the compiler won't notice a swap: the order must match
    /// the assignment in Common, which is gray, blue, red, gold, shark, coin.
    /// </summary>
    internal static (Icon, Icon, Icon, Icon, Icon, Icon) Icons() => (Sprites.Fish(FishLook.Gray), Sprites.Fish(FishLook.Blue),
        Sprites.Fish(FishLook.Red), Sprites.Fish(FishLook.Gold), Sprites.Fish(FishLook.Shark), Sprites.Coin);

    /// <summary>
    /// Gray fish and coins have no arm of their own and get teal, as would a newly added kind.
    /// </summary>
    internal static Color Awning(LootType kind) => kind switch
    {
        LootType.BlueFish => Palette.FishBody(FishLook.Blue),
        LootType.RedFish => Palette.FishBody(FishLook.Red),
        LootType.GoldFish => Palette.FishBody(FishLook.Gold),
        LootType.Shark => Palette.Navy,
        _ => Palette.Teal,
    };

    private static Site BuildSite(SceneBuilder b, SceneObject parent, HarbourFacilities.Facility f)
    {
        // Slot sets the place along the quay and is independent of table order: GrayMarket comes
        // first in the table but stands in slot 3.
        var tilePos = HarbourLayout.FacilityTile(f.Slot);
        var buildingPos = HarbourLayout.FacilityBuilding(f.Slot);
        var tile = b.Object(f.Name, parent).At(tilePos).Add<BoxVolume>(c =>
        {
            c.IsZone = true;
            c.Size = TileSize;
            c.Center = new Vector3(0f, 1f, 0f);
        });
        // Just clear of the wave crests, as the sea is drawn solid, and under the smallest boat's
        // deck even as it bobs and rolls, so the ring never shows through the boat.
        tile.Child("Pad", p => p.At(0f, 0.16f, 0f).Scaled(new Vector3(4.4f, 1f, 3.8f)).Add<MeshView>(r =>
        {
            r.Mesh = HarbourProps.TilePad;
            r.Material = new Material("pad", Palette.Foam) { Unlit = true };
            r.CastShadows = false;
        }));

        // The store's origin is 3 above the building's door, where paid and sold items land.
        var storeOrigin = new Vector3(buildingPos.X, buildingPos.Y + 4.2f, buildingPos.Z - 3.2f);
        var storeMesh = f.Kind switch
        {
            HarbourFacilities.Kind.Market => HarbourProps.Stall(f.Sells),
            HarbourFacilities.Kind.Upgrades => HarbourProps.Workshop,
            _ => HarbourProps.Hangar,
        };
        // The Building child's offset, (0, -4.2, 3.2), cancels the store's own, so the mesh stands
        // exactly at buildingPos. Drop, 3 below the origin, ends up 1.2 above buildingPos and 3.2
        // in front of it. Moving storeOrigin moves the drop point but not the building.
        var store = b.Object(f.Name + "Store", parent).At(storeOrigin).Active(false)
            .Child("Building", m => m.At(buildingPos - storeOrigin).Yaw(0f).Add<MeshView>(r =>
            {
                r.Mesh = storeMesh;
                r.Material = new Material(f.Name, Color.White);
            }))
            .Child("Drop", d => d.Tag(FishDropTag).At(0f, -3f, 0f).Add<SphereVolume>(c =>
            {
                c.IsZone = true;
                c.Radius = 1.6f;
            }));

        // The Sign child subtracts buildingPos so that it stands beside the tile, 3.6 across and
        // 3.2 along from its centre at height zero, yet still belongs to the works object and is
        // switched along with it.
        var sign = b.Object(f.Name + "Works", parent).At(buildingPos)
            .Add<MeshView>(r => { r.Mesh = HarbourProps.ConstructionSite; r.Material = new Material("site", Color.White); })
            .Child("Sign", s => s.At(tilePos.X - buildingPos.X + 3.6f, -buildingPos.Y, tilePos.Z - buildingPos.Z + 3.2f)
                .Add<MeshView>(r => { r.Mesh = HarbourProps.ConstructionSign; r.Material = new Material("sign", Color.White); }))
            .Child("RoadWorks", s => s.At(-2.6f, 0f, -2.6f).Yaw(20f)
                .Add<MeshView>(r => { r.Mesh = Models.ConstructionSign; r.Material = new Material("works", Color.White); }));

        var smoke = b.Object(f.Name + "Smoke", parent).At(buildingPos + new Vector3(0f, 1.5f, -1f)).Active(false)
            .Add<ParticleEmitter>(out var puff, e =>
            {
                ParticlePresets.Puff(e, new Color(240, 238, 232, 220), ratePerSecond: 0f);
                // Set after the preset so that these values win over its own. The rate of zero
                // means no steady stream of smoke; SmokePuff is given the emitter below.
                e.Capacity = 96;
                e.ShapeRadius = 2.2f;
                e.SpeedMin = 1.2f;
                e.SpeedMax = 3f;
                e.Spread = 70f;
                e.SizeStart = 1.2f;
                e.SizeEnd = 3.4f;
            });
        smoke.Add<SmokePuff>(p => p.emitter = puff);

        // Assigned inside the callbacks, so Board has to run fill before it returns, or the Site
        // would be built with nulls.
        Caption balance = null!, opened = null!;
        Picture currency = null!, kind = null!;
        var locked = Board(b, tile, "PriceBoard", f.Title, board =>
        {
            currency = Ui.Icon(board, "Currency", null, new Vector2(0f, 1f), new Vector2(18f, -10f), 70f);
            balance = Ui.Label(board, "Balance", "0", new Vector2(1f, 1f), new Vector2(-30f, -14f), new Vector2(170f, 66f), 56f,
                align: TextAlign.Right);
        });
        var unlocked = Board(b, tile, "OpenBoard", f.Title, board =>
        {
            kind = Ui.Icon(board, "Kind", null, new Vector2(0f, 1f), new Vector2(18f, -10f), 70f);
            opened = Ui.Label(board, "Open", f.Kind == HarbourFacilities.Kind.Market ? "Sell here" : "Open",
                new Vector2(1f, 1f), new Vector2(-26f, -18f), new Vector2(170f, 60f), 38f, Palette.Teal, TextAlign.Right);
        });
        // Both boards hang at the same spot over the tile, so only one may be in play; a new site
        // starts with its price board.
        unlocked.SetInPlay(false);
        return new Site(tile, store, locked, unlocked, smoke, sign, balance, currency, kind, opened);
    }

    /// <summary>A board floating over a tile and facing the camera: the facility's name and one line under it.</summary>
    private static SceneObject Board(SceneBuilder b, ObjectBuilder tile, string name, string title, Action<ObjectBuilder> fill)
    {
        SceneObject board = null!;
        tile.Child(name, out board, c =>
        {
            // The guide floats its marker 7.4 above a goal facility to clear this board at 4.2, so
            // raising the board means checking that lift too.
            c.At(0f, 4.2f, 1.5f).Add<UiLayer>(k =>
            {
                k.Mode = UiLayerMode.World;
                // Same size as the panel below, which therefore fills the layer; change the two
                // together.
                k.DesignResolution = new Vector2(280f, 170f);
                k.WorldScale = 0.022f;
                k.DrawOrder = 2;
            });
            var panel = Ui.Panel(b, c.Object, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 170f), blocks: false);
            Ui.Label(panel, "Title", title, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(260f, 50f), 36f, Palette.Navy);
            // Runs after the title is placed at the top edge; the callbacks anchor their icon and
            // text to the bottom edge, which keeps the two rows apart.
            fill(panel);
        });
        return board;
    }
}
