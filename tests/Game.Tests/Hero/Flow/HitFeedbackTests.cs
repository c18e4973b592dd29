/*
 * Reports blows to a HitFeedback by hand and checks the two things that follow: both fighters
 * stand still for a short hold, and a damage number appears over the victim. The constructor
 * builds a scene with a victim, a striker and one number label, and every test works on those
 * through the fields. Frames are fixed at 0.01 seconds, so the waits fall just before or just
 * after a hold's end. Static game state is reset before the scene is built and again on disposal.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Flow;

/// <summary>A blow that connects holds both fighters for a moment of game time, and its number rises and goes.</summary>
public sealed class HitFeedbackTests : IDisposable
{
    private readonly GameHost _host;
    private readonly HitFeedback _feedback;
    private readonly SceneObject _victim, _striker;
    private readonly PosePlayer _victimPoses;
    private readonly WorldLabel _number;

    public HitFeedbackTests()
    {
        GameStatics.Reset();
        // The scene callback fills these locals because readonly fields cannot be assigned inside
        // a lambda; they are copied to the fields once the host has started.
        HitFeedback feedback = null!;
        SceneObject victim = null!, striker = null!;
        PosePlayer poses = null!;
        WorldLabel number = null!;
        var scenes = new SceneList().Add("hits", s =>
        {
            var b = new SceneBuilder(s);
            var root = b.Object("Hit Feedback");
            root.Child("Number", c => c.Active(false).Add(out number));
            // With a single label in the pool, a second blow has to use the one the first blow
            // used.
            root.Add(out feedback, f => f.numbers = [number]);
            // A speed other than 1 shows whether the hold restores the earlier speed or merely
            // sets a default.
            victim = b.Object("Victim").Child("Rig", r => r.Add(out poses, p => p.Speed = 0.8f));
            striker = b.Object("Striker");
        });
        _host = new GameHost(scenes, new HostOptions { FixedFrameTime = 0.01f });
        _host.Start();
        _host.Step();
        (_feedback, _victim, _striker, _victimPoses, _number) = (feedback, victim, striker, poses, number);
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
    }

    [Theory]
    [InlineData(HitWeight.Light, HitFeedback.LightHold)]
    [InlineData(HitWeight.Heavy, HitFeedback.HeavyHold)]
    public void ABlow_HoldsBothFighters_ForItsWeightsGameTime_ThenGivesTheirPosesBack(HitWeight weight, float seconds)
    {
        _feedback.Landed(Vector3.Zero, _victim, _striker, 2, weight, victimIsHero: false);

        Assert.True(_feedback.Holds(_victim) && _feedback.Holds(_striker));
        Assert.Equal(0f, _victimPoses.Speed);
        // Stops 0.02 seconds before the hold ends; the next 0.03 go 0.01 beyond it.
        _host.StepSeconds(seconds - 0.02f);
        Assert.True(_feedback.Holds(_victim));
        _host.StepSeconds(0.03f);
        Assert.False(_feedback.Holds(_victim) || _feedback.Holds(_striker));
        Assert.Equal(0.8f, _victimPoses.Speed);
    }

    [Fact]
    public void APause_OrASlowTimeScale_KeepsTheHold_ForAsLongAsGameTimeSays()
    {
        _feedback.Landed(Vector3.Zero, _victim, _striker, 1, HitWeight.Light, victimIsHero: false);

        _host.Time.Speed = 0f;
        // At speed 0 a hundred frames add no game time, so the hold must not have moved on at all.
        _host.Step(100);
        Assert.True(_feedback.Holds(_victim), "a paused game holds the hit-stop");
        _host.Time.Speed = 0.25f;
        _host.Step(10);   // 0.025 s of game time
        Assert.True(_feedback.Holds(_victim), "a quarter speed makes it last four times as long");
        // Twelve more frames bring the total to 0.055 seconds of game time, by which point the
        // light hold is over.
        _host.Step(12);
        Assert.False(_feedback.Holds(_victim));
    }

    [Fact]
    public void TheNumber_ShowsTheDamage_RisesOverTheOneHit_AndIsGone()
    {
        _victim.Position = new Vector3(3f, 0f, 1f);
        _feedback.Landed(Vector3.Zero, _victim, _striker, 3, HitWeight.Light, victimIsHero: false);
        _host.Step();
        Assert.True(_number.Object.IsInPlay);
        Assert.Equal("3", _number.Value);
        var first = _number.Transform.Position;
        // The number stands over the victim at x 3, z 1, although the blow was reported at the
        // origin.
        Assert.Equal((3f, 1f), (first.X, first.Z));
        _host.StepSeconds(0.3f);
        Assert.True(_number.Transform.Position.Y > first.Y);

        _feedback.Landed(Vector3.Zero, _victim, null, 1, HitWeight.Light, victimIsHero: true);
        // A hurt hero's number carries a minus sign, and the text changes within the call, before
        // another frame. The missing striker shows that a blow needs only a victim.
        Assert.Equal("-1", _number.Value);
        _host.StepSeconds(1f);
        Assert.False(_number.Object.IsInPlay);
    }

    [Fact]
    public void AHeldOpponentsAgent_StandsOnItsPath_AndWalksOnOnceLetGo()
    {
        var agent = _victim.Attach<NavAgent>();
        agent.Speed = 4f;
        agent.GoTo(new Vector3(10f, 0f, 0f));
        // The test makes the brain itself and calls Think by hand, once during the hold and once
        // after it. Its kind offers no target, so the GoTo above is the only destination given
        // here.
        var brain = new Game.Hero.Opponents.OpponentBrain(_victim.Attach<Probe>(), new Kind(), default) { agent = agent };
        _feedback.Landed(Vector3.Zero, _victim, null, 1, HitWeight.Heavy, victimIsHero: false);

        brain.Think(0.01f);
        var at = _victim.Position;
        _host.StepSeconds(0.05f);
        Assert.Equal(at, _victim.Position);
        // 0.15 seconds have now passed since the blow, so the heavy hold is over before the brain
        // thinks again.
        _host.StepSeconds(0.1f);
        brain.Think(0.01f);
        _host.StepSeconds(0.1f);
        Assert.NotEqual(at, _victim.Position);
    }

    private sealed class Probe : Component { }

    /// <summary>
    /// The least an opponent kind can be: no target, and no reaction to moving or striking.
    /// </summary>
    private sealed class Kind : Game.Hero.Opponents.IOpponentKind
    {
        public Transform? Target() => null;
        public void ShowMoving(bool moving) { }
        public void Strike() { }
    }
}
