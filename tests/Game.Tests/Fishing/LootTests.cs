/*
 * Checks what a catch marker and a sold item look like, how long they stay and how a sold item
 * travels. A case builds a harbour through Started, asks the fishmonger to register a catch or a
 * sale, finds the resulting object in the live scene, then advances the host by steps or seconds
 * and looks again. Lifetimes are pinned by two looks, one just before the limit and one just
 * after. The game keeps its counts in static fields, so the constructor's reset has to come before
 * a harbour is built.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class LootTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this runs before each one and no fish counts or
    /// coins leak from the case before.
    /// </summary>
    public LootTests() => GameStatics.Reset();

    /// <summary>
    /// Hands back a harbour that has already run one step. The caller owns it and disposes it with
    /// using.
    /// </summary>
    private static Harbour Started(IClock? clock = null)
    {
        var h = new Harbour(clock: clock);
        h.Host.Step();
        return h;
    }

    [Fact]
    public void Marker_ShowsTheKindsPictureAndPlusOne_RidesWithTheBoat_AndIsGoneAfterTwoSeconds()
    {
        using var h = Started();
        FishData.sharks = 0;
        h.Fishmonger.Caught(1, LootType.Shark);
        var marker = h.Live("LootPoint").Single();
        Assert.Same(h.Fishmonger.lootPointLocation!.Transform, marker.Transform.Parent);
        h.Host.Step();
        var point = marker.Get<LootPoint>()!;
        Assert.Same(Sprites.Fish(FishLook.Shark), point.icon!.Icon);
        Assert.Equal("+1", point.amountText!.Value);

        // 1.9 s and then 0.15 s make 2.05 s, so with the step above the two looks fall on either
        // side of the two-second limit.
        h.Host.StepSeconds(1.9f);
        Assert.True(marker.IsInPlayInTree);
        h.Host.StepSeconds(0.15f);
        Assert.False(marker.IsInPlayInTree); // hidden, kept for the next catch
    }

    /// <summary>
    /// The cast value 17 must fall back to the gray model, as a plain fish does, rather than show
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(LootType.Fish, "Gray")]
    [InlineData((LootType)17, "Gray")]
    [InlineData(LootType.Coin, "Coin")]
    [InlineData(LootType.BlueFish, "Blue")]
    [InlineData(LootType.Shark, "Shark")]
    public void FlyingItem_ShowsTheModelOfItsKind(LootType kind, string model)
    {
        using var h = Started();
        h.Fishmonger.SellLoot(0, kind, new Vector3(0, 0, 10));
        h.Host.Step();
        var sellable = h.Live("Sellable").Single().Get<Sellable>()!;
        // Collects the names of whichever of the six models are in play. Comparing with a one-name
        // array fails both when the wrong model shows and when a second is left on.
        var shown = new[] { sellable.grayfishModel, sellable.redfishModel, sellable.bluefishModel, sellable.goldfishModel, sellable.sharkModel, sellable.coinModel }
            .Where(m => m!.IsInPlay).Select(m => m!.Name);
        Assert.Equal(new[] { model }, shown);
    }

    [Fact]
    public void FlyingItem_JumpsWithItsSound_FliesFromTheAnimationEvent_AndIsGoneAfterHalfASecond()
    {
        using var h = Started();
        var store = new Vector3(0f, 0f, 60f); // too far to reach in time
        h.Fishmonger.SellLoot(0, LootType.Fish, store);
        var root = h.Live("Sellable").Single();
        var item = root.Get<Sellable>()!.item!;
        Assert.Equal(HarbourAudio.EffectClips[5], h.Audio.Played[^1]);
        Assert.False(item.sold);

        // After three steps the animation is already in its Sold state while the sold flag is
        // still down, which shows that the flag waits for the event inside the animation and not
        // for the state.
        h.Host.Step(3);
        Assert.Equal("Sold", item.animContainer!.CurrentStateName);
        Assert.False(item.sold);
        h.Host.StepSeconds(0.3f);
        Assert.True(item.sold);
        Assert.True(root.Transform.Position.Z > h.Boat.Transform.Position.Z + 1f);
        Assert.True(Vector3.Dot(root.Transform.Forward, Vector3.UnitZ) > 0.99f); // facing the store

        h.Host.StepSeconds(0.2f);
        Assert.False(root.IsInPlayInTree); // hidden, kept for the next sale
    }

    [Fact]
    public void FlyingItem_ThatReachesTheStore_StaysExactlyOnIt()
    {
        using var h = Started();
        // About 1.6 units away, near enough to be reached within 0.4 s. The look comes before the
        // half-second removal, and exact equality rules out overshooting.
        var store = h.Boat.Transform.Position + new Vector3(1.5f, 0f, 0.5f);
        h.Fishmonger.SellLoot(0, LootType.Coin, store);
        var root = h.Live("Sellable").Single();
        h.Host.StepSeconds(0.4f);
        Assert.True(root.IsAlive);
        Assert.Equal(store, root.Transform.Position);
    }

    [Fact]
    public void FlyingItem_WhoseAnimationNeverSignals_StaysInPlace_AndIsStillRemoved()
    {
        using var h = Started();
        h.Fishmonger.SellLoot(0, LootType.Fish, new Vector3(0, 0, 30));
        var root = h.Live("Sellable").Single();
        var item = root.Get<Sellable>()!.item!;
        // Must be swapped before the host steps again, or the normal animation could begin and
        // raise its event.
        item.animContainer!.Controller = new PoseGraph("still"); // no states, no event
        var start = root.Transform.Position;
        // 0.45 s and 0.1 s bracket the half-second lifetime, so removal is shown not to depend on
        // the flight having begun.
        h.Host.StepSeconds(0.45f);
        Assert.Equal(start, root.Transform.Position);
        h.Host.StepSeconds(0.1f);
        Assert.False(root.IsInPlayInTree);
    }

    [Fact]
    public void FlyingItem_InAFishDropVolume_IsRemovedAFifthOfASecondLater()
    {
        using var h = Started();
        new SceneBuilder(h.Scene).Object("Store").Tag("FishDrop").At(h.Boat.Transform.Position)
            .Add(new BoxVolume { IsZone = true, Size = new Vector3(6f, 6f, 6f) });
        // The store is 40 units off, so arrival cannot explain the removal. Gone by 0.3 s is also
        // well inside the usual half second, which leaves the volume around the boat as the cause.
        h.Fishmonger.SellLoot(0, LootType.Fish, h.Boat.Transform.Position + new Vector3(0f, 0f, 40f));
        var root = h.Live("Sellable").Single();

        h.Host.StepSeconds(0.15f);
        Assert.True(root.IsInPlayInTree);
        h.Host.StepSeconds(0.15f);
        Assert.False(root.IsInPlayInTree);
    }

    [Fact]
    public void FlyingItem_ReseedsTheSharedRandomWithTheClocksMillisecond()
    {
        // The last argument, 321, is the millisecond, and it is the seed expected after the sale.
        using var h = Started(new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0, 321)));
        h.Fishmonger.SellLoot(0, LootType.Fish, Vector3.Zero);
        h.Host.Step();
        Assert.Equal(321, h.Host.Random.Seed);
    }
}
