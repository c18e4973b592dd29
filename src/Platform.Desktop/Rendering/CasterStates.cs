using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Which shadow casters stand still, for the shadow bakes: a caster whose world matrix and mesh
/// have not changed for <see cref="StillFrames"/> frames may be baked. Each caster remembers
/// which of the two bakes hold it, and the states tell when a baked caster moves, changes mesh
/// or is no longer drawn, which makes that bake wrong.
/// </summary>
internal sealed class CasterStates
{
    public const int StillFrames = 30;
    private const int ForgetAfterFrames = 300;
    private readonly Dictionary<MeshView, State> _states = new();
    private readonly List<MeshView> _forget = new();
    private readonly int[] _baked = new int[2];
    private readonly int[] _seen = new int[2];
    private readonly bool[] _changed = new bool[2];
    private int _nextId;

    /// <summary>A caster baked into <paramref name="bake"/> moved, changed or went this frame (known after <see cref="EndFrame"/>).</summary>
    public bool Changed(int bake) => _changed[bake];

    public void BeginFrame()
    {
        _seen[0] = _seen[1] = 0;
        _changed[0] = _changed[1] = false;
    }

    public State Observe(MeshView renderer, Mesh mesh, in Matrix4x4 world, long frame)
    {
        if (!_states.TryGetValue(renderer, out var s))
        {
            s = new State(_nextId++) { World = world, Mesh = mesh };
            _states[renderer] = s;
        }
        else if (s.Seen == frame - 1 && s.Mesh == mesh && s.World == world)
        {
            if (s.Still < StillFrames) s.Still++;
        }
        else
        {
            if (s.In(0)) _changed[0] = true;
            if (s.In(1)) _changed[1] = true;
            s.Still = 0;
            s.World = world;
            s.Mesh = mesh;
        }
        s.Seen = frame;
        if (s.In(0)) _seen[0]++;
        if (s.In(1)) _seen[1]++;
        return s;
    }

    public void EndFrame(long frame)
    {
        for (var b = 0; b < 2; b++)
            if (_seen[b] != _baked[b]) _changed[b] = true;
        if (frame % 120 != 0) return;
        _forget.Clear();
        foreach (var (renderer, s) in _states)
            if (frame - s.Seen > ForgetAfterFrames) _forget.Add(renderer);
        foreach (var renderer in _forget)
        {
            var s = _states[renderer];
            for (var b = 0; b < 2; b++)
                if (s.In(b)) _baked[b]--;
            _states.Remove(renderer);
        }
        _forget.Clear();
    }

    /// <summary>A new bake begins in <paramref name="bake"/>: nothing is in it until <see cref="Mark"/>.</summary>
    public void Clear(int bake)
    {
        var bit = 1 << bake;
        foreach (var s in _states.Values) s.Bakes &= ~bit;
        _baked[bake] = 0;
    }

    public void Mark(State s, int bake)
    {
        if (s.In(bake)) return;
        s.Bakes |= 1 << bake;
        _baked[bake]++;
    }

    public sealed class State(int id)
    {
        public readonly int Id = id;
        public Matrix4x4 World;
        public Mesh? Mesh;
        public int Still;
        public long Seen = -2;
        /// <summary>Bit 0 and bit 1: held by bake 0 or bake 1.</summary>
        public int Bakes;
        public bool IsStill => Still >= StillFrames;
        public bool In(int bake) => bake >= 0 && (Bakes & (1 << bake)) != 0;
    }
}
