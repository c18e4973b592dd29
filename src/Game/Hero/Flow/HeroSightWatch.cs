using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// Keeps the hero in sight: whatever of the level's still geometry stands between the camera and
/// the middle of the hero is made see-through (its shadow stays) until it has been out of the way
/// for a moment. While frame statistics are kept it reports each frame, as "hero_hidden", whether
/// opaque geometry still hides the hero once that is done (the hero's own blinking does not count:
/// only what is in the way). The level's still meshes are boxed once, in a grid on the ground's
/// plane, so a frame tests only the few boxes along the line of sight.
/// </summary>
public sealed class HeroSightWatch : Component
{
    public const string ReportName = "hero_hidden";
    /// <summary>The middle of the hero, above its feet.</summary>
    public const float CentreHeight = 1f;
    /// <summary>What stands this near the hero's middle is the hero's own ground or reach, not a wall.</summary>
    private const float NearHero = 0.45f;
    private const float Cell = 4f;

    /// <summary>How opaque a surface made see-through stays: enough to tell what it is.</summary>
    public const byte SeeThroughAlpha = 80;
    /// <summary>Seconds a see-through surface stays so after it is out of the way, so it does not flicker.</summary>
    public const float ClearSeconds = 0.35f;

    /// <summary>Whether the watch makes what is in the way see-through (else it only reports it).</summary>
    public bool clearTheView = true;

    private readonly List<(Vector3 Min, Vector3 Max, MeshView View)> _boxes = new();
    private readonly Dictionary<Material, Material> _seeThrough = new();
    private readonly List<(MeshView View, Material Worn, float Left)> _cleared = new();
    private readonly List<int> _inTheWay = new();
    private readonly Dictionary<(int, int), List<int>> _cells = new();
    private int[] _seenAt = [];
    private int _stamp;
    private bool _built;

    /// <summary>Whether opaque level geometry hides <paramref name="target"/> from <paramref name="eye"/>.</summary>
    public bool Hidden(Vector3 eye, Vector3 target)
    {
        InTheWay(eye, target);
        return AnyOpaqueInTheWay();
    }

    private bool AnyOpaqueInTheWay()
    {
        foreach (var index in _inTheWay)
            if (!_boxes[index].View.Material.Transparent) return true;
        return false;
    }

    /// <summary>Gathers the still meshes whose boxes the line of sight crosses.</summary>
    private void InTheWay(Vector3 eye, Vector3 target)
    {
        _inTheWay.Clear();
        if (!_built) Build();
        var to = target - eye;
        var length = to.Length();
        if (length < 1e-3f) return;
        var end = 1f - NearHero / length;
        _stamp++;
        var steps = (int)MathF.Ceiling(new Vector2(to.X, to.Z).Length() / (Cell * 0.5f)) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var p = eye + to * (i / (float)steps);
            if (!_cells.TryGetValue(Key(p.X, p.Z), out var list)) continue;
            foreach (var index in list)
            {
                if (_seenAt[index] == _stamp) continue;
                _seenAt[index] = _stamp;
                var (min, max, view) = _boxes[index];
                if (!view.IsRunning) continue;
                if (Crosses(eye, to, min, max, end)) _inTheWay.Add(index);
            }
        }
    }

    protected override void OnLateUpdate()
    {
        var dt = Time.Delta;
        for (var i = _cleared.Count - 1; i >= 0; i--)
        {
            var (view, worn, left) = _cleared[i];
            if ((left -= dt) > 0f)
            {
                _cleared[i] = (view, worn, left);
                continue;
            }
            view.Material = worn;
            _cleared.RemoveAt(i);
        }
        if (HeroController.instance is not { } hero || !hero.Object.IsInPlayInTree || Scene.MainCamera is not { } camera) return;
        // One look along the line of sight serves both the clearing and the report.
        InTheWay(camera.Transform.Position, hero.Transform.Position + new Vector3(0f, CentreHeight, 0f));
        if (clearTheView)
            foreach (var index in _inTheWay) Clear(_boxes[index].View);
        Host.Stats?.Report(ReportName, AnyOpaqueInTheWay());
    }

    /// <summary>Makes <paramref name="view"/> see-through for a while, or keeps it so.</summary>
    private void Clear(MeshView view)
    {
        for (var i = 0; i < _cleared.Count; i++)
        {
            if (!ReferenceEquals(_cleared[i].View, view)) continue;
            _cleared[i] = (view, _cleared[i].Worn, ClearSeconds);
            return;
        }
        var worn = view.Material;
        if (worn.Transparent) return;
        if (!_seeThrough.TryGetValue(worn, out var faded))
            _seeThrough[worn] = faded = new Material(worn.Name + "-see-through", worn.Color.WithAlpha(SeeThroughAlpha / 255f))
            {
                Emission = worn.Emission,
                Unlit = worn.Unlit,
                CastsWhenSeeThrough = true,
            };
        view.Material = faded;
        _cleared.Add((view, worn, ClearSeconds));
    }

    /// <summary>Boxes every still, opaque mesh of the level: not the hero's, not a figure's, not what moves.</summary>
    private void Build()
    {
        _built = true;
        var views = new List<MeshView>();
        Scene.FindComponents(views, includeInactive: true);
        foreach (var view in views)
        {
            if (view.Mesh is not { } mesh || view.Material.Transparent || Moves(view.Transform)) continue;
            var (min, max) = WorldBox(mesh.Bounds, view.Transform.WorldMatrix);
            var index = _boxes.Count;
            _boxes.Add((min, max, view));
            for (var x = Floor(min.X); x <= Floor(max.X); x++)
            for (var z = Floor(min.Z); z <= Floor(max.Z); z++)
            {
                if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<int>();
                list.Add(index);
            }
        }
        _seenAt = new int[_boxes.Count];
    }

    /// <summary>Part of a figure, a body, a mover or an agent, or the hero: none of it is the level's geometry.</summary>
    private static bool Moves(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            var o = at.Object;
            if (o.Get<PosePlayer>() is not null || o.Get<Body>() is not null || o.Get<CharacterMover>() is not null
                || o.Get<NavAgent>() is not null || o.Get<BaseCharacterController>() is not null) return true;
        }
        return false;
    }

    private static (Vector3, Vector3) WorldBox((Vector3 Min, Vector3 Max) local, Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y,
                (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Whether the segment from <paramref name="from"/> along <paramref name="to"/>, up to share <paramref name="end"/> of it, passes through the box.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 min, Vector3 max, float end)
    {
        float t0 = 0f, t1 = end;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis == 0 ? from.X : axis == 1 ? from.Y : from.Z;
            var d = axis == 0 ? to.X : axis == 1 ? to.Y : to.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var a = (lo - o) / d;
            var b = (hi - o) / d;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    private static int Floor(float v) => (int)MathF.Floor(v / Cell);
    private static (int, int) Key(float x, float z) => (Floor(x), Floor(z));
}
