using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// Reads a walkable ground's obstacles again the frame after it is asked to, when what was
/// removed in the asking frame (a cleared barricade) has gone.
/// </summary>
public sealed class GroundRefresh : Component
{
    public NavSurface? ground;

    private long _askedFrame = -1;

    public void Request() => _askedFrame = Time.FrameNumber;

    protected override void OnUpdate()
    {
        if (_askedFrame < 0 || Time.FrameNumber <= _askedFrame) return;
        _askedFrame = -1;
        ground?.Rebuild();
    }
}
