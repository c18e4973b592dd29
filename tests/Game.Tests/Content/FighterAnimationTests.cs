/*
 * Checks the fighters' pose graph against the action clip names, the rig's bones and the events
 * that the clips carry. Most tests inspect the graph's states, cues and transitions without
 * playing it. The last one plays it in a host on a bare chain of bones, setting flags and stepping
 * frames to see which state follows. They share one controller instance, so a test must not alter
 * it.
 */
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Tests.Content;

public sealed class FighterAnimationTests
{
    private static readonly PoseGraph Controller = FighterAnimations.Controller();

    /// <summary>
    /// The clips that must carry strike events. A new attack has to be added here by hand to be
    /// checked.
    /// </summary>
    private static readonly string[] Attacks =
    [
        ActionClips.PunchLeft, ActionClips.PunchRight, .. ActionClips.Kicks, ActionClips.SwingLeft, ActionClips.SwingRight,
        ActionClips.SwingTwoHanded, ActionClips.SpecialTwoHanded, ActionClips.SpecialDual,
        ActionClips.ShootLeft, ActionClips.ShootRight, ActionClips.ShootTwoHanded, ActionClips.ShootBow,
    ];

    /// <summary>
    /// Collects clip names by reflection, so a new public field is covered without an edit. String
    /// fields ending in Parameter or Event are left out because they name no clip, and arrays are
    /// flattened into their entries.
    /// </summary>
    private static IEnumerable<string> EveryActionClip() => typeof(ActionClips).GetFields()
        .Where(f => f.FieldType == typeof(string) && !f.Name.EndsWith("Parameter", StringComparison.Ordinal) && !f.Name.EndsWith("Event", StringComparison.Ordinal))
        .Select(f => (string)f.GetValue(null)!)
        .Concat(typeof(ActionClips).GetFields().Where(f => f.FieldType == typeof(string[])).SelectMany(f => (string[])f.GetValue(null)!));

    [Fact]
    public void Controller_HasAClipStateForEveryActionClip_OverTheRigsBones()
    {
        var names = EveryActionClip().ToList();
        // These two guard the reflection itself: if it found nothing, the loop below would pass
        // without checking a single name.
        Assert.Contains(ActionClips.Knockdown, names);
        Assert.Contains("Hit5", names);
        foreach (var name in names)
        {
            var state = Controller.FindState(name);
            Assert.True(state?.Clip is not null, $"no clip state '{name}'");
        }
        Assert.Equal(ActionClips.Idle, Controller.EntryState);
        // Except leaves the bones that the controller animates but the rig lacks, so the
        // controller may use fewer bones than the rig has, but no others.
        Assert.Empty(Controller.Bones.Except(RigBones.All));
        Assert.Same(Controller, FighterAnimations.Controller());
    }

    [Theory]
    [MemberData(nameof(AttackNames))]
    public void AttackClip_LandsItsBlow_StrikeStartBeforeStrikeEnd(string attack)
    {
        var events = Controller.FindState(attack)!.Clip!.Cues
            .Where(e => e.Name is ActionClips.StrikeStartEvent or ActionClips.StrikeEndEvent)
            .OrderBy(e => e.Progress).Select(e => e.Name).ToList();
        Assert.NotEmpty(events);
        // Sorted by progress, the events must alternate from a start. Two blows give start, end,
        // start, end; start, start, end fails at index 1. The even count checked afterwards rules
        // out a last start with no end.
        for (var i = 0; i < events.Count; i++)
            Assert.Equal(i % 2 == 0 ? ActionClips.StrikeStartEvent : ActionClips.StrikeEndEvent, events[i]);
        Assert.True(events.Count % 2 == 0, $"{attack} leaves a blow open");
    }

    public static TheoryData<string> AttackNames() => new(Attacks);

    [Theory]
    [InlineData(ActionClips.DrawWeapon)]
    [InlineData(ActionClips.SheathWeapon)]
    public void WeaponClips_SwapTheWeaponOnce_MidWay(string clip)
    {
        var swaps = Controller.FindState(clip)!.Clip!.Cues.Where(e => e.Name == ActionClips.WeaponSwapEvent).ToList();
        Assert.Single(swaps);
        Assert.InRange(swaps[0].Progress, 0.2f, 0.8f);
    }

    [Fact]
    public void ActionStates_HaveNoWayOut_AndBaseStatesLoopOrMoveOnByThemselves()
    {
        // The states that must have transitions of their own. The comparison below works both
        // ways: a listed state without a transition fails, and so does an unlisted state with one.
        string[] own = [ActionClips.Idle, ActionClips.IdleCombat, FighterAnimations.IdleCombatArmed, ActionClips.Walk, ActionClips.Run,
            ActionClips.Jump, ActionClips.Fall, ActionClips.Land];
        foreach (var state in Controller.States)
        {
            var leaves = Controller.Transitions.Any(t => t.From == state.Name);
            Assert.True(own.Contains(state.Name) == leaves, $"{state.Name}: {(leaves ? "has" : "lacks")} transitions of its own");
        }
        // A transition without a From state would slip past the check by name above, yet could
        // still lead out of an action.
        Assert.DoesNotContain(Controller.Transitions, t => t.From is null);
        Assert.DoesNotContain(Controller.Transitions, t => t.Conditions.Any(c => c.Parameter == "Velocity Z"));
        Assert.True(Controller.FindState(ActionClips.Cast)!.Loop);
        Assert.False(Controller.FindState(ActionClips.Death)!.Loop);
    }

    [Fact]
    public void BaseStates_FollowTheParameters_OnAFigureWithEveryBone()
    {
        PosePlayer? animator = null;
        using var host = new GameHost(new SceneList().Add("s", s =>
        {
            var root = s.CreateObject(RigBones.Root);
            var parent = root.Transform;
            // Each bone is hung under the one before it, not in the rig's real shape. That is
            // enough here, since the test needs the names bound and looks at no pose.
            foreach (var bone in RigBones.All) parent = s.CreateObject(bone, parent).Transform;
            animator = root.Attach(new PosePlayer { Controller = Controller });
            animator.SetFlag(ActionClips.GroundedParameter, true);
            animator.SetFlag(ActionClips.RelaxedParameter, true);
        }));
        host.Start();
        host.Step(10);
        Assert.Equal(RigBones.All.Length, animator!.BoundBoneCount);

        // Steps first and then compares, and the animator's state carries over from call to call.
        // The calls below therefore form one sequence and cannot be reordered.
        void Expect(string state, int frames = 40)
        {
            host.Step(frames);
            Assert.Equal(state, animator.CurrentStateName);
        }
        Expect(ActionClips.Idle);
        animator.SetFlag(ActionClips.RelaxedParameter, false);
        Expect(ActionClips.IdleCombat);
        animator.SetFlag(ActionClips.ArmedParameter, true);
        Expect(FighterAnimations.IdleCombatArmed);
        animator.SetFlag(FighterAnimations.MovingParameter, true);
        Expect(ActionClips.Run);
        animator.SetFlag(ActionClips.GroundedParameter, false);
        // Short waits catch the passing states: Jump is seen 5 frames after leaving the ground,
        // Fall 60 frames later, and Land within 2 frames of touching down. Moving is still set, so
        // Land gives way to Run.
        Expect(ActionClips.Jump, 5);
        Expect(ActionClips.Fall, 60);
        animator.SetFlag(ActionClips.GroundedParameter, true);
        Expect(ActionClips.Land, 2);
        Expect(ActionClips.Run, 40);
        animator.SetFlag(FighterAnimations.MovingParameter, false);
        Expect(FighterAnimations.IdleCombatArmed, 5);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
