/*
 * Steps a coin pad in a small rig and checks how it takes coins, unlocks and goes away. Pad builds
 * the scene and sets GameData.totalCoins, the static purse the tile draws on; the tests then move
 * the hero on or off and count steps. The first step on the pad plays the cash-in sound, and each
 * later one moves a single coin from purse to balance until either runs out. The step counts in
 * the asserts rest on that rhythm.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Mechanisms;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Mechanisms;

/// <summary>A coin pad at the origin with its label, a burst template and a counter on its unlock.</summary>
public sealed class ActionTileTests
{
    /// <summary>
    /// These two numbers need to differ, so that Heard can tell the sounds apart by name, "sfx8"
    /// from "sfx9".
    /// </summary>
    private const int CashIn = 8;
    private const int Unlock = 9;

    private sealed class Pad : IDisposable
    {
        public readonly MechanismRig Rig;
        public ActionTile Tile = null!;
        public Caption Label = null!;
        public int Unlocks;

        public Pad(int balance, int coins)
        {
            var burst = new Template("Burst", s => s.CreateObject("Burst"));
            Rig = new MechanismRig(b =>
            {
                b.Object("Pad").Add<BoxVolume>(c => { c.IsZone = true; c.Size = new Vector3(2f, 1f, 2f); })
                    .Child("Label", l => l.Add<UiLayer>().Add(out Label))
                    .Add(out Tile, t =>
                    {
                        t.Balance = balance;
                        t.CoinsText = Label;
                        t.Explosion = burst;
                        t.cashInSound = CashIn;
                        t.areaUnlockSound = Unlock;
                        t.OnUnlock.Add(() => Unlocks++);
                    });
            });
            GameData.totalCoins = coins;
        }

        public int Heard(int sfx) => Rig.Played.Count(n => n == "sfx" + sfx);
        /// <summary>
        /// Looks the burst up afresh on each read, so it is null both before the unlock and after
        /// the burst has been removed.
        /// </summary>
        public SceneObject? Burst => Rig.Scene.FindObject("Burst");
        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void HeroWithTooFewCoins_PaysWhatItHas_AndFinishesOnASecondVisit()
    {
        using var pad = new Pad(balance: 5, coins: 3);
        Assert.Equal("5", pad.Label.Value);

        pad.Rig.PlayerOn();
        pad.Rig.Step();
        Assert.Equal(1, pad.Heard(CashIn));
        Assert.Equal(3, GameData.totalCoins);

        // Three steps, three coins: the purse goes from 3 to 0 and the balance from 5 to 2.
        pad.Rig.Step(3);
        Assert.Equal(0, GameData.totalCoins);
        Assert.Equal(2, pad.Tile.Balance);
        Assert.Equal("2", pad.Label.Value);

        // With the purse empty, waiting on the pad changes nothing: the 2 still owed stay owed and
        // the pad stays in play.
        pad.Rig.Step(20);
        Assert.Equal((2, 0, 0), (pad.Tile.Balance, pad.Unlocks, pad.Heard(Unlock)));
        Assert.True(pad.Tile.Object.IsInPlay);

        // Stepping off and on again makes a new visit, which is why the cash-in sound is heard a
        // second time. Of the three steps that follow, the first sounds and the other two pay the
        // last 2 coins.
        pad.Rig.PlayerOff();
        pad.Rig.Step();
        GameData.totalCoins = 2;
        pad.Rig.PlayerOn();
        pad.Rig.Step(3);

        Assert.Equal(2, pad.Heard(CashIn));
        Assert.Equal((0, 0, 1, 1), (GameData.totalCoins, pad.Tile.Balance, pad.Unlocks, pad.Heard(Unlock)));
        Assert.True(pad.Tile.unlocked);
        Assert.NotNull(pad.Burst);
        Assert.Equal(Vector3.Zero, pad.Burst!.Transform.Position);
        Assert.False(pad.Tile.Object.IsInPlay);
        Assert.Empty(pad.Rig.Host.Log.Errors);
    }

    [Fact]
    public void LastCoin_UnlocksInTheSameStep_ThenThePadAndItsBurstGoInTheirTime()
    {
        using var pad = new Pad(balance: 2, coins: 10);
        pad.Rig.PlayerOn();
        // One step for the sound and one for the first coin, so 1 of 2 is left. The next step pays
        // the last coin and unlocks, leaving 10 - 2 = 8.
        pad.Rig.Step(2);
        Assert.Equal((1, 0), (pad.Tile.Balance, pad.Unlocks));

        pad.Rig.Step();
        Assert.Equal((0, 1, 8), (pad.Tile.Balance, pad.Unlocks, GameData.totalCoins));

        // Hidden within a frame, removed a second after the unlock; the burst after three.
        pad.Rig.Step();
        Assert.False(pad.Tile.Object.IsInPlay);
        // Out of play but still alive: the pad is hidden first and removed later.
        Assert.True(pad.Tile.Object.IsAlive);
        pad.Rig.Step(50);
        Assert.False(pad.Tile.Object.IsAlive);
        Assert.NotNull(pad.Burst);
        pad.Rig.Step(100);
        Assert.Null(pad.Burst);
        Assert.Equal(1, pad.Unlocks);
        Assert.Equal(8, GameData.totalCoins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void PadPlacedPaid_GoesOnItsFirstFrame_WithoutBurstSoundOrCallbacks(int balance)
    {
        using var pad = new Pad(balance, coins: 4);
        // No step has been taken by the test yet: a balance of zero or less counts as paid by the
        // time the rig is built. The purse keeps its 4 coins, so a negative balance gives nothing
        // back.
        Assert.True(pad.Tile.unlocked);
        Assert.False(pad.Tile.Object.IsInPlay);
        pad.Rig.Step(60);
        Assert.False(pad.Tile.Object.IsAlive);
        Assert.Equal((0, 0, 4), (pad.Unlocks, pad.Heard(Unlock), GameData.totalCoins));
        Assert.Null(pad.Burst);
    }

    [Fact]
    public void HeroWithoutCoins_StandsOnThePadInSilence()
    {
        using var pad = new Pad(balance: 5, coins: 0);
        pad.Rig.PlayerOn();
        pad.Rig.Step(10);
        Assert.Equal((5, "5", 0), (pad.Tile.Balance, pad.Label.Value, pad.Heard(CashIn)));
    }

    [Fact]
    public void BodyNotTaggedPlayer_NeitherPaysNorSounds()
    {
        using var pad = new Pad(balance: 5, coins: 3);
        // The barrel lies on the pad with 3 coins in the purse, so the missing player tag is what
        // keeps the balance at 5.
        pad.Rig.Barrel.Transform.Position = Vector3.Zero;
        pad.Rig.Step(10);
        Assert.Equal((5, 3, 0), (pad.Tile.Balance, GameData.totalCoins, pad.Heard(CashIn)));
    }
}
