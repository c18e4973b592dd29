/*
 * Checks how the hero's progress travels between the preference store and the static GameData
 * fields, and which stored values a starting level accepts. Most tests prepare a store, build a
 * level rig on it and step one frame, in which the level loads the values, places the hero and may
 * save again; others call the load, save and reset methods directly on a running level. A stored
 * position is used only if it is away from the origin, was saved by the same level and has ground
 * below it. Otherwise the hero begins at the level's own start, and that start is written back.
 */
using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Flow;

public sealed class ProgressStoreTests
{
    /// <summary>
    /// Builds a store that a level accepts without complaint when the defaults are kept and the
    /// position has ground below, so a test can spoil one value and know that any effect comes from
    /// it.
    /// </summary>
    private static PreferenceStore Saved(string level, Vector3 respawn, int coins = 0, int damage = 1, int health = 5, int maxHealth = 5)
    {
        var p = new PreferenceStore();
        p.WriteInt("Damage", damage);
        p.WriteInt("TotalCoins", coins);
        p.WriteInt("CurrentHealth", health);
        p.WriteInt("MaxHealth", maxHealth);
        p.WriteText("RespawnPosition", VectorText.Format(respawn));
        p.WriteText(HeroKeys.RespawnLevel, level);
        return p;
    }

    [Fact]
    public void EmptyStore_LoadsTheFirstLaunchValues_AndTheLevelSavesThemWithTheHerosStart()
    {
        using var rig = new LevelRig();
        rig.Step();

        Assert.Equal((1, 0, 5, 5), (GameData.damage, GameData.totalCoins, GameData.currentHealth, GameData.maxHealth));
        Assert.Equal(LevelRig.Level1Start, GameData.respawnPosition);
        Assert.Equal(LevelRig.Level1Start, rig.HeroPosition);
        var p = rig.Prefs;
        Assert.Equal((1, 0, 5, 5), (p.ReadInt("Damage"), p.ReadInt("TotalCoins"), p.ReadInt("CurrentHealth"), p.ReadInt("MaxHealth")));
        Assert.Equal("(2.00, 0.00, 3.00)", p.ReadText("RespawnPosition"));
        Assert.Equal("Level1", p.ReadText(HeroKeys.RespawnLevel));
    }

    [Fact]
    public void SavedPositionOfThisLevel_PlacesTheHeroThere_AndSavesNothing()
    {
        var prefs = Saved("Level1", new Vector3(10.25f, 0f, -4.5f), coins: 7);
        // The missing key works as a tracer: a save at level start would write Damage again, so
        // its absence after the step proves that nothing was saved.
        prefs.Remove("Damage");
        using var rig = new LevelRig(prefs: prefs);
        rig.Step();

        Assert.Equal(new Vector3(10.25f, 0f, -4.5f), rig.HeroPosition);
        Assert.Equal(7, GameData.totalCoins);
        Assert.False(rig.Prefs.Contains("Damage"));
    }

    /// <summary>
    /// The first text is exactly zero and the second is off by at most 0.000002 on an axis, so the
    /// level must compare with a tolerance and not with equality or by text.
    /// </summary>
    [Theory]
    [InlineData("(0.00, 0.00, 0.00)")]
    [InlineData("(0.000001, 0, -0.000002)")]
    public void PositionWithinAHundredThousandthOfTheOrigin_CountsAsUnset(string stored)
    {
        var prefs = Saved("Level1", Vector3.Zero);
        prefs.WriteText("RespawnPosition", stored);
        using var rig = new LevelRig(prefs: prefs);
        rig.Step();

        Assert.Equal(LevelRig.Level1Start, rig.HeroPosition);
        Assert.Equal("(2.00, 0.00, 3.00)", rig.Prefs.ReadText("RespawnPosition"));
    }

