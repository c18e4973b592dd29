using System.Collections;

namespace HeroHarbour.Platform;

/// <summary>
/// Resumes the timed sequences of one scene once a frame. A wait of s seconds resumes in the first
/// frame whose game time has reached the start time plus s (and never in the frame it was asked
/// for), so a wait of 0 resumes at the next frame and time scale 0 holds every timed wait.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly Scene _scene;
    private readonly List<Sequence> _running = new();
    private static readonly Predicate<Sequence> IsFinished = s => s.IsDone;

    internal SequenceScheduler(Scene scene) => _scene = scene;

    public int RunningCount => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.Object.IsInPlayInTree)
        {
            // Like stopping: an inactive object cannot run sequences.
            _scene.Host.Log.Error($"{owner}: cannot start a sequence on an inactive object");
            sequence.IsDone = true;
            return sequence;
        }
        _running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.IsDone = true;
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var s in _running)
            if (s.Owner.Object == obj) s.IsDone = true;
    }

    internal void StopEverything()
    {
        foreach (var s in _running) s.IsDone = true;
        _running.Clear();
    }

    /// <summary>One resume pass; sequences started during it take their next step next frame.</summary>
    internal void ResumeAll()
    {
        var frame = _scene.Host.Time.FrameNumber;
        var now = _scene.Host.Time.NowPrecise;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsDone || s.LastStepFrame >= frame) continue;
            if (s.WaitingFor is { IsDone: false }) continue;
            if (now + Scene.TimeEpsilon < s.ResumeAt) continue;
            Advance(s);
        }
        _running.RemoveAll(IsFinished);
    }

    private void Advance(Sequence s)
    {
        s.LastStepFrame = _scene.Host.Time.FrameNumber;
        s.WaitingFor = null;
        s.ResumeAt = double.NegativeInfinity;
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception e)
        {
            s.IsDone = true;
            _scene.ReportFailure(s.Owner, "sequence", e);
            return;
        }
        if (!more || s.IsDone)
        {
            s.IsDone = true;
            return;
        }
        switch (s.Routine.Current)
        {
            case null:
                break;
            case WaitSeconds w:
                s.ResumeAt = _scene.Host.Time.NowPrecise + w.Duration;
                Wait.Recycle(w);
                break;
            case Sequence other:
                s.WaitingFor = other;
                break;
            case IEnumerator nested:
                s.WaitingFor = Start(s.Owner, nested);
                break;
            default:
                _scene.Host.Log.Error($"{s.Owner}: a sequence yielded {s.Routine.Current.GetType().Name}; waiting one frame");
                break;
        }
    }
}
