using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// A registered collider as the physics world sees it: its shape and pose in world space, its
/// box in the broad-phase tree, and the body it belongs to.
/// </summary>
internal sealed class VolumeProxy : IDynamicTreeProxy
{
    /// <summary>
    /// The tree keeps a box this much larger than the shape, so that small moves need no tree
    /// update.
    /// </summary>
    private const float TreeMargin = 0.2f;

    private JBoundingBox _treeBox;

    public VolumeProxy(Volume collider) => Volume = collider;

    public Volume Volume { get; }

    /// <summary>Unique per registration; 0 while the collider is not registered.</summary>
    public int Id { get; set; }

    /// <summary>Position in the world's list of proxies, for removal in constant time.</summary>
    public int ListIndex { get; set; } = -1;

    public ShapeSupport Shape;
    public JVector Center;
    public JQuaternion Orientation;
    /// <summary>The shape's exact world-axis box.</summary>
    public JBoundingBox Box;

    /// <summary>The nearest object at or above the collider's that carries a registered body or mover.</summary>
    public SceneObject? Owner { get; set; }
    public Body? OwnerBody { get; set; }

    public bool IsSolid => Volume.IsSolid;
    public bool ActsAsTrigger => Volume.ActsAsTrigger;

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => _treeBox;

    /// <summary>Reads the pose from the transforms; true when the tree entry must be updated.</summary>
    public bool Refresh()
    {
        JitterMath.WorldPose(Volume.Transform, out var p, out var r, out var s);
        Volume.BuildShape(p, r, s, out var shape, out var center, out var orientation);
        // A broken placement (not a number, infinite) would corrupt the tree: keep the last good one.
        if (!float.IsFinite(center.X + center.Y + center.Z + shape.Radius + shape.HalfLength + shape.Half.X + shape.Half.Y + shape.Half.Z)
            || !float.IsFinite(orientation.X + orientation.Y + orientation.Z + orientation.W))
            return false;
        Shape = shape;
        Center = center.ToJ();
        Orientation = orientation.ToJ();
        Box = JitterMath.Box(center, Shape.Extents(Orientation));
        return RefitTreeBox();
    }

    /// <summary>Shifts the shape by <paramref name="offset"/> (a body moved by the world); true when the tree entry must be updated.</summary>
    public bool Shift(Vector3 offset)
    {
        var o = offset.ToJ();
        Center += o;
        Box = new JBoundingBox(Box.Min + o, Box.Max + o);
        return RefitTreeBox();
    }

    private bool RefitTreeBox()
    {
        if (JBoundingBox.Contains(_treeBox, Box)) return false;
        _treeBox = JitterMath.Grow(Box, TreeMargin);
        return true;
    }

    public override string ToString() => $"{Volume} #{Id}";
}