    // A checkpoint's position of one level is no place in another: there it would be inside a
    // wall or over a drop whose kill volume respawns the hero at the same place for ever.
    [Theory]
    [InlineData("Level2")]
    [InlineData("")]
    public void PositionSavedByAnotherLevel_CountsAsUnset_ButItsCoinsCarryOver(string savedBy)
    {
        var prefs = Saved(savedBy, new Vector3(40f, 12f, 40f), coins: 23);
        // The empty case stands for a store that has a position but no record of the level that
        // saved it, so the key is removed instead of being left as empty text.
        if (savedBy.Length == 0) prefs.Remove(HeroKeys.RespawnLevel);
        using var rig = new LevelRig(prefs: prefs);
        rig.Step();

        Assert.Equal(LevelRig.Level1Start, rig.HeroPosition);
        Assert.Equal(23, GameData.totalCoins);
        Assert.Equal("(2.00, 0.00, 3.00)", rig.Prefs.ReadText("RespawnPosition"));
        Assert.Equal("Level1", rig.Prefs.ReadText(HeroKeys.RespawnLevel));
        Assert.Equal(23, rig.Prefs.ReadInt("TotalCoins"));
    }

    [Fact]
    public void ResetData_WritesTheResetValues_AndLeavesMemoryAlone()
    {
        using var rig = new LevelRig();
        rig.Step();
        GameData.damage = 6;
        GameData.totalCoins = 40;
        GameData.respawnPosition = new Vector3(1, 2, 3);

        // The reset goes to the store alone. The running level keeps 6 damage and 40 coins until
        // LoadData copies the stored values into GameData.
        rig.Data.ResetData();
        Assert.Equal((6, 40), (GameData.damage, GameData.totalCoins));
        Assert.Equal(new Vector3(1, 2, 3), GameData.respawnPosition);

        rig.Data.LoadData();
        // Reset health is 3 of 3, unlike the 5 of 5 that an empty store gives, so a reset store
        // and an empty one are not interchangeable.
        Assert.Equal((1, 0, 3, 3), (GameData.damage, GameData.totalCoins, GameData.currentHealth, GameData.maxHealth));
        Assert.Equal(Vector3.Zero, GameData.respawnPosition);
        Assert.Equal(VectorText.Zero, rig.Prefs.ReadText("RespawnPosition"));
    }

    [Fact]
    public void SaveThenLoad_GivesBackTheIntegers_AndThePositionToTwoDecimals()
    {
        using var rig = new LevelRig();
        rig.Step();
        (GameData.damage, GameData.totalCoins, GameData.currentHealth, GameData.maxHealth) = (3, 1234, 2, 8);
        // The position is stored as text with two decimals, so 1.236 comes back as 1.24 and
        // 100.004 as 100, while -7.5 survives unchanged. The integers are zeroed after the save so
        // that only a real load can restore them.
        GameData.respawnPosition = new Vector3(1.236f, -7.5f, 100.004f);
        rig.Data.SaveData();
        (GameData.damage, GameData.totalCoins, GameData.currentHealth, GameData.maxHealth) = (0, 0, 0, 0);

        rig.Data.LoadData();
        Assert.Equal((3, 1234, 2, 8), (GameData.damage, GameData.totalCoins, GameData.currentHealth, GameData.maxHealth));
        Assert.Equal(new Vector3(1.24f, -7.5f, 100f), GameData.respawnPosition);
    }

    [Fact]
    public void BrokenPositionText_IsReported_AndKeepsThePreviousPosition_AfterTheOtherValuesLoaded()
    {
        using var rig = new LevelRig();
        rig.Step();
        GameData.respawnPosition = new Vector3(5, 5, 5);
        // This text has a bad second part and no third. The new coin count of 9 must still arrive,
        // so a position that can't be parsed may not stop the other values from loading.
        rig.Prefs.WriteText("RespawnPosition", "(1.00, oops)");
        rig.Prefs.WriteInt("TotalCoins", 9);

        rig.Data.LoadData();
        Assert.Equal(9, GameData.totalCoins);
        Assert.Equal(new Vector3(5, 5, 5), GameData.respawnPosition);
        Assert.Contains(rig.Log.Errors, l => l.Contains("RespawnPosition", StringComparison.Ordinal));
    }

    [Fact]
    public void CoinsAndPosition_AreTheHarboursStoredValues()
    {
        var prefs = new PreferenceStore();
        // The coins are written under the fishing game's key and read as the hero's, so both games
        // share one purse; renaming the key on one side alone would split it.
        prefs.WriteInt(FishKeys.TotalCoins, 321);
        using var rig = new LevelRig(prefs: prefs);
        rig.Step();
        Assert.Equal(321, GameData.totalCoins);

        GameData.totalCoins = 5;
        rig.Data.SaveData();
        Assert.Equal(5, rig.Prefs.ReadInt(FishKeys.TotalCoins));
        Assert.Equal(VectorText.Format(GameData.respawnPosition), rig.Prefs.ReadText(FishKeys.RespawnPosition));
    }

