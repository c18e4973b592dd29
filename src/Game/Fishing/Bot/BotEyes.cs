using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Economy;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Bot;

/// <summary>What the bot sees of the harbour at one look: the facilities, the fish and the open shop panels.</summary>
internal sealed class BotEyes
{
    public readonly List<SellTile> Markets = new();
    public readonly List<UpgradeTile> Shops = new();
    public readonly List<DroneTile> Docks = new();
    public readonly List<Fish> Fish = new();
    public readonly List<Component> OpenShopPanels = new();
    private readonly List<UpgradePanel> _upgradePanels = new();
    private readonly List<DronePanel> _dronePanels = new();

    /// <summary>The boatyard's panel, open or not: its prices are the ones the bot saves for.</summary>
    public UpgradePanel? Upgrades => _upgradePanels.Count > 0 ? _upgradePanels[0] : null;

    public void Look(Scene scene)
    {
        Markets.Clear();
        Shops.Clear();
        Docks.Clear();
        Fish.Clear();
        OpenShopPanels.Clear();
        scene.FindComponents(Markets);
        scene.FindComponents(Shops);
        scene.FindComponents(Docks);
        scene.FindComponents(Fish);
        Fish.RemoveAll(f => f.IsPickedUp || f.caught || !f.IsRunning);
        _upgradePanels.Clear();
        _dronePanels.Clear();
        scene.FindComponents(_upgradePanels, includeInactive: true);
        scene.FindComponents(_dronePanels, includeInactive: true);
        OpenShopPanels.AddRange(_upgradePanels);
        OpenShopPanels.AddRange(_dronePanels);
    }

    /// <summary>Whether an open market (or dock) buys this kind from the boat.</summary>
    public bool CanSell(LootType kind)
    {
        foreach (var m in Markets)
            if (!m.locked && m.sellType == kind) return true;
        foreach (var d in Docks)
            if (!d.locked && d.sellType == kind) return true;
        return false;
    }
}
