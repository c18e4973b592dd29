using System.Collections;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Shared;

/// <summary>
/// Runs timed sequences at most <see cref="maxActive"/> at a time; the others wait their turn in
/// the order they came. It starts nothing itself: its owner hands it a starter, usually its own
/// <see cref="Component.StartSequence"/>.
/// </summary>
public sealed class SequenceList
{
    public uint maxActive;
    public Func<IEnumerator, Sequence> sequenceStarter;
    public Queue<IEnumerator> queue;
    public uint numActive;

    public SequenceList(uint maxActive, Func<IEnumerator, Sequence> sequenceStarter)
    {
        if (maxActive == 0) throw new ArgumentException("Must be at least one", nameof(maxActive));
        this.sequenceStarter = sequenceStarter;
        this.maxActive = maxActive;
        queue = new Queue<IEnumerator>();
    }

    /// <summary>Starts the sequence now if a place is free, otherwise queues it.</summary>
    public void Run(IEnumerator sequence)
    {
        if (numActive >= maxActive)
        {
            queue.Enqueue(sequence);
            return;
        }
        sequenceStarter(SequenceRunner(sequence));
    }

    /// <summary>Queues a callback as a sequence of its own: it runs, then holds its place for one frame.</summary>
    public void RunCallback(Action callback) => Run(SequenceCallback(callback));

    private IEnumerator SequenceRunner(IEnumerator sequence)
    {
        numActive++;
        while (sequence.MoveNext()) yield return sequence.Current;
        numActive--;
        if (queue.Count > 0) Run(queue.Dequeue());
    }

    private static IEnumerator SequenceCallback(Action callback)
    {
        callback();
        yield return null;
    }
}
