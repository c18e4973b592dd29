/*
 * Builds four fixed pieces of street furniture out of boxes, cylinders, cones and spheres. Each
 * public property reads a Lazy field, whose first read runs the matching private builder; later
 * reads return the same Mesh, so callers share one instance. The builders take no input and set
 * the MeshBuilder's colour before the shapes it applies to, so reordering those lines recolours
 * parts.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>Street furniture of the hero's city: lamps, benches, planters and paving, on y = 0.</summary>
public static class StreetModels
{
    /// <summary>
    /// Lazy's default mode runs the builder once even when threads race for it, and keeps an
    /// exception it throws for later reads.
    /// </summary>
    private static readonly Lazy<Mesh> LampMesh = new(Lamp);
    private static readonly Lazy<Mesh> BenchMesh = new(Bench);
    private static readonly Lazy<Mesh> PlanterMesh = new(Planter);
    private static readonly Lazy<Mesh> TargetPostMesh = new(TargetPost);

    /// <summary>A teal street lamp, 4 m, its glass lit.</summary>
    public static Mesh StreetLamp => LampMesh.Value;
    public static Mesh StreetBench => BenchMesh.Value;
    public static Mesh TreePlanter => PlanterMesh.Value;
    /// <summary>A padded training post on a round foot, with a red and white target face towards +Z.</summary>
    public static Mesh TrainingPost => TargetPostMesh.Value;

    private static Mesh Lamp()
    {
        var b = new MeshBuilder();
        b.Color = Palette.MetalDark;
        b.Cylinder(Vector3.Zero, 0.28f, 0.3f, 8);
        b.Color = Palette.Teal;
        b.Cylinder(new Vector3(0f, 0.3f, 0f), 0.09f, 3.5f, 8);
        b.Box(new Vector3(0f, 3.75f, 0.35f), new Vector3(0.12f, 0.12f, 0.8f));
        b.Color = Palette.LampGlow;
        // Cylinders grow up from the point given: the glass spans 3.2 to 3.65, exactly where the
        // cone's base sits.
        b.Cylinder(new Vector3(0f, 3.2f, 0.7f), 0.2f, 0.45f, 8);
        b.Color = Palette.Teal;
        b.Cone(new Vector3(0f, 3.65f, 0.7f), 0.34f, 0.28f, 8);
        return b.Build("street-lamp");
    }

    private static Mesh Bench()
    {
        var b = new MeshBuilder();
        b.Color = Palette.MetalDark;
        for (var side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 0.75f, 0.22f, 0f), new Vector3(0.08f, 0.44f, 0.5f));
        b.Color = Palette.Wood;
        // Slats 0.12 deep at a pitch of 0.16 leave gaps of 0.04.
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(0f, 0.46f, -0.16f + i * 0.16f), new Vector3(1.8f, 0.05f, 0.12f));
        for (var i = 0; i < 2; i++)
            b.Box(new Vector3(0f, 0.68f + i * 0.17f, -0.27f), new Vector3(1.8f, 0.12f, 0.05f));
        return b.Build("street-bench");
    }

    private static Mesh Planter()
    {
        var b = new MeshBuilder();
        b.Color = Palette.Concrete;
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.6f, 1.4f));
        b.Color = Palette.WoodDark;
        // The soil tops out at 0.645, just above the concrete's 0.6, so it is not buried.
        b.Box(new Vector3(0f, 0.62f, 0f), new Vector3(1.2f, 0.05f, 1.2f));
        b.Color = Palette.Trunk;
        // The trunk ends at 2.02, inside the crown, whose underside is at 1.5.
        b.Cylinder(new Vector3(0f, 0.62f, 0f), 0.1f, 1.4f, 6);
        b.Color = Palette.Leaf;
        b.Sphere(new Vector3(0f, 2.4f, 0f), 0.9f, 1);
        b.Color = Palette.LeafDark;
        b.Sphere(new Vector3(0.35f, 2.05f, 0.2f), 0.55f, 1);
        return b.Build("tree-planter");
    }

    private static Mesh TargetPost()
    {
        var b = new MeshBuilder();
        b.Color = Palette.MetalDark;
        b.Cylinder(Vector3.Zero, 0.6f, 0.2f, 12);
        b.Color = Palette.Wood;
        b.Cylinder(new Vector3(0f, 0.2f, 0f), 0.14f, 1.6f, 8);
        b.Color = Palette.Sand;
        b.Cylinder(new Vector3(0f, 0.7f, 0f), 0.38f, 1.1f, 10);
        for (var ring = 0; ring < 3; ring++)
        {
            b.Color = ring % 2 == 0 ? Palette.Red : Palette.White;
            // The quarter turn about X points the disc's axis along Z. Each disc starts where the
            // one behind ends, at z 0.36, 0.38 and 0.40, with radii 0.32, 0.22 and 0.12, so the
            // smaller ones stay visible.
            using (b.Part(new Vector3(0f, 1.3f, 0.36f + ring * 0.02f), MeshBuilder.Euler(90f, 0f, 0f)))
                b.Cylinder(Vector3.Zero, 0.32f - ring * 0.1f, 0.02f, 14);
        }
        return b.Build("training-post");
    }
}
