/*
 * Tests the panel that announces a newly found kind of fish, on a small rig instead of the full
 * harbour. Show must set the name and picture, play a sound and drop the music level, and OnOk
 * must hide the panel and undo the last of these. While the panel is up, the boat stands still but
 * the latest pan is remembered.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Tests.Fishing.Economy;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Screens;

public sealed class DiscoveryPanelTests
{
    [Theory]
    [InlineData(LootType.Fish, "A Fish", "gray")]
    [InlineData(LootType.BlueFish, "Blue Fish", "blue")]
    [InlineData(LootType.RedFish, "Red Fish", "red")]
    [InlineData(LootType.GoldFish, "Gold Fish", "gold")]
    [InlineData(LootType.Shark, "Shark Fish", "shark")]
    [InlineData(LootType.Coin, "A Fish", "gray")]
    public void Show_NamesAndPicturesTheKind_WithItsJingle(LootType kind, string name, string sprite)
    {
        using var rig = Rig();
        rig.Step();

        rig.Discovery.Show(kind);

        Assert.True(rig.Discovery.Object.IsInPlay);
        Assert.Equal(name, rig.Discovery.itemNameText.Value);
        Assert.Equal(sprite, rig.Discovery.discoveredImage.Icon?.Name);
        Assert.Equal([9], rig.Effects);
        Assert.True(rig.Mixer.TryGetLevel("MusicVol", out var db) && db == -80f);
    }

    [Fact]
    public void WhileShown_TheBoatIgnoresPans_AfterOk_ItGoesTheLastWayPanned()
    {
        using var rig = Rig();
        // A level other than the default tells a true restore of the player's setting from a
        // reset.
        rig.Ui.musicVolSlider!.Value = -10f;
        rig.Ui.SetMusicLevel();
        rig.Step();
        rig.Discovery.Show(LootType.Fish);

        // Panned once, while the panel is up, and not again. The movement after OnOk therefore
        // proves the direction was kept.
        rig.Mover.Moved(new Vector2(1, 0));
        var before = rig.BoatObject.Transform.Position;
        rig.Step(10);
        Assert.Equal(before.X, rig.BoatObject.Transform.Position.X, 3);

        rig.Discovery.OnOk();
        rig.Step(10);

        Assert.False(rig.Discovery.Object.IsInPlay);
        Assert.NotEqual(before.X, rig.BoatObject.Transform.Position.X, 1);
        Assert.True(rig.Mixer.TryGetLevel("MusicVol", out var db) && db == -10f);
        Assert.Equal(-10f, rig.Ui.musicVolSlider.Value);
    }

    /// <summary>
    /// The sprites are assigned while the rig is being built. Their names are what the Show cases
    /// compare, and the caller disposes the rig.
    /// </summary>
    private static HarbourRig Rig()
    {
        var rig = new HarbourRig((b, r) =>
        {
            r.Discovery.spriteFish = SiteParts.Gray;
            r.Discovery.spriteBlueFish = SiteParts.Blue;
            r.Discovery.spriteRedFish = SiteParts.Red;
            r.Discovery.spriteGoldFish = SiteParts.Gold;
            r.Discovery.spriteShark = SiteParts.Shark;
            b.Object("Camera").Add<HeroHarbour.Platform.Rendering.Camera>();
        });
        return rig;
    }
}
