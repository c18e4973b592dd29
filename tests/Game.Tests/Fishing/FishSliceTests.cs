using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class FishSliceTests
{
    /// <summary>
    /// The harbour with its drones at work for a few minutes, every fish moving every frame or the
    /// far ones on a slice of frames: the same catches, in the same frames, the same counts and
    /// coins, over the schools' whole life from their filling through being fished out and filled
    /// again.
    /// </summary>
    [Fact]
    public void FarFishOnASliceOfFrames_CatchAndCountAsEveryFishEveryFrame()
    {
        var everyFrame = Run(slices: 1, out _);
        var sliced = Run(slices: 4, out var skipped);

        var caught = everyFrame.Lines.Count(l => l.Contains("SCHOOL=", StringComparison.Ordinal));
        Assert.True(caught > 20, $"the drones caught too little to tell: {caught} in {everyFrame.Lines.Count} lines");
        Assert.Contains(everyFrame.Lines, l => l.EndsWith(" EMPTY", StringComparison.Ordinal));
        Assert.Equal(everyFrame.Lines, sliced.Lines);
        Assert.Equal(everyFrame.Coins, sliced.Coins);
        Assert.True(skipped > 0, "no far fish was left still on a frame");
    }

    private static (List<string> Lines, long Coins) Run(int slices, out int skipped)
    {
        GameStatics.Reset();
        using var h = new Harbour(clock: new TickingClock());
        foreach (var swim in h.Scene.AllComponents.OfType<FishSwim>()) swim.slices = slices;
        DronesAtWork.Start(h, schoolCount: 6);
        var lines = new List<string>();
        h.Host.Log.AddSink(line =>
        {
            if (line.StartsWith("SCHOOL=", StringComparison.Ordinal) || line == "EMPTY" || line.StartsWith("PopulateSchool", StringComparison.Ordinal))
                lines.Add($"{h.Host.Time.FrameNumber} {line}");
        });
        skipped = 0;
        var fish = new List<FishSwim>();
        for (var frame = 0; frame < 9000; frame++)
        {
            // Fish the schools make later are sliced as the first ones are.
            if (frame % 50 == 0)
            {
                fish.Clear();
                h.Scene.FindComponents(fish);
                foreach (var swim in fish) swim.slices = slices;
            }
            var before = fish.Count > 0 ? fish[0].Transform.Position : Vector3.Zero;
            h.Host.Step();
            if (fish.Count > 0 && fish[0].IsRunning && fish[0].fish is { IsPickedUp: false } && fish[0].Transform.Position == before) skipped++;
        }
        Assert.Empty(h.Host.Log.Errors);
        return (lines, FishData.totalCoins);
    }
}
