using System.Numerics;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// The health of an opponent that can be hit, villain or simple enemy. Each hit takes the hero's
/// damage; a villain that survives one cries out and is knocked back; at 0 the opponent goes with
/// its death sound, its callback list, an effect and its drop. Every hit flashes it, the fatal
/// one too, when it has a <see cref="HitFlash"/>.
/// </summary>
public sealed class EnemyHealthManager : Component
{
    public int maxHealth = 1;
    public int currentHealth;
    public int hurtSound;
    public int deathSound;
    public Template? deathEffect;
    public Template? itemToDrop;
    public CallbackList OnDefeated = new();

    private static readonly Vector3 EffectLift = new(0f, 1.2f, 0f);
    private static readonly Vector3 DropLift = new(0f, 0.5f, 0f);

    // Set by the fatal hit. The removal waits for the end of the frame, and a second blow in the
    // same step would otherwise run the defeat again: two drops, two refills of a spawner.
    private bool _defeated;
    private HitFlash? _flash;

    protected override void OnStart()
    {
        currentHealth = maxHealth;
        _flash = Get<HitFlash>();
    }

    public bool IsDefeated => _defeated;

    public void TakeDamage() => TakeDamage(out _);

    /// <summary>One hit; false when it did not connect (the opponent is already beaten). The fatal hit flashes too.</summary>
    public bool TakeDamage(out bool killed)
    {
        killed = false;
        if (_defeated) return false;
        currentHealth -= GameData.damage;
        _flash?.Flash();
        if (currentHealth <= 0)
        {
            killed = true;
            _defeated = true;
            Live(AudioManager.instance)?.PlaySFX(deathSound);
            OnDefeated.Invoke(Log);
            if (GameManager.instance is { } manager) manager.opponentsBeaten++;
            // The figure falls where it was struck before the pop hides it; the opponent goes now.
            FallingRemains.Leave(this, _flash);
            Despawn(Object);
            var at = Transform.Position;
            var rotation = Transform.Rotation;
            if (deathEffect is not null) Spawn(deathEffect, at + EffectLift, rotation);
            if (itemToDrop is not null) Spawn(itemToDrop, at + DropLift, rotation);
            return true;
        }
        if (Get<VillainController>() is { } villain)
        {
            Live(AudioManager.instance)?.PlaySFX(hurtSound);
            villain.GetKnockedBack();
        }
        return true;
    }
}
