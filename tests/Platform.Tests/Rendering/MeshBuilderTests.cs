/*
 * Checks the meshes that MeshBuilder produces: closed solids, planes, nested parts, dropped
 * triangles, colours and rejected input. Solids feeds shape names to one theory, which builds each
 * through BuildSolid and hands it to the MeshChecks helpers. The other tests drive a builder
 * directly and compare positions, colours or bounds after Build. Triangles do not share vertices,
 * so each three entries of Positions and Colors belong to one triangle.
 */
using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Runs counter-clockwise, with a concave corner at (1, 1). Its area is 2 + 1 = 3, which times
    /// the depth of 0.5 gives the volume expected in Solids.
    /// </summary>
    private static readonly Vector2[] LShape =
        [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>Closed solids, each with a point it is convex around (or null for concave ones) and its volume.</summary>
    public static TheoryData<string, Vector3?, float> Solids => new()
    {
        { "box", Vector3.Zero, 2f * 3f * 4f },
        { "sphere0", Vector3.Zero, 2.5f },
        { "sphere2", Vector3.Zero, 4.1f },
        { "cylinder", new Vector3(0, 1, 0), 6.2f },
        { "cone", new Vector3(0, 0.5f, 0), 2.0f },
        { "frustum", new Vector3(0, 0.5f, 0), 3.6f },
        { "capsule", Vector3.Zero, 4.96f },
        { "wedge", new Vector3(0, -0.5f, -0.5f), 12f },
        { "roof", Vector3.Zero, 12f },
        { "extrude-L", null, 3f * 0.5f },
        { "extrude-L-clockwise", null, 3f * 0.5f },
        { "warped-sphere", null, 0f },
        { "loft", null, 0f },
        { "torus", null, 2f * MathF.PI * MathF.PI * 2f * 0.25f },
        { "mirrored-box", new Vector3(-1, 0, 0), 8f },
        { "squashed-sphere", Vector3.Zero, 0f },
    };

    /// <summary>
    /// The volume is signed, so a positive one means that the faces point outward overall; this is
    /// the test that also covers concave shapes, where no inside point is given. A rough volume of
    /// 0 skips the size check. As an example, the eight-sided cylinder holds about 5.66, within 0.6
    /// to 1.05 times 6.2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_IsClosedWellFormedAndOutward(string shape, Vector3? inside, float roughVolume)
    {
        var mesh = BuildSolid(shape);

        MeshChecks.WellFormed(mesh);
        MeshChecks.Closed(mesh);
        if (inside is { } c) MeshChecks.FacesAwayFrom(mesh, c);
        var volume = MeshChecks.Volume(mesh);
        Assert.True(volume > 0f, $"{shape} is inside out (volume {volume})");
        // Low-poly shapes lose some volume to their facets; the check only catches gross errors.
        if (roughVolume > 0f) Assert.InRange(volume, roughVolume * 0.6f, roughVolume * 1.05f);
    }

    /// <summary>
    /// Every name in Solids needs a case here; an unknown one throws, so a mistyped row fails
    /// instead of testing an empty mesh.
    /// </summary>
    private static Mesh BuildSolid(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.Box(Vector3.Zero, new Vector3(2, 3, 4)); break;
            case "sphere0": b.Sphere(Vector3.Zero, 1f, 0); break;
            case "sphere2": b.Sphere(Vector3.Zero, 1f, 2); break;
            case "cylinder": b.Cylinder(Vector3.Zero, 1f, 2f, 8); break;
            case "cone": b.Cone(Vector3.Zero, 1f, 2f, 7); break;
            case "frustum": b.Frustum(Vector3.Zero, 1.2f, 0.6f, 1.5f, 9); break;
            case "capsule": b.Capsule(Vector3.Zero, 0.8f, 3f, 10); break;
            case "wedge": b.Wedge(Vector3.Zero, new Vector3(2, 3, 4)); break;
            case "roof": b.GableRoof(Vector3.Zero, new Vector3(2, 3, 4)); break;
            case "extrude-L": b.Extrude(LShape, 0.5f); break;
            // The reversed outline must still give a solid that faces outward, so callers may list
            // the corners either way round.
            case "extrude-L-clockwise": b.Extrude(LShape.Reverse().ToArray(), 0.5f); break;
            case "warped-sphere":
                var ball = new MeshBuilder();
                ball.Sphere(Vector3.Zero, 1f, 2);
                // The factor stays between 0.9 and 1.5, so each point moves along its own ray and
                // the surface never passes through the centre.
                b.AddWarped(ball.Build("ball"), p => p * (1.2f + 0.3f * MathF.Sin(p.X * 5f) * MathF.Cos(p.Z * 3f)));
                break;
            case "torus": b.Torus(Vector3.Zero, 2f, 0.5f, 16, 8); break;
            case "loft":
                // The last ring has radius 0, so its six points meet in a tip, and the solid has
                // to close there without a proper end face.
                b.Loft([Ring(0f, 1f), Ring(1f, 1.4f), Ring(2.5f, 0.7f), Ring(3f, 0f)]);
                break;
            case "mirrored-box":
                // A negative scale on one axis reverses the winding of each triangle; unless the
                // builder turns it back, the volume comes out negative. The using block ends the
                // part before Build, which rejects open parts.
                using (b.Part(new Vector3(-1, 0, 0), Quaternion.Identity, new Vector3(-1, 1, 1))) b.Box(Vector3.Zero, new Vector3(1, 2, 4));
                break;
            case "squashed-sphere":
                using (b.Part(Vector3.Zero, MeshBuilder.Euler(30, 45, 10), new Vector3(3f, 0.3f, 1f))) b.Sphere(Vector3.Zero, 1f, 1);
                break;
            default: throw new ArgumentException(shape);
        }
        return b.Build(shape);
    }

    /// <summary>
    /// Six points, counter-clockwise in x and y, flattened to 0.6 in y; the first point is not
    /// repeated at the end. With radius 1, point 1 lies at 60 degrees: (0.5, 0.52, z).
    /// </summary>
    private static Vector3[] Ring(float z, float radius)
    {
        var ring = new Vector3[6];
        for (var i = 0; i < ring.Length; i++)
        {
            var a = i * MathF.PI * 2f / ring.Length;
            ring[i] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.6f, z);
        }
        return ring;
    }

    [Fact]
    public void Plane_FacesUpAndCoversItsSize()
    {
        var b = new MeshBuilder();
        // The position is the centre: 1 ± 2 and 3 ± 3 give the bounds below. Each of the 4 * 3
        // cells makes two triangles.
        b.Plane(new Vector3(1, 2, 3), 4f, 6f, 4, 3);
        var mesh = b.Build("grid");

        MeshChecks.WellFormed(mesh);
        Assert.Equal(4 * 3 * 2, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(-1, 2, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 2, 6), mesh.Bounds.Max);
    }

    [Fact]
    public void Parts_NestAndRestore()
    {
        var b = new MeshBuilder();
        using (b.Part(new Vector3(10, 0, 0)))
        {
            // The inner part works inside the outer one, and leaving each block restores the
            // placement before it. The same triangle is added at three depths, so p[1], p[4] and
            // p[7] are its +X corner under both parts, the outer alone and none.
            using (b.Part(Vector3.Zero, MeshBuilder.Euler(0, 90, 0), new Vector3(2, 2, 2)))
                b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
            b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        }
        b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        var p = b.Build("parts").Positions;

        // Scaled by 2, turned a quarter about Y (+X goes to -Z), then moved.
        AssertNear(new Vector3(10, 0, -2), p[1]);
        AssertNear(new Vector3(10, 2, 0), p[2]);
        AssertNear(new Vector3(11, 0, 0), p[4]);
        AssertNear(new Vector3(1, 0, 0), p[7]);
    }

    [Fact]
    public void Parts_EndedOutOfOrderOrLeftOpen_AreRejected()
    {
        var b = new MeshBuilder();
        var outer = b.Part(Vector3.One);
        b.Part(Vector3.One);
        // Parts must end in reverse order of their start. The inner part is still open afterwards,
        // so Build has to refuse as well.
        Assert.Throws<InvalidOperationException>(() => outer.Dispose());
        Assert.Throws<InvalidOperationException>(() => b.Build("open"));
    }

    /// <summary>
    /// The third triangle is a sliver: 1000 long but only 1e-4 high. Its area of 0.05 is far larger
    /// than that of the tiny triangle kept in the next test, so the limit has to depend on shape
    /// and not on area alone. The last one checks that NaN is dropped too.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Degenerate => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.UnitX },
        { Vector3.Zero, Vector3.UnitX, new Vector3(2, 0, 0) },
        { Vector3.Zero, new Vector3(1000, 0, 0), new Vector3(500, 1e-4f, 0) },
        { Vector3.Zero, new Vector3(float.NaN, 0, 0), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void Triangle_WithoutArea_IsDropped(Vector3 a, Vector3 b, Vector3 c)
    {
        var builder = new MeshBuilder();
        builder.Triangle(a, b, c);
        Assert.Equal(0, builder.TriangleCount);
    }

    /// <summary>
    /// Its area is only 5e-7, but its sides are in proportion, so it has a usable normal and must
    /// survive.
    /// </summary>
    [Fact]
    public void Triangle_Tiny_IsKept()
    {
        var b = new MeshBuilder();
        b.Triangle(Vector3.Zero, new Vector3(1e-3f, 0, 0), new Vector3(0, 1e-3f, 0));
        MeshChecks.WellFormed(b.Build("tiny"));
    }

    [Fact]
    public void Colours_FollowTheCurrentColourAndJitterOnlyBrightness()
    {
        var coral = new Color(200, 110, 90, 200);
        var b = new MeshBuilder { Color = coral, Jitter = 0.1f };
        b.Box(Vector3.Zero, Vector3.One);
        var mesh = b.Build("jittered");
        // A second builder with the same settings must give the same colours, so the jitter has to
        // be repeatable from run to run.
        var again = new MeshBuilder { Color = coral, Jitter = 0.1f };
        again.Box(Vector3.Zero, Vector3.One);

        Assert.Equal(mesh.Colors, again.Build("again").Colors);
        Assert.True(mesh.Colors.Distinct().Count() > 1);
        Assert.All(mesh.Colors, c =>
        {
            Assert.Equal(200, c.A);
            // Jitter of 0.1 allows 180 to 220; the extra hundredth covers rounding to whole
            // channel values.
            Assert.InRange(c.R, 200 * 0.89f, 200 * 1.11f);
            // Equal ratios mean that only brightness changed: if red falls to 180, green falls to
            // 99, still 0.55 of it.
            Assert.InRange(c.G / (float)c.R, 110 / 200f - 0.01f, 110 / 200f + 0.01f);
        });
        // Both halves of a quad share one colour, so a face shows no seam along its diagonal.
        for (var i = 0; i < mesh.Colors.Length; i += 6) Assert.Equal(mesh.Colors[i], mesh.Colors[i + 3]);
    }

    [Fact]
    public void Add_CopiesAnotherMeshThroughThePart()
    {
        var b = new MeshBuilder { Color = Color.Black };
        // Added without a colour, the cube keeps its own white and ignores the builder's black;
        // the colour given in the second call replaces the cube's own.
        using (b.Part(new Vector3(0, 5, 0))) b.Add(Primitives.UnitCube);
        b.Add(Primitives.UnitCube, new Color(1, 2, 3));
        var mesh = b.Build("copies");

        Assert.Equal(24, mesh.TriangleCount);
        Assert.Equal(Color.White, mesh.Colors[0]);
        Assert.Equal(new Color(1, 2, 3), mesh.Colors[^1]);
        Assert.Equal(new Vector3(0.5f, 5.5f, 0.5f), mesh.Bounds.Max);
        MeshChecks.WellFormed(mesh);
    }

    [Fact]
    public void BandColours_PaintEachBandAndTheCaps()
    {
        var red = new Color(255, 0, 0);
        var green = new Color(0, 255, 0);
        var b = new MeshBuilder { Color = Color.Black };
        // Three profile points make two bands: red from y = 0 to 1, green from 1 to 2. The caps
        // take the colour of the band they close.
        b.Lathe([new(1f, 0f), new(1f, 1f), new(0.5f, 2f)], 6, bandColors: [red, green]);
        var mesh = b.Build("bands");

        for (var i = 0; i < mesh.Positions.Length; i += 3)
        {
            // The mean height tells the bands apart: red triangles lie at 0, 1/3 or 2/3, green
            // ones at 4/3, 5/3 or 2.
            var y = (mesh.Positions[i].Y + mesh.Positions[i + 1].Y + mesh.Positions[i + 2].Y) / 3f;
            Assert.Equal(y <= 1f ? red : green, mesh.Colors[i]);
        }
        // Band colours are used only within the call; the builder's current colour is left as it
        // was.
        Assert.Equal(Color.Black, b.Color);
        // The number of colours must match: two for a single band are refused, and so is one for
        // the six sides of a ring.
        Assert.Throws<ArgumentException>(() => b.Lathe([new(1f, 0f), new(1f, 1f)], 6, bandColors: [red, green]));
        Assert.Throws<ArgumentException>(() => b.Loft([Ring(0, 1), Ring(1, 1)], sideColors: [red]));
    }

    /// <summary>
    /// Neighbouring rings are joined point to point, so six points cannot be matched with three.
    /// </summary>
    [Fact]
    public void Loft_WithRingsOfDifferentSizes_IsRejected()
    {
        var b = new MeshBuilder();
        Assert.Throws<ArgumentException>(() => b.Loft([Ring(0, 1), new Vector3[3]]));
    }

    /// <summary>
    /// Compares by distance, because turning a part leaves small rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
