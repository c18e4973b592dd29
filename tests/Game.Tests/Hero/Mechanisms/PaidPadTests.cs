/*
 * Checks how payments into a pad survive a reload, using a shipped level and its real pad. The
 * preference store belongs to the test and is handed to the host, so what a checkpoint saves is
 * still there when Restart loads a level again. Tests pay, reach a checkpoint, restart, and then
 * look at the pad's balance or at which objects exist.
 */
using HeroHarbour.Game.Tests.Hero.Level;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Mechanisms;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Game.Tests.Hero.Mechanisms;

/// <summary>
/// Coins paid into a pad are saved with the coins they came out of: a restart at a checkpoint finds
/// the pad asking only what is left, or open with what it opened, in the level that saved it only.
/// </summary>
public sealed class PaidPadTests : IDisposable
{
    private const string CanalPadName = "Canal Pad", CanalWalkwayName = "Canal Walkway";
    /// <summary>
    /// Reading the price from the level data keeps the tests valid when it changes. Single throws
    /// if the level has no pad of this name or has two.
    /// </summary>
    private static int CanalPadPrice => ShippedLevels.Get(ShippedLevels.Level2).Pads.Single(p => p.Name == CanalPadName).Price;
    private readonly PreferenceStore _prefs = new();
    private readonly GameHost _host;

    public PaidPadTests()
    {
        GameStatics.Reset();
        _host = new GameHost(GameScenes.Create(), new HostOptions { Prefs = _prefs });
        _host.Start(ShippedLevels.Level2);
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each use because a restart loads the scene again, and a reference kept from
    /// before would point at the old pad.
    /// </summary>
    private ActionTile Pad => _host.Scene!.FindObject(CanalPadName)!.Get<ActionTile>()!;

    private void PayAndReachACheckpoint(int coins)
    {
        // The payment comes before the checkpoint so that the checkpoint's save includes it.
        Pad.Pay(coins);
        GameManager.instance!.SetSpawnPoint(ShippedLevels.Checkpoints(ShippedLevels.Level2)[1]);
        _host.Step();
    }

    private void Restart(string level = ShippedLevels.Level2)
    {
        _host.LoadScene(level);
        _host.Step(2);
    }

    [Fact]
    public void APartPaid_IsAskedNoMoreAfterARestart()
    {
        PayAndReachACheckpoint(4);
        Restart();

        Assert.Equal(CanalPadPrice - 4, Pad.Balance);
        Assert.Null(_host.Scene!.FindObject(CanalWalkwayName));
    }

    [Fact]
    public void APadPaidOff_StaysOpen_WithItsWalkway_AfterARestart()
    {
        PayAndReachACheckpoint(CanalPadPrice);
        _host.Step(120);
        Restart();

        Assert.NotNull(_host.Scene!.FindObject(CanalWalkwayName));
        // The pad is searched for directly, since the Pad property would throw on a pad that is
        // gone.
        Assert.Null(_host.Scene.FindObject(CanalPadName));
    }

    [Fact]
    public void WhatWasPaid_CountsOnlyInItsLevel_AndGoesWithTheLevelsEnd()
    {
        PayAndReachACheckpoint(4);
        GameData.instance!.ResetData();
        Restart();
        Assert.Equal(CanalPadPrice, Pad.Balance);

        PayAndReachACheckpoint(4);
        // Naming another level as the respawn level makes the saved payment belong elsewhere, so
        // this level asks the full price.
        _prefs.WriteText(HeroKeys.RespawnLevel, "Level1");
        Restart();
        Assert.Equal(CanalPadPrice, Pad.Balance);
    }
}
