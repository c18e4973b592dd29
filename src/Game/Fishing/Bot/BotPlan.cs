using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Bot;

/// <summary>
/// The bot's choices, in the order a player would make them: pay off the next facility it can
/// afford, spend coins at the boatyard and the docks, sell when the hold is full, and otherwise
/// fish the most rewarding fish within reach that it has room for.
/// </summary>
internal sealed class BotPlan(BotEyes eyes)
{
    public enum GoalKind { None, Fish, Sell, Pay, Shop, Dock }

    public readonly record struct Goal(GoalKind Kind, Vector3 Where, bool Stand, Component? Tile, Fish? Prey)
    {
        public override string ToString() => Kind + (Tile is null ? "" : " " + Tile.Object.Name);
    }

    private const int MaxDrones = 3;
    private const int MaxCapacityLevel = 8;
    private const int MaxSpeedLevel = 6;

    // Fish the bot gave up on (one it sits on without catching, such as a newly discovered kind
    // left in the water under the boat), with the game time until which it leaves them alone.
    private readonly Dictionary<Fish, float> _shunned = new();
    private readonly List<Fish> _forget = new();
    // A panel keeps its buttons for the life of its scene, so each is looked up by name once.
    private readonly Dictionary<(SceneObject Panel, string Name), SceneObject?> _buttons = new();
    private float _now;
    private float _chasingSince;
    private bool _selling;

    public Goal Current { get; private set; }

    public Goal Next(Vector3 boat, float now)
    {
        _now = now;
        if (_shunned.Count > 32) Forget();
        if (Current.Kind == GoalKind.Fish && Current.Prey is { } prey)
        {
            if (now - _chasingSince > 6f && Vector3.Distance(boat, prey.parentContainer.Transform.Position) < 4f)
            {
                _shunned[prey] = now + 25f;
                Current = default;
            }
            else if (StillWorthIt(Current, boat))
                return Current = Current with { Where = prey.parentContainer.Transform.Position };
        }
        else if (StillWorthIt(Current, boat)) return Current;
        Current = Choose(boat);
        if (Current.Kind == GoalKind.Fish) _chasingSince = now;
        return Current;
    }

    private bool StillWorthIt(Goal g, Vector3 boat) => g.Kind switch
    {
        GoalKind.Pay => g.Tile is { } t && Locked(t) && Held(Currency(t)) >= 1,
        GoalKind.Sell => g.Tile is { } t && Held(SellKind(t)) > 0,
        _ when _selling && Load() > 0 && NearestMarketForHold(boat) is not null => false,
        GoalKind.Shop => UpgradeWanted(),
        GoalKind.Dock => g.Tile is DroneTile d && DroneWanted(d),
        GoalKind.Fish => g.Prey is { } f && f.IsRunning && !f.IsPickedUp && Room(f.catchType) && Load() < Capacity(),
        _ => false,
    };

    /// <summary>Drops the fish that are gone or forgiven, so the list does not grow all game long.</summary>
    private void Forget()
    {
        _forget.Clear();
        foreach (var (fish, until) in _shunned)
            if (until <= _now || !fish.Object.IsAlive || !fish.IsRunning) _forget.Add(fish);
        foreach (var fish in _forget) _shunned.Remove(fish);
    }

    private Goal Choose(Vector3 boat)
    {
        foreach (var f in HarbourFacilities.All)
        {
            var tile = TileNamed(f.Name);
            if (tile is null || !Locked(tile)) continue;
            // A market for fish the boat cannot reach yet can wait for its coins; paid in fish it
            // costs nothing, since fish paid are credited like fish sold.
            if (tile is SellTile m && !Reachable(m.sellType) && Currency(tile) == LootType.Coin) continue;
            // Paid in fish, a site is as good as a market for them, so any good handful goes in.
            var currency = Currency(tile);
            var enough = currency == LootType.Coin ? Balance(tile) : Math.Min(Balance(tile), 10);
            if (Held(currency) >= enough) return new Goal(GoalKind.Pay, Stand(tile), true, tile, null);
        }
        if (eyes.Shops.Count > 0 && !eyes.Shops[0].locked && UpgradeWanted())
            return new Goal(GoalKind.Shop, Stand(eyes.Shops[0]), true, eyes.Shops[0], null);
        foreach (var d in eyes.Docks)
            if (!d.locked && DroneWanted(d)) return new Goal(GoalKind.Dock, Stand(d), true, d, null);

        // Once a selling round has begun, every market for what the hold carries is visited.
        var full = Load() >= Capacity() - 1;
        var prey = BestFish(boat);
        if (full || _selling || (prey is null && Load() > 0))
        {
            var market = NearestMarketForHold(boat);
            _selling = market is not null;
            if (market is not null) return new Goal(GoalKind.Sell, Stand(market), true, market, null);
        }
        if (prey is not null) return new Goal(GoalKind.Fish, prey.parentContainer.Transform.Position, false, null, prey);
        return new Goal(GoalKind.None, boat, false, null, null);
    }

