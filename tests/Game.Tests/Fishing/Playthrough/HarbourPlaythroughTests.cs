/*
 * Lets the bot play eleven game minutes from an empty store, once per input device, and checks
 * what it achieved. HarbourRun drives the frames and records milestones by name, and the
 * assertions look those names up. The names must match the strings HarbourRun builds.
 */
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Input;
using Xunit.Abstractions;

namespace HeroHarbour.Game.Tests.Fishing.Playthrough;

public sealed class HarbourPlaythroughTests(ITestOutputHelper output)
{
    // With the touch screen, the keyboard alone or a pad alone: every move and press takes that device's path.
    [Theory]
    [InlineData(ScriptedInput.Hands.Touch)]
    [InlineData(ScriptedInput.Hands.Keyboard)]
    [InlineData(ScriptedInput.Hands.Pad)]
    public void Bot_FromAnEmptyStore_OpensTheMarkets_BuysADrone_AndABiggerBoat_InElevenMinutes(ScriptedInput.Hands hands)
    {
        using var run = new HarbourRun(frameTime: 1f / 30f);
        // Chosen before Play, so the whole run uses one device.
        run.Host.GetScriptedInput().BotHands = hands;

        run.Play(11 * 60f);
        output.WriteLine(run.Report());

        // At gives 0 for a milestone that was not reached, so above zero means it happened.
        Assert.True(run.At("open GrayMarket") > 0, "the fish market opened");
        Assert.True(run.At("open BlueMarket") > 0, "the blue market opened");
        Assert.True(run.At("open UpgradeShop") > 0, "the boatyard opened");
        Assert.True(run.At("open RedMarket") > 0, "the red market opened once the first barrier lifted");
        Assert.True(run.At("drone 1") > 0, "a drone was bought");
        Assert.True(FishData.boatLevel >= 2, "the boat was upgraded");
        Assert.Empty(run.Host.Log.Errors);
    }
}
