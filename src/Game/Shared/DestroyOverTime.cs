using HeroHarbour.Platform;

namespace HeroHarbour.Game.Shared;

/// <summary>Removes its object <see cref="lifetime"/> seconds after its first frame.</summary>
public sealed class DestroyOverTime : Component
{
    public float lifetime;

    // Asking again each frame is harmless: the earliest removal request wins.
    protected override void OnUpdate() => Despawn(Object, lifetime);
}
