/*
 * Tests the strike volumes on a fighter's fists, feet and weapons: which one a clip switches on,
 * for how long, and what it hits. Build assembles a complete striker with figure, animation player
 * and volumes, plus a target at a chosen distance, and returns them in a disposable Fixture. Two
 * tests play clips straight on the player with the target out of reach and watch the switches. The
 * third attacks through the controller and reads the target's health.
 */
using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Game.Tests.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Hero.Opponents;

/// <summary>A fighter of the hero's side, as the level kit builds the hero: the real figure, clips and strike volumes.</summary>
public sealed class StrikeTests
{
    private static readonly Vector3 StrikerAt = new(-20f, 0f, 0f);

    /// <summary>
    /// A minimal controller with no input of its own. It reports itself grounded on every physics
    /// step without looking for ground, so the tests can order attacks at any time.
    /// </summary>
    private sealed class Striker : BaseCharacterController
    {
        public CharacterMover? mover;
        public override Body? AttachedRigidBody => mover?.AttachedBody;
        protected override void OnPhysicsStep() => Grounded(true);
    }

    /// <summary>
    /// Owns the rig, so disposing the fixture disposes the level with it.
    /// </summary>
    private sealed record Fixture(LevelRig Rig, Striker Striker, StrikeSwitch Switch, PosePlayer Player, EnemyHealthManager Target) : IDisposable
    {
        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The striker faces along z and the target stands on that line, turned to face it. The figure
    /// must exist before the player, weapon following and strike volumes are attached to it, and
    /// the mover before the Striker that refers to it. With damage 1 and 50 health, the health lost
    /// equals the number of hits.
    /// </summary>
    private static Fixture Build(float targetDistance)
    {
        Striker striker = null!;
        StrikeSwitch strikes = null!;
        PosePlayer animator = null!;
        EnemyHealthManager target = null!;
        var rig = OpponentLevel.Build((b, _) =>
        {
            CharacterBinding figure = null!;
            var o = b.Object("Striker").At(StrikerAt)
                .Add<CharacterMover>(out var mover, m => { m.Radius = 0.38f; m.Height = 1.7f; m.Center = new Vector3(0f, 0.85f, 0f); })
                .Add<Body>(r => { r.IsDriven = true; r.Mass = BaseCharacterController.PushedBodyMass; })
                .Add<ActionController>(out var actions)
                .With(h => figure = CharacterRig.Build(h, FigureKind.Hero));
            animator = figure.Root.Attach<PosePlayer>();
            animator.Controller = FighterAnimations.Controller();
            actions.OnWeaponsChanged.Add(figure.Weapons.FollowHands);
            strikes = StrikeVolumes.Add(figure, HurtType.Villain);
            o.Add<Striker>(out striker, s => s.mover = mover);
            target = EnemyPiece.Build(b, "Target", StrikerAt + new Vector3(0f, 0f, targetDistance), chaseRange: 0f, maxHealth: 50, yaw: 180f)
                .Object.Get<EnemyHealthManager>()!;
        });
        rig.Step();
        GameData.damage = 1;
        return new Fixture(rig, striker, strikes, animator, target);
    }

    private static BoxVolume?[] All(StrikeSwitch s) => [s.fistRight, s.fistLeft, s.footRight, s.footLeft, s.weaponRight, s.weaponLeft];

    /// <summary>
    /// The two-handed swing is expected to use the right weapon's volume alone.
    /// </summary>
    public static TheoryData<string, string> Limbs => new()
    {
        { ActionClips.PunchRight, "Strike.Fist.R" },
        { ActionClips.PunchLeft, "Strike.Fist.L" },
        { ActionClips.Kicks[0], "Strike.Foot.R" },
        { ActionClips.Kicks[3], "Strike.Foot.L" },
        { ActionClips.SwingRight, "Strike.Weapon.R" },
        { ActionClips.SwingTwoHanded, "Strike.Weapon.R" },
    };

    [Theory]
    [MemberData(nameof(Limbs))]
    public void TheLimbThatLandsTheBlow_IsOnFromStrikeStartToStrikeEnd_AndNoOtherIs(string clip, string limb)
    {
        using var f = Build(targetDistance: 30f);
        f.Player.Play(clip);
        var seen = new List<bool>();
        // The 90 steps run past the end of the blow, so a volume that stays on is caught.
        for (var i = 0; i < 90; i++)
        {
            f.Rig.Step();
            var on = All(f.Switch).Where(v => v!.Enabled).Select(v => v!.Object.Name).ToList();
            // In every frame either nothing is on or exactly the expected volume is. The message
            // lists what was on instead.
            Assert.True(on.Count == 0 || on.SequenceEqual([limb]), string.Join(",", on));
            seen.Add(on.Count > 0);
        }
        // On once, for a few frames, then off for good.
        var runs = seen.Zip(seen.Skip(1)).Count(p => !p.First && p.Second);
        // Counts the changes from off to on by pairing each frame with the next. Off, off, on, on,
        // off gives one, and a volume that flickered would give two or more.
        Assert.Equal(1, runs);
        Assert.InRange(seen.Count(s => s), 3, 20);
        Assert.False(seen[^1]);
    }

    [Fact]
    public void ABlowCutShort_SwitchesItsVolumeOff()
    {
        using var f = Build(targetDistance: 30f);
        f.Player.Play(ActionClips.PunchRight);
        // Waits for the volume to come on, with a cap of 60 steps so a blow that never does fails
        // the next assertion instead of looping forever.
        for (var i = 0; i < 60 && !f.Switch.fistRight!.Enabled; i++) f.Rig.Step();
        Assert.True(f.Switch.fistRight!.Enabled);

        f.Player.BlendTo(ActionClips.Hits[0], 0.1f);
        // A single step must be enough, without waiting for the blend to finish.
        f.Rig.Step();
        Assert.False(f.Switch.fistRight.Enabled);
    }

    [Fact]
    public void EachUnarmedSwing_HitsAnOpponentInReachOnce_AndOneOutOfReachNever()
    {
        using var near = Build(targetDistance: 1.05f);
        for (var swing = 1; swing <= 6; swing++)
        {
            near.Striker.UnarmedAttack();
            near.Rig.StepSeconds(1.2f);
            // Exactly one health point per swing, although the volume stays on for several frames
            // and could touch the target in each.
            Assert.Equal(50 - swing, near.Target.currentHealth);
        }

        using var far = Build(targetDistance: 2.6f);
        for (var swing = 0; swing < 4; swing++)
        {
            far.Striker.UnarmedAttack();
            far.Rig.StepSeconds(1.2f);
        }
        Assert.Equal(50, far.Target.currentHealth);
    }
}
