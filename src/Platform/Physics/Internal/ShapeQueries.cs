using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// Casts, penetration tests, overlaps and rays against the registered colliders: the broad-phase
/// tree finds candidates, the narrow phase tests the exact shapes.
/// </summary>
internal sealed class ShapeQueries
{
    /// <summary>Gap kept between a moving shape and the solids it rests on or slides along.</summary>
    public const float Skin = 0.01f;

    /// <summary>Penetrations shallower than this are left alone (resting contact).</summary>
    private const float MinPenetration = 1e-4f;

    private readonly DynamicTree _tree;
    private readonly List<IDynamicTreeProxy> _candidates = new();

    public ShapeQueries(DynamicTree tree) => _tree = tree;

    /// <summary>
    /// First solid met by <paramref name="shape"/> (shifted by <paramref name="shift"/> from where
    /// it is registered) moving <paramref name="distance"/> along the unit <paramref name="direction"/>.
    /// Colliders of <paramref name="owner"/> are ignored. Solids already touched are blocking only
    /// when the move goes into them.
    /// </summary>
    public bool Cast(VolumeProxy shape, Vector3 shift, Vector3 direction, float distance, SceneObject? owner, out CastHit hit)
    {
        hit = default;
        var center = shape.Center + shift.ToJ();
        var sweep = (direction * distance).ToJ();
        var start = new JBoundingBox(shape.Box.Min + shift.ToJ(), shape.Box.Max + shift.ToJ());
        var box = JitterMath.Swept(start, direction * distance, Skin);
        Collect(box);
        var best = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            var other = (VolumeProxy)candidate;
            if (!Blocks(other, shape, owner) || JBoundingBox.Disjoint(other.Box, box)) continue;
            if (!NarrowPhase.Sweep(shape.Shape, other.Shape, shape.Orientation, other.Orientation, center, other.Center,
                    sweep, JVector.Zero, out _, out var pointB, out var n, out var lambda)) continue;
            if (lambda > 1f) continue;
            Vector3 normal;
            float travelled;
            if (lambda <= 0f || n.LengthSquared() < 0.25f)
            {
                // Already touching: the sweep gives no normal, the contact test does.
                if (!NarrowPhase.Collision(shape.Shape, other.Shape, shape.Orientation, other.Orientation, center, other.Center,
                        out _, out pointB, out var cn, out _)) continue;
                normal = -cn.ToV();
                if (Vector3.Dot(normal, direction) > -1e-3f) continue;
                travelled = 0f;
            }
            else
            {
                normal = -n.ToV();
                travelled = lambda * distance;
            }
            if (travelled >= best) continue;
            best = travelled;
            hit = new CastHit { Distance = travelled, Normal = normal, Point = pointB.ToV(), Proxy = other };
        }
        return best < float.MaxValue;
    }

    /// <summary>
    /// The deepest solid overlapping <paramref name="shape"/> (shifted by <paramref name="shift"/>):
    /// the direction to push it out and how far.
    /// </summary>
    public bool Deepest(VolumeProxy shape, Vector3 shift, SceneObject? owner, out Vector3 pushDirection, out float depth)
    {
        pushDirection = default;
        depth = MinPenetration;
        var center = shape.Center + shift.ToJ();
        var box = JitterMath.Grow(new JBoundingBox(shape.Box.Min + shift.ToJ(), shape.Box.Max + shift.ToJ()), Skin);
        Collect(box);
        var found = false;
        foreach (var candidate in _candidates)
        {
            var other = (VolumeProxy)candidate;
            if (!Blocks(other, shape, owner) || JBoundingBox.Disjoint(other.Box, box)) continue;
            if (!NarrowPhase.Collision(shape.Shape, other.Shape, shape.Orientation, other.Orientation, center, other.Center,
                    out _, out _, out var n, out var penetration)) continue;
            if (penetration <= depth) continue;
            depth = penetration;
            pushDirection = -n.ToV();
            found = true;
        }
        return found;
    }

    /// <summary>Adds every collider overlapping the shape to <paramref name="results"/>.</summary>
    public void Overlap(in ShapeSupport shape, JVector center, JQuaternion orientation, bool includeTriggers,
        bool staticOnly, List<Volume> results)
    {
        var box = new JBoundingBox(center - shape.Extents(orientation), center + shape.Extents(orientation));
        Collect(box);
        foreach (var candidate in _candidates)
        {
            var other = (VolumeProxy)candidate;
            if (!includeTriggers && !other.IsSolid) continue;
            if (staticOnly && other.Owner is not null) continue;
            if (JBoundingBox.Disjoint(other.Box, box)) continue;
            if (NarrowPhase.Overlap(shape, other.Shape, orientation, other.Orientation, center, other.Center))
                results.Add(other.Volume);
        }
    }

    /// <summary>Nearest collider hit by a ray; colliders that contain the origin are not hit.</summary>
    public bool Ray(Vector3 origin, Vector3 direction, float maxDistance, bool includeTriggers, SceneObject? owner, out RayHit hit)
    {
        hit = default;
        _candidates.Clear();
        var o = origin.ToJ();
        var d = direction.ToJ();
        if (float.IsFinite(maxDistance))
            _tree.Query(_candidates, JitterMath.Swept(new JBoundingBox(o, o), direction * maxDistance, 0f));
        else
            _tree.Query(_candidates, o, d);
        var best = maxDistance;
        var found = false;
        foreach (var candidate in _candidates)
        {
            var other = (VolumeProxy)candidate;
            if (!includeTriggers && !other.IsSolid) continue;
            if (owner is not null && other.Owner == owner) continue;
            if (!NarrowPhase.RayCast(other.Shape, other.Orientation, other.Center, o, d, out var lambda, out var normal)) continue;
            if (lambda <= 0f || lambda > best) continue;
            best = lambda;
            found = true;
            hit = new RayHit(other.Volume, origin + direction * lambda, normal.ToV(), lambda);
        }
        return found;
    }

    private static bool Blocks(VolumeProxy other, VolumeProxy self, SceneObject? owner) =>
        other != self && other.IsSolid && (owner is null || other.Owner != owner);

    private void Collect(in JBoundingBox box)
    {
        _candidates.Clear();
        _tree.Query(_candidates, box);
    }
}
