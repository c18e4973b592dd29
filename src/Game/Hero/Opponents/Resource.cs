using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Something the hero breaks, such as a barrel: each hit takes the hero's damage and shakes it;
/// the last one breaks it with a sound and an effect and leaves its item behind.
/// </summary>
public sealed class Resource : Component
{
    public int maxHealth = 1;
    public int currentHealth;
    public int hitSound;
    public int destroySound;
    public Template? deathEffect;
    public Template? itemToDrop;
    public PosePlayer? anim;

    private static readonly Vector3 EffectLift = new(0f, 1.2f, 0f);
    private static readonly Vector3 DropLift = new(0f, 0.5f, 0f);

    // A broken resource stays until the end of the frame; a second blow meanwhile must not break it again.
    private bool _destroyed;

    protected override void OnStart()
    {
        anim = FindBelow<PosePlayer>();
        currentHealth = maxHealth;
    }

    public bool IsDestroyed => _destroyed;

    /// <summary>One hit; false when it did not connect (the resource is already broken).</summary>
    public bool Hit()
    {
        if (_destroyed) return false;
        currentHealth -= GameData.damage;
        if (currentHealth > 0)
        {
            Log.Info("Hit::Damage");
            Live(AudioManager.instance)?.PlaySFX(hitSound);
            anim?.FireTrigger("Hit");
            return true;
        }
        _destroyed = true;
        Log.Info("Hit::Destroyed");
        Live(AudioManager.instance)?.PlaySFX(destroySound);
        Despawn(Object);
        var at = Transform.Position;
        var rotation = Transform.Rotation;
        if (deathEffect is not null) Spawn(deathEffect, at + EffectLift, rotation);
        if (itemToDrop is not null) Spawn(itemToDrop, at + DropLift, rotation);
        return true;
    }
}
