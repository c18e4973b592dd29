using System.Collections;

namespace HeroHarbour.Platform;

/// <summary>
/// A running timed sequence: a C# iterator owned by a component, resumed by its scene between the
/// frame steps and the late updates. It ends when the iterator ends, when it is stopped, when its
/// owner's object is deactivated or removed, or when a step throws (the failure is logged).
/// </summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }
    internal IEnumerator Routine { get; }
    public bool IsDone { get; internal set; }

    internal long LastStepFrame;
    internal double ResumeAt = double.NegativeInfinity;
    internal Sequence? WaitingFor;

    /// <summary>Ends the sequence; it takes no further step.</summary>
    public void Stop() => IsDone = true;

    /// <summary>A sequence yields another to wait for it.</summary>
    public IEnumerator AsWait() => WaitFor(this);

    private static IEnumerator WaitFor(Sequence s)
    {
        while (!s.IsDone) yield return null;
    }
}
