/*
 * Places a wall on the line between the camera and the hero and reads the frame statistics to see
 * whether the hero counts as hidden. With clearing off, each frame must be counted; with it on,
 * the watch must swap the wall's material for a see-through one and later put the first one back.
 * Scene attaches the statistics only once the fixture is built, so the counts cover just the
 * frames a test steps.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Tests.Hero.Flow;

/// <summary>A wall between the camera and the hero is counted as hiding it, unless it is made see-through, and is given back after.</summary>
public sealed class HeroSightTests
{
    private static readonly Material Brick = new("brick", new Color(180, 90, 60));

    private static (HeroFixture Fixture, HeroSightWatch Watch, MeshView Wall, FrameStats Stats) Scene(bool clear)
    {
        HeroSightWatch watch = null!;
        MeshView wall = null!;
        // The camera looks down from (0, 8, -8); the wall stands across that line.
        var f = new HeroFixture(b =>
        {
            // The wall has a mesh but is given no physics volume, so it has to be found by what is
            // drawn. It spans y 3.5 to 5.5 at z -4, where the line of sight passes.
            b.Object("Wall").At(0f, 4.5f, -4f).Scaled(new Vector3(4f, 2f, 0.4f))
                .Add<MeshView>(out wall, r => { r.Mesh = Primitives.UnitCube; r.Material = Brick; });
            b.Object("Hero Sight").Add<HeroSightWatch>(out watch, w => w.clearTheView = clear);
        });
        var stats = new FrameStats(warmupFrames: 0);
        f.Host.Stats = stats;
        return (f, watch, wall, stats);
    }

    [Fact]
    public void AWallInTheWay_IsCountedAsHidingTheHero_EveryFrameItStands()
    {
        var (f, _, _, stats) = Scene(clear: false);
        using var __ = f;
        f.Host.Step(10);

        Assert.Contains("hero_hidden_frames=10 hero_hidden_longest=10 hero_hidden_share=1.0000 hero_hidden_of=10", stats.FormatReports());
    }

    [Fact]
    public void AWallInTheWay_IsMadeSeeThrough_KeepsItsShadow_AndIsGivenBackOnceOutOfTheWay()
    {
        var (f, _, wall, stats) = Scene(clear: true);
        using var __ = f;
        f.Host.Step(5);
        Assert.True(wall.Material.Transparent && wall.Material.CastsWhenSeeThrough);
        // Zero hidden frames out of five means the wall was cleared before the first frame was
        // counted.
        Assert.StartsWith("hero_hidden_frames=0 ", stats.FormatReports().Single());

        f.Hero.Transform.Position = new Vector3(30f, 0f, 30f);
        // Stops a tenth of a second short of the delay; the later 0.2 seconds end a tenth beyond
        // it.
        f.Host.StepSeconds(HeroSightWatch.ClearSeconds - 0.1f);
        Assert.True(wall.Material.Transparent, "given back at once, it would flicker");
        f.Host.StepSeconds(0.2f);
        // Requires the same instance, so the shared material must be handed back rather than
        // replaced by an equal copy.
        Assert.Same(Brick, wall.Material);
    }
}
