using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Says what to do next and points the way. Until the first market is open: the nearest school,
/// then the market's ring once the hold can pay for it. After that a goal chip names the next
/// facility to open with what it still costs (or the next boat, when the rest lies behind a
/// barrier), and the pointer leads to what the goal needs: a school of the right fish, a market to
/// sell at, the channel through a reef, or the facility itself. Everything is read from the
/// harbour as it stands, so a returning player is never walked through the first steps again.
/// </summary>
public sealed class HarbourGuide : Component, IGuiDrawer
{
    public const string CatchText = "Sail into a school to catch fish";
    public const string SellText = "Stop in the ring to sell";

    /// <summary>A facility the guide can name, in the order the harbour is meant to grow.</summary>
    public sealed class Site
    {
        public required Component Tile { get; init; }
        public required string Title { get; init; }
        public required LootType Currency { get; init; }
        public bool IsMarket { get; init; }
        public LootType Sells { get; init; }
        public bool IsBoatyard { get; init; }

        public bool Locked => Tile is BaseTile { locked: true };
        public int Owed => Tile is BaseTile site ? site.balance : 0;
        public Vector3 Position => Tile.Transform.Position;
        /// <summary>"Open the Boatyard", made once.</summary>
        public string Goal => _goal ??= "Open the " + Title;
        private string? _goal;
    }

    public enum Step { None, Catch, Sell, Goal, Boat }

    public SceneObject chip = null!;
    public Caption chipText = null!;
    public Picture chipIcon = null!;
    public Picture marker = null!;
    public Picture edgeArrow = null!;
    public Camera? view;
    public UpgradePanel? upgradePanel;
    public List<Site> sites = new();
    public List<School> schools = new();
    public Icon? spriteCoin, spriteFish, spriteBlueFish, spriteRedFish, spriteGoldFish, spriteShark;
    public Icon? arrowUp, arrowDown, arrowLeft, arrowRight;
    /// <summary>How far inside the screen's edges the pointers stay, and the band at the top they keep under.</summary>
    public float edgeMargin = 44f;
    public float topBand = 170f;
    public float bottomBand = 56f;

    private Vector2 _screen = new(1280f, 720f);
    private Step _shownStep = (Step)(-1);
    private Site? _shownSite;
    private int _shownAmount = -1;
    private float _age;

    /// <summary>What the guide is on now, where it points, and the facility it names, for tests and the bot's eyes.</summary>
    public Step Current { get; private set; }
    public Vector3? Target { get; private set; }
    public Site? Goal { get; private set; }

    protected override void OnLateUpdate()
    {
        _age += Time.Delta;
        Evaluate();
        ShowChip();
        ShowPointer();
    }

    public void OnGui(IGui gui) => _screen = gui.ScreenSize;

    /// <summary>Works out the step, the facility named and the point to lead to, from the harbour as it is.</summary>
    public void Evaluate()
    {
        Goal = null;
        Target = null;
        if (Live(FishmongerController.instance) is not { } boat || sites.Count == 0)
        {
            Current = Step.None;
            return;
        }
        var at = boat.Transform.Position;
        var first = sites[0];
        if (first.Locked)
        {
            // The first site is built with fish, not sold to: its price is the goal once it can be paid.
            Goal = first;
            var ready = Held(first.Currency) >= first.Owed || HoldFull();
            Current = ready ? Step.Goal : Step.Catch;
            Target = ready ? first.Position : NearestSchool(at, first.Currency);
        }
        else if (NextSite() is { } next)
        {
            Goal = next;
            Target = Lead(at, next.Currency, next.Owed, next.Position, out var toMarket);
            Current = toMarket ? Step.Sell : Step.Goal;
        }
        else if (Boatyard() is { } yard && FishData.boatLevel < FishmongerController.TopLevel)
        {
            Goal = yard;
            Target = Lead(at, LootType.Coin, BoatPrice(), yard.Position, out var toMarket);
            Current = toMarket ? Step.Sell : Step.Boat;
        }
        else Current = Step.None;
        if (Target is { } t) Target = Route(at, t);
    }

    /// <summary>The first closed facility whose currency can be fished now; the rest wait for a bigger boat.</summary>
    private Site? NextSite()
    {
        for (var i = 1; i < sites.Count; i++)
        {
            var s = sites[i];
            if (s.Locked && (s.Currency == LootType.Coin || SchoolOf(s.Currency))) return s;
        }
        return null;
    }

