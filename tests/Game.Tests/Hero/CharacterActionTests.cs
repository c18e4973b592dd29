/*
 * Checks how the hero's commands become requests to its action controller. Some tests call Record
 * for an action and inspect the requests that arrive; the others let the real handlers run and
 * look at the hands, the flags and the playing clip. What the hands hold decides the side of an
 * attack and whether a special is possible, so those tests set the weapons first.
 */
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Tests.Hero;

/// <summary>What a character asks of its action controller: which attack, which special, which switch.</summary>
public sealed class CharacterActionTests
{
    [Theory]
    [InlineData(9, 8, "Left")]      // a weapon in each hand: the left goes first
    [InlineData(9, 0, "Right")]
    [InlineData(0, 7, "Left")]      // a shield alone
    [InlineData(3, 0, "None")]      // two-handed axe
    [InlineData(18, 0, "None")]
    public void Attack_ChoosesTheSideByWhatTheHandsHold(int right, int left, string? side)
    {
        using var f = new HeroFixture();
        var requests = f.Record("Attack");
        f.Controller.SetWeapons((Weapon)right, (Weapon)left);
        f.Hero.Attack();
        if (side is null)
        {
            Assert.Empty(requests);
            return;
        }
        var request = Assert.IsType<AttackRequest>(Assert.Single(requests));
        // A plain attack leaves the clip number at -1; the controller then picks the clip from the
        // hands and the side.
        Assert.Equal((AttackKind.Attack, Enum.Parse<Side>(side), -1), (request.Kind, request.Side, request.Number));
    }

    [Fact]
    public void BothHandsUnarmed_PunchOrKickByTheDrawTable()
    {
        using var f = new HeroFixture();
        var requests = f.Record("Attack");
        // No frames pass between the calls, so the counts rely on the recorded action not being
        // refused as still running.
        for (var i = 0; i < 300; i++) f.Hero.Attack();
        var seen = requests.Cast<AttackRequest>().GroupBy(r => r.ToString()).ToDictionary(g => g.Key, g => g.Count());
        // The keys are sorted, so the expected names must stand in sorted order too.
        Assert.Equal(["Attack/Left/-1", "Kick/Left/1", "Kick/Left/2", "Kick/Right/3", "Kick/Right/4"], seen.Keys.Order());
        // An even draw over six rows gives 300 × 2 / 6 = 100 punches, and the range allows 30
        // either way.
        Assert.InRange(seen["Attack/Left/-1"], 70, 130); // two rows of six
    }

    /// <summary>
    /// A null side means that no request may be sent at all. The mixed pair 9 and 10 is accepted
    /// like the pairs 9 with 8 and 11 with 10, while 13 with 12, or a 7 alone, is not.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "None")]
    [InlineData(9, 8, "Right")]
    [InlineData(11, 10, "Right")]
    [InlineData(9, 10, "Right")]
    [InlineData(0, 7, null)]
    [InlineData(13, 12, null)]
    [InlineData(0, 0, null)]
    public void Special_NeedsATwoHandedWeaponOrAPairOfSwordsOrMaces(int right, int left, string? side)
    {
        using var f = new HeroFixture();
        var requests = f.Record("Attack");
        f.Controller.SetWeapons((Weapon)right, (Weapon)left);
        f.Hero.Special(true);
        if (side is null)
        {
            Assert.Empty(requests);
            return;
        }
        var request = Assert.IsType<AttackRequest>(Assert.Single(requests));
        Assert.Equal((AttackKind.Special, Enum.Parse<Side>(side)), (request.Kind, request.Side));
    }

    [Theory]
    [InlineData(8, 0, "Left", 0, 8)]
    [InlineData(12, 0, "Left", 0, 12)]
    [InlineData(0, 3, "None", 3, -1)]
    [InlineData(3, 0, "None", 3, -1)]   // a two-handed weapon always goes to the right hand
    [InlineData(0, 9, "None", 9, -1)]
    [InlineData(0, 17, "None", 17, -1)]
    public void EquipWeapon_SettlesTheRequest(int leftSide, int rightSide, string side, int right, int left)
    {
        using var f = new HeroFixture();
        var requests = f.Record("SwitchWeapon");
        // EquipWeapon takes the left weapon first, the reverse of SetWeapons. With 8 on the left,
        // the request has side Left, right 0 and left 8; with 3 on either side, it has side None,
        // right 3 and no left weapon.
        f.Hero.EquipWeapon((Weapon)leftSide, (Weapon)rightSide);
        var request = Assert.IsType<SwitchWeaponRequest>(Assert.Single(requests));
        Assert.Equal((SwitchKind.Switch, Enum.Parse<Side>(side), (Weapon?)right, left < 0 ? null : (Weapon?)left), (request.Kind, request.Side, request.Right, request.Left));
    }

    [Fact]
    public void EquipWeapon_MidSwing_ArrivesAtOnce_AndNotWhileDead()
    {
        using var f = new HeroFixture();
        f.Hero.Attack();
        Assert.True(f.Controller.IsAttacking);
        // The swing is still running, so the axe must be in the right hand as soon as the call
        // returns, with no draw in between.
        f.Hero.EquipWeapon(Weapon.Unarmed, Weapon.TwoHandAxe);
        Assert.Equal((Weapon.TwoHandAxe, Weapon.Unarmed), (f.Controller.RightWeapon, f.Controller.LeftWeapon));

        f.Hero.Die();
        // A dead hero keeps the axe, and the refusal must not be logged as an error.
        f.Hero.EquipWeapon(Weapon.LeftSword, Weapon.RightSword);
        Assert.Equal((Weapon.TwoHandAxe, Weapon.Unarmed), (f.Controller.RightWeapon, f.Controller.LeftWeapon));
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void AskingToAttackWhileAnAttackRuns_IsRefusedQuietly()
    {
        using var f = new HeroFixture();
        f.Hero.Attack();
        var clip = f.Controller.PlayingClip;
        // Both hands are unarmed, so an accepted request could draw another punch or kick. The
        // clip staying the same shows that the first attack holds through all 30 frames.
        for (var i = 0; i < 30; i++)
        {
            f.Hero.Attack();
            f.Hero.Kick();
            f.Host.Step();
        }
        Assert.Equal(clip, f.Controller.PlayingClip);
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void Die_Toggles_AndBuffAndVictoryStartTheirActions()
    {
        using var f = new HeroFixture();
        f.Hero.Die();
        Assert.True(f.Hero.IsDead());
        // The second call revives: the hero stops being dead at once, while the Revive clip only
        // starts to play.
        f.Hero.Die();
        Assert.False(f.Hero.IsDead());
        Assert.Equal("Revive", f.PosePlayer.CurrentStateName);

        // Gives the revival time to finish before the next action; the same wait further down does
        // so for Boost.
        f.Host.Step(61);
        f.Hero.Victory();
        Assert.Equal("Boost", f.PosePlayer.CurrentStateName);
        f.Host.Step(61);
        f.Hero.Buff(true);
        Assert.True(f.Controller.IsCasting);
        // False ends the cast that true began, and the closing clip follows in the same call.
        f.Hero.Buff(false);
        Assert.False(f.Controller.IsCasting);
        Assert.Equal("CastEnd", f.PosePlayer.CurrentStateName);
    }
}
