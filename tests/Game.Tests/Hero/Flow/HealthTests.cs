/*
 * Checks how health is loaded, lost and restored, and how the hero blinks while a hurt protects it
 * from the next. Level stores health values in the preferences before the LevelRig starts, so
 * loading them is part of each test's setup. Damage comes either from walking into a spike volume
 * or from calling Hurt directly, and results are read from the static GameData, the health text,
 * the played effects and the model's visibility. Time advances in frames of a sixtieth of a
 * second, which the blink tests count one by one.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Flow;

public sealed class HealthTests
{
    private static readonly Vector3 SpikesAt = new(-30f, 0.5f, 0f);

    /// <summary>
    /// The values must be in the store before the rig is built. The one step lets the level start
    /// apply them, so current health afterwards may differ from the stored number.
    /// </summary>
    private static LevelRig Level(int health = 5, int maxHealth = 5)
    {
        var prefs = new PreferenceStore();
        prefs.WriteInt("CurrentHealth", health);
        prefs.WriteInt("MaxHealth", maxHealth);
        var rig = new LevelRig(build: (s, _) => LevelRig.Volume<HurtPlayer>(s, "Spikes", SpikesAt), prefs: prefs);
        rig.Step();
        return rig;
    }

    /// <summary>
    /// One pass lasts four frames, about 0.07 seconds. Leaving the box at the end makes the next
    /// call a fresh entry.
    /// </summary>
    private static void IntoTheSpikes(LevelRig rig)
    {
        rig.Teleport(SpikesAt - new Vector3(0f, 0.5f, 0f));
        rig.Step(2);
        rig.Teleport(Vector3.Zero);
        rig.Step(2);
    }

    [Theory]
    [InlineData(2, 5, 4)]
    [InlineData(3, 3, 3)]
    [InlineData(5, 5, 5)]
    public void LevelStart_AddsTheLoadedHealthToItself_WithinTheMaximum(int loaded, int max, int expected)
    {
        using var rig = Level(loaded, max);
        Assert.Equal(expected, GameData.currentHealth);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Ui.healthText.Value);
    }

    [Fact]
    public void HurtsInsideTheTwoSecondWindow_CountOnce_AndOneAfterItCounts()
    {
        using var rig = Level(3, 3);

        IntoTheSpikes(rig);
        Assert.Equal(2, GameData.currentHealth);
        Assert.True(rig.Hero.actionController!.IsKnockedBack);
        rig.StepSeconds(1f);
        IntoTheSpikes(rig);
        Assert.Equal(2, GameData.currentHealth);
        // The third entry comes a little over 2.1 seconds after the first hurt but only about 1.1
        // after the ignored one. It counts only if an ignored hurt does not restart the window.
        rig.StepSeconds(1.05f);
        IntoTheSpikes(rig);
        Assert.Equal(1, GameData.currentHealth);
        Assert.Equal(2, rig.CountEffect(LevelRig.HurtSound));
        Assert.Equal("1", rig.Ui.healthText.Value);
    }

    [Fact]
    public void HurtInTheRadiationForm_DoesNothingAtAll()
    {
        using var rig = Level();
        rig.Hero.EquipRadiation(true);

        rig.Health.Hurt();
        Assert.Equal(5, GameData.currentHealth);
        Assert.Equal(0, rig.CountEffect(LevelRig.HurtSound));
        Assert.Equal(0f, rig.Health.invincCounter);
        Assert.False(rig.Hero.actionController!.IsKnockedBack);
    }

    [Fact]
    public void OtherBodies_AreNotHurt()
    {
        using var rig = Level();
        var villain = rig.Scene.CreateObject("Villain");
        villain.Tag = "Enemy";
        villain.Attach<CharacterMover>();
        villain.Transform.Position = SpikesAt - new Vector3(0f, 0.5f, 0f);
        rig.Step(3);

        Assert.Equal(5, GameData.currentHealth);
    }

    [Theory]
    [InlineData("AddMaxHealth", 5, 2, 5, 10, 10)]
    [InlineData("AddHealth", 3, 4, 5, 5, 5)]
    [InlineData("AddHealth", 1, 2, 5, 3, 5)]
    [InlineData("ResetHealth", 0, 1, 5, 5, 5)]
    public void Heals_KeepHealthWithinTheMaximum(string operation, int amount, int health, int max, int expectedHealth, int expectedMax)
    {
        using var rig = Level(health, max);
        // The level start has already added the loaded health to itself, so the wanted starting
        // value is set again here.
        GameData.currentHealth = health;
        switch (operation)
        {
            case "AddMaxHealth": rig.Health.AddMaxHealth(amount); break;
            case "AddHealth": rig.Health.AddHealth(amount); break;
            default: rig.Health.ResetHealth(); break;
        }
        Assert.Equal((expectedHealth, expectedMax), (GameData.currentHealth, GameData.maxHealth));
        // No frame runs after the call, so each operation has to update the text itself.
        Assert.Equal(expectedHealth.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Ui.healthText.Value);
    }

    [Fact]
    public void ResetHealth_EnablesTheHealthIcon()
    {
        using var rig = Level();
        rig.Ui.healthImage!.Enabled = false;
        rig.Health.ResetHealth();
        Assert.True(rig.Ui.healthImage.Enabled);
    }

    [Fact]
    public void TheModel_IsHiddenInFiveStretchesOfAFifth_AndShownWhenTheWindowEnds()
    {
        using var rig = Level();
        var model = rig.Hero.heroModel!;
        rig.Health.Hurt();

        var hiddenStretches = 0;
        var hiddenFrames = 0;
        var wasHidden = false;
        var firstHiddenFrame = -1;
        // 130 frames are about 2.17 seconds, enough to outlast the two-second window.
        for (var frame = 1; frame <= 130; frame++)
        {
            rig.Step();
            var hidden = !model.IsInPlay;
            if (hidden && firstHiddenFrame < 0) firstHiddenFrame = frame;
            // Counts only the change from shown to hidden, so a run of hidden frames is one
            // stretch.
            if (hidden && !wasHidden) hiddenStretches++;
            if (hidden) hiddenFrames++;
            wasHidden = hidden;
        }
        Assert.Equal(1, firstHiddenFrame);
        Assert.Equal(5, hiddenStretches);
        // Five stretches of 0.2 seconds are 12 frames each, 60 in all; one frame either way is
        // allowed for rounding at the edges.
        Assert.InRange(hiddenFrames, 59, 61);
        Assert.True(model.IsInPlay);
        Assert.True(rig.Health.invincCounter <= 0f);
    }

    [Fact]
    public void WhileTheModelBlinks_AMarkerStaysAtTheHerosFeet_AndGoesWithTheWindow()
    {
        using var rig = Level();
        var marker = rig.Scene.CreateObject("Blink Marker", rig.Hero.Transform);
        marker.SetInPlay(false);
        // The rig sets no blink marker, so the test supplies one, switched off and parented to the
        // hero so that it moves along.
        rig.Health.blinkMarker = marker;
        rig.Health.Hurt();

        // 110 frames are about 1.83 seconds, still inside the window; the 20 after the loop carry
        // it past two seconds.
        for (var frame = 1; frame <= 110; frame++)
        {
            rig.Step();
            Assert.True(marker.IsInPlay, $"the marker is gone at frame {frame}, in the window");
        }
        rig.Step(20);
        Assert.False(marker.IsInPlay);
    }
}
