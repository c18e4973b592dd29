using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.AnimationConsole;

/// <summary>
/// Pulls the console's camera back as the hero grows into its radiation form, so the giant
/// stays in the picture, and in again as it shrinks.
/// </summary>
public sealed class GrowingFraming : Component
{
    public CameraShot? Camera { get; set; }
    public Transform? Model { get; set; }
    /// <summary>The camera's offset for the hero at its normal size.</summary>
    public Vector3 BaseOffset { get; set; }
    public float NormalScale { get; set; } = 1f;

    protected override void OnLateUpdate()
    {
        if (Camera is null || Model is null || NormalScale <= 0f) return;
        var growth = MathF.Max(1f, Model.LocalScale.Y / NormalScale);
        Camera.Offset = BaseOffset * (0.45f + 0.55f * growth);
    }
}
