/*
 * Checks the water surface as game code queries it: wave height at a world point, the grid of
 * shore depths and the test for being over the water. Start attaches a surface to a scene object,
 * applies the test's settings and starts the host. Heights depend on the host's time, so those
 * tests step first, while grid tests read straight after the start because the grid is brought up
 * to date when it is read.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Platform.Tests.Rendering;

public sealed class WaterSurfaceTests
{
    private static (GameHost Host, WaterSurface Water) Start(Action<WaterSurface> setup)
    {
        WaterSurface? water = null;
        var host = new GameHost(new SceneList().Add("Main", s =>
        {
            water = s.CreateObject("Sea").Attach<WaterSurface>();
            setup(water);
        }));
        host.Start();
        return (host, water!);
    }

    [Fact]
    public void HeightAt_MovesWithTime_StaysWithinTheWaves_AndFollowsTheObject()
    {
        var (host, w) = Start(s => s.Transform.Position = new Vector3(10, 2, 0));
        var bound = 0f;
        // The waves add up, so the sum of their amplitudes is the furthest the surface can get
        // from its rest level.
        for (var i = 0; i < WaterSurface.WaveCount; i++) bound += w.Wave(i).Amplitude;
        var samples = new List<float>();
        for (var f = 0; f < 120; f++)
        {
            host.Step(1);
            samples.Add(w.HeightAt(13f, 4f));
        }
        Assert.All(samples, h => Assert.InRange(h, 2f - bound, 2f + bound));
        Assert.True(samples.Max() - samples.Min() > bound * 0.3f, "the surface hardly moved");
        // The world height is the rest level plus the local wave at the matching local point.
        Assert.Equal(2f + w.LocalHeightAt(3f, 4f, host.Time.Now), w.HeightAt(13f, 4f), 4);
    }

    [Fact]
    public void NoAmplitude_IsFlat()
    {
        var (host, w) = Start(s => s.WaveAmplitude = 0f);
        host.Step(30);
        Assert.Equal(0f, w.HeightAt(3.3f, -7f));
    }

    /// <summary>
    /// The longer side gets the resolution and the shorter one its share: 200 by 100 at 64 gives 64
    /// and 64 * 100 / 200 = 32. A resolution of 1000 is held to 250 and 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 64, 64, 64)]
    [InlineData(200f, 100f, 64, 64, 32)]
    [InlineData(10f, 40f, 20, 5, 20)]
    [InlineData(50f, 50f, 1000, 250, 250)]
    [InlineData(50f, 50f, 0, 1, 1)]
    public void GridCells_FollowTheShape_WithinLimits(float x, float z, int resolution, int cellsX, int cellsZ)
    {
        var (_, w) = Start(s =>
        {
            s.Size = new Vector2(x, z);
            s.Resolution = resolution;
        });
        Assert.Equal((cellsX, cellsZ), w.GridCells);
        // Depths belong to grid corners, one more than the cells along each side: 64 by 32 cells
        // need 65 * 33 = 2145.
        Assert.Equal((cellsX + 1) * (cellsZ + 1), w.GridDepths.Length);
    }

    [Fact]
    public void GridDepths_SampleTheShoreInLocalPoints_AndRebuildWhenAsked()
    {
        var (_, w) = Start(s =>
        {
            s.Size = new Vector2(20, 10);
            s.Resolution = 2;
            s.Transform.Position = new Vector3(100, 0, 100);
            // The point's Y carries local z. With the object at (100, 0, 100), world coordinates
            // would give quite different sums.
            s.DepthAt = p => p.X < 0 ? float.NaN : p.X + p.Y;
        });
        Assert.Equal((2, 1), w.GridCells);
        // Rows along z from -5 to 5, each with x = -10, 0, 10; a NaN depth falls back to the default.
        Assert.Equal([10f, -5f, 5f, 10f, 5f, 15f], w.GridDepths.ToArray());

        var version = w.GridVersion;
        // Reading the grid again without a change must not raise the version.
        Assert.Equal(version, w.GridVersion);
        w.DepthAt = _ => 1f;
        w.InvalidateGrid();
        Assert.Equal(Enumerable.Repeat(1f, 6), w.GridDepths.ToArray());
        Assert.True(w.GridVersion > version);
        // A new size rebuilds the grid without InvalidateGrid. The cell count stays the same, as 2
        // * 10 / 40 is raised to 1, so only the version tells that the grid changed.
        w.Size = new Vector2(40, 10);
        Assert.Equal((2, 1), w.GridCells);
        Assert.True(w.GridVersion > version + 1);
    }

    /// <summary>
    /// The size is a full extent centred on the object, so 20 by 10 reaches 10 along x and 5 along
    /// z.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.9f, -4.9f, true)]
    [InlineData(10.1f, 0f, false)]
    [InlineData(0f, -5.2f, false)]
    public void Covers_TellsWhetherAPointIsOverTheWater(float x, float z, bool expected)
    {
        var (_, w) = Start(s => s.Size = new Vector2(20, 10));
        Assert.Equal(expected, w.Covers(x, z));
    }
}
