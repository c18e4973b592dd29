/*
 * Moves a sailing boat about 1.4 million units in one frame and checks that the wake treats this
 * as a jump, not as a path to cover with foam.
 */
using System.Numerics;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class WakeTeleportTests
{
    public WakeTeleportTests() => GameStatics.Reset();

    [Fact]
    public void BoatPutFarAwayWhileSailing_LaysNoFoamAlongTheJump_AndSailsOnWithItsWake()
    {
        using var h = new Harbour();
        var foam = h.Find<WakeTrail>().emitter!;
        h.Pan(0f, 1f);
        h.Host.StepSeconds(1f);
        Assert.True(foam.Emitting);
        var before = foam.Count;

        h.Boat.Transform.Position = new Vector3(999_999f, 0f, 999_999f);
        h.Host.Step(1);

        // A trail along a jump of 1.4 million units would fill the emitter at once.
        Assert.InRange(foam.Count, 0, before + 4);
        // Another second under way must lay foam again, at finite positions even this far from the
        // origin.
        h.Host.StepSeconds(1f);
        Assert.True(foam.Count > 0);
        Assert.All(foam.Particles.ToArray(), p => Assert.True(float.IsFinite(p.Position.X) && float.IsFinite(p.Position.Z)));
        Assert.Empty(h.Host.Log.Errors);
    }
}
