/*
 * Checks that what the harbour keeps in a PreferenceStore survives a save and a rebuild of the
 * scene. Each test seeds a store or plays in a started harbour, then compares sites, drones, boat,
 * barriers and sliders through the small lookup helpers at the top. The ledger's values are static
 * fields of FishData, so they outlive a Harbour and are reset before each test. A restart builds
 * the scene anew from the same store, so tiles have to be looked up again after it.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Fishing;

/// <summary>
/// The harbour comes back as the player left it: sites opened or half paid, the docks' drones
/// and their upgrades, the boat's level with its barriers, and the volume sliders; a new game
/// and a store from before any of this was kept start as a new harbour.
/// </summary>
public sealed class HarbourKeepingTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, since xUnit makes an instance per test; Dispose removes it with
    /// whatever the test wrote.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("keeping-").FullName;

    /// <summary>
    /// FishData is static, so without this the coins and levels of an earlier test would carry over
    /// into the next one.
    /// </summary>
    public HarbourKeepingTests() => GameStatics.Reset();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The Harbour constructor starts the host without running a frame, so the step here gives the
    /// scene its first one. The caller owns the harbour and disposes of it.
    /// </summary>
    private static Harbour Started(PreferenceStore prefs)
    {
        var h = new Harbour(prefs);
        h.Host.Step();
        return h;
    }

    /// <summary>The harbour built again from the store, and its first frame run.</summary>
    private static void Restart(Harbour h)
    {
        // Harbour.Restart runs a step of its own after loading the scene, so two have run by the
        // time this returns.
        h.Restart();
        h.Host.Step();
    }

    /// <summary>
    /// Single makes the lookup strict: no live object of that name, or two of them, fails the test
    /// instead of picking one.
    /// </summary>
    private static T Tile<T>(Harbour h, string name) where T : Component =>
        h.Live(name).Single().Get<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    private static bool Shown(Harbour h, string name) => h.Live(name).Single().IsInPlay;

    /// <summary>
    /// Gives what is still owed and whether the site is locked. The fields are read through
    /// SellTile or UpgradeTile where the object has one, and through BaseTile otherwise.
    /// </summary>
    private static (int Balance, bool Locked) Site(Harbour h, string name)
    {
        var tile = h.Live(name).Single();
        if (tile.Get<SellTile>() is { } market) return (market.balance, market.locked);
        if (tile.Get<UpgradeTile>() is { } shop) return (shop.balance, shop.locked);
        var site = tile.Get<BaseTile>()!;
        return (site.balance, site.locked);
    }

    /// <summary>
    /// A level the mixer does not know gives NaN, which equals no expected volume, so a missing
    /// level cannot pass for 0.
    /// </summary>
    private static float Mixer(Harbour h, string level) =>
        h.AudioManager.musicMixer!.Board.TryGetLevel(level, out var db) ? db : float.NaN;

    /// <summary>
    /// Dead objects are left out. The order is that of the scene's component list, which the seeded
    /// test compares with the dock's own list.
    /// </summary>
    private static List<Drone> Drones(Harbour h) => h.Scene.AllComponents.OfType<Drone>().Where(d => d.Object.IsAlive).ToList();

    [Fact]
    public void AnEmptyStore_StartsANewHarbour_AndSavingIt_StartsTheSameOneAgain()
    {
        using var h = Started(new PreferenceStore());
        // The first pass looks at a harbour from an empty store, the second at one from the store
        // that the first pass saved. Both must show the same, so saving an untouched harbour may
        // not open or change anything.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var f in HarbourFacilities.All)
            {
                // A locked site owes its full price and shows its works; the store building stays
                // hidden until it opens.
                Assert.Equal((f.Balance, true), Site(h, f.Name));
                Assert.False(Shown(h, f.Name + "Store"));
                Assert.True(Shown(h, f.Name + "Works"));
            }
            Assert.Empty(Drones(h));
            Assert.Equal(1, FishData.boatLevel);
            Assert.True(h.Fishmonger.boat1!.IsInPlay);
            Assert.All(HarbourChart.Channels, c => Assert.Single(h.Live($"Barrier{c.To}")));
            Assert.Equal(0f, h.Ui.musicVolSlider!.Value);
            Assert.Equal(0f, Mixer(h, AudioManager.MusicLevel));

            h.Ledger.SaveData();
            Restart(h);
        }
        Assert.Empty(h.Host.Log.Errors);
    }

    [Fact]
    public void ASeededStore_BringsBackOpenSites_HalfPaidSites_Drones_TheBoat_AndTheSliders()
    {
        var prefs = new PreferenceStore();
        prefs.WriteInt("GrayMarketOpen", 1);
        prefs.WriteInt("GrayMarketOwed", 0);
        // Only the amount owed is written for this market, without an open flag, so it must come
        // back locked with 7 left to pay.
        prefs.WriteInt("BlueMarketOwed", 7);
        prefs.WriteInt("UpgradeShopOpen", 1);
        prefs.WriteInt("DockAOpen", 1);
        prefs.WriteInt("DockADrones", 2);
        prefs.WriteInt("DockADroneSpeedLevel", 3);
        prefs.WriteInt("DockADroneHoldLevel", 2);
        prefs.WriteInt("BoatLevel", 3);
        prefs.WriteFloat("MusicSliderPosition", -30f);
        prefs.WriteFloat("SfxSliderPosition", -12f);
        using var h = Started(prefs);

        // Open buildings stand, quietly: no smoke, no opening sound.
        foreach (var name in new[] { "GrayMarket", "UpgradeShop", "DockA" })
        {
            Assert.Equal((0, false), Site(h, name));
            Assert.True(Shown(h, name + "Store"));
            Assert.False(Shown(h, name + "Works"));
            Assert.False(Shown(h, name + "Smoke"));
        }
        Assert.DoesNotContain(HarbourAudio.EffectClips[HarbourAudio.Unlocked], h.Audio.Played);
        Assert.Equal((7, true), Site(h, "BlueMarket"));
        // Nothing is stored for this market, so it keeps the price from the facilities list beside
        // its restored neighbours.
        Assert.Equal((HarbourFacilities.All.Single(f => f.Name == "RedMarket").Balance, true), Site(h, "RedMarket"));

        // Two drones at work with the dock's upgrades: speed 3.5 + 0.5 + 0.75, hold 10 + 4.
        var dock = Tile<DroneTile>(h, "DockA");
        Assert.Equal((3, 2, 4.75f, 14), (dock.speedLevel, dock.capacityLevel, dock.droneSpeed, dock.droneCapacity));
        var drones = Drones(h);
        Assert.Equal(2, drones.Count);
        // The dock must list the very drones found in the scene, in the same order, so none is
        // left over or made twice.
        Assert.Equal(drones, dock.drones);
        // The upgrades have to reach each drone's agent and hold, not just the dock's own numbers.
        Assert.All(drones, d => Assert.Equal((4.75f, 14), (d.agent!.Speed, d.droneCapacity.maxCapacity)));
        Assert.Empty(Tile<DroneTile>(h, "DockB").drones);
        // Spread along the route, not waiting in the dock, and sailing.
        var dockPoint = dock.fishingPoints[^1].Transform.Position;
        Assert.All(drones, d => Assert.True(Vector3.Distance(d.Transform.Position, dockPoint) > 5f));
        Assert.NotEqual(drones[0].Transform.Position, drones[1].Transform.Position);
        // Half a minute is not needed: thirty frames are enough to show that the restored drones
        // stay under way.
        h.Host.Step(30);
        Assert.All(drones, d => Assert.Equal(DroneState.Sailing, d.currentState));

        // The boat of level 3, and the two barriers it lifts gone from the first frame.
        Assert.Equal(3, FishData.boatLevel);
        Assert.True(h.Fishmonger.boat3!.IsInPlay);
        Assert.False(h.Fishmonger.boat1!.IsInPlay);
        Assert.Empty(h.Live("BarrierWest"));
        Assert.Empty(h.Live("BarrierEast"));
        Assert.Single(h.Live("BarrierSouth"));

        // The stored volumes must arrive twice, in the sliders the player sees and in the mixer
        // that sets the sound.
        Assert.Equal((-30f, -12f), (h.Ui.musicVolSlider!.Value, h.Ui.sfxVolSlider!.Value));
        Assert.Equal((-30f, -12f), (Mixer(h, AudioManager.MusicLevel), Mixer(h, AudioManager.SfxLevel)));

        // Starting wrote nothing over what was stored: the next save keeps it all.
        h.Ledger.SaveData();
        Assert.Equal((2, 3, 2, 7), (prefs.ReadInt("DockADrones"), prefs.ReadInt("DockADroneSpeedLevel"),
            prefs.ReadInt("DockADroneHoldLevel"), prefs.ReadInt("BlueMarketOwed")));
        Assert.Empty(h.Host.Log.Errors);
    }

    [Fact]
    public void WhatIsBoughtInPlay_IsThereAfterARestart()
    {
        using var h = Started(new PreferenceStore());
        FishData.totalCoins = 5000;
        FishData.grayFishes = 3;
        FishData.blueFishes = 50;
        // Three of the five fish the first market asks, one unit per physics step.
        var market = Tile<SellTile>(h, "GrayMarket");
        // The market asks 5 fish, so three payments of 1 leave 2 owed. It stays locked, which is
        // the half-paid state looked for after the restart.
        for (var i = 0; i < 3; i++) market.Pay(1);
        Tile<UpgradeTile>(h, "UpgradeShop").Unlock(true);
        var dock = Tile<DroneTile>(h, "DockA");
        dock.Unlock(true);
        dock.AddDrone();
        dock.AddDrone();
        dock.UpgradeCapacity();
        var shop = h.Find<UpgradePanel>();
        // The panel's costs are brought up to date before the boat is bought through it.
        shop.UpdateCosts();
        shop.OnUpgradeBoat();
        h.Ui.musicVolSlider!.Value = -25f;
        h.Ui.sfxVolSlider!.Value = -5f;
        // Read once everything is bought, so the restart is held to what was left and not to the
        // 5000 at the beginning.
        var coins = FishData.totalCoins;

        // The last purchase saved the ledger, and what was bought with it.
        Restart(h);
        Assert.Equal(coins, FishData.totalCoins);
        Assert.Equal((2, true), Site(h, "GrayMarket"));
        Assert.Equal((0, false), Site(h, "UpgradeShop"));
        dock = Tile<DroneTile>(h, "DockA");
        // Two drones were added and only the hold was upgraded: speed stays at level 1, while the
        // hold at level 2 carries 10 + 4 = 14.
        Assert.Equal((2, 1, 2, 14), (dock.drones.Count, dock.speedLevel, dock.capacityLevel, dock.droneCapacity));
        Assert.Equal(2, FishData.boatLevel);
        Assert.True(h.Fishmonger.boat2!.IsInPlay);
        Assert.Empty(h.Live("BarrierWest"));
        Assert.Equal((-25f, -5f), (h.Ui.musicVolSlider!.Value, h.Ui.sfxVolSlider!.Value));
        Assert.Empty(h.Host.Log.Errors);
    }

    [Fact]
    public void PaymentsSinceTheLastSave_AreKeptTogetherWithTheFishPaid()
    {
        using var h = Started(new PreferenceStore());
        FishData.grayFishes = 4;
        // The save fixes 4 fish and an unpaid market in the store. The two payments that follow
        // exist only in memory until the harbour saves again.
        h.Ledger.SaveData();
        var market = Tile<SellTile>(h, "GrayMarket");
        market.Pay(1);
        market.Pay(1);

        // Leaving the scene saves: the fish and the site move on together.
        Restart(h);
        // Two of 4 fish are gone and the price of 5 is down to 3. Were only one side saved, the
        // player would lose fish for nothing or have the payment for free.
        Assert.Equal(2, FishData.grayFishes);
        Assert.Equal((3, true), Site(h, "GrayMarket"));

        // So does losing focus.
        Tile<SellTile>(h, "GrayMarket").Pay(1);
        h.Host.SetFocus(false);
        h.Host.Step();
        Restart(h);
        // The third payment moves both sides once more, from 2 fish to 1 and from 3 owed to 2.
        Assert.Equal(1, FishData.grayFishes);
        Assert.Equal((2, true), Site(h, "GrayMarket"));
    }

    /// <summary>
    /// The arguments are the stored flag and amount, then the expected balance, lock and error
    /// report. With a price of 5, a stored 999 is cut to 5 and stays locked, while -4 is raised to
    /// 0 and so opens the site; both are reported.
    /// </summary>
    [Theory]
    [InlineData(null, null, 5, true, false)]   // never stored: the scene's price
    [InlineData(0, 3, 3, true, false)]         // half paid
    [InlineData(1, 3, 0, false, false)]        // open, whatever is written beside it
    [InlineData(null, 0, 0, false, false)]     // nothing owed opens quietly, as a free site does
    [InlineData(0, 999, 5, true, true)]        // never more than the price
    [InlineData(0, -4, 0, false, true)]        // never below nothing
    public void AStoredSite_ComesBackAsStored_WithinItsPrice(int? open, int? owed, int balance, bool locked, bool reported)
    {
        var prefs = new PreferenceStore();
        // A null leaves the key out of the store altogether, which is a different case from a
        // stored 0.
        if (open is { } o) prefs.WriteInt("GrayMarketOpen", o);
        if (owed is { } w) prefs.WriteInt("GrayMarketOwed", w);
        using var h = Started(prefs);
        Assert.Equal((balance, locked), Site(h, "GrayMarket"));
        Assert.False(Shown(h, "GrayMarketSmoke"));
        // The exact count matters: a bad amount is reported once, and a good one not at all.
        Assert.Equal(reported ? 1 : 0, h.Host.Log.Errors.Count(e => e.Contains("GrayMarketOwed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Values on both sides of the range of boats: zero and below, just past the last model, and
    /// far past it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(6)]
    [InlineData(1000)]
    public void AStoredBoatLevelWithoutAModel_CountsAsTheFirstBoat_AndLiftsNoBarrier(int stored)
    {
        var prefs = new PreferenceStore();
        prefs.WriteInt("BoatLevel", stored);
        using var h = Started(prefs);
        Assert.Equal(1, FishData.boatLevel);
        Assert.True(h.Fishmonger.boat1!.IsInPlay);
        Assert.Contains(h.Host.Log.Errors, e => e.Contains($"stored boat level {stored} has no boat", StringComparison.Ordinal));
        // The barriers are looked at after a second and a half of play, so one that was lifted
        // later than the first frame would be noticed too.
        h.Host.StepSeconds(1.5f);
        Assert.All(HarbourChart.Channels, c => Assert.Single(h.Live($"Barrier{c.To}")));
    }

    [Fact]
    public void DronesStoredForALockedDock_DoNotComeBack_AndADamagedCountIsBounded()
    {
        var prefs = new PreferenceStore();
        // No open flag is stored for this dock, so it is locked and its three drones are dropped
        // without an error.
        prefs.WriteInt("DockADrones", 3);
        prefs.WriteInt("DockBOpen", 1);
        prefs.WriteInt("DockBDrones", 1_000_000);
        using var h = Started(prefs);
        Assert.Empty(Tile<DroneTile>(h, "DockA").drones);
        Assert.Equal(DroneTile.MaxKeptDrones, Tile<DroneTile>(h, "DockB").drones.Count);
        // Single covers the whole error list, so it also proves that the locked dock's drones were
        // passed over silently.
        Assert.Equal("ERROR DockB: stored DockBDrones 1000000 is outside 0 to 60; using 60", Assert.Single(h.Host.Log.Errors));
    }

    [Fact]
    public void AStoreFromBeforeTheHarbourWasKept_LoadsAsItDid()
    {
        // The file a save wrote before sites, drones and sliders were kept: the ledger alone.
        var path = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(path, """
            {
              "TotalCoins": {"type": "int", "value": 314},
              "GrayFishes": {"type": "int", "value": 6},
              "RedFishes": {"type": "int", "value": -1},
              "BlueFishes": {"type": "int", "value": 12},
              "GoldFishes": {"type": "int", "value": -1},
              "Sharks": {"type": "int", "value": -1},
              "BoatLevel": {"type": "int", "value": 1},
              "SpeedLevel": {"type": "int", "value": 2},
              "CapacityLevel": {"type": "int", "value": 2},
              "RedFishShopBalance": {"type": "int", "value": 100},
              "BlueFishShopBalance": {"type": "int", "value": 1000},
              "GoldFishShopBalance": {"type": "int", "value": 10000},
              "Level1UpgradeBalance": {"type": "int", "value": 10},
              "CapacityNoted": {"type": "int", "value": 1},
              "FishMaxCapacity": {"type": "int", "value": 50},
              "MoveSpeed": {"type": "float", "value": 8.5},
              "RespawnPosition": {"type": "string", "value": "(0.00, 0.00, 0.00)"}
            }
            """);
        // This log takes what opening the file reports; the host's own log, checked at the end,
        // takes what the harbour reports while loading.
        var log = new Log();
        using var h = Started(PreferenceStore.Open(path, log, new FixedClock(new DateTime(2026, 5, 1))));
        Assert.Equal(0, log.ErrorCount);

        // The fish counts of -1 must come back as -1 and not be turned into 0.
        Assert.Equal((314, 6, -1, 12), (FishData.totalCoins, FishData.grayFishes, FishData.redFishes, FishData.blueFishes));
        Assert.Equal((1, 2, 2, 50, 8.5f, true), (FishData.boatLevel, FishData.speedLevel, FishData.capacityLevel,
            FishData.fishMaxCapacity, FishData.moveSpeed, FishData.capacityNoted));
        // The loaded values also have to reach the parts that use them: the speed the boat's
        // controller, the capacity the end of the cargo bar.
        Assert.Equal(8.5f, h.Mover.moveSpeed);
        Assert.Equal(50f, h.CargoBar.MaxValue);
        // The file has no keys for sites, drones or sliders, so each of them falls back to a new
        // harbour's state.
        foreach (var f in HarbourFacilities.All) Assert.Equal((f.Balance, true), Site(h, f.Name));
        Assert.Empty(Drones(h));
        Assert.Equal((0f, 0f), (h.Ui.musicVolSlider!.Value, h.Ui.sfxVolSlider!.Value));
        Assert.Empty(h.Host.Log.Errors);
    }

    [Fact]
    public void ResettingTheLedger_ForgetsWhatTheHarbourKept()
    {
        using var h = Started(new PreferenceStore());
        FishData.totalCoins = 500;
        var dock = Tile<DroneTile>(h, "DockA");
        dock.Unlock(true);
        dock.AddDrone();
        // The drone is in the store already, though the test has not called SaveData.
        Assert.Equal(1, h.Prefs.ReadInt("DockADrones"));

        // A reset takes the keys out instead of writing zeros, so the harbour is back to the
        // never-stored case.
        h.Ledger.ResetData();
        Assert.False(h.Prefs.Contains("DockADrones"));
        Assert.False(h.Prefs.Contains("DockAOpen"));
        // The scene still shows the dock, but a later save does not write it back.
        h.Ledger.SaveData();
        Assert.False(h.Prefs.Contains("DockAOpen"));

        // Leaving the scene saves once more, so this also shows that the dock, still open in the
        // old scene, is not written back on the way out.
        Restart(h);
        Assert.Equal((HarbourFacilities.All.Single(f => f.Name == "DockA").Balance, true), Site(h, "DockA"));
        Assert.Empty(Drones(h));
    }
}