    /// <summary>The button called <paramref name="name"/> below <paramref name="panel"/>, found the first time it is asked for.</summary>
    public SceneObject? FindButton(SceneObject panel, string name)
    {
        if (!_buttons.TryGetValue((panel, name), out var button)) _buttons[(panel, name)] = button = panel.Find(name);
        return button;
    }

    /// <summary>A new scene: its panels are other objects.</summary>
    public void ForgetButtons() => _buttons.Clear();

    /// <summary>The button to press on an open panel, if any purchase is worth it now.</summary>
    public SceneObject? Shop(Component panel)
    {
        if (!panel.Object.IsInPlayInTree) return null;
        if (panel is UpgradePanel up)
        {
            var coins = FishData.totalCoins;
            if (!up.BoatAtTop && coins >= up.boatUpgradeCost) return FindButton(panel.Object, HarbourScreens.BoatButton);
            if (FishData.capacityLevel < MaxCapacityLevel && coins >= up.capacityUpgradeCost && up.capacityUpgradeCost * 3 <= coins + 60)
                return FindButton(panel.Object, HarbourScreens.CapacityButton);
            if (FishData.speedLevel < MaxSpeedLevel && coins >= up.speedUpgradeCost && up.speedUpgradeCost * 5 <= coins + 50)
                return FindButton(panel.Object, HarbourScreens.SpeedButton);
            return null;
        }
        if (panel is DronePanel dp && FishmongerUiManager.instance?.currentDroneTile is { } dock)
        {
            var held = Held(dock.lootType);
            if (DroneWanted(dock)) return FindButton(panel.Object, HarbourScreens.DroneButton);
            if (dock.drones.Count > 0 && dock.speedLevel < 4 && held >= dp._speedUpgradeCost * 4)
                return FindButton(panel.Object, HarbourScreens.SpeedButton);
            if (dock.drones.Count > 0 && dock.capacityLevel < 4 && held >= dp._capacityUpgradeCost * 4)
                return FindButton(panel.Object, HarbourScreens.CapacityButton);
        }
        return null;
    }

    private bool UpgradeWanted()
    {
        var coins = FishData.totalCoins;
        if (FishData.boatLevel < 5 && coins >= NextBoatPrice()) return true;
        var capacity = 20 * FishData.capacityLevel * FishData.capacityLevel;
        if (FishData.capacityLevel < MaxCapacityLevel && coins >= capacity && capacity * 3 <= coins + 60) return true;
        var speed = 10 * FishData.speedLevel * FishData.speedLevel;
        return FishData.speedLevel < MaxSpeedLevel && coins >= speed && speed * 5 <= coins + 50;
    }

    /// <summary>A drone when it is cheap next to the next boat, so drones help rather than delay the boat.</summary>
    private int NextBoatPrice() => (eyes.Upgrades?.boatBaseCost ?? 1000) * FishData.boatLevel * FishData.boatLevel;

    private bool DroneWanted(DroneTile dock)
    {
        if (dock.drones.Count >= MaxDrones) return false;
        var price = (dock.drones.Count + 1) * (dock.drones.Count + 1) * 100;
        var held = dock.lootType == LootType.Coin ? FishData.totalCoins : Held(dock.lootType);
        if (held < price) return false;
        if (dock.lootType != LootType.Coin) return true;
        // Coin drones earn little next to the boat: one early, more once the biggest boat is bought.
        return dock.drones.Count == 0 ? price * 4 <= NextBoatPrice() : FishData.boatLevel >= 5;
    }

