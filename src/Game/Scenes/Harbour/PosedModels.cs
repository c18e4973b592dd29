using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The model holder that the animator beside it poses, bound when the copy is built. The
/// animation is shared by every copy, so its poses reach the holder through this component
/// rather than by looking a child up by name each frame.
/// </summary>
public sealed class PosedModels : Component, IReusablePart
{
    public Transform models = null!;

    private Vector3 _restPosition;
    private Quaternion _restRotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        _restPosition = models.LocalPosition;
        _restRotation = models.LocalRotation;
    }

    /// <summary>A copy shown again holds its models as a new one does, not in the last pose it was seen in.</summary>
    void IReusablePart.OnHidden()
    {
        models.LocalPosition = _restPosition;
        models.LocalRotation = _restRotation;
    }

    void IReusablePart.OnShownAgain() { }
}
