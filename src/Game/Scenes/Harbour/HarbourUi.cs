using HeroHarbour.Game.Content;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The harbour's screens are the game's shared widget kit in amber.</summary>
internal static class HarbourUi
{
    public static readonly ScreenUi Kit = new(Palette.Signal);
}
