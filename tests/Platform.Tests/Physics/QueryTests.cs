/*
 * Checks ray casts and sphere overlap queries against a fixed row of boxes. Row builds the scene,
 * steps it once and hands back the scene and its host; the tests then query scene.Physics
 * directly. The expected distances come from the box faces, half a unit either side of the centres
 * for the unit boxes.
 */
using System.Numerics;
using HeroHarbour.Platform.Physics;
using static HeroHarbour.Platform.Tests.Physics.PhysicsFixture;

namespace HeroHarbour.Platform.Tests.Physics;

public sealed class QueryTests
{
    private static Scene Row(out GameHost host)
    {
        // Along +x from the origin: a trigger at 2, a box at 5 (face at 4.5), a box at 9.
        host = Run(s =>
        {
            Box(s, "sensor", new Vector3(2, 0, 0), Vector3.One, trigger: true);
            Box(s, "near", new Vector3(5, 0, 0), Vector3.One);
            Box(s, "far", new Vector3(9, 0, 0), Vector3.One);
            Box(s, "around", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        });
        host.Step(1);
        return host.Scene!;
    }

    [Theory]
    [InlineData(100f, false, "near", 4.5f)]
    [InlineData(100f, true, "sensor", 1.5f)]
    [InlineData(4f, false, null, 0f)]
    public void Raycast_FindsTheNearestHit_SkipsTriggersUnlessAsked_AndTheColliderAroundItsOrigin(
        float maxDistance, bool triggers, string? expected, float distance)
    {
        var scene = Row(out _);
        // The direction has length 3, yet distances come back in world units, so the length of the
        // direction does not scale them. With a limit of 4 the ray ends before the face at 4.5 and
        // finds nothing.
        var found = scene.Physics.CastRay(Vector3.Zero, new Vector3(3, 0, 0), maxDistance, out var hit, triggers);
        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.Volume.Object.Name);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Assert.Equal(new Vector3(distance, 0, 0), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 1e-3f);
    }

    [Fact]
    public void OverlapSphere_ListsWhatItTouches_AndSeesObjectsMovedThisFrame()
    {
        var scene = Row(out var host);
        // The list starts with a stale entry; the names read below would fail on it if the query
        // appended instead of clearing first.
        var results = new List<Volume> { null! };
        // The sphere spans x from 2.3 to 4.7, which reaches the sensor's face at 2.5 and the near
        // box's face at 4.5.
        Assert.Equal(2, scene.Physics.GatherInSphere(new Vector3(3.5f, 0, 0), 1.2f, results, includeTriggers: true));
        Assert.Equal(new[] { "near", "sensor" }, results.Select(c => c.Object.Name).Order());
        Assert.Equal(1, scene.Physics.GatherInSphere(new Vector3(3.5f, 0, 0), 1.2f, results));

        host.Step(1);
        scene.FindObject("far")!.Transform.Position = new Vector3(3.5f, 0, 3f);
        // No step runs after the move, so the query must read current transforms. The sensor is
        // also within reach, but triggers are left out by default.
        Assert.Equal(new[] { "far", "near" }, Names(scene, new Vector3(3.5f, 0, 1.5f), 2f));
    }

    /// <summary>
    /// Sorts the names, so the comparison does not depend on the order in which the query lists its
    /// results.
    /// </summary>
    private static IEnumerable<string> Names(Scene scene, Vector3 center, float radius)
    {
        var results = new List<Volume>();
        scene.Physics.GatherInSphere(center, radius, results);
        return results.Select(c => c.Object.Name).Order();
    }
}
