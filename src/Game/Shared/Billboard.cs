using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Shared;

/// <summary>Keeps a sign or label square to the screen by facing the way the main camera faces.</summary>
public sealed class Billboard : Component
{
    public SceneObject? cam;

    private bool _reported;

    protected override void OnStart() => cam = Scene.MainCamera?.Object;

    // After the updates, so a camera that moved this frame is already in place.
    protected override void OnLateUpdate()
    {
        if (cam is null || !cam.IsAlive)
        {
            if (!_reported) Log.Error($"{Transform.Path}/Billboard: no main camera to face");
            _reported = true;
            return;
        }
        Transform.Face(Transform.Position + cam.Transform.Forward);
    }
}
