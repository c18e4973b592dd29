using System.Numerics;

namespace HeroHarbour.Platform.UI;

/// <summary>
/// A GUI that draws nothing: it remembers what was drawn last frame, and a button whose text has
/// been pressed with <see cref="Press"/> answers true once.
/// </summary>
public sealed class HeadlessGui : IGui
{
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    /// <summary>Texts of the buttons drawn in the latest frame.</summary>
    public List<string> Buttons { get; } = new();
    public List<string> Labels { get; } = new();

    /// <summary>The next time a button with this text is drawn, it reports a press.</summary>
    public void Press(string buttonText) => _pressed.Add(buttonText);

    public void BeginFrame()
    {
        Buttons.Clear();
        Labels.Clear();
    }

    public bool Button(Rect rect, string text)
    {
        Buttons.Add(text);
        return _pressed.Remove(text);
    }

    public void Label(Rect rect, string text) => Labels.Add(text);
    public void Box(Rect rect, string text) => Labels.Add(text);
}