    [Fact]
    public void LeavingAfterACheckpoint_TheNextOtherLevelStartsAtItsOwnStart_WithTheSavedCoins()
    {
        using var rig = new LevelRig();
        rig.Step();
        rig.Manager.AddCoins(6);
        rig.Manager.SetSpawnPoint(new Vector3(50f, 0f, 50f));
        rig.Ui.MainMenu();
        rig.Step();
        rig.Host.LoadScene("Level2");
        rig.Step(2);

        Assert.Equal("Level2", rig.Scene.Name);
        Assert.Equal(LevelRig.Level2Start, rig.HeroPosition);
        Assert.Equal(6, GameData.totalCoins);

        // Level2 saved its own start over the checkpoint, so Level1 now starts at its placed start too.
        rig.Host.LoadScene("Level1");
        rig.Step(2);
        Assert.Equal(LevelRig.Level1Start, rig.HeroPosition);
    }

    /// <summary>
    /// Each row spoils one number in an otherwise valid store. Health of 9 is too high because the
    /// maximum is 5, and it falls back to 5. With a MaxHealth of 0 the stored health of 5 draws no
    /// second error line, so it has to be judged against the replaced maximum.
    /// </summary>
    [Theory]
    [InlineData("Damage", 0, 1)]
    [InlineData("Damage", -3, 1)]
    [InlineData("MaxHealth", 0, 5)]
    [InlineData("CurrentHealth", -5, 5)]
    [InlineData("CurrentHealth", 0, 5)]
    [InlineData("CurrentHealth", 9, 5)]
    [InlineData("TotalCoins", -1, 0)]
    public void StoredNumberOutsideWhatTheHeroCanHave_IsReplaced_WithOneLine(string key, int stored, int expected)
    {
        var prefs = Saved("Level1", new Vector3(10.25f, 0f, -4.5f), coins: 7);
        prefs.WriteInt(key, stored);
        using var rig = new LevelRig(prefs: prefs);
        rig.Step();

        var read = key switch
        {
            "Damage" => GameData.damage,
            "MaxHealth" => GameData.maxHealth,
            "CurrentHealth" => GameData.currentHealth,
            _ => GameData.totalCoins,
        };
        Assert.Equal(expected, read);
        var line = Assert.Single(rig.Log.Errors);
        Assert.Contains(key, line);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
    }

    [Fact]
    public void StoredRespawnPointWithNoGroundBelow_StartsTheHeroAtTheLevelsStart_WithOneLine()
    {
        // The level name matches and the position is far from the origin, so only the search for
        // ground can turn this point down.
        using var rig = new LevelRig(prefs: Saved("Level1", new Vector3(5000f, 0f, 5000f)));
        rig.Step();

        Assert.Equal(LevelRig.Level1Start, rig.HeroPosition);
        Assert.Contains("RespawnPosition", Assert.Single(rig.Log.Errors));
        Assert.Equal("(2.00, 0.00, 3.00)", rig.Prefs.ReadText("RespawnPosition"));
    }

    [Fact]
    public void CoinsAndHealthAtTheTop_StayThereInsteadOfWrappingRound()
    {
        using var rig = new LevelRig(prefs: Saved("Level1", Vector3.Zero, coins: int.MaxValue, health: int.MaxValue, maxHealth: int.MaxValue));
        rig.Step();
        Assert.Equal(int.MaxValue, GameData.currentHealth);

        // Plain int addition would wrap here: int.MaxValue + 17 gives -2147483632. Both additions
        // have to stop at the top, and they do so without logging an error.
        rig.Manager.AddCoins(17);
        rig.Health.AddMaxHealth(2);
        Assert.Equal(int.MaxValue, GameData.totalCoins);
        Assert.Equal(int.MaxValue, GameData.maxHealth);
        Assert.Empty(rig.Log.Errors);
    }
}
