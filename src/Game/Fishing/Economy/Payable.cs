using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>A display of one loot kind: it shows the model of its kind and leaves the others as they are.</summary>
public sealed class Payable : Component
{
    public SceneObject grayfishModel = null!;
    public SceneObject redfishModel = null!;
    public SceneObject bluefishModel = null!;
    public SceneObject goldfishModel = null!;
    public SceneObject sharkModel = null!;
    public SceneObject coinModel = null!;
    public LootType lootType;

    protected override void OnStart()
    {
        var model = lootType switch
        {
            LootType.Fish => grayfishModel,
            LootType.BlueFish => bluefishModel,
            LootType.RedFish => redfishModel,
            LootType.GoldFish => goldfishModel,
            LootType.Shark => sharkModel,
            _ => coinModel,
        };
        model.SetInPlay(true);
    }
}
