using System.Numerics;

namespace HeroHarbour.Platform.UI;

/// <summary>
/// A GUI that draws nothing: it remembers the buttons and labels of the latest pass, and a button
/// answers a press asked for through <see cref="ButtonLog"/> (or <see cref="Press"/>).
/// </summary>
public sealed class HeadlessGui : IGui
{
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    /// <summary>The buttons of the latest pass and the presses waiting for the next.</summary>
    public GuiButtonLog ButtonLog { get; } = new();
    /// <summary>Texts of the labels and boxes of the latest pass.</summary>
    public List<string> Labels { get; } = new();

    /// <summary>In the next pass, the first enabled button with this text reports a press.</summary>
    public void Press(string buttonText) => ButtonLog.Press(buttonText);

    public void BeginFrame()
    {
        ButtonLog.BeginPass(ScreenSize);
        Labels.Clear();
    }

    public bool Pressed(Rect rect, string text, bool enabled = true) => ButtonLog.Record(rect, text, enabled);

    public void Label(Rect rect, string text) => Labels.Add(text);
    public void Box(Rect rect, string text) => Labels.Add(text);
}
