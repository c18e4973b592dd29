using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The moving part of a flying item: it hops ("Sold" animation), and from the animation's
/// "JumpToStore" event on it flies to the store, where it is removed. It is gone half a second
/// after it set off whatever happens, sooner once it reaches a "FishDrop" volume.
/// </summary>
public sealed class SellableItem : Component, IMotionCueListener, IReusablePart, IZoneListener
{
    public SceneObject? parentContainer;
    public int jumpSound = 5;
    public PosePlayer? animContainer;
    public bool sold;
    public Vector3 storeLocation;

    public const string SoldTrigger = "Sold";
    public const string JumpEvent = "JumpToStore";
    public const float FlightSpeed = 20f;
    public const float Lifetime = 0.5f;
    public const float DropDelay = 0.2f;

    protected override void OnStart() => Random.Reseed(Host.Clock.Now.Millisecond);

    void IReusablePart.OnHidden()
    {
        sold = false;
        storeLocation = Vector3.Zero;
        // Back to the animation's first state, as a new item begins.
        if (animContainer is not null) animContainer.Controller = animContainer.Controller;
    }

    void IReusablePart.OnShownAgain() => OnStart();

    public void SellToStore(Vector3 location)
    {
        Live(AudioManager.instance)?.PlaySFX(jumpSound);
        storeLocation = location;
        if (animContainer is not null) animContainer.FireTrigger(SoldTrigger);
        else Log.Error($"{Transform.Path}/SellableItem: no animator");
        Reusable.Remove(this, parentContainer, Lifetime);
    }

    public void JumpToStore() => sold = true;

    void IMotionCueListener.OnAnimationEvent(string name)
    {
        if (name == JumpEvent) JumpToStore();
    }

    protected override void OnUpdate()
    {
        if (!sold || parentContainer is null) return;
        var t = parentContainer.Transform;
        t.Face(storeLocation);
        t.Position = MathX.StepTowards(t.Position, storeLocation, FlightSpeed * Time.Delta);
    }

    public void OnZoneEnter(Volume other)
    {
        if (other.Tag == "FishDrop") Reusable.Remove(this, parentContainer, DropDelay);
    }
}
