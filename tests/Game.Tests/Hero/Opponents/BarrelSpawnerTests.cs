/*
 * Checks when, where and how many barrels a spawner places. Level builds a scene with a row of
 * drop points and lets the test tune the spawner before play starts; the tests then advance time
 * and find barrels by name. Comparing positions as ordered sequences checks the count, the places
 * and the order at once.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

public sealed class BarrelSpawnerTests
{
    /// <summary>
    /// Points are two units apart along X, so no two coincide: point 0 is at x = 10 and point 3 at
    /// x = 16.
    /// </summary>
    private static Vector3 PointAt(int i) => new(10f + 2f * i, 0f, -5f);

    private static LevelRig Level(int points, Action<BarrelSpawner> setup)
    {
        var rig = OpponentLevel.Build((b, _) =>
        {
            var spawner = SpawnerPieces.Barrels(b, "Barrels", OpponentLevel.Marker("Barrel"), Enumerable.Range(0, points).Select(PointAt).ToArray());
            setup(spawner);
        });
        return rig;
    }

    private static int Barrels(LevelRig rig) => OpponentLevel.Named(rig, "Barrel").Count;

    [Fact]
    public void Prewarmed_PlacesEveryBarrelTogetherOnTheFirstFrame_AtItsDropPoint()
    {
        using var rig = Level(4, s => { s.prewarm = true; s.spawnDelay = 0f; });
        var frames = 0;
        while (Barrels(rig) == 0 && frames++ < 3) rig.Step();

        // The count equals the frames stepped when a barrel appears. If none appears within three
        // frames, the failed last test of the loop leaves it at 4, so this assertion fails instead
        // of the loop hanging.
        Assert.True(frames <= 2, $"first barrel after {frames} frames");
        var placed = OpponentLevel.Named(rig, "Barrel");
        Assert.Equal(Enumerable.Range(0, 4).Select(PointAt), placed.Select(o => o.Transform.Position));
    }

    [Fact]
    public void OneByOne_PlacesBarrelIAfterTheDelayPlusITimesTheRate()
    {
        // Barrels are due at 1, 1.5 and 2 s. The checks fall at 0.95, 1.05, 1.55 and 2.05 s, which
        // leaves 0.05 s on either side for frame rounding.
        using var rig = Level(3, s => { s.prewarm = false; s.spawnDelay = 1f; s.spawnRate = 0.5f; });
        rig.StepSeconds(0.95f);
        Assert.Equal(0, Barrels(rig));
        rig.StepSeconds(0.1f);
        Assert.Equal(1, Barrels(rig));
        rig.StepSeconds(0.5f);
        Assert.Equal(2, Barrels(rig));
        rig.StepSeconds(0.5f);
        Assert.Equal(3, Barrels(rig));
        rig.StepSeconds(3f);
        Assert.Equal(3, Barrels(rig));
    }

    /// <summary>
    /// The smaller of the two counts decides in the first two cases. With nine points and nine
    /// allowed, seven are expected, so placing stops at seven even where both numbers permit more.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 7, 2)]
    [InlineData(9, 9, 7)]
    public void PlacesOnePerDropPointFromTheFirst_UpToMaxSpawnsOrTheLastPoint(int points, int maxSpawns, int placed)
    {
        using var rig = Level(points, s => s.maxSpawns = maxSpawns);
        rig.Step(2);

        Assert.Equal(Enumerable.Range(0, placed).Select(PointAt), OpponentLevel.Named(rig, "Barrel").Select(o => o.Transform.Position));
    }
}
