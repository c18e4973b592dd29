/*
 * Switches on the one model that matches lootType, at the first start and at each reuse, and
 * switches all six off when the copy hides. The maker has to set lootType before the copy starts
 * or is shown again. The flight itself is left to the SellableItem.
 */
using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>The flying item's root: shows the model of the kind being sold (gray fish for anything unknown).</summary>
public sealed class Sellable : Component, IReusablePart
{
    public SceneObject? grayfishModel;
    public SceneObject? redfishModel;
    public SceneObject? bluefishModel;
    public SceneObject? goldfishModel;
    public SceneObject? sharkModel;
    public SceneObject? coinModel;
    public SellableItem? item;
    public LootType lootType;

    protected override void OnStart()
    {
        var model = lootType switch
        {
            LootType.Coin => coinModel,
            LootType.BlueFish => bluefishModel,
            LootType.RedFish => redfishModel,
            LootType.GoldFish => goldfishModel,
            LootType.Shark => sharkModel,
            _ => grayfishModel,
        };
        model?.SetInPlay(true);
    }

    /// <summary>
    /// OnStart only switches a model on, so without this a copy reused for a red fish after a shark
    /// would show both.
    /// </summary>
    void IReusablePart.OnHidden()
    {
        grayfishModel?.SetInPlay(false);
        redfishModel?.SetInPlay(false);
        bluefishModel?.SetInPlay(false);
        goldfishModel?.SetInPlay(false);
        sharkModel?.SetInPlay(false);
        coinModel?.SetInPlay(false);
    }

    void IReusablePart.OnShownAgain() => OnStart();

    /// <summary>
    /// SellToStore also schedules the removal of the item's parentContainer.
    /// </summary>
    public void Sell(Vector3 location)
    {
        if (item is null) Log.Error($"{Transform.Path}/Sellable: no item");
        else item.SellToStore(location);
    }
}
