using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Hero.Flow;

public sealed class RespawnTests
{
    /// <summary>
    /// The volume's centre is half a unit up; FallIntoThePit takes that half off again, which puts
    /// the hero's feet at height 0 inside the volume.
    /// </summary>
    private static readonly Vector3 PitAt = new(30f, 0.5f, 30f);

    private static LevelRig WithPit() => new(build: (s, _) => LevelRig.Volume<KillPlayer>(s, "Pit", PitAt));

    private static void FallIntoThePit(LevelRig rig)
    {
        rig.Teleport(PitAt - new Vector3(0f, 0.5f, 0f));
        rig.Step(2);
    }

    [Fact]
    public void ADeath_LendsTheFigureToAStandInThatFalls_AndGivesItBackStanding_WithTheHero()
    {
        using var rig = WithPit();
        rig.Step();
        var model = rig.Hero.heroModel!;
        // Taken before the death, because the model changes parent during it and must return to
        // exactly this local pose.
        var rest = (model.Transform.LocalPosition, model.Transform.LocalRotation);
        FallIntoThePit(rig);

        Assert.False(rig.Hero.Object.IsInPlay);
        var standIn = rig.Scene.FindObject("Fallen Hero");
        Assert.NotNull(standIn);
        Assert.Same(standIn!.Transform, model.Transform.Parent);
        Assert.True(model.IsInPlayInTree);
        rig.Step();
        Assert.Equal(Game.Hero.Actions.ActionClips.Death, model.Get<Platform.Animation.PosePlayer>()!.CurrentStateName);

        rig.StepSeconds(2.1f);
        Assert.True(rig.Hero.Object.IsInPlay);
        Assert.Same(rig.Hero.Transform, model.Transform.Parent);
        Assert.Equal(rest, (model.Transform.LocalPosition, model.Transform.LocalRotation));
        Assert.False(standIn.IsAlive);
    }

    [Fact]
    public void KillVolume_HidesTheHeroTwoSeconds_ThenBringsItBackAtTheStartWithFullHealth()
    {
        using var rig = WithPit();
        rig.Step();
        FallIntoThePit(rig);

        Assert.False(rig.Hero.Object.IsInPlay);
        Assert.False(rig.Brain.Enabled);
        Assert.True(rig.Ui.fadeToBlack);
        Assert.Equal(0, GameData.currentHealth);
        Assert.Equal("0", rig.Ui.healthText.Value);
        Assert.Equal(1, rig.CountEffect(LevelRig.HurtSound));
        var puff = rig.Scene.FindObject("DeathPuff");
        Assert.NotNull(puff);
        Assert.Equal(PitAt + new Vector3(0f, 0.5f, 0f), puff!.Transform.Position);

        // The two checks bracket the wait: 1.9 seconds is still too early, and 0.15 more makes
        // 2.05. The isRespawning flag is false in the wait and true just after the return, so it
        // does not mean "waiting to respawn".
        rig.StepSeconds(1.9f);
        Assert.False(rig.Hero.Object.IsInPlay);
        Assert.False(rig.Manager.isRespawning);
        rig.StepSeconds(0.15f);

        Assert.True(rig.Hero.Object.IsInPlay);
        Assert.True(rig.Manager.isRespawning);
        Assert.Equal(LevelRig.Level1Start, rig.HeroPosition);
        Assert.Equal(5, GameData.currentHealth);
        Assert.True(rig.Brain.Enabled);
        Assert.True(rig.Ui.fadeFromBlack || rig.Ui.blackScreen.Color.A < 255);
    }

    [Fact]
    public void TheCamera_CutsToTheHeroWhenTheBrainComesBack()
    {
        using var rig = WithPit();
        rig.Step();
        // The hero stands four units short of the pit for four seconds, so the camera settles far
        // from the level's start. Had it glided back from there, it would hardly be within 0.3
        // units this soon after the return.
        rig.Teleport(PitAt + new Vector3(0f, -0.5f, -4f));
        rig.StepSeconds(4f);
        FallIntoThePit(rig);
        rig.StepSeconds(1f);
        var parked = rig.Brain.Transform.Position;

        rig.StepSeconds(1.1f);
        var expected = LevelRig.Level1Start + new Vector3(0f, 6f, -8f);
        Assert.True(Vector3.Distance(expected, rig.Brain.Transform.Position) < 0.3f,
            $"camera at {rig.Brain.Transform.Position} (was {parked}), hero's view at {expected}");
    }

    [Fact]
    public void FatalHurt_PlaysTheHurtSoundTwice_AndRespawnsWithoutKnockback()
    {
        using var rig = new LevelRig();
        rig.Step();
        GameData.currentHealth = 1;

        rig.Health.Hurt();
        Assert.Equal(0, GameData.currentHealth);
        // A death in the pit plays this sound once; a fatal hit plays it twice.
        Assert.Equal(2, rig.CountEffect(LevelRig.HurtSound));
        Assert.False(rig.Hero.Object.IsInPlay);
        Assert.False(rig.Hero.actionController!.IsKnockedBack);
    }

    [Fact]
    public void KillVolume_IgnoresTheRadiationForm()
    {
        using var rig = WithPit();
        rig.Step();
        // This form makes the hero invincible, yet the pit still takes its health to 0.
        rig.Hero.EquipRadiation(true);
        FallIntoThePit(rig);

        Assert.False(rig.Hero.Object.IsInPlay);
        Assert.Equal(0, GameData.currentHealth);
    }

    [Fact]
    public void PauseDuringTheWait_LengthensIt()
    {
        using var rig = WithPit();
        rig.Step();
        FallIntoThePit(rig);
        rig.Manager.PauseUnpause();
        // Five paused seconds would outlast the wait if they counted; the hero returns only after
        // the game runs again.
        rig.StepSeconds(5f);
        Assert.False(rig.Hero.Object.IsInPlay);

        rig.Manager.PauseUnpause();
        rig.StepSeconds(2.1f);
        Assert.True(rig.Hero.Object.IsInPlay);
    }

    [Fact]
    public void AfterACheckpoint_TheHeroComesBackThere()
    {
        using var rig = WithPit();
        rig.Step();
        rig.Manager.SetSpawnPoint(new Vector3(-20f, 0f, 5f));
        FallIntoThePit(rig);
        rig.StepSeconds(2.1f);

        Assert.Equal(new Vector3(-20f, 0f, 5f), rig.HeroPosition with { Y = 0f });
    }

    [Fact]
    public void KillVolume_InASceneWithoutALevelManager_SaysSoOnce()
    {
        using var rig = WithPit();
        rig.Step();
        GameManager.instance = null;
        FallIntoThePit(rig);
        rig.Teleport(Vector3.Zero);
        // Stepping outside the volume lets the second fall count as a new entry, so the single
        // error line shows that the message is not repeated.
        rig.Step(3);
        FallIntoThePit(rig);

        Assert.Single(rig.Log.Errors, l => l.Contains("KillPlayer: no GameManager in scene 'Level1'", StringComparison.Ordinal));
        Assert.True(rig.Hero.Object.IsInPlay);
    }
}
