using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The harbour's screens are the game's shared widget kit in amber.</summary>
internal static class HarbourUi
{
    public static readonly ScreenUi Kit = new(Palette.Signal);

    // The animation console borrows the harbour's labels and buttons through these two.
    public static Text Label(ObjectBuilder parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool shadow = false) =>
        Kit.Label(parent, name, value, anchor, offset, size, fontSize, color, align, shadow);

    public static SceneObject Button(ObjectBuilder parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        Action? onClick, bool interactable = true, float fontSize = 30f) =>
        Kit.Button(parent, name, label, anchor, offset, size, onClick, interactable, fontSize);
}

