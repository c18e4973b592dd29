/*
 * Checks ActionController on the character built by CharacterFixture, whose frames last 0.1 s and
 * whose clips last whole numbers of frames. The tests start actions by name, step the host, and
 * compare flags, hands and the playing clip just before and just after a clip should end. An
 * attack ends with its clip unless a reaction, a death or EndAction cuts it, and a weapon switch
 * waits for a cue in its own clip unless something makes it immediate. Further tests take the
 * animator or a clip away, or measure allocation.
 */
using HeroHarbour.Game.Hero.Actions;
using static HeroHarbour.Game.Tests.Hero.Actions.CharacterFixture;

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Hero.Actions;

public sealed class ActionControllerTests
{
    [Fact]
    public void NewCharacter_IsUnarmed_Relaxed_AndOffersItsOwnActions()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        Assert.Equal((Weapon.Unarmed, Weapon.Unarmed), (c.RightWeapon, c.LeftWeapon));
        Assert.False(c.HasLeftWeapon || c.HasRightWeapon || c.HasTwoHandedWeapon);
        Assert.True(c.IsRelaxed);
        Assert.False(c.IsDead);
        // Passing the action's name as the message makes a failure say which handler is missing.
        foreach (var action in new[] { "Attack", "Cast", "Death", "EmoteCombat", "SwitchWeapon" })
            Assert.True(c.HandlerExists(action), action);
    }

    [Fact]
    public void Attack_RefusesQuietlyWhileItPlays_AndMayStartAgainWhenItsClipEnds()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        c.StartAction("Attack", new AttackRequest(AttackKind.Attack, Side.Left));
        Assert.Equal("PunchLeft", f.State);
        Assert.True(c.IsAttacking);
        Assert.False(c.IsRelaxed);

        // An attack of 0.5 s covers five frames: these four leave it running, and the single step
        // further down ends it. The request refused in between must change neither the clip nor
        // the log.
        f.Host.Step(FramesBefore(AttackLength));
        Assert.False(c.CanStartAction("Attack"));
        c.StartAction("Attack", new AttackRequest(AttackKind.Attack, Side.Right));
        Assert.Equal("PunchLeft", f.State);
        Assert.Empty(f.Host.Log.Errors);

        f.Host.Step();
        Assert.False(c.IsAttacking);
        Assert.False(c.IsRunningAction("Attack"));
        Assert.Equal("IdleCombat", f.State);
        // The refused request was dropped, not queued: the state went back to IdleCombat, and only
        // a new call plays PunchRight.
        c.StartAction("Attack", new AttackRequest(AttackKind.Attack, Side.Right));
        Assert.Equal("PunchRight", f.State);
    }

    [Fact]
    public void ActionWithoutHandler_IsReported()
    {
        var f = new CharacterFixture();
        f.Controller.StartAction("Fly");
        f.Controller.EndAction("Fly");
        // Starting and ending each log the message, hence two errors. An unknown action is
        // reported, unlike a known one that is merely refused for the moment.
        Assert.Equal(2, f.Host.Log.Errors.Count(l => l.Contains("no handler for the action 'Fly'")));
    }

    /// <summary>
    /// Weapons are given as enum numbers, right hand first, and -1 stands for no clip number. The
    /// hands decide the clip as much as the side does: Side.Left plays PunchLeft with 0 and 0,
    /// SwingLeft with 9 and 8 or with only a 7 in the left hand, and ShootLeft with 17 and 16.
    /// Side.None with a lone 11 in the right hand plays SwingRight.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Attack", "Left", -1, "PunchLeft", false)]
    [InlineData(0, 0, "Attack", "Right", -1, "PunchRight", false)]
    [InlineData(0, 0, "Kick", "Right", 3, "Kick3", false)]
    [InlineData(9, 8, "Attack", "Left", -1, "SwingLeft", false)]
    [InlineData(9, 8, "Attack", "Right", -1, "SwingRight", false)]
    [InlineData(0, 7, "Attack", "Left", -1, "SwingLeft", false)]
    [InlineData(3, 0, "Attack", "None", -1, "SwingTwoHanded", false)]
    [InlineData(17, 16, "Attack", "Left", -1, "ShootLeft", false)]
    [InlineData(17, 16, "Attack", "Right", -1, "ShootRight", false)]
    [InlineData(18, 0, "Attack", "None", -1, "ShootTwoHanded", false)]
    [InlineData(5, 0, "Attack", "None", -1, "ShootTwoHanded", false)]
    [InlineData(4, 0, "Attack", "None", -1, "ShootBow", false)]
    [InlineData(11, 0, "Attack", "None", -1, "SwingRight", false)]
    [InlineData(3, 0, "Special", "None", -1, "SpecialTwoHanded", true)]
    [InlineData(9, 8, "Special", "Right", -1, "SpecialDual", true)]
    public void Attack_PlaysTheClipOfItsRequestAndHands(int right, int left, string type, string side, int number, string clip, bool special)
    {
        var f = new CharacterFixture();
        // The hands must be set first, because StartAction picks the clip from what they hold
        // before any frame passes.
        f.Controller.SetWeapons((Weapon)right, (Weapon)left);
        f.Controller.StartAction("Attack", new AttackRequest(Enum.Parse<AttackKind>(type), Enum.Parse<Side>(side), number));
        Assert.Equal(clip, f.State);
        Assert.Equal(special, f.Controller.IsSpecial);
    }

    [Fact]
    public void EndingAnAttack_CutsItShort()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        c.SetWeapons(Weapon.TwoHandAxe, Weapon.Unarmed);
        c.StartAction("Attack", new AttackRequest(AttackKind.Special, Side.None));
        // Only one of the clip's five frames has passed, so the return to IdleCombat comes from
        // EndAction and not from the clip running out.
        f.Host.Step();
        Assert.True(c.CanEndAction("Attack"));
        c.EndAction("Attack");
        Assert.False(c.IsSpecial);
        Assert.False(c.CanEndAction("Attack"));
        Assert.True(c.CanStartAction("Attack"));
        Assert.Equal("IdleCombat", f.State);
    }

    /// <summary>
    /// The knockback clip lasts 0.6 s and is checked after five and six frames; the knockdown clip
    /// lasts 1.2 s and is checked after eleven and twelve.
    /// </summary>
    [Theory]
    [InlineData("Knockback", KnockbackLength)]
    [InlineData("Knockdown", KnockdownLength)]
    public void KnockFlags_HoldExactlyAsLongAsTheirClipPlays(string reaction, float length)
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        // A delegate lets each check ask the controller anew instead of reusing a value read at
        // the start.
        Func<bool> flag = reaction == "Knockback" ? () => c.IsKnockedBack : () => c.IsKnockedDown;
        if (reaction == "Knockback") c.Knockback(2); else c.Knockdown(1);
        Assert.Equal(reaction == "Knockback" ? "Knockback2" : "Knockdown", f.State);
        f.Host.Step(FramesBefore(length));
        Assert.True(flag());
        Assert.False(c.CanStartAction("Attack"));
        f.Host.Step();
        Assert.False(flag());
        Assert.Equal("IdleCombat", f.State);
    }

    [Fact]
    public void Reactions_CutAnAttack_ButNotABiggerReactionOrADeath()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        c.StartAction("Attack", new AttackRequest(AttackKind.Attack, Side.Left));
        c.GetHit(4);
        Assert.Equal("Hit4", f.State);
        Assert.False(c.IsAttacking);
        Assert.False(c.IsRunningAction("Attack"));

        // No frame passes between these calls, so the knockdown has only begun when the hit and
        // the knockback are refused.
        c.Knockdown(1);
        c.GetHit(1);
        c.Knockback(1);
        Assert.Equal("Knockdown", f.State);
        Assert.False(c.IsKnockedBack);

        // Twenty frames are 2 s, enough for the 1.2 s knockdown to end. The next hit can then
        // play, and blocking swaps its clip for the BlockHit of the same number.
        f.Host.Step(20);
        c.IsBlocking = true;
        c.GetHit(2);
        Assert.Equal("BlockHit2", f.State);

        // Death cuts the hit that is still playing, and after it no reaction may replace the Death
        // clip or raise a flag.
        c.StartAction("Death");
        c.GetHit(1);
        c.Knockback(1);
        c.Knockdown(1);
        Assert.Equal("Death", f.State);
        Assert.False(c.IsKnockedBack || c.IsKnockedDown);
    }

    [Fact]
    public void Death_HoldsUntilEnded_ThenRevives()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        c.StartAction("Death");
        Assert.True(c.IsDead);
        Assert.False(c.CanStartAction("Death"));
        Assert.False(c.CanStartAction("Attack"));
        Assert.False(c.CanStartAction("SwitchWeapon"));
        // Fifty frames are 5 s against a Death clip of 1 s: the action lasts until EndAction,
        // whatever its clip's length.
        f.Host.Step(50);
        Assert.Equal("Death", f.State);
        Assert.True(c.IsRunningAction("Death"));

        c.EndAction("Death");
        Assert.False(c.IsDead);
        Assert.Equal("Revive", f.State);
        Assert.False(c.CanStartAction("Attack"));
        // IsDead is already false, but Revive still holds attacks back for its 0.8 s: FramesBefore
        // gives 7, and one more frame finishes it.
        f.Host.Step(FramesBefore(ReviveLength) + 1);
        Assert.True(c.CanStartAction("Attack"));
    }

    [Fact]
    public void Cast_LoopsUntilEnded_ThenPlaysItsEnd()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        c.StartAction("Cast", new CastRequest(CastKind.Buff, Side.Dual));
        // These 3 s run through the looping 0.4 s Cast clip more than seven times without ending
        // the cast.
        f.Host.Step(30);
        Assert.True(c.IsCasting);
        Assert.False(c.CanStartAction("Attack"));

        c.EndAction("Cast");
        Assert.False(c.IsCasting);
        Assert.Equal("CastEnd", f.State);
        // Casting stopped at EndAction; the three frames here are the 0.3 s that CastEnd needs to
        // play out.
        f.Host.Step(FramesBefore(CastEndLength) + 1);
        Assert.True(c.CanStartAction("Attack"));
    }

    [Fact]
    public void Switch_ChangesTheHandsAtTheSwapEventOfTheDraw()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        c.StartAction("SwitchWeapon", new SwitchWeaponRequest(SwitchKind.Switch, Side.Dual, Right: Weapon.RightSword, Left: Weapon.LeftSword));
        Assert.Equal("DrawWeapon", f.State);
        // The draw lasts 0.6 s and its swap cue comes halfway. At 0.2 s the hands are still empty,
        // at 0.4 s the cue has fired and both swords are held, and at 0.6 s the action itself is
        // over.
        f.Host.Step(2);
        Assert.Equal((Weapon.Unarmed, Weapon.Unarmed), (c.RightWeapon, c.LeftWeapon));
        Assert.False(f.PosePlayer!.GetFlag("Armed"));
        f.Host.Step(2);
        Assert.Equal((Weapon.RightSword, Weapon.LeftSword), (c.RightWeapon, c.LeftWeapon));
        // Both hands arrive in one notification, not one for each hand.
        Assert.Equal([(Weapon.RightSword, Weapon.LeftSword)], f.WeaponChanges);
        Assert.True(f.PosePlayer.GetFlag("Armed"));
        Assert.True(c.IsRunningAction("SwitchWeapon"));
        f.Host.Step(2);
        Assert.False(c.IsRunningAction("SwitchWeapon"));

        c.StartAction("SwitchWeapon", new SwitchWeaponRequest(SwitchKind.Sheath, Side.Right, Right: Weapon.Unarmed));
        Assert.Equal("SheathWeapon", f.State);
        // Four frames again pass the cue at 0.3 s. Only the right side is sheathed, so the left
        // sword stays.
        f.Host.Step(4);
        Assert.Equal((Weapon.Unarmed, Weapon.LeftSword), (c.RightWeapon, c.LeftWeapon));
    }

    [Fact]
    public void Switch_MidSwingOrInstant_ChangesTheHandsAtOnce_AndACutDrawKeepsItsWeapons()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        c.StartAction("Attack", new AttackRequest(AttackKind.Attack, Side.Left));
        Assert.True(c.CanStartAction("SwitchWeapon"));
        // A switch during a swing must not interrupt it: the hands change within the call, no draw
        // is played, and the punch goes on.
        c.StartAction("SwitchWeapon", new SwitchWeaponRequest(SwitchKind.Switch, Side.None, Right: Weapon.TwoHandAxe));
        Assert.Equal((Weapon.TwoHandAxe, Weapon.Unarmed), (c.RightWeapon, c.LeftWeapon));
        Assert.True(c.IsAttacking);
        Assert.Equal("PunchLeft", f.State);

        // One second lets the 0.5 s punch finish, so the instant switch is tried without an attack
        // running.
        f.Host.Step(10);
        c.StartAction("SwitchWeapon", new SwitchWeaponRequest(SwitchKind.Instant, Side.None, Right: Weapon.RightSword, Left: Weapon.LeftDagger));
        Assert.Equal((Weapon.RightSword, Weapon.LeftDagger), (c.RightWeapon, c.LeftWeapon));

        // The hit cuts this draw before a frame has passed, and so before its cue. The controller
        // then hands over the pending weapon at once instead of losing it; the right hand, not
        // given in the request, keeps its sword.
        c.StartAction("SwitchWeapon", new SwitchWeaponRequest(SwitchKind.Switch, Side.Left, Left: Weapon.LeftSword));
        c.GetHit(1);
        Assert.Equal((Weapon.RightSword, Weapon.LeftSword), (c.RightWeapon, c.LeftWeapon));
        Assert.Equal([(Weapon.TwoHandAxe, Weapon.Unarmed), (Weapon.RightSword, Weapon.LeftDagger), (Weapon.RightSword, Weapon.LeftSword)], f.WeaponChanges);
    }

    /// <summary>
    /// The columns are the hands before, the request, and the hands expected, right before left in
    /// each pair. Sheathing goes by side and needs no weapon named: Dual with -1 and -1 still
    /// empties both hands.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Switch", "Left", -1, 8, 0, 8)]
    [InlineData(0, 0, "Switch", "None", 3, -1, 3, 0)]
    [InlineData(9, 8, "Switch", "None", 3, -1, 3, 0)]       // a two-handed weapon takes both hands
    [InlineData(3, 0, "Switch", "Left", -1, 8, 0, 8)]       // a left weapon puts the two-handed one away
    [InlineData(3, 0, "Switch", "Right", 9, -1, 9, 0)]
    [InlineData(9, 12, "Switch", "None", 9, -1, 9, 12)]     // -1 (none given) keeps the hand
    [InlineData(9, 8, "Switch", "Dual", 0, 0, 0, 0)]
    [InlineData(9, 8, "Sheath", "Left", -1, 0, 9, 0)]
    [InlineData(9, 8, "Sheath", "Right", 0, -1, 0, 8)]
    [InlineData(3, 0, "Sheath", "Right", 0, -1, 0, 0)]
    [InlineData(9, 8, "Sheath", "Dual", -1, -1, 0, 0)]
    public void SwitchRequest_SettlesTheHands(int right, int left, string type, string side, int requestRight, int requestLeft, int newRight, int newLeft)
    {
        var f = new CharacterFixture();
        f.Controller.SetWeapons((Weapon)right, (Weapon)left);
        // A negative number becomes null, meaning no weapon given, which differs from 0, a request
        // for an empty hand.
        var request = new SwitchWeaponRequest(Enum.Parse<SwitchKind>(type), Enum.Parse<Side>(side),
            requestRight < 0 ? null : (Weapon)requestRight, requestLeft < 0 ? null : (Weapon)requestLeft);
        Assert.Equal(((Weapon)newRight, (Weapon)newLeft), f.Controller.SettleHands(request));
    }

    [Fact]
    public void WithoutAnimator_ActionsLastTheDefaultTime_AndSwitchesAreInstant()
    {
        var f = new CharacterFixture(withAnimator: false);
        var c = f.Controller;
        c.StartAction("Attack", new AttackRequest(AttackKind.Kick, Side.Left, 1));
        // With no clip to time the kick, DefaultActionSeconds sets its length; the checks fall on
        // the last frame before the end and on the one that ends it.
        f.Host.Step(FramesBefore(c.DefaultActionSeconds));
        Assert.True(c.IsAttacking);
        f.Host.Step();
        Assert.False(c.IsAttacking);

        // Without an animator there is no swap cue to wait for, so the switch is complete when the
        // call returns.
        c.StartAction("SwitchWeapon", new SwitchWeaponRequest(SwitchKind.Switch, Side.None, Right: Weapon.Rifle));
        Assert.Equal(Weapon.Rifle, c.RightWeapon);
        Assert.False(c.IsRunningAction("SwitchWeapon"));
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void MissingState_IsReportedOnce_AndTheActionRunsWithoutIt()
    {
        // Leaving Kick2 out of the clips makes the kick last DefaultActionSeconds. It runs twice
        // because the error may be logged only the first time.
        var f = new CharacterFixture(true, "Kick2");
        var c = f.Controller;
        for (var i = 0; i < 2; i++)
        {
            c.StartAction("Attack", new AttackRequest(AttackKind.Kick, Side.Left, 2));
            Assert.True(c.IsAttacking);
            f.Host.Step(FramesBefore(c.DefaultActionSeconds) + 1);
            Assert.False(c.IsAttacking);
        }
        Assert.Single(f.Host.Log.Errors, l => l.Contains("no state 'Kick2'"));
    }

    [Fact]
    public void Parameters_FollowGround_Stance_AndHands()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        var animator = f.PosePlayer!;
        // Grounded follows whether this action is running, so a handler that does nothing is
        // enough.
        c.SetHandler("MaintainingGround", ActionHandler.Empty);
        c.StartAction("MaintainingGround");
        f.Host.Step();
        Assert.True(animator.GetFlag("Grounded"));
        Assert.True(animator.GetFlag("Relaxed"));
        c.EndAction("MaintainingGround");
        c.GetAngry();
        // A shield in the left hand alone is enough to set Armed.
        c.SetWeapons(Weapon.Unarmed, Weapon.Shield);
        f.Host.Step();
        Assert.False(animator.GetFlag("Grounded"));
        Assert.False(animator.GetFlag("Relaxed"));
        Assert.Equal("IdleCombat", f.State);
        Assert.True(animator.GetFlag("Armed"));

        // Together with the step above, these frames cover RelaxAfterSeconds since GetAngry, as
        // the cast drops less than one frame.
        f.Host.Step((int)(c.RelaxAfterSeconds / Frame));
        Assert.True(c.IsRelaxed);
        Assert.True(animator.GetFlag("Relaxed"));
        Assert.Equal("Idle", f.State);
    }

    [Fact]
    public void AskingEveryFrame_WhileAttacksChain_AllocatesNothing()
    {
        var f = new CharacterFixture();
        var c = f.Controller;
        // Built once outside the loop, so that creating requests does not count towards the
        // measured bytes.
        var request = new AttackRequest(AttackKind.Attack, Side.Left);
        c.SetHandler("MaintainingGround", ActionHandler.Empty);
        void Frames()
        {
            for (var i = 0; i < 40; i++)
            {
                c.StartAction("MaintainingGround");
                if (c.CanStartAction("Attack")) c.StartAction("Attack", request);
                // Hits fall on rounds 0, 13, 26 and 39 with the numbers 1, 4, 2 and 5, so the
                // measurement covers cut attacks as well as finished ones.
                if (i % 13 == 0) c.GetHit(1 + i % 5);
                f.Host.Step();
            }
        }
        // The first run takes the one-time allocations, leaving the measured run with the steady
        // cost only.
        Frames();
        Assert.Equal(0, SteadyAllocation.Bytes(Frames));
    }
}
