using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// A barrier across a channel that opens once the boat is big enough: a second after the boat
/// reaches the level, or at once when it starts at it. While the boat presses against it, the
/// popup says what it needs.
/// </summary>
public sealed class WallBlock : Component, IZoneListener
{
    public string requirementMessage = "";
    public int boatLevelRequirement;

    // A boat that is big enough when the harbour starts (one bought on an earlier visit) finds the
    // channel open, not a barrier that lifts a second after it arrives. The boat may not have
    // started yet, so the level is the one it will start at.
    protected override void OnStart()
    {
        if (FishmongerController.StartingLevel(FishData.boatLevel) >= boatLevelRequirement) Despawn(Object);
    }

    protected override void OnUpdate()
    {
        // Repeating the request every frame does not postpone it: the earliest removal wins.
        if (FishData.boatLevel >= boatLevelRequirement) Despawn(Object, 1f);
    }

    public void OnZoneStay(Volume other)
    {
        if (other.HasTag("Player")) Live(FishmongerUiManager.instance)?.ShowPopupMessage(requirementMessage, false);
    }

    public void OnZoneLeave(Volume other)
    {
        if (other.HasTag("Player")) Live(FishmongerUiManager.instance)?.HidePopupMessage();
    }
}
