/*
 * Covers how a school chooses kinds, fills, empties and refills, and supplies the fish template
 * and the FishOf lookup that the other fishing tests use. Water places a school with rates 60, 30
 * and 10 at a known position, lets the test override any of it, and returns without stepping, so
 * each test decides when filling begins. Catches are imitated by calling OnCaught, and _total is
 * then followed through time. Two refills are kept apart: the trickle that adds single fish, and
 * the full refill after the school is cleared.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

public sealed class SchoolTests
{
    /// <summary>A fish as the harbour builds it: a root that shows the kind, a body that is touched.</summary>
    internal static readonly Template FishTemplate = new("Fish", scene =>
    {
        // Fish and its zone sit on the Body child while Catchable sits on the root, so the two are
        // linked by hand: the fish gets the root as its container, and the root gets the fish.
        Fish fish = null!;
        PosePlayer animator = null!;
        var root = new SceneBuilder(scene).Object("Fish")
            .Add<Catchable>(out var catchable)
            .Child("Body", body => body.Add(out fish).Add<BoxVolume>(c => c.IsZone = true).Add(out animator));
        fish.parentContainer = root;
        fish.animContainer = animator;
        catchable.fish = fish;
        SceneObject Model(string name)
        {
            // Each model starts inactive, so that the only one seen is the one switched on for the
            // fish's kind.
            root.Child(name, out var m, c => c.Active(false));
            return m;
        }
        catchable.grayfishModel = Model("Gray");
        catchable.bluefishModel = Model("Blue");
        catchable.redfishModel = Model("Red");
        catchable.goldfishModel = Model("Gold");
        catchable.sharkModel = Model("Shark");
        return root;
    });

    private static (HarbourRig Rig, School School) Water(Action<School> setup)
    {
        School school = null!;
        var rig = new HarbourRig((b, _) => b.Object("School").At(10, 0, 20).Add(out school, s =>
        {
            s.catchableTemplate = FishTemplate;
            s.common = LootType.Fish;
            s.uncommon = LootType.BlueFish;
            s.rare = LootType.RedFish;
            s.commonDropRate = 60;
            s.uncommonDropRate = 30;
            s.rareDropRate = 10;
            // Runs last, so a test's values replace the defaults above.
            setup(s);
        }));
        return (rig, school);
    }

    internal static List<Catchable> FishOf(School school)
    {
        var list = new List<Catchable>();
        // Dead objects and children without a Catchable are skipped, so the result holds living
        // fish only.
        foreach (var child in school.Transform.Children)
            if (child.Object.IsAlive && child.Object.Get<Catchable>() is { } c) list.Add(c);
        return list;
    }

    /// <summary>A seed whose first draw from 0..99 is <paramref name="draw"/>.</summary>
    private static int SeedDrawing(int draw)
    {
        // Tries seeds from 0 upwards with no upper bound, so draw must lie within 0 to 99 or the
        // search would not end in a match.
        for (var seed = 0; ; seed++)
            if (new Random(seed).Next(0, 100) == draw) return seed;
    }

    /// <summary>
    /// Rates 60, 30 and 10 give running sums 60, 90 and 100, and a draw equal to a sum still
    /// belongs to it: 60 is common, 61 and 90 uncommon, 91 rare. Rates 50, 20 and 10 only reach 80,
    /// so 80 is rare and 81 lies past every sum and gives Fish.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 10, 0, LootType.Fish)]
    [InlineData(60, 30, 10, 60, LootType.Fish)]
    [InlineData(60, 30, 10, 61, LootType.BlueFish)]
    [InlineData(60, 30, 10, 90, LootType.BlueFish)]
    [InlineData(60, 30, 10, 91, LootType.RedFish)]
    [InlineData(60, 30, 10, 99, LootType.RedFish)]
    [InlineData(50, 20, 10, 81, LootType.Fish)]
    [InlineData(50, 20, 10, 80, LootType.RedFish)]
    public void KindDraw_ComparesWithTheRunningSums_EqualityIncluded(int common, int uncommon, int rare, int draw, LootType kind)
    {
        var (rig, school) = Water(s => (s.commonDropRate, s.uncommonDropRate, s.rareDropRate) = (common, uncommon, rare));
        using var _r = rig;

        // The scene has not been stepped, so no fish has used up a draw and the next one is the
        // number wanted.
        rig.Host.Random.Reseed(SeedDrawing(draw));

        Assert.Equal(kind, school.GetRandomCatchType());
    }

    /// <summary>
    /// The shark comes on top of Count, so 5 gives 6 and an empty school still gets 1.
    /// </summary>
    [Theory]
    [InlineData(5, false, 5)]
    [InlineData(5, true, 6)]
    [InlineData(0, true, 1)]
    public void Filling_MakesCountFishOnePerFrame_ThenTheShark(int count, bool shark, int total)
    {
        var (rig, school) = Water(s => (s.Count, s.addShark, s.Radius) = (count, shark, 4f));
        using var _r = rig;

        rig.Step(count + 3);

        var fish = FishOf(school);
        Assert.Equal(total, fish.Count);
        Assert.Equal(total, school._total);
        Assert.Equal(shark ? 1 : 0, fish.Count(f => f.catchType == LootType.Shark));
        Assert.Contains("PopulateSchool::Total=" + total, rig.Log.Lines);
        foreach (var f in fish)
        {
            var p = f.Transform.Position;
            // The school stands at x = 10, z = 20 with radius 4, so x lies within 6 to 14 and z
            // within 16 to 24, at the school's own height.
            Assert.InRange(p.X, 6f, 14f);
            Assert.InRange(p.Z, 16f, 24f);
            Assert.Equal(0f, p.Y);
        }
    }

    [Fact]
    public void FishShowTheModelOfTheirKind_AndTheirBodyKnowsIt()
    {
        var (rig, school) = Water(s => (s.Count, s.addShark) = (3, true));
        using var _r = rig;
        rig.Step(8);

        var shark = FishOf(school).Single(f => f.catchType == LootType.Shark);

        Assert.True(shark.sharkModel.IsInPlay);
        Assert.False(shark.grayfishModel.IsInPlay);
        // The kind is held on both the root and the body, and the two must agree, because the room
        // check is asked of the body's Fish.
        Assert.Equal(LootType.Shark, shark.fish.catchType);
    }

    [Fact]
    public void LastFishCaught_ClearsTheSchool_AndItFillsAgainTwentySecondsLater()
    {
        var cleared = 0;
        var (rig, school) = Water(s =>
        {
            (s.Count, s.respawn) = (1, true);
            s.OnClear.Add(() => cleared++);
        });
        using var _r = rig;
        rig.Step(3);
        school._respawnCounter = 1000f; // keep the trickle out of this test

        school.OnCaught();

        Assert.Equal(1, cleared);
        var lines = rig.Log.Lines.ToList();
        Assert.True(lines.IndexOf("SCHOOL=1") < lines.IndexOf("EMPTY"));
        Assert.Equal(0, school._total);
        // The two waits bracket the delay: still empty at 19.5 seconds, full again by 20.5.
        rig.Host.StepSeconds(19.5f);
        Assert.Equal(0, school._total);
        rig.Host.StepSeconds(1f);
        Assert.Equal(1, school._total);
    }

    [Fact]
    public void WithoutRespawn_AnEmptiedSchoolStaysEmpty()
    {
        var (rig, school) = Water(s => (s.Count, s.respawn) = (1, false));
        using var _r = rig;
        rig.Step(3);

        school.OnCaught();
        // Longer than the twenty seconds a refill takes, so a refill that ignored the respawn flag
        // would show up here.
        rig.Host.StepSeconds(25f);

        Assert.Equal(0, school._total);
        Assert.DoesNotContain("EMPTY", rig.Log.Lines);
    }

    [Fact]
    public void Trickle_TopsASchoolUpToItsCount_OneFishEveryRespawnInterval()
    {
        var (rig, school) = Water(s => (s.Count, s.respawn) = (3, true));
        using var _r = rig;
        rig.Step(5);
        // Two catches take 3 down to 1, not 0, so the school is never cleared and only the trickle
        // can add fish.
        school.OnCaught();
        school.OnCaught();
        Assert.Equal(1, school._total);

        // Each wait of 1.6 seconds covers one interval and brings one fish: 1 to 2, then 2 to 3.
        // The last five seconds add none, because the school is back at its Count.
        rig.Host.StepSeconds(1.6f);
        Assert.Equal(2, school._total);
        rig.Host.StepSeconds(1.6f);
        Assert.Equal(3, school._total);
        rig.Host.StepSeconds(5f);
        Assert.Equal(3, school._total);
    }
}