    private Site? Boatyard()
    {
        for (var i = 0; i < sites.Count; i++)
            if (sites[i].IsBoatyard && !sites[i].Locked) return sites[i];
        return null;
    }

    public int BoatPrice()
    {
        var baseCost = upgradePanel?.boatBaseCost ?? 1000;
        return baseCost * FishData.boatLevel * FishData.boatLevel;
    }

    /// <summary>
    /// Where to go for a price: the facility once it can be paid, else to fish or to sell;
    /// <paramref name="toMarket"/> says the hold is full and a market is where to go: selling is
    /// all there is to do then, whatever the goal.
    /// </summary>
    private Vector3? Lead(Vector3 at, LootType currency, int price, Vector3 facility, out bool toMarket)
    {
        toMarket = false;
        var have = Held(currency);
        if (have >= price || (HoldFull() && have > 0 && currency != LootType.Coin)) return facility;
        if (HoldFull() || (currency == LootType.Coin && Load() * 2 >= FishData.fishMaxCapacity))
        {
            var market = Market(at);
            toMarket = market is not null && HoldFull();
            return market ?? facility;
        }
        return NearestSchool(at, currency == LootType.Coin ? null : currency) ?? facility;
    }

    /// <summary>The nearest open market that buys something in the hold.</summary>
    private Vector3? Market(Vector3 at)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var s in sites)
        {
            if (!s.IsMarket || s.Locked || Held(s.Sells) <= 0) continue;
            var d = Vector3.DistanceSquared(at, s.Position);
            if (d < bestDistance) (best, bestDistance) = (s.Position, d);
        }
        return best;
    }

    /// <summary>The nearest school the boat may reach that brings this kind (any kind for null).</summary>
    private Vector3? NearestSchool(Vector3 at, LootType? kind)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var school in schools)
        {
            if (!Reachable(school) || (kind is { } k && !Brings(school, k))) continue;
            var p = school.Transform.Position;
            // A school's own kind counts nearer than one it only brings now and then.
            var d = Vector3.DistanceSquared(at, p) * (kind is null || school.common == kind ? 1f : 4f);
            if (d < bestDistance) (best, bestDistance) = (p, d);
        }
        return best;
    }

    private bool SchoolOf(LootType kind)
    {
        foreach (var school in schools)
            if (Reachable(school) && Brings(school, kind)) return true;
        return false;
    }

    private static bool Brings(School s, LootType kind) => s.common == kind || s.uncommon == kind || s.rare == kind;

    private static bool Reachable(School s) =>
        HarbourChart.LevelFor(HarbourChart.WaterAt(s.Transform.Position)) <= FishData.boatLevel;

    /// <summary>A point in other waters is led to through the channel between them.</summary>
    private static Vector3 Route(Vector3 at, Vector3 target)
    {
        var from = HarbourChart.WaterAt(at);
        var to = HarbourChart.WaterAt(target);
        if (from == to) return target;
        if (from != HarbourChart.Water.Bay) return HarbourChart.ChannelTo(from).BaySide;
        var channel = HarbourChart.ChannelTo(to);
        // Once at the channel, straight on to the target.
        return Vector3.DistanceSquared(at, channel.BaySide) < 16f ? channel.FarSide : channel.BaySide;
    }

    private static int Held(LootType kind) => kind switch
    {
        LootType.Coin => FishData.totalCoins,
        LootType.Fish => Math.Max(FishData.grayFishes, 0),
        LootType.BlueFish => Math.Max(FishData.blueFishes, 0),
        LootType.RedFish => Math.Max(FishData.redFishes, 0),
        LootType.GoldFish => Math.Max(FishData.goldFishes, 0),
        LootType.Shark => Math.Max(FishData.sharks, 0),
        _ => 0,
    };

    private int Load() => Live(FishCapacity.instance)?.GetTotalQuantity() ?? 0;

    private bool HoldFull() => Load() >= FishData.fishMaxCapacity;

    private void ShowChip()
    {
        chip.SetInPlay(Current != Step.None);
        if (Current == Step.None) return;
        var amount = Current switch { Step.Goal => Goal!.Owed, Step.Boat => BoatPrice(), _ => 0 };
        if (Current == _shownStep && Goal == _shownSite && amount == _shownAmount) return;
        _shownStep = Current;
        _shownSite = Goal;
        _shownAmount = amount;
        chipText.Value = Current switch
        {
            Step.Catch => CatchText,
            Step.Sell => SellText,
            Step.Boat => GoalText("Bigger boat", amount),
            _ => GoalText(Goal!.Goal, amount),
        };
        chipIcon.Icon = Current switch
        {
            Step.Catch or Step.Sell => spriteFish,
            Step.Boat => spriteCoin,
            _ => Icon(Goal!.Currency),
        };
    }

    // Grouped as the price boards group theirs, whatever the machine's culture.
    public static string GoalText(string what, int amount) => what + ": " + NumberText.Grouped(amount);

    private Icon? Icon(LootType kind) =>
        LootIcons.TryPick(kind, out var sprite, spriteFish, spriteCoin, spriteBlueFish, spriteRedFish, spriteGoldFish, spriteShark) ? sprite : spriteFish;

    private void ShowPointer()
    {
        var boat = Live(FishmongerController.instance);
        // Nothing to point at, or already there.
        if (Target is not { } target || view is null || boat is null ||
            Vector3.DistanceSquared(Flat(boat.Transform.Position), Flat(target)) < 25f)
        {
            marker.Object.SetInPlay(false);
            edgeArrow.Object.SetInPlay(false);
            return;
        }
        var size = new Vector2(_screen.X / Math.Max(_screen.Y, 1f) * 720f, 720f);
        var lift = Current is Step.Catch || Target != Goal?.Position ? 1.5f : 7.4f;
        var onScreen = Project(target + new Vector3(0f, lift, 0f), size, out var point);
        var inside = onScreen && point.X > edgeMargin && point.X < size.X - edgeMargin
            && point.Y > topBand && point.Y < size.Y - bottomBand;
        marker.Object.SetInPlay(inside);
        edgeArrow.Object.SetInPlay(!inside);
        if (inside)
        {
            var bob = 8f * MathF.Sin(_age * 5f);
            marker.Offset = new Vector2(point.X, point.Y - 34f + bob);
            return;
        }
        // From the boat on the screen towards the target, stopped at the edge of the free area.
        Project(boat.Transform.Position, size, out var from);
        // Behind the camera too the point lies on its own side: the projection divides by the
        // depth's size, so it never mirrors what lies behind.
        var towards = point - from;
        if (towards.LengthSquared() < 1e-4f) towards = new Vector2(0f, -1f);
        var edge = ClampToFrame(from, towards, size);
        edgeArrow.Offset = edge;
        edgeArrow.Icon = MathF.Abs(towards.X) > MathF.Abs(towards.Y)
            ? (towards.X > 0f ? arrowRight : arrowLeft)
            : (towards.Y > 0f ? arrowDown : arrowUp);
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, 0f, p.Z);

    /// <summary>The point where a ray from <paramref name="from"/> leaves the free part of the screen.</summary>
    private Vector2 ClampToFrame(Vector2 from, Vector2 direction, Vector2 size)
    {
        var min = new Vector2(edgeMargin, topBand);
        var max = new Vector2(size.X - edgeMargin, size.Y - bottomBand);
        from = Vector2.Clamp(from, min, max);
        var t = float.MaxValue;
        if (direction.X > 0f) t = Math.Min(t, (max.X - from.X) / direction.X);
        if (direction.X < 0f) t = Math.Min(t, (min.X - from.X) / direction.X);
        if (direction.Y > 0f) t = Math.Min(t, (max.Y - from.Y) / direction.Y);
        if (direction.Y < 0f) t = Math.Min(t, (min.Y - from.Y) / direction.Y);
        return Vector2.Clamp(from + direction * t, min, max);
    }

    /// <summary>
    /// A world point on a screen canvas of <paramref name="size"/> reference pixels (y down), as the
    /// main camera draws it; false when the point is behind the camera.
    /// </summary>
    public bool Project(Vector3 world, Vector2 size, out Vector2 point)
    {
        var t = view!.Transform;
        var forward = t.Forward;
        var up = Vector3.Transform(Vector3.UnitY, t.Rotation);
        var right = Vector3.Cross(forward, up);
        var d = world - t.Position;
        var z = Vector3.Dot(d, forward);
        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var depth = MathF.Max(MathF.Abs(z), 0.01f);
        var x = Vector3.Dot(d, right) / (depth * tan * (size.X / size.Y));
        var y = Vector3.Dot(d, up) / (depth * tan);
        point = new Vector2(size.X * 0.5f * (1f + x), size.Y * 0.5f * (1f - y));
        return z > 0f;
    }
}
