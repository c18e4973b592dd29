using HeroHarbour.Game.Fishing.Catch;
using Xunit.Abstractions;

namespace HeroHarbour.Game.Tests.Fishing.Playthrough;

public sealed class HarbourPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void Bot_FromAnEmptyStore_OpensTheMarkets_BuysADrone_AndABiggerBoat_InElevenMinutes()
    {
        using var run = new HarbourRun(frameTime: 1f / 30f);

        run.Play(11 * 60f);
        output.WriteLine(run.Report());

        Assert.True(run.At("open GrayMarket") > 0, "the fish market opened");
        Assert.True(run.At("open BlueMarket") > 0, "the blue market opened");
        Assert.True(run.At("open UpgradeShop") > 0, "the boatyard opened");
        Assert.True(run.At("open RedMarket") > 0, "the red market opened once the first barrier lifted");
        Assert.True(run.At("drone 1") > 0, "a drone was bought");
        Assert.True(FishData.boatLevel >= 2, "the boat was upgraded");
        Assert.Empty(run.Host.Log.Errors);
    }
}
