using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// A place the hero comes back to: walking in makes it the current checkpoint, saves its position
/// as the respawn point and switches every other checkpoint's marker off.
/// </summary>
public sealed class Checkpoint : Component
{
    public SceneObject cpOn = null!;
    public SceneObject cpOff = null!;
    public CallbackList OnCheckpointTriggered = new();
    public int soundToPlay;

    protected override void OnTriggerEnter(Collider other)
    {
    }
}
