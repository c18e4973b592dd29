using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>
/// The upgrade shop's site: bought like any building site, then standing in it keeps the upgrade
/// panel open.
/// </summary>
public sealed class UpgradeTile : BaseTile
{
    public SceneObject upgradePanel = null!;

    /// <summary>The currency the shop's site asks for.</summary>
    public LootType lootType { get => unlockCurrency; set => unlockCurrency = value; }

    protected override void ServeOpen() => upgradePanel.SetInPlay(true);

    // Any body leaving hides the panel; the boat, if still inside, reopens it on the next step.
    public override void OnZoneLeave(Volume other) => upgradePanel.SetInPlay(false);
}
