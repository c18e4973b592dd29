using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Fishing;

[Collection(MeasuredAlone.Name)]
public sealed class DroneSteadyTests
{
    /// <summary>
    /// The harbour's drones at work, catching, filling up, selling at their dock and setting out
    /// again, make no garbage from frame to frame once their markers, flying items and the fish
    /// they took are there to be shown again.
    /// </summary>
    [Fact]
    public void Harbour_WithDronesAtWork_AllocatesNothingAFrame_ThroughCatchesAndSales()
    {
        GameStatics.Reset();
        using var h = new Harbour(clock: new TickingClock());
        DronesAtWork.Start(h, schoolCount: 16);
        // The coin counter writes a new text for each new balance, which every sale changes; that
        // is the counter's cost, not the drones'.
        h.Ui.Enabled = false;
        var catches = 0;
        h.Host.Log.AddSink(line =>
        {
            if (line.StartsWith("SCHOOL=", StringComparison.Ordinal)) catches++;
        });
        h.Host.Step(12_000);
        // The test's sound backend records every sound; given room up front, its list does not
        // grow during the stretch.
        h.Audio.Played.Clear();
        h.Audio.Played.Capacity = 1 << 14;
        var coins = FishData.totalCoins;
        var caught = catches;

        Assert.Equal(0, SteadyAllocation.Bytes(() => h.Host.Step(2400)));
        Assert.True(catches > caught, "no catch in the stretch");
        Assert.True(FishData.totalCoins > coins, "no sale in the stretch");
        Assert.Empty(h.Host.Log.Errors);
    }
}
