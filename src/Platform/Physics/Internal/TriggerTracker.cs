using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// Finds the trigger contacts of a step and turns them into enter, stay and exit reports by
/// comparing with the previous step. A collider that stops being registered just drops its
/// contacts: nothing is reported for them.
/// </summary>
internal sealed class TriggerTracker
{
    private struct Pair
    {
        public ColliderProxy A, B;
        public int IdA, IdB;
        public int Seen;
    }

    private readonly struct Report(TriggerPhase phase, ColliderProxy a, ColliderProxy b)
    {
        public readonly TriggerPhase Phase = phase;
        public readonly ColliderProxy A = a, B = b;
        public readonly int IdA = a.Id, IdB = b.Id;
    }

    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<long> _ended = new();
    private readonly List<Report> _reports = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private int _step;

    /// <summary>Contacts held after the last step.</summary>
    public int ContactCount => _pairs.Count;

    /// <summary>
    /// Tests every collider that belongs to a body against what its box touches, and records the
    /// reports of this step.
    /// </summary>
    public void Detect(List<ColliderProxy> proxies, DynamicTree tree)
    {
        _step++;
        _reports.Clear();
        foreach (var a in proxies)
        {
            if (a.Owner is null) continue;
            _candidates.Clear();
            tree.Query(_candidates, a.Box);
            foreach (var candidate in _candidates)
            {
                var b = (ColliderProxy)candidate;
                if (b == a || b.Owner == a.Owner) continue;
                // A pair of two body colliders is found from both sides: keep one.
                if (b.Owner is not null && b.Id < a.Id) continue;
                if (!a.ActsAsTrigger && !b.ActsAsTrigger) continue;
                if (a.Collider.ContactGroup != 0 && a.Collider.ContactGroup == b.Collider.ContactGroup) continue;
                if (JBoundingBox.Disjoint(a.Box, b.Box)) continue;
                if (!NarrowPhase.Overlap(a.Shape, b.Shape, a.Orientation, b.Orientation, a.Center, b.Center)) continue;
                Touch(a, b);
            }
        }

        _ended.Clear();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Seen == _step) continue;
            _ended.Add(key);
            // Contacts of colliders that went away end without a report.
            if (pair.A.Id == pair.IdA && pair.B.Id == pair.IdB) _reports.Add(new Report(TriggerPhase.Exit, pair.A, pair.B));
        }
        foreach (var key in _ended) _pairs.Remove(key);
    }

    /// <summary>
    /// Hands this step's reports to both sides: to the collider's object and, when different, to
    /// the object of the body it belongs to. A side that went away during the reports hears nothing more.
    /// </summary>
    public void Dispatch(Scene scene)
    {
        for (var i = 0; i < _reports.Count; i++)
        {
            var r = _reports[i];
            if (Alive(r.A, r.IdA) && Alive(r.B, r.IdB)) Send(scene, r.A, r.Phase, r.B.Collider);
            if (Alive(r.A, r.IdA) && Alive(r.B, r.IdB)) Send(scene, r.B, r.Phase, r.A.Collider);
        }
        _reports.Clear();
    }

    public void Clear()
    {
        _pairs.Clear();
        _reports.Clear();
    }

    private void Touch(ColliderProxy a, ColliderProxy b)
    {
        var (lo, hi) = a.Id < b.Id ? (a, b) : (b, a);
        var key = ((long)lo.Id << 32) | (uint)hi.Id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var exists);
        if (!exists) pair = new Pair { A = lo, B = hi, IdA = lo.Id, IdB = hi.Id };
        pair.Seen = _step;
        _reports.Add(new Report(exists ? TriggerPhase.Stay : TriggerPhase.Enter, lo, hi));
    }

    private static bool Alive(ColliderProxy p, int id) => p.Id == id;

    private static void Send(Scene scene, ColliderProxy receiver, TriggerPhase phase, Collider other)
    {
        var obj = receiver.Collider.Object;
        scene.SendTrigger(obj, phase, other);
        if (receiver.Owner is { } owner && owner != obj) scene.SendTrigger(owner, phase, other);
    }
}
