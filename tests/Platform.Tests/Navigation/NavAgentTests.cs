/*
 * Checks how a navigation agent plans and walks: around walls, straight ahead without a surface,
 * to the nearest reachable cell, after a rebuild and while halted. Each test builds a scene
 * through Run, whose callback stores the agent or surface in captured locals, then sets
 * Destination and either reads the planned path at once or steps the host and reads the position.
 * Frames last 1/60 s, so expected distances follow from the frame count and the agent's default
 * speed of 3.5 units per second. Two tests also measure what planning and rebuilding allocate.
 */
using System.Numerics;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Platform.Tests.Navigation;

public sealed class NavAgentTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Start runs build before this returns, so the locals a test captures, which begin as null!,
    /// can be used on the next line.
    /// </summary>
    private static GameHost Run(Action<Scene> build)
    {
        var host = new GameHost(new SceneList().Add("nav", build), new HostOptions { FixedFrameTime = Frame });
        host.Start();
        return host;
    }

    private static NavSurface Surface(Scene s, Vector2 size)
    {
        var o = s.CreateObject("surface");
        var surface = o.Attach<NavSurface>();
        surface.Size = size;
        return surface;
    }

    private static SceneObject Wall(Scene s, string name, Vector3 center, Vector3 size)
    {
        var o = s.CreateObject(name);
        o.Transform.LocalPosition = center;
        o.Attach(new BoxVolume { Size = size });
        return o;
    }

    private static NavAgent Agent(Scene s, Vector3 position)
    {
        var o = s.CreateObject("agent");
        o.Transform.LocalPosition = position;
        return o.Attach<NavAgent>();
    }

    [Fact]
    public void Agent_WalksAroundAnObstacle_NeverEntersIt_AndStopsAtTheDestination()
    {
        NavAgent agent = null!;
        var host = Run(s =>
        {
            s.CreateObject("floor").Attach(new BoxVolume { Size = new Vector3(30, 1, 30), Center = new Vector3(0, -0.5f, 0) });
            Surface(s, new Vector2(20, 20));
            Wall(s, "wall", new Vector3(0, 1, 0), new Vector3(1, 2, 8));
            // A body standing in the way is not an obstacle of the surface.
            var crowd = s.CreateObject("crowd");
            crowd.Transform.LocalPosition = new Vector3(-3, 0, 5);
            crowd.Attach<CharacterMover>();
            agent = Agent(s, new Vector3(-5, 0, 0));
        });
        host.Step(1);
        agent.Destination = new Vector3(5, 0, 0);
        // No frame passes between setting Destination and this check, so the setter itself plans
        // the path.
        Assert.True(agent.HasPath);
        Assert.True(agent.Path.Count >= 2, "the path turns round the wall");
        // The wall covers x within 0.5 and z within 4 of the origin, so the shortest way round its
        // corners is 2 * sqrt(4.5² + 4²) + 1, about 13, against 10 straight through it.
        Assert.True(agent.DistanceLeft > 11f, $"longer than the straight line: {agent.DistanceLeft}");

        var frames = 0;
        // HasPath is tested first, so frames counts just the steps taken. The cap of 600 ends the
        // loop for an agent that never arrives and leaves the failure to the checks below.
        while (agent.HasPath && frames++ < 600)
        {
            host.Step(1);
            var p = agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < 0.5f + 0.1f && MathF.Abs(p.Z) < 4f + 0.1f, $"inside the wall at {p}");
        }
        Assert.Equal(new Vector3(5, 0, 0), agent.Transform.Position);
        Assert.Equal(0f, agent.DistanceLeft);
        // At 3.5 units per second, 180 to 300 frames are 10.5 to 17.5 units of walking, a range
        // that holds the way round the wall but not the straight 10.
        Assert.InRange(frames, 180, 300);
    }

    [Fact]
    public void WithoutASurface_TheAgentGoesStraight_KeepingItsHeight_AndFacesItsWay()
    {
        NavAgent agent = null!;
        var host = Run(s => agent = Agent(s, new Vector3(0, 2, 0)));
        agent.Destination = new Vector3(10, 0, 0);
        // The destination was given at y = 0, but the single path point takes the agent's own
        // height of 2.
        Assert.Equal(new[] { new Vector3(10, 2, 0) }, agent.Path);

        host.Step(60);
        var p = agent.Transform.Position;
        Assert.Equal(3.5f, p.X, 0.01f);
        Assert.Equal(2f, p.Y);
        Assert.Equal(6.5f, agent.DistanceLeft, 0.01f);
        Assert.Equal(3.5f, agent.Velocity.X, 0.01f);
        Assert.Equal(1f, agent.Transform.Forward.X, 1e-3f);
    }

    /// <summary>
    /// The room's outer face is at x = 1.6, so 2.2 lies just outside it; the surface ends at x =
    /// 10, so 9.8 lies just inside its edge. Both ends are 3.8 units from the start at x = 6, well
    /// within the 17.5 units that 300 frames allow.
    /// </summary>
    [Theory]
    [InlineData("inside a closed room", 0f, 0f, 2.2f)]
    [InlineData("off the surface", 30f, 0f, 9.8f)]
    public void UnreachableDestination_LeadsToTheNearestReachableCell(string why, float x, float z, float expectedX)
    {
        NavAgent agent = null!;
        var host = Run(s =>
        {
            Surface(s, new Vector2(20, 20));
            // A closed room 3 x 3 (walls 0.2 thick) around the origin.
            Wall(s, "n", new Vector3(0, 1, 1.5f), new Vector3(3.2f, 2, 0.2f));
            // A length of 3.2 is the 3 between wall centres plus one thickness, so the walls meet
            // at the corners and leave no gap.
            Wall(s, "s", new Vector3(0, 1, -1.5f), new Vector3(3.2f, 2, 0.2f));
            Wall(s, "e", new Vector3(1.5f, 1, 0), new Vector3(0.2f, 2, 3.2f));
            Wall(s, "w", new Vector3(-1.5f, 1, 0), new Vector3(0.2f, 2, 3.2f));
            agent = Agent(s, new Vector3(6, 0, 0));
        });
        agent.Destination = new Vector3(x, 0, z);
        host.Step(300);
        Assert.False(agent.HasPath, why);
        var p = agent.Transform.Position;
        Assert.Equal(expectedX, p.X, 0.3f);
        Assert.Equal(0f, p.Z, 0.3f);
    }

    [Fact]
    public void Rebuild_FindsANewObstacle_AndTheAgentPlansAroundIt()
    {
        NavAgent agent = null!;
        NavSurface surface = null!;
        Scene scene = null!;
        var host = Run(s =>
        {
            scene = s;
            surface = Surface(s, new Vector2(20, 20));
            agent = Agent(s, new Vector3(-5, 0, 0));
        });
        agent.Destination = new Vector3(5, 0, 0);
        Assert.Single(agent.Path);

        Wall(scene, "late wall", new Vector3(0, 1, 0), new Vector3(1, 2, 6));
        host.Step(1);
        // The wall already stands across the way, yet the path keeps its one point: a new volume
        // does not change the plan until the surface is rebuilt.
        Assert.Single(agent.Path);
        surface.Rebuild();
        host.Step(1);
        Assert.True(agent.Path.Count >= 2);
        // The straight way would leave less than 10 by now, while the way round a wall reaching z
        // = 3 is about 11.8.
        Assert.True(agent.DistanceLeft > 10.5f);
    }

    [Fact]
    public void StoppedAgent_HoldsItsPath_AndStoppingDistanceEndsTheWalkEarly()
    {
        NavAgent agent = null!;
        var host = Run(s => agent = Agent(s, Vector3.Zero));
        agent.ArriveDistance = 1f;
        agent.Halted = true;
        // Set while halted, the destination still yields a path; the agent just does not move
        // along it.
        agent.Destination = new Vector3(0, 0, 4);
        host.Step(30);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        agent.Halted = false;
        // Two seconds allow 7 units, but the walk ends after 3 because ArriveDistance takes 1 off
        // the 4.
        host.Step(120);
        Assert.False(agent.HasPath);
        Assert.Equal(3f, agent.Transform.Position.Z, 1e-3f);
    }

    [Fact]
    public void FollowingAMovingTarget_AllocatesNothing()
    {
        NavAgent agent = null!;
        var host = Run(s =>
        {
            Surface(s, new Vector2(40, 40));
            Wall(s, "wall", new Vector3(0, 1, 0), new Vector3(1, 2, 8));
            agent = Agent(s, new Vector3(-5, 0, 0));
        });
        host.Step(1);
        // For i = 9, 10, 11 the end lies at z = 6.9, -6, 6.1, so it jumps to the other side at 10
        // and back at 11. The host is not stepped here, so the measurement covers the setter and
        // its planning, not walking.
        void Chase(int i)
        {
            // Small steps only shift the end; every tenth jumps across the wall and plans again.
            var z = i % 10 == 0 ? (i % 20 == 0 ? 6f : -6f) : 6f + (i % 10) * 0.1f;
            agent.Destination = new Vector3(5, 0, z);
        }
        // Fifty calls run through the pattern of 20 more than twice before measuring, so buffers
        // that grow on first use have grown by then.
        for (var i = 0; i < 50; i++) Chase(i);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 200; i++) Chase(i);
        }));
    }

    [Fact]
    public void ReadingAGroundAgain_SeesAWallGone_AndReusesItsCells()
    {
        NavAgent agent = null!;
        NavSurface surface = null!;
        SceneObject wall = null!;
        var host = Run(s =>
        {
            surface = Surface(s, new Vector2(40, 40));
            wall = Wall(s, "barricade", new Vector3(0, 1, 0), new Vector3(1, 2, 8));
            agent = Agent(s, new Vector3(-5, 0, 0));
        });
        host.Step(1);
        agent.Destination = new Vector3(5, 0, 0);
        Assert.True(agent.Path.Count >= 2);

        wall.Scene.Despawn(wall);
        host.Step(1);
        // 6400 cells: new cell and search buffers would be some 180 kB.
        Assert.True(SteadyAllocation.Bytes(surface.Rebuild) < 4096);
        agent.Destination = new Vector3(5, 0, 0.5f);
        // A single point means a straight way across the place where the wall stood, where the
        // path before had at least two.
        Assert.Single(agent.Path);
    }
}
