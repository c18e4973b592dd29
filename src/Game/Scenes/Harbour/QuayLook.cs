using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Tilts the boat's camera up towards the quay while the boat is near it, so the facility boards
/// stand clear of the HUD along the top and the buildings going up on the quay are seen; out in
/// the bay it looks only a little ahead of the boat, leaving the water round it in view. The tilt
/// follows the boat's distance from the quay smoothly. Goes on the camera shot's object.
/// </summary>
public sealed class QuayLook : Component
{
    /// <summary>How far ahead of the boat (north, metres) the camera looks in the bay, and by the quay.</summary>
    public const float FarAhead = 2.8f, NearAhead = 8.5f;
    /// <summary>Between these distances from the quay's edge the look moves from the quay's to the bay's.</summary>
    public const float NearFrom = 18f, FarFrom = 26f;

    public Transform? boat;
    /// <summary>The camera's offset from the boat.</summary>
    public Vector3 offset;
    private float _ahead = float.NaN;

    protected override void OnUpdate()
    {
        if (boat is null) return;
        var fromQuay = HarbourLayout.QuayEdgeZ - boat.Position.Z;
        var t = Math.Clamp((fromQuay - NearFrom) / (FarFrom - NearFrom), 0f, 1f);
        var ahead = NearAhead + (FarAhead - NearAhead) * t * t * (3f - 2f * t);
        if (ahead == _ahead) return;
        _ahead = ahead;
        Transform.Rotation = MathX.Facing(new Vector3(0f, 0f, ahead) - offset);
    }
}
