/*
 * Checks how a particle emitter spawns, ages, moves and colours its particles. Start builds a
 * one-object scene, lets the test configure the emitter inside the scene callback and starts the
 * host, so settings are in place before the first step. Tests then emit through Burst or by
 * stepping the host with a rate set, and read the live particles back. Long lifetimes and zero
 * speed are used where a count or a position must depend on emission alone.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering.Particles;

namespace HeroHarbour.Platform.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    private static (GameHost Host, ParticleEmitter Emitter) Start(Action<ParticleEmitter> setup)
    {
        // Filled in by the scene callback, which must have run by the time Start returns; the
        // tuple below relies on that.
        ParticleEmitter? emitter = null;
        var host = new GameHost(new SceneList().Add("Main", s =>
        {
            emitter = s.CreateObject("Fx").Attach<ParticleEmitter>();
            setup(emitter);
        }));
        host.Start();
        return (host, emitter!);
    }

    [Fact]
    public void Burst_EmitsUpToCapacity_AndEveryParticleDiesAfterItsLifetime()
    {
        // The preset returns the emitter, so the capacity set here replaces whatever the preset
        // chose.
        var (host, e) = Start(fx => ParticlePresets.Burst(fx, Color.White).Capacity = 40);
        e.Burst(25);
        Assert.Equal(25, e.Count);
        // 25 live plus 25 more would be 50; the burst is cut to the 15 places left under the
        // capacity of 40.
        e.Burst(25);
        Assert.Equal(40, e.Count);

        host.StepSeconds(e.LifetimeMin * 0.5f);
        Assert.Equal(40, e.Count);
        // Together with the half minimum before it, this passes the longest lifetime a particle
        // can have drawn.
        host.StepSeconds(e.LifetimeMax);
        Assert.Equal(0, e.Count);
    }

    [Theory]
    [InlineData(10f, 2f, 20)]
    [InlineData(3f, 1f, 3)]
    [InlineData(0f, 2f, 0)]
    public void RatePerSecond_EmitsAtThatRate(float rate, float seconds, int expected)
    {
        var (host, e) = Start(fx =>
        {
            fx.RatePerSecond = rate;
            // No particle dies within the run and the capacity is well above 20, so the count
            // equals the number emitted.
            fx.LifetimeMin = fx.LifetimeMax = 100f;
            fx.Capacity = 500;
        });
        host.StepSeconds(seconds);
        // One particle either way is allowed, because the fraction carried between frames can fall
        // on either side of the last step.
        Assert.InRange(e.Count, expected - 1, expected + 1);
    }

    [Fact]
    public void RatePerMeter_LaysParticlesAlongThePath_AndStopsWhenNotEmitting()
    {
        var (host, e) = Start(fx =>
        {
            fx.RatePerMeter = 4f;
            fx.SpeedMin = fx.SpeedMax = 0f;
            fx.LifetimeMin = fx.LifetimeMax = 100f;
        });
        // The first step only fixes where the trail begins; nothing has been travelled yet.
        host.Step(1);
        Assert.Equal(0, e.Count);
        // One long frame of movement: the particles still spread evenly over the way travelled.
        e.Transform.Position = new Vector3(5, 0, 0);
        host.Step(1);
        // Five units at four per unit make 20 particles, spaced 0.25 apart: the first lies at 0.25
        // and the last at 5.
        Assert.Equal(20, e.Count);
        var xs = e.Particles.ToArray().Select(p => p.Position.X).OrderBy(x => x).ToArray();
        Assert.Equal(0.25f, xs[0], 3);
        Assert.Equal(5f, xs[^1], 3);

        e.Emitting = false;
        e.Transform.Position = new Vector3(10, 0, 0);
        host.Step(1);
        Assert.Equal(20, e.Count);
        // Emitting holds back the trail only; an explicit burst still adds its three.
        e.Burst(3);
        Assert.Equal(23, e.Count);
    }

    [Theory]
    [InlineData("a jump of a million units", 1e6f, 0f)]
    [InlineData("a position that is not a number", float.NaN, 0f)]
    [InlineData("a very long frame of steady emission", 0f, 1e9f)]
    public void FrameEmission_IsBoundedByTheRoomLeft_AndATeleportLaysNoTrail(string what, float jump, float perSecond)
    {
        var (host, e) = Start(fx =>
        {
            fx.RatePerMeter = 10f;
            fx.RatePerSecond = perSecond;
            fx.SpeedMin = fx.SpeedMax = 0f;
            fx.LifetimeMin = fx.LifetimeMax = 100f;
            fx.Capacity = 64;
        });
        host.Step(1);
        e.Transform.Position = new Vector3(jump, 0, jump);

        host.Step(1);

        // The steady row asks for far more than fits and must stop at exactly 64. The two jump
        // rows have no steady rate, so a particle there could only come from the trail.
        Assert.True(perSecond > 0 ? e.Count == 64 : e.Count == 0, $"{what}: {e.Count} particles");
        if (perSecond > 0) return;
        // The trail goes on from where the object landed: one more unit lays ten particles.
        var landed = e.Transform.Position;
        if (float.IsNaN(jump))
        {
            // No distance can be measured from NaN, so the object is put on a finite point and
            // stepped once to give the trail a new start.
            landed = Vector3.Zero;
            e.Transform.Position = landed;
            host.Step(1);
        }
        // One unit is still exact at a million, where neighbouring floats lie 0.0625 apart, so
        // both jump rows expect the same ten.
        e.Transform.Position = landed + Vector3.UnitX;
        host.Step(1);
        Assert.Equal(10, e.Count);
    }

    [Fact]
    public void Particles_FallUnderAcceleration_AndSlowWithDrag()
    {
        var (host, e) = Start(fx =>
        {
            fx.Direction = Vector3.UnitX;
            fx.Spread = 0f;
            fx.SpeedMin = fx.SpeedMax = 4f;
            fx.Acceleration = new Vector3(0, -10, 0);
            fx.Drag = 1f;
            fx.LifetimeMin = fx.LifetimeMax = 10f;
        });
        e.Burst(1);
        host.StepSeconds(1f);
        var p = e.Particles[0];
        Assert.True(p.Velocity.Y < -3f, $"velocity {p.Velocity}");
        // Without drag X would stay at 4, so the upper limit of 3 proves the slowing and the lower
        // one that it does not stop dead.
        Assert.InRange(p.Velocity.X, 0.5f, 3f);
        Assert.True(p.Position.Y < -1f);
        Assert.True(p.Position.X > 1f);
    }

    [Fact]
    public void Ring_SendsParticlesOutwardsInTheHorizontalPlane()
    {
        var (_, e) = Start(fx =>
        {
            fx.Shape = ParticleShape.Ring;
            fx.ShapeRadius = 2f;
        });
        // No step follows the burst, so the particles are still at their spawn points, on a circle
        // of radius 2 around the origin.
        e.Burst(30);
        foreach (var p in e.Particles.ToArray())
        {
            Assert.Equal(0f, p.Position.Y, 4);
            Assert.Equal(2f, new Vector2(p.Position.X, p.Position.Z).Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.Normalize(p.Position)) > 0.99f);
        }
    }

    [Fact]
    public void Evaluate_BlendsSizeAndColour_OverTheLifetime()
    {
        var (_, e) = Start(fx =>
        {
            fx.SizeStart = 1f;
            fx.SizeEnd = 3f;
            fx.ColorStart = new Color(200, 0, 0, 255);
            fx.ColorEnd = new Color(0, 0, 200, 0);
        });
        var p = new Particle { Lifetime = 2f, Age = 1f, SizeScale = 1f };
        e.Evaluate(p, out var size, out var color);
        Assert.Equal(2f, size, 3);
        // Half of the lifetime has passed: red goes from 200 to 100, blue from 0 to 100, and alpha
        // 127.5 comes out as 127.
        Assert.Equal(new Color(100, 0, 100, 127), color);
        e.Evaluate(p with { Age = 0f }, out _, out var newborn);
        // ColorStart has full alpha, yet a newborn particle is transparent: alpha fades in and is
        // not a plain blend of the two colours.
        Assert.Equal(0, newborn.A);
    }

    [Fact]
    public void SameSeed_SameParticles_AndSteadyStateAllocatesNothing()
    {
        // Builds a new host each time, so equal positions mean the random sequence depends on
        // nothing left over from an earlier run.
        Vector3[] Run()
        {
            var (host, e) = Start(fx => ParticlePresets.Puff(fx, Color.White, 30f));
            host.StepSeconds(1f);
            return e.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());

        var (host, e) = Start(fx => ParticlePresets.Puff(fx, Color.White, 30f));
        // Three seconds of warm-up come before the measurement, which then covers 300 frames, or
        // five simulated seconds, and must allocate zero bytes.
        host.StepSeconds(3f);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 300; i++) e.Advance(1f / 60f);
        }));
    }
}
