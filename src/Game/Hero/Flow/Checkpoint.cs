using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// A place the hero comes back to: walking in makes it the current checkpoint (its state is
/// nothing but the active flag of its "on" marker), saves its position as the respawn point and
/// switches every other active checkpoint to its "off" marker. The current one ignores the hero.
/// </summary>
public sealed class Checkpoint : Component, IZoneListener
{
    public SceneObject cpOn = null!;
    public SceneObject cpOff = null!;
    public CallbackList OnCheckpointTriggered = new();
    public int soundToPlay;

    // Reused for the sweep over the scene's checkpoints.
    private readonly List<Checkpoint> _all = new();

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player") || cpOn.IsInPlay) return;
        Live(GameManager.instance)?.SetSpawnPoint(Transform.Position);
        OnCheckpointTriggered.Invoke(Log);

        _all.Clear();
        Scene.FindComponents(_all);
        foreach (var checkpoint in _all)
        {
            if (!checkpoint.Object.IsInPlayInTree) continue;
            checkpoint.cpOff.SetInPlay(true);
            checkpoint.cpOn.SetInPlay(false);
        }
        _all.Clear();

        cpOff.SetInPlay(false);
        cpOn.SetInPlay(true);
        Live(AudioManager.instance)?.PlaySFX(soundToPlay);
    }
}
