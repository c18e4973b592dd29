using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>The skin a hit figure flashes to: near white, glowing, so it reads in shade and at dusk alike.</summary>
public static class OpponentLooks
{
    public static readonly Material HitFlash = new("hit-flash", new Color(255, 250, 240)) { Emission = new Color(230, 200, 190) };

    /// <summary>A villain's mover at size 1, grown with the figure: a little narrower than the shoulders.</summary>
    public const float Radius = 0.42f;
    public const float Height = 1.75f;
}
