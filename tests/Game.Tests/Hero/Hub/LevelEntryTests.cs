/*
 * Checks how stored progress opens entries and shows the bridge, and how standing, jumping and
 * falling play out in the small hub. Each test seeds a store, builds a HubRig on it, moves the
 * walker or taps Jump, steps frames and reads the entries, panel, fade or scene. The order
 * matters: progress goes into the store before the rig is built, and contact with an entry needs a
 * few frames before Jump can count.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Hub;

/// <summary>The hub's entries, bridge, panel, fade and load, on the small hub of <see cref="HubRig"/>.</summary>
public sealed class LevelEntryTests
{
    private static PreferenceStore Store(params (string Key, object Value)[] values)
    {
        var p = new PreferenceStore();
        foreach (var (key, value) in values)
        {
            // Integers and text are written by separate calls. A value that is neither fails at
            // the cast to string instead of being stored wrongly.
            if (value is int i) p.WriteInt(key, i);
            else p.WriteText(key, (string)value);
        }
        return p;
    }

    [Fact]
    public void EmptyStore_FirstEntryOpen_SecondLocked_BridgeHidden()
    {
        using var hub = new HubRig();
        hub.Step();

        Assert.Equal((true, false, false), (hub.Entries[0].levelUnlocked, hub.Entries[1].levelUnlocked, hub.Entries[2].levelUnlocked));
        Assert.Equal((true, false), (hub.Entries[0].mapPointActive!.IsInPlay, hub.Entries[0].mapPointInactive!.IsInPlay));
        Assert.Equal((false, true), (hub.Entries[1].mapPointActive!.IsInPlay, hub.Entries[1].mapPointInactive!.IsInPlay));
        Assert.False(hub.Bridge.IsInPlay);
        Assert.Empty(hub.Host.Log.Errors);
    }

    // The entry opens on exactly 1; the bridge hides on 0 (or nothing) only.
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void FinishedFlag_OpensTheEntry_AndShowsTheBridge(int? level1Flag, bool level2Open, bool bridgeShown)
    {
        var prefs = new PreferenceStore();
        // Null leaves the key out, which is a different case from a stored 0, though both keep
        // Level2 closed and the bridge hidden. A stored 2 tells the two rules apart: the entry
        // stays closed while the bridge shows.
        if (level1Flag is { } flag) prefs.WriteInt("Level1_unlocked", flag);
        using var hub = new HubRig(prefs);
        hub.Step();

        Assert.Equal(level2Open, hub.Entries[1].levelUnlocked);
        Assert.Equal((level2Open, !level2Open), (hub.Entries[1].mapPointActive!.IsInPlay, hub.Entries[1].mapPointInactive!.IsInPlay));
        Assert.Equal(bridgeShown, hub.Bridge.IsInPlay);
        // The first entry is open whatever the flag of its own level says.
        Assert.True(hub.Entries[0].levelUnlocked);
    }

    [Theory]
    [InlineData(null, "???")]
    [InlineData(0, "0")]
    [InlineData(12345, "12345")]
    public void StandingInAnEntry_ShowsItsNameAndCoinRecord_LeavingHidesThem(int? record, string shown)
    {
        var prefs = new PreferenceStore();
        // A missing record shows as question marks and a stored 0 as "0", so "never played" and
        // "no coins found" stay distinct.
        if (record is { } r) prefs.WriteInt("Level2_coins", r);
        using var hub = new HubRig(prefs);

        // Level2 is locked: the panel tells of it all the same.
        hub.StandIn(1);
        // canLoadLevel says that the walker stands inside, not that the entry is open: Level2 is
        // locked here and still has it set.
        Assert.True(hub.Entries[1].canLoadLevel);
        Assert.True(hub.Panel.lNamePanel.IsInPlay);
        Assert.Equal(("Display Level2", shown), (hub.Panel.lNameText.Value, hub.Panel.coinsText.Value));

        hub.WalkerTo(HubRig.WalkerStart);
        hub.Step(3);
        Assert.False(hub.Entries[1].canLoadLevel);
        Assert.False(hub.Panel.lNamePanel.IsInPlay);
    }

    [Fact]
    public void JumpTwiceInAnOpenEntry_LoadsItOnce_TwoSecondsLater_AndRemembersIt()
    {
        using var hub = new HubRig();
        hub.StandIn(0);

        hub.TapJump();
        hub.Step();
        Assert.True(hub.Entries[0].levelLoading);
        Assert.True(hub.Walker.stopMove);
        Assert.True(hub.Fade.fadeToBlack);
        hub.Step(10);
        // The second tap falls within the wait. The load count of 1 below shows that it starts no
        // second load.
        hub.TapJump();
        // One frame, ten more and these 102 make 113 frames, about 1.88 seconds after the jump and
        // still short of two.
        hub.StepSeconds(1.7f);
        Assert.Equal("Hub", hub.Scene.Name);
        // The level is remembered at the load and not at the jump, so the key is still missing
        // during the fade.
        Assert.False(hub.Prefs.Contains(HeroKeys.CurrentLevel));
        // The screen went black on the way.
        Assert.Equal(255, hub.Fade.blackScreen.Color.A);

        // Twelve more frames bring the total to 125, about 2.08 seconds, just past the delay.
        hub.StepSeconds(0.2f);
        Assert.Equal("Level1", hub.Scene.Name);
        Assert.Equal(1, hub.Loads["Level1"]);
        Assert.Equal("Level1", hub.Prefs.ReadText(HeroKeys.CurrentLevel));
        Assert.Empty(hub.Host.Log.Errors);
    }

    [Fact]
    public void WalkingOutDuringTheFade_DoesNotCancelTheLoad()
    {
        using var hub = new HubRig(Store(("Level1_unlocked", 1)));
        hub.StandIn(1);
        hub.TapJump();
        hub.Step();
        // The walker is out of the entry for nearly the whole wait, so the load cannot depend on
        // it still standing there.
        hub.WalkerTo(HubRig.WalkerStart);
        hub.StepSeconds(2.1f);
        Assert.Equal("Level2", hub.Scene.Name);
    }

    [Fact]
    public void JumpInALockedEntry_DoesNothing()
    {
        using var hub = new HubRig();
        hub.StandIn(1);
        hub.TapJump();
        // Longer than the two-second delay, so a load that had been started would show.
        hub.StepSeconds(3f);
        Assert.Equal("Hub", hub.Scene.Name);
        Assert.False(hub.Entries[1].levelLoading);
        Assert.False(hub.Walker.stopMove);
        Assert.False(hub.Fade.fadeToBlack);
    }

    [Fact]
    public void JumpOutsideEveryEntry_DoesNothing()
    {
        using var hub = new HubRig();
        // The walker stays at its start, five units short of the nearest entry box.
        hub.Step(3);
        hub.TapJump();
        hub.StepSeconds(3f);
        Assert.Equal("Hub", hub.Scene.Name);
        Assert.DoesNotContain(hub.Entries, e => e.levelLoading);
    }

    [Fact]
    public void LevelLastStarted_PlacesTheWalkerAndTheResetPointAtItsEntry()
    {
        using var hub = new HubRig(Store(("CurrentLevel", "Level2"), ("Level1_unlocked", 1)));
        hub.Step();
        Assert.Equal(HubRig.EntryAt[1], hub.Reset.respawnPosition);
        Assert.Equal(0f, Vector3.Distance(HubRig.Flat(hub.WalkerAt), HubRig.EntryAt[1]), 0.05f);
        // Standing there, so Jump goes straight in.
        hub.Step(2);
        Assert.True(hub.Entries[1].canLoadLevel);
    }

    [Fact]
    public void LevelLastStarted_ThatNoEntryHas_LeavesWalkerAndResetPointAsPlaced()
    {
        // No entry carries this name, so neither the walker nor the reset point is moved.
        using var hub = new HubRig(Store(("CurrentLevel", "Harbour")));
        hub.Step();
        Assert.Equal(HubRig.ResetStart, hub.Reset.respawnPosition);
        Assert.Equal(0f, Vector3.Distance(HubRig.Flat(hub.WalkerAt), HubRig.WalkerStart), 0.05f);
    }

    [Fact]
    public void WalkerFallingIntoTheResetVolume_IsPutBackAtTheResetPoint()
    {
        // Level3 is still locked in this store, yet the walker is placed at its entry: placing
        // goes by the name of the last level, not by whether it is open.
        using var hub = new HubRig(Store(("CurrentLevel", "Level3")));
        hub.Step();
        // That is y = -27, inside the volume, which reaches from -35 to -25.
        hub.WalkerTo(HubRig.ResetVolumeAt + new Vector3(0f, 3f, 0f));
        hub.Step(3);
        Assert.True(hub.Walker.Object.IsInPlay);
        Assert.Equal(0f, Vector3.Distance(HubRig.Flat(hub.WalkerAt), HubRig.EntryAt[2]), 0.05f);
        // Flat drops the height, so the check above would also pass for a walker still far below;
        // this one shows it is back up.
        Assert.True(hub.WalkerAt.Y > -1f);
    }

    [Fact]
    public void Camera_KeepsItsPlacedOffsetFromTheWalker_AndItsRotation()
    {
        using var hub = new HubRig(Store(("CurrentLevel", "Level3")));
        var rotation = hub.Camera.Transform.Rotation;
        hub.Step(2);
        // (0, 8, -14) minus (0, 0, -6) gives (0, 8, -8). The walker is moved to (6, 0, 0) at the
        // start, and an offset taken after that would be (-6, 8, -14), so the test also holds the
        // order of the two steps.
        var offset = HubRig.CameraAt - HubRig.WalkerStart;
        Assert.Equal(offset, hub.Camera.offset);
        Assert.Equal(0f, Vector3.Distance(hub.Camera.Transform.Position, hub.WalkerAt + offset), 1e-4f);
        Assert.Equal(rotation, hub.Camera.Transform.Rotation);
    }
}
