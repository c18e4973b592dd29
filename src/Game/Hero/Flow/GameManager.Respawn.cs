using System.Collections;
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Flow;

// Death and respawn: the hero is hidden (its figure falls where it stood), the screen goes black, and two seconds later the hero is
// back at the last respawn position with full health. The camera brain is off meanwhile, so the
// camera cuts to the hero instead of sweeping across the level.
public sealed partial class GameManager
{
    private const float RespawnWaitSeconds = 2f;
    private static readonly Vector3 DeathEffectLift = new(0f, 1f, 0f);

    /// <summary>
    /// Starts the respawn, whose first steps run at once, and then takes the health to 0. Every
    /// call starts a respawn of its own.
    /// </summary>
    public void Respawn()
    {
        StartSequence(RespawnCo());
        Live(HealthManager.instance)?.PlayerKilled();
    }

    public IEnumerator RespawnCo()
    {
        var hero = Live(HeroController.instance);
        // The figure falls where the hero stood while the screen fades; the hero goes at once.
        var fall = hero is not null ? HeroFall.Begin(hero) : null;
        hero?.Object.SetInPlay(false);
        var brain = Live(CameraController.instance)?.theCameraBrain;
        if (brain is not null) brain.Enabled = false;
        if (Live(UIManager.instance) is { } ui) ui.fadeToBlack = true;
        if (deathEffect is not null && hero is not null)
            Spawn(deathEffect, hero.Transform.Position + DeathEffectLift, hero.Transform.Rotation);

        yield return Wait.Seconds(RespawnWaitSeconds);

        isRespawning = true;
        Live(HealthManager.instance)?.ResetHealth();
        if (Live(UIManager.instance) is { } shown) shown.fadeFromBlack = true;
        fall?.End();
        if (hero is not null) hero.Transform.Position = GameData.respawnPosition;
        if (brain is not null)
        {
            brain.Enabled = true;
            brain.Snap();
        }
        hero?.Object.SetInPlay(true);
    }
}
