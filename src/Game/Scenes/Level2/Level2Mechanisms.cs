using System.Numerics;
using HeroHarbour.Game.Scenes.Hero.Mechanisms;
using HeroHarbour.Platform;
using static HeroHarbour.Game.Scenes.Level2.Level2Layout;

namespace HeroHarbour.Game.Scenes.Level2;

/// <summary>
/// Level2's contraptions: the coin pad on the quay that lays a walkway over the canal (the dry
/// way, and the bot's), the teal button on the dock that flips a ramp up onto the containers by
/// the crane, and the red button in the walled yard that opens the storeroom for good.
/// </summary>
internal static class Level2Mechanisms
{
    public const string CanalPadName = "Canal Pad";
    public const string CanalWalkwayName = "Canal Walkway";

    public static void Build(SceneBuilder b)
    {
        var walkway = AreaPieces.Walkway(b, CanalWalkwayName, new Vector3(CanalWalkwayX, 0f, CanalFrom - 0.4f),
            new Vector3(CanalWalkwayX, 0f, CanalTo + 0.4f), width: 2f);
        CoinPads.Build(b, CanalPadName, CanalPadAt, CanalPadPrice, reveals: walkway);

        var rampButton = FloorButtons.FloorButton(b, "Ramp Plate", RampButtonAt, latching: false);
        var ramp = AreaPieces.Walkway(b, "Container Ramp", RampFrom, RampTo, width: 1.6f);
        FloorButtons.Switch(b, "Container Ramp Switch", ramp, rampButton);

        var storeButton = FloorButtons.FloorButton(b, "Storeroom Plate", StoreButtonAt, latching: true);
        FloorButtons.Door(b, "Storeroom Door", StoreDoorHinge, -90f, storeButton, StoreDoorWidth);
    }
}
