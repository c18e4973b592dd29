using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>Hands the respawn the camera brain, which it switches off while the hero is moved back.</summary>
public sealed class CameraController : Component
{
    public static ref CameraController? instance => ref HostState.Single<CameraController>();

    public CameraOperator? theCameraBrain;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }
}
