/*
 * Checks the state machine in PosePlayer without any bones: transitions, triggers, cues,
 * parameters and what happens on wrong names. Machine supplies a graph of timed states with no
 * clips, and Build puts a player for it on a single object beside a Listener that records cue
 * names. Each test sets parameters on the player, steps the host and reads the current state's
 * name or the names heard. Parameters are acted on during a step, not when they are set. The host
 * runs at 60 frames a second, which the frame counts rely on.
 */
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Tests.Core;

namespace HeroHarbour.Platform.Tests.Animation;

public sealed class PosePlayerTests
{
    private sealed class Listener : Component, IMotionCueListener
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    /// <summary>Idle ⇄ Jump on the trigger "Jump" (back at its end), and Run while the bool "Running" is set.</summary>
    private static PoseGraph Machine()
    {
        // Parameters have to be declared before a link names them, since a link on an undeclared
        // one throws. Leap and Wind are used only by links that the last test adds.
        var c = new PoseGraph("test").DeclareTriggers("Jump", "Leap").DeclareFlags("Running").DeclareNumbers("Speed", "Wind").DeclareCounts("Weapon");
        c.DefineState("Idle", 1f, loop: true);
        // A state's cue is placed by progress, not in seconds: 0.5 of a 0.5 second jump is 0.25
        // seconds, or frame 15.
        c.DefineState("Jump", 0.5f).AddCue(0.5f, "Apex");
        c.DefineState("Run", 1f, loop: true);
        c.Link("Idle", "Jump").OnTrigger("Jump");
        // Without an argument the link waits for the end of the state, so a jump returns to Idle
        // after about 30 frames with no parameter set.
        c.Link("Jump", "Idle").AfterProgress();
        c.Link("Idle", "Run").When("Running");
        c.Link("Run", "Idle").When("Running", false);
        return c;
    }

    private static (GameHost Host, PosePlayer Player, Listener Listener) Build(PoseGraph controller)
    {
        PosePlayer? animator = null;
        Listener? listener = null;
        var host = TestHost.With(s =>
        {
            var o = s.CreateObject("model");
            animator = o.Attach(new PosePlayer { Controller = controller });
            listener = o.Attach(new Listener());
        });
        return (host, animator!, listener!);
    }

