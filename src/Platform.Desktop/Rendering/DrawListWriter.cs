using System.Numerics;
using HeroHarbour.Platform.Rendering;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// One frame's draw list as a file, for the reference program in bench/ that draws the same
/// content with plain raylib calls: the camera and sun, every mesh drawn with its casters and its
/// instances in view, the water triangles in view (in world space, at this frame's waves) and the
/// UI's shapes, sprites and text. Little-endian binary; the reader there is the format's other half.
/// </summary>
internal sealed class DrawListWriter
{
    public const int Version = 1;
    private readonly List<MeshEntry> _meshes = new();
    private readonly List<WaterEntry> _water = new();
    private readonly List<UiOp> _ui = new();
    private Header _header;

    /// <summary>Set for the frame being recorded: the UI's drawing calls add themselves to it.</summary>
    public static DrawListWriter? Recording { get; set; }

    public void SetHeader(in Header header) => _header = header;

    public void AddMesh(Mesh mesh, ReadOnlySpan<float> casters, ReadOnlySpan<float> inView) =>
        _meshes.Add(new MeshEntry(mesh, casters.ToArray(), inView.ToArray()));

    public void AddWater(bool opaque, Vector3[] positions, RL.Color[] colors) => _water.Add(new WaterEntry(opaque, positions, colors));

    public static void Shape(UiKind kind, float x, float y, float w, float h, float roundness, int segments, RL.Color color) =>
        Recording?._ui.Add(new UiOp(kind, x, y, w, h, roundness, segments, color, null));

    public static void Label(ReadOnlySpan<char> text, Vector2 at, float size, RL.Color color)
    {
        if (Recording is { } r) r._ui.Add(new UiOp(UiKind.Label, at.X, at.Y, size, size, 0f, 0, color, text.ToString()));
    }

    public void Save(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write("HHDL"u8);
        w.Write(Version);
        var h = _header;
        w.Write(h.Width); w.Write(h.Height);
        Write(w, h.Eye); Write(w, h.Forward); Write(w, h.Up);
        w.Write(h.FieldOfView); w.Write(h.Near); w.Write(h.Far);
        Write(w, h.SkyHorizon); Write(w, h.SkyTop);
        Write(w, h.SunDirection); Write(w, h.SunColor); Write(w, h.Ambient);
        w.Write(h.Shadows); w.Write(h.ShadowSize); Write(w, h.ShadowViewProjection);
        w.Write(_meshes.Count);
        foreach (var m in _meshes)
        {
            var mesh = m.Mesh;
            w.Write(mesh.Positions.Length);
            foreach (var p in mesh.Positions) Write(w, p);
            foreach (var n in mesh.Normals) Write(w, n);
            foreach (var c in mesh.Colors) { w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A); }
            WriteInstances(w, m.Casters);
            WriteInstances(w, m.InView);
        }
        w.Write(_water.Count);
        foreach (var water in _water)
        {
            w.Write(water.Opaque);
            w.Write(water.Positions.Length);
            foreach (var p in water.Positions) Write(w, p);
            foreach (var c in water.Colors) { w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A); }
        }
        w.Write(_ui.Count);
        foreach (var op in _ui)
        {
            w.Write((byte)op.Kind);
            w.Write(op.X); w.Write(op.Y); w.Write(op.W); w.Write(op.H);
            w.Write(op.Roundness); w.Write(op.Segments);
            w.Write(op.Color.R); w.Write(op.Color.G); w.Write(op.Color.B); w.Write(op.Color.A);
            if (op.Kind == UiKind.Label) w.Write(op.Label ?? "");
        }
    }

    /// <summary>Instances as packed by <see cref="InstanceList"/>: a matrix and a colour each (emission left out).</summary>
    private static void WriteInstances(BinaryWriter w, float[] data)
    {
        var count = data.Length / GpuMesh.InstanceFloats;
        w.Write(count);
        for (var i = 0; i < count; i++)
            for (var k = 0; k < 20; k++) w.Write(data[i * GpuMesh.InstanceFloats + k]);
    }

    private static void Write(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }

    private static void Write(BinaryWriter w, Color c) { w.Write(c.R); w.Write(c.G); w.Write(c.B); }

    private static void Write(BinaryWriter w, in Matrix4x4 m)
    {
        w.Write(m.M11); w.Write(m.M12); w.Write(m.M13); w.Write(m.M14);
        w.Write(m.M21); w.Write(m.M22); w.Write(m.M23); w.Write(m.M24);
        w.Write(m.M31); w.Write(m.M32); w.Write(m.M33); w.Write(m.M34);
        w.Write(m.M41); w.Write(m.M42); w.Write(m.M43); w.Write(m.M44);
    }

    public enum UiKind : byte { Rect, RoundedRect, Label, Circle, Icon }

    public readonly record struct Header(int Width, int Height, Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView,
        float Near, float Far, Color SkyHorizon, Color SkyTop, Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient,
        bool Shadows, int ShadowSize, Matrix4x4 ShadowViewProjection);

    private readonly record struct MeshEntry(Mesh Mesh, float[] Casters, float[] InView);

    private readonly record struct WaterEntry(bool Opaque, Vector3[] Positions, RL.Color[] Colors);

    private readonly record struct UiOp(UiKind Kind, float X, float Y, float W, float H, float Roundness, int Segments, RL.Color Color, string? Label);
}
