/*
 * Turns a binary frame dump into plain arrays that the reference renderer can upload and draw
 * without any of the game's own types. Load makes a single forward pass over the file, and the
 * small private readers each take a fixed run of bytes from the same BinaryReader. The order of
 * the reads is therefore the file format itself: moving, adding or dropping one shifts all that
 * follows. Counts come before their arrays.
 */
using System.Numerics;
using Raylib_cs;

namespace HeroHarbour.Reference;

/// <summary>
/// One frame of the game as its executable writes it with --dump-draw-list: the camera and sun,
/// each mesh with its shadow casters and its instances in view, the water triangles in view and
/// the UI's shapes and text.
/// </summary>
internal sealed class DrawList
{
    public int Width, Height;
    public Vector3 Eye, Forward, Up;
    public float FieldOfView, Near, Far;
    public Color SkyHorizon, SkyTop;
    public Vector3 SunDirection, SunColor, Ambient;
    public bool Shadows;
    public int ShadowSize;
    /// <summary>The sun's view-projection in the row-vector convention of System.Numerics.</summary>
    public Matrix4x4 ShadowViewProjection;
    public readonly List<MeshData> Meshes = new();
    public readonly List<WaterData> Water = new();
    public readonly List<UiOp> Ui = new();

    /// <summary>
    /// Positions, Normals and Colors run in parallel, one entry a vertex, without an index buffer:
    /// each three vertices in a row make a triangle. A mesh can have casters and yet nothing in
    /// view.
    /// </summary>
    public sealed record MeshData(Vector3[] Positions, Vector3[] Normals, Color[] Colors, Instance[] Casters, Instance[] InView);

    /// <summary>World matrix (row-vector convention) and colour.</summary>
    public readonly record struct Instance(Matrix4x4 World, Vector4 Color);

    /// <summary>
    /// Carries no normals, so the renderer derives them, and no instances, because the positions
    /// are drawn with an identity matrix.
    /// </summary>
    public sealed record WaterData(bool Opaque, Vector3[] Positions, Color[] Colors);

    /// <summary>
    /// The values are the bytes stored in the dump, Rect 0 to Icon 4, so reordering the names
    /// changes what an existing file means.
    /// </summary>
    public enum UiKind : byte { Rect, RoundedRect, Label, Circle, Icon }

    /// <summary>
    /// One layout serves all kinds, and the drawing code reads it by kind: a circle takes X, Y as
    /// its centre and W as its radius, a label takes W as its font size.
    /// </summary>
    public readonly record struct UiOp(UiKind Kind, float X, float Y, float W, float H, float Roundness, int Segments, Color Color, string? Label);

    public static DrawList Load(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        // A file shorter than four bytes yields a shorter array, which fails the comparison before
        // the version is read.
        if (!r.ReadBytes(4).AsSpan().SequenceEqual("HHDL"u8) || r.ReadInt32() != 1) throw new InvalidDataException($"{path} is not a draw list of version 1");
        var d = new DrawList { Width = r.ReadInt32(), Height = r.ReadInt32() };
        d.Eye = V3(r); d.Forward = V3(r); d.Up = V3(r);
        d.FieldOfView = r.ReadSingle(); d.Near = r.ReadSingle(); d.Far = r.ReadSingle();
        d.SkyHorizon = Rgb(r); d.SkyTop = Rgb(r);
        d.SunDirection = V3(r); d.SunColor = V3(r); d.Ambient = V3(r);
        d.Shadows = r.ReadBoolean(); d.ShadowSize = r.ReadInt32(); d.ShadowViewProjection = M(r);
        var meshes = r.ReadInt32();
        for (var i = 0; i < meshes; i++)
        {
            var n = r.ReadInt32();
            var p = new Vector3[n];
            var nn = new Vector3[n];
            var c = new Color[n];
            for (var k = 0; k < n; k++) p[k] = V3(r);
            for (var k = 0; k < n; k++) nn[k] = V3(r);
            for (var k = 0; k < n; k++) c[k] = Rgba(r);
            // Arguments are evaluated left to right, so the casters are read first and the
            // instances in view second.
            d.Meshes.Add(new MeshData(p, nn, c, Instances(r), Instances(r)));
        }
        var waters = r.ReadInt32();
        for (var i = 0; i < waters; i++)
        {
            var opaque = r.ReadBoolean();
            var n = r.ReadInt32();
            var p = new Vector3[n];
            var c = new Color[n];
            for (var k = 0; k < n; k++) p[k] = V3(r);
            for (var k = 0; k < n; k++) c[k] = Rgba(r);
            d.Water.Add(new WaterData(opaque, p, c));
        }
        var ops = r.ReadInt32();
        for (var i = 0; i < ops; i++)
        {
            var kind = (UiKind)r.ReadByte();
            // Each op takes 28 bytes after its kind: five floats, an int and four colour bytes.
            // Only a label is followed by its length-prefixed text.
            var op = new UiOp(kind, r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadInt32(), Rgba(r), null);
            if (kind == UiKind.Label) op = op with { Label = r.ReadString() };
            d.Ui.Add(op);
        }
        return d;
    }

    private static Instance[] Instances(BinaryReader r)
    {
        var a = new Instance[r.ReadInt32()];
        for (var i = 0; i < a.Length; i++) a[i] = new Instance(M(r), new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
        return a;
    }

    private static Vector3 V3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    private static Color Rgb(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), (byte)255);
    private static Color Rgba(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());

    /// <summary>
    /// Sixteen floats in the order M11, M12 to M44, row by row.
    /// </summary>
    private static Matrix4x4 M(BinaryReader r) => new(
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
        r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