    [Fact]
    public void Trigger_TakesTransitionOnce_AndIsConsumed_ExitTimeBringsItBack()
    {
        var (host, animator, listener) = Build(Machine());
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.FireTrigger("Jump");
        host.Step();
        Assert.Equal("Jump", animator.CurrentStateName);
        // Taking the transition uses up the trigger. If it stayed set, the player would jump again
        // as soon as it was back in Idle.
        Assert.False(animator.IsTriggerSet("Jump"));

        host.Step(14); // just short of the apex
        Assert.Empty(listener.Heard);
        // This brings the jump to 29 frames, past the apex at 15 but just short of its end at 30;
        // the two frames after it carry the player over.
        host.Step(15);
        Assert.Equal(new[] { "Apex" }, listener.Heard);
        host.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        // A further second in Idle shows that one trigger gives one jump.
        host.Step(60);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void ResetTrigger_CancelsAPendingTrigger()
    {
        var (host, animator, _) = Build(Machine());
        host.Step();
        animator.FireTrigger("Jump");
        // The trigger is cleared before any frame has run, so no link ever sees it.
        animator.ClearTrigger("Jump");
        host.Step(5);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void BoolCondition_HoldsTheStateWhileSet()
    {
        var (host, animator, _) = Build(Machine());
        // A flag, unlike a trigger, is not used up by the transition: it still reads true in Run,
        // and only clearing it leads back to Idle.
        animator.SetFlag("Running", true);
        host.Step(3);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.True(animator.GetFlag("Running"));
        animator.SetFlag("Running", false);
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// 155 frames are about 2.58 loops of one second. A cue at 0 comes at 0, 1 and 2 seconds, one
    /// at 0.5 comes at 0.5, 1.5 and 2.5, and one at 1 comes only at 1 and 2, as the third loop is
    /// not finished.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]   // at the start of each loop, the first included
    [InlineData(0.5f, 3)]
    [InlineData(1f, 2)]   // at the end of each completed loop
    public void LoopingState_RaisesItsEventOncePerLoop(float at, int expected)
    {
        var c = new PoseGraph("loop");
        c.DefineState("Spin", 1f, loop: true).AddCue(at, "Tick");
        var (host, _, listener) = Build(c);
        host.Step(155); // about 2.6 loops
        Assert.Equal(expected, listener.Heard.Count);
    }

    [Fact]
    public void Event_CallsItsCallbackAndTheEventList_AndPoseSeesNormalizedTime()
    {
        var seen = new List<float>();
        var called = 0;
        var c = new PoseGraph("pose");
        // One cue has three receivers: its own callback, the listeners on the object and the
        // player's OnCue list. The state runs once and does not loop, so each must hear it a
        // single time in two seconds.
        c.DefineState("Hop", 1f, pose: (_, t) => seen.Add(t)).AddCue(0.25f, "Go", _ => called++);
        var (host, animator, listener) = Build(c);
        var fromList = new List<string>();
        animator.OnCue.Add(fromList.Add);

        host.Step(120);
        Assert.Equal(1, called);
        Assert.Equal(new[] { "Go" }, listener.Heard);
        Assert.Equal(new[] { "Go" }, fromList);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f, seen[^1]); // a state that does not loop holds its last pose
        // Equal neighbours pass this check, which matters because the pose stays at 1 after the
        // state has ended.
        Assert.True(seen.SequenceEqual(seen.OrderBy(v => v)));
    }

    [Fact]
    public void TimeScaleZero_AndDisabledAnimator_HoldTheState()
    {
        var (host, animator, _) = Build(Machine());
        host.Step();
        animator.FireTrigger("Jump");
        host.Step();
        var time = animator.StateTime;

        host.Time.Speed = 0f;
        host.Step(60);
        Assert.Equal(time, animator.StateTime);
        Assert.Equal("Jump", animator.CurrentStateName);

        // The speed is restored before the player is disabled, so that Enabled alone is what holds
        // the state in the second half.
        host.Time.Speed = 1f;
        animator.Enabled = false;
        host.Step(60);
        Assert.Equal(time, animator.StateTime);
        animator.Enabled = true;
        // The jump goes on from where it was held, and one second is more than its remaining time,
        // so it ends in Idle.
        host.Step(60);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Play_UnknownState_IsReported_AndChangesNothing()
    {
        var (host, animator, _) = Build(Machine());
        host.Step();
        // A wrong state name is logged and does not throw, so a typo in a call shows up only in
        // the host's log.
        animator.Play("Fly");
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Contains(host.Log.Errors, l => l.Contains("Fly"));
    }

    [Fact]
    public void Parameters_ReadZeroWhenUnset_AndKeepTheirKind()
    {
        var (host, animator, _) = Build(Machine());
        // Reading a declared number that was never set gives 0 and is not an error, as the error
        // count at the end confirms.
        Assert.Equal(0f, animator.GetNumber("Speed"));
        animator.SetNumber("Speed", 2.5f);
        animator.SetCount("Weapon", 7);
        Assert.Equal(2.5f, animator.GetNumber("Speed"));
        Assert.Equal(7, animator.GetCount("Weapon"));
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void UndeclaredParameter_FailsTheGraphAsItIsBuilt_AndInPlayIsReportedOnce_ChangingNothing()
    {
        var c = Machine();
        var wrong = Assert.Throws<ArgumentException>(() => c.Link("Run", "Jump").When("IsRunning"));
        Assert.Contains("'IsRunning'", wrong.Message);
        Assert.Throws<ArgumentException>(() => c.Link("Run", "Jump").When("Speed")); // a number read as a flag
        // A name keeps the kind it was first declared with; declaring it again as another kind
        // throws.
        Assert.Throws<ArgumentException>(() => c.Declare("Speed", PoseParameterKind.Flag));

        var (host, animator, _) = Build(c);
        animator.SetFlag("IsRunning", true);
        animator.SetFlag("IsRunning", true);
        Assert.False(animator.GetFlag("IsRunning"));
        Assert.False(animator.GetFlag("Speed"));
        host.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        // Four wrong accesses leave two errors: the two sets and the read of IsRunning share one,
        // and reading the number Speed as a flag gives the other.
        Assert.Equal(2, host.Log.ErrorCount);
        Assert.Contains(host.Log.Errors, e => e.Contains("declares no Flag 'IsRunning'"));
    }

    [Fact]
    public void SteadyPlay_WithTransitionsCheckedEveryFrame_AllocatesNothing()
    {
        var c = Machine();
        // This link can be taken from any state, so its trigger is checked in each frame although
        // it is never fired. That puts the cost of checking inside the measured stretch.
        c.LinkFromAny("Jump").OnTrigger("Leap");
        c.DefineState("Sway", 1f, loop: true).AddCue(0.5f, "Tick");
        // Wind is set to 2, above the limit of 1, so the player moves from Idle to Sway. Sway has
        // no link of its own leading out, so it keeps looping.
        c.Link("Idle", "Sway").WhenGreater("Wind", 1f);
        var (host, animator, listener) = Build(c);
        animator.SetNumber("Wind", 2f);
        host.Step(100);
        Assert.Equal("Sway", animator.CurrentStateName);
        // The 100 frames before this have already covered the state change and one cue. The
        // capacity is raised so that adding names does not make the list grow while memory is
        // measured.
        listener.Heard.Capacity = 100;

        // 120 frames are two full loops of Sway, so sending cues is measured along with checking
        // links.
        Assert.Equal(0, SteadyAllocation.Bytes(() => host.Step(120)));
        Assert.Equal("Sway", animator.CurrentStateName);
        Assert.NotEmpty(listener.Heard);
    }
}