    private Fish? BestFish(Vector3 boat)
    {
        Fish? best = null;
        var bestScore = 0f;
        var here = HarbourChart.WaterAt(boat);
        foreach (var f in eyes.Fish)
        {
            var kind = f.catchType;
            if (!Room(kind) || !Wanted(kind)) continue;
            if (_shunned.TryGetValue(f, out var until) && until > _now) continue;
            var p = f.parentContainer.Transform.Position;
            var water = HarbourChart.WaterAt(p);
            if (HarbourChart.LevelFor(water) > FishData.boatLevel) continue;
            // Richer waters are worth the trip: value counts twice over distance.
            var distance = Vector3.Distance(boat, p) + (water == here ? 0f : 20f);
            var value = UnitValue(kind);
            var score = value * value / (distance + 12f);
            if (score > bestScore)
            {
                bestScore = score;
                best = f;
            }
        }
        return best;
    }

    /// <summary>A kind is worth catching when it can be sold, pays for a facility, or is still to be discovered.</summary>
    private bool Wanted(LootType kind)
    {
        if (Held(kind) < 0 || eyes.CanSell(kind)) return true;
        // Fish that pay for a facility are worth catching up to what it still costs, no more:
        // beyond that they would only fill the hold with fish nobody buys yet.
        foreach (var f in HarbourFacilities.All)
            if (f.Currency == kind && TileNamed(f.Name) is { } t && Locked(t) && Held(kind) < Balance(t)) return true;
        return false;
    }

    /// <summary>Whether a kind swims in some water the boat may enter now.</summary>
    private static bool Reachable(LootType kind)
    {
        foreach (var shoal in HarbourChart.Shoals)
            if (HarbourChart.LevelFor(shoal.Water) <= FishData.boatLevel
                && (shoal.Common == kind || shoal.Uncommon == kind || shoal.Rare == kind || (kind == LootType.Shark && shoal.Shark)))
                return true;
        return false;
    }

    private static float UnitValue(LootType kind) => kind switch
    {
        LootType.Shark => 10f,
        LootType.GoldFish => 10f,
        LootType.RedFish => 5f,
        LootType.BlueFish => 2f,
        _ => 1f,
    };

    private Component? NearestMarketForHold(Vector3 boat)
    {
        Component? best = null;
        var bestDistance = float.MaxValue;
        void Consider(Component tile, bool locked, LootType kind)
        {
            if (locked || Held(kind) <= 0) return;
            var d = Vector3.Distance(boat, tile.Transform.Position) - UnitValue(kind) * Held(kind) * 0.5f;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = tile;
            }
        }
        foreach (var m in eyes.Markets) Consider(m, m.locked, m.sellType);
        foreach (var d in eyes.Docks) Consider(d, d.locked, d.sellType);
        return best;
    }

    private Component? TileNamed(string name)
    {
        foreach (var m in eyes.Markets) if (m.Object.Name == name) return m;
        foreach (var s in eyes.Shops) if (s.Object.Name == name) return s;
        foreach (var d in eyes.Docks) if (d.Object.Name == name) return d;
        return null;
    }

    private static Vector3 Stand(Component tile) => tile.Transform.Position;

    private static bool Locked(Component t) => t is BaseTile { locked: true };
    private static int Balance(Component t) => t is BaseTile site ? site.balance : 0;
    private static LootType Currency(Component t) => t is BaseTile site ? site.unlockCurrency : LootType.Coin;
    private static LootType SellKind(Component t) => t switch { SellTile m => m.sellType, DroneTile d => d.sellType, _ => LootType.Coin };

    // The bot thinks only while the ledger and the hold are live (see HarbourBot.Drive).
    private static int Held(LootType kind) => FishData.instance!.GetQuantity(kind);
    private static int Load() => FishCapacity.instance!.GetTotalQuantity();
    private static int Capacity() => FishData.fishMaxCapacity;
    private static bool Room(LootType kind) =>
        FishData.fishMaxCapacity >= (kind == LootType.Shark ? FishData.sharkSpace : FishData.fishSpace) + Load();
}
