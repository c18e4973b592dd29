using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// Shared white unit meshes, made once and never changed. Draw them scaled and tinted by the
/// material colour; sharing one instance lets the renderer batch every use together.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> Cube = new(() => Make("unit-cube", b => b.Box(Vector3.Zero, Vector3.One)));
    private static readonly Lazy<Mesh> Ball = new(() => Make("unit-sphere", b => b.Sphere(Vector3.Zero, 0.5f, 1)));
    private static readonly Lazy<Mesh> Tube = new(() => Make("unit-cylinder", b => b.Cylinder(new Vector3(0f, -0.5f, 0f), 0.5f, 1f, 12)));
    private static readonly Lazy<Mesh> Spike = new(() => Make("unit-cone", b => b.Cone(new Vector3(0f, -0.5f, 0f), 0.5f, 1f, 12)));
    private static readonly Lazy<Mesh> Pill = new(() => Make("unit-capsule", b => b.Capsule(Vector3.Zero, 0.5f, 2f, 12)));
    private static readonly Lazy<Mesh> Quad = new(() => Make("unit-plane", b => b.Plane(Vector3.Zero, 1f, 1f)));
    private static readonly Lazy<Mesh> Grid = new(() => Make("water-grid", b => b.Plane(Vector3.Zero, 1f, 1f, 32, 32)));

    /// <summary>Cube of side 1 centred on the origin.</summary>
    public static Mesh UnitCube => Cube.Value;

    /// <summary>Icosphere of diameter 1 centred on the origin (80 faces).</summary>
    public static Mesh UnitSphere => Ball.Value;

    /// <summary>Cylinder of diameter 1 and height 1 centred on the origin, 12 sides.</summary>
    public static Mesh UnitCylinder => Tube.Value;

    /// <summary>Cone of base diameter 1 and height 1 centred on the origin, tip up.</summary>
    public static Mesh UnitCone => Spike.Value;

    /// <summary>Upright capsule of diameter 1 and height 2 centred on the origin.</summary>
    public static Mesh UnitCapsule => Pill.Value;

    /// <summary>Square of side 1 in the XZ plane facing +Y.</summary>
    public static Mesh UnitPlane => Quad.Value;

    /// <summary>Square of side 1 facing +Y split into 32 by 32 cells, for water surfaces.</summary>
    public static Mesh WaterGrid => Grid.Value;

    private static Mesh Make(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }
}
