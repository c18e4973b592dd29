using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// An animated rectangle of water centred on its object, lying in the object's horizontal plane.
/// Waves are a sum of a few travelling sines that <see cref="HeightAt"/> evaluates on the CPU
/// exactly as the backend does on the GPU, so boats and floating things can bob with the drawn
/// surface. Colour goes from <see cref="ShallowColor"/> to <see cref="DeepColor"/> with the
/// depth below the surface, and foam gathers where the water is shallower than <see cref="FoamDepth"/>
/// and on the crests.
/// </summary>
public sealed class WaterSurface : Component
{
    private float[]? _depths;
    private int _builtResolution = -1;
    private Vector2 _builtSize;
    private int _version;

    /// <summary>Width (local X) and length (local Z) of the surface in world units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>Cells along the longer side of the grid the waves move (1..250); more is smoother and slower.</summary>
    public int Resolution { get; set; } = 64;
    public Color ShallowColor { get; set; } = new(64, 214, 205);
    public Color DeepColor { get; set; } = new(18, 84, 160);
    public Color FoamColor { get; set; } = new(245, 252, 255);
    /// <summary>Depth at which the colour is fully <see cref="DeepColor"/>.</summary>
    public float DeepDepth { get; set; } = 6f;
    /// <summary>Water shallower than this shows foam along the shore.</summary>
    public float FoamDepth { get; set; } = 0.8f;
    /// <summary>How much foam appears on wave crests, 0..1.</summary>
    public float CrestFoam { get; set; } = 0.35f;
    /// <summary>Opacity where the water is deepest; shallow water is clearer.</summary>
    public float Opacity { get; set; } = 0.92f;
    /// <summary>
    /// Drawn as a solid surface: nothing under it shows, so a backend draws it before what lies
    /// beneath and lets the depth test skip that. Its clearer parts show <see cref="BedColor"/>,
    /// lit from above, where see-through water would show the bottom.
    /// </summary>
    public bool Opaque { get; set; }
    /// <summary>The bottom an opaque surface shows through its clearer parts.</summary>
    public Color BedColor { get; set; } = new(160, 166, 128);

    /// <summary>Height of the largest wave from its rest level to its crest.</summary>
    public float WaveAmplitude { get; set; } = 0.18f;
    /// <summary>Length of the largest wave in world units.</summary>
    public float WaveLength { get; set; } = 9f;
    /// <summary>Speed of the waves in world units per second.</summary>
    public float WaveSpeed { get; set; } = 1.6f;
    /// <summary>Direction the main wave travels, in the horizontal plane (x, z).</summary>
    public Vector2 WaveDirection { get; set; } = new(0.8f, 0.6f);

    /// <summary>
    /// Depth of the bottom below the rest surface at a local (x, z) point, sampled once per grid
    /// vertex when the grid is built. Without it the water is <see cref="DefaultDepth"/> deep everywhere.
    /// </summary>
    public Func<Vector2, float>? DepthAt { get; set; }
    public float DefaultDepth { get; set; } = 10f;

    /// <summary>Number of the three summed waves' parameters: (direction x, direction z, wave number, angular speed).</summary>
    public const int WaveCount = 3;

    /// <summary>Grid cells along X and Z for the current size and resolution.</summary>
    public (int X, int Z) GridCells
    {
        get
        {
            var res = Math.Clamp(Resolution, 1, 250);
            var longer = Math.Max(Size.X, Size.Y);
            if (longer <= 0f) return (1, 1);
            return (Math.Max(1, (int)MathF.Round(res * Size.X / longer)), Math.Max(1, (int)MathF.Round(res * Size.Y / longer)));
        }
    }

    /// <summary>Grows each time the grid depths are rebuilt, so a backend knows to re-upload.</summary>
    public int GridVersion
    {
        get
        {
            EnsureGrid();
            return _version;
        }
    }

    /// <summary>
    /// Depth below the rest surface at each grid vertex, row by row along Z, (cells X + 1) per row.
    /// Rebuilt when the size or resolution changes, or after <see cref="InvalidateGrid"/>.
    /// </summary>
    public ReadOnlySpan<float> GridDepths
    {
        get
        {
            EnsureGrid();
            return _depths;
        }
    }

    /// <summary>Asks for the depths to be sampled again (after the shore changed).</summary>
    public void InvalidateGrid() => _builtResolution = -1;

    /// <summary>
    /// The parameters of one of the summed waves: direction (x, z), wave number k = 2π / length,
    /// angular speed ω = k · speed, and amplitude.
    /// </summary>
    public (Vector2 Direction, float K, float Omega, float Amplitude) Wave(int index)
    {
        var main = WaveDirection.LengthSquared() > 1e-8f ? Vector2.Normalize(WaveDirection) : Vector2.UnitX;
        // The two smaller waves cross the main one at angles, so the surface never looks like stripes.
        var (angle, lengthScale, amplitudeScale) = index switch
        {
            0 => (0f, 1f, 1f),
            1 => (0.9f, 0.57f, 0.45f),
            _ => (-1.3f, 0.31f, 0.25f),
        };
        var (s, c) = MathF.SinCos(angle);
        var dir = new Vector2(main.X * c - main.Y * s, main.X * s + main.Y * c);
        var length = MathF.Max(0.05f, WaveLength * lengthScale);
        var k = 2f * MathF.PI / length;
        // Shorter waves run a little slower, as they do on real water.
        var omega = k * WaveSpeed * MathF.Sqrt(lengthScale);
        return (dir, k, omega, WaveAmplitude * amplitudeScale);
    }

    /// <summary>Height of the surface above its rest level at a local (x, z) point and game time.</summary>
    public float LocalHeightAt(float x, float z, float time)
    {
        var h = 0f;
        for (var i = 0; i < WaveCount; i++)
        {
            var (dir, k, omega, amp) = Wave(i);
            h += amp * MathF.Sin(k * (dir.X * x + dir.Y * z) - omega * time);
        }
        return h;
    }

    /// <summary>World height of the surface at a world (x, z) point, at the current game time.</summary>
    public float HeightAt(float worldX, float worldZ)
    {
        var local = Transform.ToLocal(new Vector3(worldX, Transform.Position.Y, worldZ));
        return Transform.Position.Y + LocalHeightAt(local.X, local.Z, Time.Now) * Transform.WorldScale.Y;
    }

    /// <summary>Whether a world point lies above the rectangle of the surface.</summary>
    public bool Covers(float worldX, float worldZ)
    {
        var local = Transform.ToLocal(new Vector3(worldX, Transform.Position.Y, worldZ));
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Z) <= Size.Y * 0.5f;
    }

    private void EnsureGrid()
    {
        var res = Math.Clamp(Resolution, 1, 250);
        if (_depths is not null && res == _builtResolution && Size == _builtSize) return;
        var (cx, cz) = GridCells;
        var depths = _depths is not null && _depths.Length == (cx + 1) * (cz + 1) ? _depths : new float[(cx + 1) * (cz + 1)];
        for (var j = 0; j <= cz; j++)
        {
            var z = -Size.Y * 0.5f + Size.Y * j / cz;
            for (var i = 0; i <= cx; i++)
            {
                var x = -Size.X * 0.5f + Size.X * i / cx;
                var d = DepthAt?.Invoke(new Vector2(x, z)) ?? DefaultDepth;
                depths[j * (cx + 1) + i] = float.IsFinite(d) ? d : DefaultDepth;
            }
        }
        _depths = depths;
        _builtResolution = res;
        _builtSize = Size;
        _version++;
    }
}
