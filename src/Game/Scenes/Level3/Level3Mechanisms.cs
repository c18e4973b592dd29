using HeroHarbour.Game.Scenes.Hero.Mechanisms;
using HeroHarbour.Platform;
using static HeroHarbour.Game.Scenes.Level3.Level3Layout;

namespace HeroHarbour.Game.Scenes.Level3;

/// <summary>
/// Level3's contraptions: the red button on the last roof that brings the bridge over to the
/// arena and keeps it there, and the coin pad that takes the barrier away from the nook where
/// the gamma capsule waits for whoever kept coins for the fight.
/// </summary>
internal static class Level3Mechanisms
{
    public const string BridgeName = "Arena Bridge";

    public static void Build(SceneBuilder b)
    {
        var button = FloorButtons.FloorButton(b, "Bridge Plate", BridgeButtonAt, latching: true);
        var bridge = AreaPieces.Walkway(b, BridgeName, BridgeFrom, BridgeTo, width: 2.4f);
        FloorButtons.Switch(b, "Arena Bridge Switch", bridge, button);

        var barrier = AreaPieces.Barrier(b, "Nook Barrier", NookBarrierAt, NookWidth, yaw: 90f);
        CoinPads.Build(b, "Nook Pad", NookPadAt, NookPadPrice, removes: barrier);
    }
}
