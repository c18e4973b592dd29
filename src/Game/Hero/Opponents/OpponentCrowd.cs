using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Keeps the opponents of a walkable ground out of one another. Navigation agents place their
/// objects directly and would walk through each other, so after the frame's moves every pair of
/// members whose capsules overlap steps apart by half the overlap each, unless the step would leave
/// the walkable grounds of the scene (into a wall). The level's one crowd goes with its grounds;
/// opponents join with <see cref="CrowdSpacing"/>. A scene without walkable ground has no crowd,
/// and its opponents simply do not space.
/// </summary>
public sealed class OpponentCrowd : Component
{
    public static ref OpponentCrowd? instance => ref HostState.Single<OpponentCrowd>();

    /// <summary>Gap kept between two members' capsules.</summary>
    public float gap = 0.1f;

    private readonly List<CharacterMover> _members = new();
    private readonly List<NavSurface> _grounds = new();
    private Vector3[] _pushes = new Vector3[32];

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    // The grounds do not change during a level; read them once.
    protected override void OnStart() => Scene.FindComponents(_grounds);

    public int Count => _members.Count;

    public void Join(CharacterMover member)
    {
        if (!_members.Contains(member)) _members.Add(member);
    }

    public void Leave(CharacterMover member) => _members.Remove(member);

    /// <summary>Whether an opponent in play stands within <paramref name="range"/> of <paramref name="at"/> on the ground's plane.</summary>
    public bool AnyWithin(Vector3 at, float range)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            var m = _members[i];
            if (!m.IsRunning) continue;
            var away = m.Transform.Position - at;
            if (away.X * away.X + away.Z * away.Z <= range * range) return true;
        }
        return false;
    }

    protected override void OnLateUpdate()
    {
        var n = _members.Count;
        if (n < 2) return;
        if (_pushes.Length < n) _pushes = new Vector3[n * 2];
        Array.Clear(_pushes, 0, n);
        for (var i = 0; i < n; i++)
        {
            var a = _members[i];
            var pa = a.Transform.Position;
            for (var j = i + 1; j < n; j++)
            {
                var b = _members[j];
                var away = pa - b.Transform.Position;
                away.Y = 0f;
                var reach = a.Radius + b.Radius + gap;
                var squared = away.LengthSquared();
                if (squared >= reach * reach) continue;
                var distance = MathF.Sqrt(squared);
                // Two on the same spot part along the line of their places in the crowd.
                var direction = distance > 1e-4f ? away / distance : new Vector3(MathF.Sin(i + j), 0f, MathF.Cos(i + j));
                var step = direction * ((reach - distance) * 0.5f);
                _pushes[i] += step;
                _pushes[j] -= step;
            }
        }
        for (var i = 0; i < n; i++)
        {
            if (_pushes[i] == Vector3.Zero) continue;
            var t = _members[i].Transform;
            var next = t.Position + _pushes[i];
            if (Walkable(next)) t.Position = next;
        }
    }

    private bool Walkable(Vector3 p)
    {
        NavSurface? under = null;
        var gap = float.MaxValue;
        for (var i = 0; i < _grounds.Count; i++)
        {
            var g = _grounds[i];
            if (!g.IsRunning || !g.Contains(p)) continue;
            var height = MathF.Abs(g.Height - p.Y);
            if (height < gap) { gap = height; under = g; }
        }
        return under is null || under.IsWalkable(p);
    }
}
