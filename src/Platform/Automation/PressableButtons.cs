using System.Numerics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Automation;

/// <summary>
/// Every button shown in the last frame, in drawing order: the buttons of the screen canvases
/// (canvases by draw order, inside each parents before children), then those the immediate-mode
/// GUI drew. Rectangles are screen pixels of a 1280×720 screen, y down, whatever the window's size,
/// so that a command file reads the same everywhere.
/// </summary>
internal sealed class PressableButtons
{
    /// <summary>The screen that reported rectangles are measured on.</summary>
    public static readonly Vector2 ReportScreen = new(1280, 720);

    private readonly List<UiLayer> _canvases = new();
    private readonly List<Widget> _widgets = new();

    /// <summary>One button: a UI button has its <see cref="Widget"/>, a GUI button has none.</summary>
    public readonly record struct Entry(string Label, PushButton? Widget, Rect Rect, bool Enabled);

    /// <summary>The buttons found by the latest <see cref="Collect"/>.</summary>
    public List<Entry> Entries { get; } = new();

    public void Collect(Scene? scene, GuiButtonLog gui)
    {
        Entries.Clear();
        if (scene is not null)
        {
            UiHitTest.CollectLayers(scene, UiLayerMode.Screen, _canvases);
            foreach (var canvas in _canvases)
            {
                UiHitTest.CollectWidgets(canvas, _widgets);
                foreach (var w in _widgets)
                    if (w is PushButton b)
                        Entries.Add(new Entry(LabelOf(b), b, UiHitTest.ScreenRect(b, canvas, ReportScreen), b.AcceptsInput && b.IsRunning));
            }
            _canvases.Clear();
            _widgets.Clear();
        }
        var drawn = gui.Buttons;
        for (var i = 0; i < drawn.Count; i++)
            Entries.Add(new Entry(drawn[i].Label, null, gui.At1280x720(drawn[i].Rect), drawn[i].Enabled));
    }

    /// <summary>The text a player reads on a UI button: its first shown text widget, on it or below it; else empty.</summary>
    public static string LabelOf(PushButton button) => FirstShownText(button.Object)?.Value ?? "";

    private static Caption? FirstShownText(SceneObject obj)
    {
        if (!obj.IsInPlay || !obj.IsAlive) return null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Caption { Enabled: true } text) return text;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FirstShownText(children[i].Object) is { } found) return found;
        return null;
    }
}
