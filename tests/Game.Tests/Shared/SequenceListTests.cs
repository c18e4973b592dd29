/*
 * Checks the limit, order and bookkeeping of SequenceList, which runs a set number of sequences at
 * once and queues the rest. The constructor puts one owner component into a running host; lists
 * start their sequences through that owner, so they advance as the host steps and stop with its
 * object. Most results are read from a journal the sequences write to, along with numActive and
 * the queue.
 */
using System.Collections;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Shared;

public sealed class SequenceListTests
{
    private sealed class Owner : Component
    {
    }

    private readonly GameHost _host;
    private readonly Owner _owner = new();
    private readonly List<string> _journal = new();

    public SequenceListTests()
    {
        _host = new GameHost(new SceneList().Add("s", s => new SceneBuilder(s).Object("owner").Add(_owner)));
        _host.Start();
        _host.Step();
    }

    private SequenceList List(uint max) => new(max, _owner.StartSequence);

    private IEnumerator Timed(string name, float seconds)
    {
        // One decimal hides the frame or two a handover may cost, so a start just after 0.5 s
        // reads +0.5.
        _journal.Add($"{name}+{_host.Time.Now:0.0}");
        yield return Wait.Seconds(seconds);
        _journal.Add($"{name}-");
    }

    [Fact]
    public void ZeroPlaces_IsRefused()
    {
        var e = Assert.Throws<ArgumentException>(() => new SequenceList(0, _owner.StartSequence));
        Assert.Equal("maxActive", e.ParamName);
        // ArgumentException appends the parameter name to Message, so only the beginning is
        // compared.
        Assert.StartsWith("Must be at least one", e.Message);
    }

    [Fact]
    public void OnePlace_RunsThreeSequencesOneAfterAnotherInOrder()
    {
        var list = List(1);
        list.Run(Timed("a", 0.5f));
        list.Run(Timed("b", 0.5f));
        list.Run(Timed("c", 0.5f));
        // Run starts a at once and leaves b and c queued; three times 0.5 s then fits in the 2 s
        // stepped.
        Assert.Equal((1u, 2), (list.numActive, list.queue.Count));
        _host.StepSeconds(2f);
        Assert.Equal(new[] { "a+0.0", "a-", "b+0.5", "b-", "c+1.0", "c-" }, _journal);
        Assert.Equal(0u, list.numActive);
    }

    [Fact]
    public void TwoPlaces_FiveOneSecondSequences_RunTwoTwoAndOne()
    {
        var list = List(2);
        foreach (var n in "abcde") list.Run(Timed(n.ToString(), 1f));
        _host.StepSeconds(3.5f);
        var starts = _journal.Where(j => j.Contains('+')).ToArray();
        Assert.Equal(new[] { "a+0.0", "b+0.0", "c+1.0", "d+1.0", "e+2.0" }, starts);
    }

    [Fact]
    public void Callback_WaitsForTheRunningSequence_AndHoldsItsPlaceForAFrame()
    {
        var list = List(1);
        list.Run(Timed("long", 1f));
        list.RunCallback(() => _journal.Add($"callback@{_host.Time.FrameNumber}"));
        list.Run(NoteFrame("next"));
        _host.StepSeconds(0.5f);
        Assert.DoesNotContain(_journal, j => j.StartsWith("callback", StringComparison.Ordinal));
        _host.StepSeconds(1f);
        var callback = long.Parse(_journal.Single(j => j.StartsWith("callback", StringComparison.Ordinal)).Split('@')[1]);
        var next = long.Parse(_journal.Single(j => j.StartsWith("next", StringComparison.Ordinal)).Split('@')[1]);
        // The callback takes the single place as a sequence does: called in frame n, it lets the
        // next one start in n + 1.
        Assert.Equal(callback + 1, next);
    }

    private IEnumerator NoteFrame(string name)
    {
        _journal.Add($"{name}@{_host.Time.FrameNumber}");
        yield break;
    }

    [Fact]
    public void SequenceThatEndsInItsFirstStep_IsCountedInAndOutWithinRun()
    {
        var list = List(1);
        uint seen = 0;
        // Run counts the sequence in, steps it and counts it out before returning: 1 seen inside,
        // 0 after.
        list.Run(Counting());
        Assert.Equal((1u, 0u), (seen, list.numActive));
        IEnumerator Counting()
        {
            seen = list.numActive;
            yield break;
        }
    }

    [Fact]
    public void SequenceStoppedWithItsObject_KeepsItsPlace()
    {
        var list = List(1);
        list.Run(Timed("a", 1f));
        list.Run(Timed("b", 0.1f));
        // Leaving play stops the sequence for good, so its place is not given back and b stays
        // queued.
        _owner.Object.SetInPlay(false);
        _owner.Object.SetInPlay(true);
        _host.StepSeconds(2f);
        Assert.Equal(new[] { "a+0.0" }, _journal);
        Assert.Equal((1u, 1), (list.numActive, list.queue.Count));
    }

    [Fact]
    public void FailingSequence_EndsItsRunnerWithoutFreeingThePlace()
    {
        var list = List(1);
        list.Run(Failing());
        list.Run(Timed("after", 0.1f));
        _host.Step(5);
        Assert.Contains(_host.Log.Errors, l => l.Contains("boom"));
        Assert.Empty(_journal);
        static IEnumerator Failing()
        {
            // The yield moves the throw to a later frame, outside Run, where the host logs it and
            // the test goes on.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
