using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// Accumulates flat-shaded triangles into a <see cref="Mesh"/>. Every face gets its own normal
/// from its corners, so edges stay hard. Parts are placed with <see cref="Part(Vector3, Quaternion, Vector3)"/>,
/// which nests: a part's transform applies on top of the one around it until the scope is disposed.
/// Faces are counter-clockwise seen from the side they face (the side the normal points to).
/// Triangles with no area are dropped, so shapes that pinch to a point need no special cases.
/// Builders are meant for start-up: build once, share the resulting mesh.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Matrix4x4> _stack = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private bool _mirrored;
    private int _faceCounter;

    /// <summary>Colour given to the faces added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Per-face brightness variation in 0..0.5, deterministic. A little (0.03 to 0.08) makes large
    /// flat-coloured areas such as water, rock and foliage read as faceted instead of plastic.
    /// </summary>
    public float Jitter { get; set; }

    /// <summary>Number of triangles added so far.</summary>
    public int TriangleCount => _positions.Count / 3;

    /// <summary>Sets <see cref="Color"/> and returns the builder, for chaining.</summary>
    public MeshBuilder WithColor(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>
    /// Starts a part: scales, then rotates, then moves what is added until the returned scope is
    /// disposed, on top of the transform of any enclosing part.
    /// </summary>
    public PartScope Part(Vector3 translation, Quaternion rotation, Vector3 scale) =>
        Part(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation));

    /// <summary>Starts a moved and rotated part.</summary>
    public PartScope Part(Vector3 translation, Quaternion rotation) => Part(translation, rotation, Vector3.One);

    /// <summary>Starts a moved part.</summary>
    public PartScope Part(Vector3 translation) => Part(Matrix4x4.CreateTranslation(translation));

    /// <summary>Starts a part with an arbitrary affine transform (row-vector convention, as System.Numerics).</summary>
    public PartScope Part(Matrix4x4 local)
    {
        _stack.Add(_transform);
        SetTransform(local * _transform);
        return new PartScope(this, _stack.Count);
    }

    internal void EndPart(int depth)
    {
        if (depth != _stack.Count)
            throw new InvalidOperationException("Mesh parts must be ended in the reverse order they were started.");
        SetTransform(_stack[^1]);
        _stack.RemoveAt(_stack.Count - 1);
    }

    /// <summary>Rotation from Euler angles in degrees, applied in the order Z, X, then Y.</summary>
    public static Quaternion Euler(float xDegrees, float yDegrees, float zDegrees)
    {
        const float toRad = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(yDegrees * toRad, xDegrees * toRad, zDegrees * toRad);
    }

    /// <summary>Adds one triangle, counter-clockwise seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c) => AddTriangle(a, b, c, NextFaceColor());

    /// <summary>Adds a quad a-b-c-d, counter-clockwise seen from its front, as two triangles of one colour.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var color = NextFaceColor();
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    /// <summary>
    /// Adds a flat simple polygon (convex or not, no holes), counter-clockwise seen from its front.
    /// </summary>
    public void Polygon(ReadOnlySpan<Vector3> ring)
    {
        if (ring.Length < 3) return;
        var color = NextFaceColor();
        if (ring.Length == 3)
        {
            AddTriangle(ring[0], ring[1], ring[2], color);
            return;
        }
        var indices = PolygonTriangulator.Triangulate(ring);
        for (var i = 0; i < indices.Length; i += 3)
            AddTriangle(ring[indices[i]], ring[indices[i + 1]], ring[indices[i + 2]], color);
    }

    /// <summary>Adds an axis-aligned box (in the current part's space).</summary>
    public void Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));     // +Z
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1)); // -Z
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1));     // +X
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)); // -X
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1));     // +Y
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)); // -Y
    }

    /// <summary>Adds every triangle of <paramref name="mesh"/>, placed by the current part, keeping or replacing its colours.</summary>
    public void Add(Mesh mesh, Color? color = null)
    {
        var p = mesh.Positions;
        for (var i = 0; i < p.Length; i += 3)
            AddTriangle(p[i], p[i + 1], p[i + 2], color ?? mesh.Colors[i]);
    }

    /// <summary>
    /// Adds <paramref name="mesh"/> with every corner moved by <paramref name="warp"/> (in the mesh's
    /// own space), in the builder's colour and jitter or, with <paramref name="keepColors"/>, in the
    /// mesh's own. Shared corners move alike, so a closed mesh stays closed: lumpy rocks and
    /// islands from a sphere.
    /// </summary>
    public void AddWarped(Mesh mesh, Func<Vector3, Vector3> warp, bool keepColors = false)
    {
        var p = mesh.Positions;
        for (var i = 0; i < p.Length; i += 3)
            AddTriangle(warp(p[i]), warp(p[i + 1]), warp(p[i + 2]), NextFaceColor(keepColors ? mesh.Colors[i] : Color));
    }

    /// <summary>Creates the mesh from everything added so far. The builder can go on being used.</summary>
    public Mesh Build(string name)
    {
        if (_stack.Count != 0)
            throw new InvalidOperationException($"Mesh '{name}' built with {_stack.Count} part(s) still open.");
        return new Mesh(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray());
    }

    private void SetTransform(Matrix4x4 m)
    {
        _transform = m;
        _mirrored = m.GetDeterminant() < 0f;
    }

    private Color NextFaceColor() => NextFaceColor(Color);

    private Color NextFaceColor(Color color)
    {
        var face = _faceCounter++;
        if (Jitter <= 0f) return color;
        // Integer hash, so the same model always gets the same facets.
        var h = (uint)face * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        var unit = (h & 0xFFFF) / 65535f * 2f - 1f;
        var k = 1f + unit * MathF.Min(Jitter, 0.5f);
        static byte S(byte v, float k) => (byte)Math.Clamp((int)MathF.Round(v * k), 0, 255);
        return new Color(S(color.R, k), S(color.G, k), S(color.B, k), color.A);
    }

    private void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, _transform);
        b = Vector3.Transform(b, _transform);
        c = Vector3.Transform(c, _transform);
        if (_mirrored) (b, c) = (c, b);

        var cross = Vector3.Cross(b - a, c - a);
        var area2 = cross.Length();
        var longest = MathF.Max((b - a).LengthSquared(), MathF.Max((c - b).LengthSquared(), (a - c).LengthSquared()));
        // Relative test: drops collapsed corners and needle slivers at any model scale, and NaN.
        if (!(area2 > 1e-5f * longest) || !float.IsFinite(area2)) return;
        var n = cross / area2;

        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _normals.Add(n);
        _normals.Add(n);
        _normals.Add(n);
        _colors.Add(color);
        _colors.Add(color);
        _colors.Add(color);
    }
}
