using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// Finds the trigger contacts of a step and turns them into enter, stay and exit reports by
/// comparing with the previous step. A collider that stops being registered just drops its
/// contacts: nothing is reported for them.
/// </summary>
internal sealed class ZoneTracker
{
    private struct Pair
    {
        public VolumeProxy A, B;
        public int IdA, IdB;
        public int Seen;
    }

    private readonly struct Report(ZonePhase phase, VolumeProxy a, VolumeProxy b)
    {
        public readonly ZonePhase Phase = phase;
        public readonly VolumeProxy A = a, B = b;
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
    public void Detect(List<VolumeProxy> proxies, DynamicTree tree)
    {
        _step++;
        _reports.Clear();
        foreach (var a in proxies)
        {
            if (a.Owner is null) continue;
            _candidates.Clear();
            tree.Query(_candidates, a.Box);
            SortById(_candidates);
            foreach (var candidate in _candidates)
            {
                var b = (VolumeProxy)candidate;
                if (b == a || b.Owner == a.Owner) continue;
                // A pair of two body colliders is found from both sides: keep one.
                if (b.Owner is not null && b.Id < a.Id) continue;
                if (!a.ActsAsTrigger && !b.ActsAsTrigger) continue;
                if (a.Volume.ContactGroup != 0 && a.Volume.ContactGroup == b.Volume.ContactGroup) continue;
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
            if (pair.A.Id == pair.IdA && pair.B.Id == pair.IdB) _reports.Add(new Report(ZonePhase.Exit, pair.A, pair.B));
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
            if (Alive(r.A, r.IdA) && Alive(r.B, r.IdB)) Send(scene, r.A, r.Phase, r.B.Volume);
            if (Alive(r.A, r.IdA) && Alive(r.B, r.IdB)) Send(scene, r.B, r.Phase, r.A.Volume);
        }
        _reports.Clear();
    }

    public void Clear()
    {
        _pairs.Clear();
        _reports.Clear();
    }

    private void Touch(VolumeProxy a, VolumeProxy b)
    {
        var (lo, hi) = a.Id < b.Id ? (a, b) : (b, a);
        var key = ((long)lo.Id << 32) | (uint)hi.Id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var exists);
        if (!exists) pair = new Pair { A = lo, B = hi, IdA = lo.Id, IdB = hi.Id };
        pair.Seen = _step;
        _reports.Add(new Report(exists ? ZonePhase.Stay : ZonePhase.Enter, lo, hi));
    }

    private static bool Alive(VolumeProxy p, int id) => p.Id == id;

    /// <summary>
    /// Puts what the tree found in the order the colliders were registered. The tree's own order
    /// follows its shape, which every moved box changes: reports in that order would make which of
    /// two fish a drone with room for one catches depend on where far-off things stood.
    /// </summary>
    private static void SortById(List<IDynamicTreeProxy> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var id = ((VolumeProxy)item).Id;
            var j = i - 1;
            while (j >= 0 && ((VolumeProxy)list[j]).Id > id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static void Send(Scene scene, VolumeProxy receiver, ZonePhase phase, Volume other)
    {
        var obj = receiver.Volume.Object;
        Send(scene, obj, phase, other);
        if (receiver.Owner is { } owner && owner != obj) Send(scene, owner, phase, other);
    }

    /// <summary>Hands a zone contact to every enabled listener on <paramref name="receiver"/>.</summary>
    private static void Send(Scene scene, SceneObject receiver, ZonePhase phase, Volume other)
    {
        if (!receiver.IsAlive || !receiver.IsInPlayInTree) return;
        var list = receiver.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not IZoneListener listener) continue;
            var c = list[i];
            if (c.Dead || !c.Created || !c.Enabled) continue;
            try
            {
                switch (phase)
                {
                    case ZonePhase.Enter: listener.OnZoneEnter(other); break;
                    case ZonePhase.Stay: listener.OnZoneStay(other); break;
                    default: listener.OnZoneLeave(other); break;
                }
            }
            catch (Exception e) { scene.ReportFailure(c, "OnTrigger" + phase, e); }
        }
    }
}
