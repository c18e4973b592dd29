using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// Collide-and-slide for a set of shapes that move together (a character's capsule, or the solid
/// colliders of a body): move until something blocks, then carry on along the surface.
/// </summary>
internal sealed class SlideSolver
{
    private const int MaxIterations = 5;
    private const int MaxPlanes = 4;
    /// <summary>A surface below a landing character holds it when its normal rises at least this much.</summary>
    private const float SupportY = 0.1f;
    /// <summary>How far past a slanted contact the ledge test looks for walkable ground.</summary>
    private const float LedgeProbe = 0.05f;

    private readonly ShapeQueries _queries;

    public SlideSolver(ShapeQueries queries) => _queries = queries;

    /// <summary>
    /// Moves the shapes (already displaced by <paramref name="shift"/>) by <paramref name="delta"/>
    /// and returns their new displacement. <paramref name="velocity"/> loses what points into the
    /// surfaces met; <paramref name="ground"/> becomes true on meeting ground (for
    /// <see cref="SlideMode.Land"/>: any surface below; otherwise: one at least
    /// <paramref name="walkable"/> up).
    /// </summary>
    public Vector3 Slide(ReadOnlySpan<VolumeProxy> shapes, SceneObject? owner, Vector3 shift, Vector3 delta,
        SlideMode mode, float walkable, ref Vector3 velocity, ref bool ground) =>
        Slide(shapes, owner, shift, delta, mode, walkable, float.NegativeInfinity, ref velocity, ref ground);

    /// <summary>
    /// As <see cref="Slide(ReadOnlySpan{VolumeProxy}, SceneObject?, Vector3, Vector3, SlideMode, float, ref Vector3, ref bool)"/>;
    /// a landing character is also held by the edge of a walkable ledge no higher than <paramref name="stepTop"/>.
    /// </summary>
    public Vector3 Slide(ReadOnlySpan<VolumeProxy> shapes, SceneObject? owner, Vector3 shift, Vector3 delta,
        SlideMode mode, float walkable, float stepTop, ref Vector3 velocity, ref bool ground)
    {
        Span<Vector3> planes = stackalloc Vector3[MaxPlanes];
        var planeCount = 0;
        for (var i = 0; i < MaxIterations; i++)
        {
            var length = delta.Length();
            if (length < 1e-6f) break;
            var direction = delta / length;
            if (!Cast(shapes, shift, direction, length + ShapeQueries.Skin, owner, out var hit))
            {
                shift += delta;
                break;
            }
            var travel = MathF.Min(length, MathF.Max(0f, hit.Distance - ShapeQueries.Skin));
            shift += direction * travel;

            var normal = hit.Normal;
            var below = direction.Y < 0f && normal.Y > SupportY;
            if (mode == SlideMode.Land && below && (normal.Y >= walkable || hit.Point.Y <= stepTop && IsLedge(hit, owner, walkable)))
            {
                ground = true;
                velocity = ClipInto(velocity, normal);
                break;
            }
            if (normal.Y >= walkable && direction.Y <= 0f) ground = true;
            if (mode == SlideMode.Walk && normal.Y < walkable)
            {
                // Too steep to walk up: treat it as an upright wall so walking never climbs it.
                var flat = new Vector3(normal.X, 0f, normal.Z);
                if (flat.LengthSquared() > 1e-8f) normal = Vector3.Normalize(flat);
            }
            velocity = ClipInto(velocity, normal);

            var rest = direction * (length - travel);
            rest -= normal * Vector3.Dot(rest, normal);
            for (var p = 0; p < planeCount; p++)
            {
                if (Vector3.Dot(rest, planes[p]) >= -1e-6f) continue;
                // Sliding off this surface runs into an earlier one: follow the crease between them.
                var crease = Vector3.Cross(planes[p], normal);
                if (crease.LengthSquared() < 1e-8f) { rest = Vector3.Zero; break; }
                crease = Vector3.Normalize(crease);
                rest = crease * Vector3.Dot(rest, crease);
            }
            if (planeCount < MaxPlanes) planes[planeCount++] = normal;
            delta = rest;
        }
        return shift;
    }

    /// <summary>Pushes the shapes out of the solids they overlap; returns the new displacement.</summary>
    public Vector3 Depenetrate(ReadOnlySpan<VolumeProxy> shapes, SceneObject? owner, Vector3 shift)
    {
        for (var i = 0; i < 4; i++)
        {
            var depth = 0f;
            var push = Vector3.Zero;
            foreach (var shape in shapes)
            {
                if (_queries.Deepest(shape, shift, owner, out var dir, out var d) && d > depth)
                {
                    depth = d;
                    push = dir;
                }
            }
            if (depth <= 0f) break;
            shift += push * (depth + ShapeQueries.Skin * 0.5f);
        }
        return shift;
    }

    /// <summary>First solid met by any of the shapes.</summary>
    public bool Cast(ReadOnlySpan<VolumeProxy> shapes, Vector3 shift, Vector3 direction, float distance, SceneObject? owner, out CastHit hit)
    {
        hit = default;
        var found = false;
        foreach (var shape in shapes)
        {
            if (!_queries.Cast(shape, shift, direction, distance, owner, out var h)) continue;
            if (found && h.Distance >= hit.Distance) continue;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Whether a slanted contact is the rim of walkable ground (a step's edge) rather than a steep
    /// slope: just past the contact, on the solid's side, the ground below must be walkable.
    /// </summary>
    private bool IsLedge(in CastHit hit, SceneObject? owner, float walkable)
    {
        var inward = new Vector3(-hit.Normal.X, 0f, -hit.Normal.Z);
        if (inward.LengthSquared() < 1e-8f) return true;
        var probe = hit.Point + Vector3.Normalize(inward) * LedgeProbe + Vector3.UnitY * LedgeProbe;
        return _queries.Ray(probe, -Vector3.UnitY, LedgeProbe * 3f, false, owner, out var ground)
            && ground.Normal.Y >= walkable;
    }

    private static Vector3 ClipInto(Vector3 velocity, Vector3 normal)
    {
        var into = Vector3.Dot(velocity, normal);
        return into < 0f ? velocity - normal * into : velocity;
    }
}
