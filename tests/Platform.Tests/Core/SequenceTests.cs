/*
 * Checks how sequences, which are iterators started on a component, advance with the host's frames
 * and its scaled game time. StartSequence runs an iterator up to its first yield, and later frames
 * resume it once its wait, its single frame or its nested iterator is over. Tests step the host
 * once before starting a sequence, then count frames against the wait, so the frame time passed to
 * TestHost decides the expected numbers. Physics steps are covered here too, since they follow the
 * same scaled time.
 */
using System.Collections;

namespace HeroHarbour.Platform.Tests.Core;

public sealed class SequenceTests
{
    /// <summary>
    /// Being an iterator, it logs nothing until a sequence advances it. The three entries mark the
    /// start, the end of the timed wait and the end of the one-frame wait, so the length of the log
    /// tells how far it got.
    /// </summary>
    private static IEnumerator Steps(List<string> log, float wait)
    {
        log.Add("first");
        yield return Wait.Seconds(wait);
        log.Add("after wait");
        yield return null;
        log.Add("after frame");
    }

    [Fact]
    public void FirstStepRunsInsideStart_WaitCountsGameTime_NullWaitsOneFrame()
    {
        var log = new List<string>();
        Probe probe = null!;
        var host = TestHost.Build(b => b.Object("p").Add(out probe), frameTime: 0.1f);
        host.Step();
        probe.StartSequence(Steps(log, 0.25f));
        Assert.Equal(new[] { "first" }, log);
        // Two frames of 0.1 s make 0.2 s, still short of 0.25 s; the third makes 0.3 s and
        // releases the wait.
        host.Step(2);
        Assert.Equal(new[] { "first" }, log);
        host.Step();  // game time has now passed 0.25 s since the start
        Assert.Equal(new[] { "first", "after wait" }, log);
        host.Step();
        Assert.Equal(new[] { "first", "after wait", "after frame" }, log);
    }

    [Fact]
    public void ZeroSecondWait_ResumesAtTheNextFrame()
    {
        var log = new List<string>();
        Probe probe = null!;
        var host = TestHost.Build(b => b.Object("p").Add(out probe));
        host.Step();
        probe.StartSequence(Steps(log, 0f));
        Assert.Single(log);
        host.Step();
        // Two entries, not three: the frame that ends the zero wait stops again at the null yield.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void TimeScaleZero_FreezesWaitsAndPhysicsSteps_ButFramesStillRun()
    {
        var log = new List<string>();
        var journal = new List<string>();
        var probe = new Probe { Journal = journal, Label = "p" };
        var host = TestHost.Build(b => b.Object("p").Add(probe));
        host.Step();
        probe.StartSequence(Steps(log, 0.1f));
        host.Time.Speed = 0f;
        journal.Clear();
        // At normal speed 120 frames would be 2 s, twenty times the wait. The ten frames after the
        // speed is restored give about 0.17 s, enough to pass 0.1 s.
        host.Step(120);
        Assert.Equal(new[] { "first" }, log);
        Assert.DoesNotContain("p.physics", journal);
        Assert.Equal(120, journal.Count(j => j == "p.update"));
        host.Time.Speed = 1f;
        host.Step(10);
        Assert.Contains("after wait", log);
    }

    [Fact]
    public void PhysicsSteps_RunAtFiftyPerSecondOfScaledTime()
    {
        var journal = new List<string>();
        var host = TestHost.Build(b => b.Object("p").Add(new Probe { Journal = journal, Label = "p" }));
        host.Step(60);
        // Sixty frames of 1/60 s add up to about one second, or 50 steps. Rounding in the sum can
        // push the last step into the next frame, so 49 is accepted; at half speed the same carry
        // gives a range around 25.
        Assert.InRange(journal.Count(j => j == "p.physics"), 49, 50);
        journal.Clear();
        host.Time.Speed = 0.5f;
        host.Step(60);
        Assert.InRange(journal.Count(j => j == "p.physics"), 24, 26);
    }

    [Fact]
    public void Deactivating_StopsTheObjectsSequences_AndReactivatingDoesNotResumeThem()
    {
        var log = new List<string>();
        Probe probe = null!;
        var host = TestHost.Build(b => b.Object("p").Add(out probe));
        host.Step();
        var seq = probe.StartSequence(Steps(log, 0.05f));
        probe.Object.SetInPlay(false);
        Assert.True(seq.IsDone);
        probe.Object.SetInPlay(true);
        // Ten frames are about 0.17 s, well past the 0.05 s wait, so a sequence that had survived
        // would have logged more.
        host.Step(10);
        Assert.Equal(new[] { "first" }, log);
    }

    [Fact]
    public void FailingSequence_EndsAndIsLogged_OthersContinue()
    {
        static IEnumerator Fails()
        {
            // Yielding first moves the throw out of StartSequence and into a frame, where the host
            // has to catch it.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var log = new List<string>();
        Probe probe = null!;
        var host = TestHost.Build(b => b.Object("p").Add(out probe));
        host.Step();
        var bad = probe.StartSequence(Fails());
        probe.StartSequence(Steps(log, 0f));
        host.Step(3);
        Assert.True(bad.IsDone);
        Assert.Equal(3, log.Count);
        Assert.Contains(host.Log.Errors, l => l.Contains("Probe.sequence") && l.Contains("bad step"));
    }

    [Fact]
    public void YieldingAnotherSequence_WaitsForIt()
    {
        var log = new List<string>();
        IEnumerator Outer()
        {
            // The inner iterator is yielded as it is, without its own StartSequence. Its wait
            // takes about six frames and its null one more, so 30 frames leave ample room.
            yield return Steps(log, 0.1f);
            log.Add("outer done");
        }
        Probe probe = null!;
        var host = TestHost.Build(b => b.Object("p").Add(out probe));
        host.Step();
        probe.StartSequence(Outer());
        host.Step(30);
        Assert.Equal(new[] { "first", "after wait", "after frame", "outer done" }, log);
    }

    [Fact]
    public void SteadyWaits_AllocateNothing()
    {
        static IEnumerator Loop()
        {
            while (true) yield return Wait.Seconds(0.01f);
        }
        // An Owner is used because a Probe would build a journal string in each step and spoil the
        // measurement.
        Owner probe = null!;
        var host = TestHost.Build(b => b.Object("p").Add(out probe));
        host.Step();
        probe.StartSequence(Loop());
        // These frames run before measuring, so that one-time allocations are not counted.
        host.Step(120);
        var perFrame = SteadyAllocation.Bytes(() => host.Step(600)) / 600.0;
        // The probe itself journals nothing here; the loop and the waits should be free.
        Assert.True(perFrame < 64, $"allocated {perFrame:F1} bytes a frame");
    }
}
