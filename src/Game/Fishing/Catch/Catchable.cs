/*
 * Switches on the one model that matches catchType and passes that kind to the Fish, at first
 * start and again on each reuse, so catchType must be set before either.
 */
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>The root of a fish: shows the model of its kind and hands the kind to its fish.</summary>
public sealed class Catchable : Component, IReusablePart
{
    public SceneObject grayfishModel = null!;
    public SceneObject redfishModel = null!;
    public SceneObject bluefishModel = null!;
    public SceneObject goldfishModel = null!;
    public SceneObject sharkModel = null!;
    public Fish fish = null!;
    public LootType catchType;

    protected override void OnStart()
    {
        fish.catchType = catchType;
        // Any kind without its own case, LootType.Fish included, gets the gray model.
        var model = catchType switch
        {
            LootType.BlueFish => bluefishModel,
            LootType.RedFish => redfishModel,
            LootType.GoldFish => goldfishModel,
            LootType.Shark => sharkModel,
            _ => grayfishModel,
        };
        model.SetInPlay(true);
    }

    void IReusablePart.OnHidden()
    {
        // OnStart only switches a model on, so all five go off here; otherwise a copy reused from
        // Shark to RedFish would show both.
        grayfishModel.SetInPlay(false);
        redfishModel.SetInPlay(false);
        bluefishModel.SetInPlay(false);
        goldfishModel.SetInPlay(false);
        sharkModel.SetInPlay(false);
    }

    void IReusablePart.OnShownAgain() => OnStart();
}
