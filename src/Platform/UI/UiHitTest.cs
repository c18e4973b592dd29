using System.Numerics;

namespace HeroHarbour.Platform.UI;

/// <summary>
/// Finds what a pointer is over, in the same order the widgets are drawn: screen canvases by
/// rising <see cref="UiLayer.DrawOrder"/> (scene order among equals), and inside a canvas parents
/// before children and earlier siblings before later ones. The last widget drawn under the point
/// is the topmost. Keeps its scratch lists, so a query allocates nothing in steady state.
/// </summary>
public sealed class UiHitTest
{
    private readonly List<UiLayer> _canvases = new();
    private readonly List<Widget> _widgets = new();

    /// <summary>
    /// The topmost widget under <paramref name="screenPoint"/> (pixels from the top-left) on a screen of
    /// <paramref name="screenSize"/> that takes pointer presses (<see cref="Widget.BlocksPointer"/>), or null.
    /// </summary>
    public Widget? FindTopmost(Scene scene, Vector2 screenSize, Vector2 screenPoint)
    {
        Widget? hit = null;
        CollectLayers(scene, UiLayerMode.Screen, _canvases);
        foreach (var canvas in _canvases)
        {
            var size = canvas.SizeFor(screenSize);
            var scale = canvas.ScaleFor(screenSize);
            if (scale <= 0f) continue;
            var point = screenPoint / scale;
            CollectWidgets(canvas, _widgets);
            foreach (var w in _widgets)
                if (w.TakesPressNow && w.LayoutRect(size).Contains(point)) hit = w;
        }
        _canvases.Clear();
        _widgets.Clear();
        return hit;
    }

    /// <summary>The widget's rectangle in screen pixels on a screen canvas.</summary>
    public static Rect ScreenRect(Widget widget, UiLayer canvas, Vector2 screenSize)
    {
        var r = widget.LayoutRect(canvas.SizeFor(screenSize));
        var s = canvas.ScaleFor(screenSize);
        return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>Active, enabled canvases of one mode in drawing order (stable by sort order).</summary>
    public static void CollectLayers(Scene scene, UiLayerMode mode, List<UiLayer> into)
    {
        into.Clear();
        var all = scene.ComponentsOf<UiLayer>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not UiLayer c || c.Mode != mode || !c.IsRunning) continue;
            // Insertion keeps equal sort orders in scene order; there are only ever a few canvases.
            var at = into.Count;
            while (at > 0 && into[at - 1].DrawOrder > c.DrawOrder) at--;
            into.Insert(at, c);
        }
    }

    /// <summary>
    /// The canvas's shown widgets in drawing order: depth first from the canvas's object, skipping
    /// inactive objects, disabled widgets and the subtrees of nested canvases.
    /// </summary>
    public static void CollectWidgets(UiLayer canvas, List<Widget> into)
    {
        into.Clear();
        Collect(canvas.Object, canvas, into);
    }

    private static void Collect(SceneObject obj, UiLayer canvas, List<Widget> into)
    {
        if (!obj.IsInPlay || !obj.IsAlive) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is UiLayer other && other != canvas) return;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget { Enabled: true } w) into.Add(w);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].Object, canvas, into);
    }
}
