using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The model holder that the animator beside it poses, bound when the copy is built. The
/// animation is shared by every copy, so its poses reach the holder through this component
/// rather than by looking a child up by name each frame.
/// </summary>
public sealed class PosedModels : Component
{
    public Transform models = null!;
}
