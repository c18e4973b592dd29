/*
 * Checks that physics steps with trigger contacts, a falling body and a walking character allocate
 * nothing once warmed up. The local Steps moves the balls, then steps the physics directly, then
 * moves the character, without going through the host's frame loop. It runs once to warm up and
 * once under measurement.
 */
using System.Numerics;
using HeroHarbour.Platform.Physics;
using static HeroHarbour.Platform.Tests.Physics.PhysicsFixture;

namespace HeroHarbour.Platform.Tests.Physics;

public sealed class SteadyStateTests
{
    [Fact]
    public void Steps_WithContactsBodiesAndMovers_AllocateNothing()
    {
        CharacterMover mover = null!;
        Scene scene = null!;
        var balls = new List<Transform>();
        var host = Run(s =>
        {
            scene = s;
            Box(s, "floor", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
            for (var i = 0; i < 50; i++)
                Box(s, "zone" + i, new Vector3(i % 10 * 2f - 10f, 0.5f, i / 10 * 2f), Vector3.One, trigger: true);
            for (var i = 0; i < 10; i++)
                balls.Add(KinematicBall(s, "ball" + i, new Vector3(-12, 0.5f, i), 0.4f).Transform);
            var body = s.CreateObject("crate");
            body.Transform.LocalPosition = new Vector3(3, 4, -3);
            body.Attach<Body>();
            body.Attach<BoxVolume>();
            mover = s.CreateObject("walker").Attach<CharacterMover>();
        });
        void Steps(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Over the 200 measured steps each ball travels 8 units in x across zones spaced 2
                // apart, so contacts begin and end during the measurement.
                foreach (var b in balls) b.Position += new Vector3(0.04f, 0, 0.006f);
                scene.Physics.Step(0.02f);
                mover.Move(new Vector3(0.05f, -0.1f, 0.02f));
            }
        }
        Steps(100);
        // Checked before and after the measurement, so a zero result cannot come from a scene
        // where nothing touches.
        Assert.True(scene.Physics.ContactCount > 0);
        Assert.Equal(0, SteadyAllocation.Bytes(() => Steps(200)));
        Assert.True(scene.Physics.ContactCount > 0);
        _ = host;
    }
}
