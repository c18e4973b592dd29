using System.Numerics;
using HeroHarbour.Platform.Desktop.Rendering;
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Ui;

/// <summary>
/// Draws the widget trees: world canvases and world labels at their objects' projected positions,
/// then screen canvases scaled by the window height, in the order <see cref="UiHitTest"/> hits them.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly List<UiLayer> _canvases = new();
    private readonly List<Widget> _widgets = new();
    private readonly List<(int Start, int Length)> _lines = new();

    public UiRenderer(FontSet fonts)
    {
        Fonts = fonts;
    }

    public FontSet Fonts { get; }
    public SpriteTextures Sprites { get; } = new();

    public void DrawScreenLayers(Scene scene, Vector2 screen)
    {
        UiHitTest.CollectLayers(scene, UiLayerMode.Screen, _canvases);
        foreach (var canvas in _canvases)
        {
            var scale = canvas.ScaleFor(screen);
            var size = canvas.SizeFor(screen);
            UiHitTest.CollectWidgets(canvas, _widgets);
            foreach (var w in _widgets)
            {
                var r = w.LayoutRect(size);
                DrawWidget(w, new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale), scale);
            }
        }
        _widgets.Clear();
        _canvases.Clear();
        PassTimes.Mark(12, "ui_screen");
    }

    /// <summary>World canvases and labels: placed where their objects project, sized by distance.</summary>
    public void DrawWorldSpace(Scene scene, in Matrix4x4 viewProjection, Vector2 screen, float focal)
    {
        UiHitTest.CollectLayers(scene, UiLayerMode.World, _canvases);
        foreach (var canvas in _canvases)
        {
            if (!GlMath.WorldToScreen(viewProjection, canvas.Transform.Position, screen, out var center, out var w)) continue;
            // Pixels per world unit at this depth, times world units per reference pixel.
            var scale = canvas.WorldScale * focal * screen.Y * 0.5f / w;
            if (scale < 0.05f) continue;
            var size = canvas.SizeFor(screen);
            var origin = center - size * scale * 0.5f;
            UiHitTest.CollectWidgets(canvas, _widgets);
            foreach (var widget in _widgets)
            {
                var r = widget.LayoutRect(size);
                var rect = new Rect(origin.X + r.X * scale, origin.Y + r.Y * scale, r.Width * scale, r.Height * scale);
                if (RenderSwitches.CullWorldPanels && OffScreen(rect, scale, screen)) continue;
                DrawWidget(widget, rect, scale);
            }
        }
        _widgets.Clear();
        _canvases.Clear();

        var all = scene.ComponentsOf<WorldLabel>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not WorldLabel label || !label.IsRunning || string.IsNullOrEmpty(label.Value)) continue;
            if (!GlMath.WorldToScreen(viewProjection, label.Transform.Position + label.Offset, screen, out var at, out var w)) continue;
            var px = label.WorldHeight * focal * screen.Y * 0.5f / w;
            if (px < 5f) continue;
            px = MathF.Min(px, screen.Y * 0.2f);
            var width = Fonts.Measure(label.Value, px);
            var iconSize = label.Icon is null ? 0f : px * 1.1f;
            var gap = label.Icon is null ? 0f : px * 0.2f;
            var left = at.X - (width + iconSize + gap) * 0.5f;
            if (label.Icon is { } icon)
                DrawSprite(icon, new Rect(left, at.Y - iconSize * 0.5f, iconSize, iconSize), RL.Color.White, 1f);
            var textRect = new Rect(left + iconSize + gap, at.Y - px * 0.6f, width + 2f, px * 1.2f);
            UiDraw.TextInRect(Fonts, _lines, label.Value, textRect, px, TextAlign.Left, UiDraw.ToRl(label.Color), true);
        }
        PassTimes.Mark(11, "ui_world");
    }

    /// <summary>
    /// Whether nothing a widget draws can reach the screen: its rectangle, grown by its soft
    /// shadow and by half its size for text that runs over, lies wholly outside. World panels
    /// along the quay are mostly off screen, and raylib would still build their rounded shapes.
    /// </summary>
    private static bool OffScreen(Rect r, float scale, Vector2 screen)
    {
        var margin = 12f * scale + MathF.Max(r.Width, r.Height) * 0.5f;
        return r.X + r.Width + margin < 0f || r.Y + r.Height + margin < 0f || r.X - margin > screen.X || r.Y - margin > screen.Y;
    }

    private static readonly RL.Color FocusRing = new(24, 44, 92, 255);

    private void DrawWidget(Widget w, Rect r, float scale)
    {
        // The focus: a bright ring round the widget the keys act on, drawn behind it.
        if (w.IsFocused && w is PushButton or ValueBar)
        {
            var grow = 6f * scale;
            var radius = (w is PushButton b ? b.CornerRadius * scale : r.Height * 0.5f) + grow;
            UiDraw.RoundedRect(new Rect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow), radius, FocusRing);
        }
        switch (w)
        {
            case Picture image: DrawImage(image, r, scale); break;
            case Caption text:
                UiDraw.TextInRect(Fonts, _lines, text.Value, r, text.TextHeight * scale, text.Align, UiDraw.ToRl(text.Color), text.Shadow);
                break;
            case PushButton button: DrawButton(button, r, scale); break;
            case ValueBar slider: DrawSlider(slider, r, scale); break;
        }
    }

    private void DrawImage(Picture image, Rect r, float scale)
    {
        var fill = Math.Clamp(image.Fill, 0f, 1f);
        if (image.Shadow && image.Color.A > 0)
            UiDraw.SoftShadow(r, image.CornerRadius * scale, scale, image.Color.A / 255f, coveredInside: CoversItsShadow(image, fill));
        if (image.Icon is { } sprite)
        {
            DrawSprite(sprite, r, UiDraw.ToRl(image.Color), fill);
            return;
        }
        UiDraw.RoundedRect(r with { Width = r.Width * fill }, image.CornerRadius * scale, UiDraw.ToRl(image.Color));
    }

    /// <summary>
    /// Whether the image hides the inside of its shadow: a plain shape, whole, and near enough
    /// opaque that the shadow's few percent seen through it (the panels' paper lets 4 % through)
    /// would change its colour by a level or two at most.
    /// </summary>
    private static bool CoversItsShadow(Picture image, float fill) => image.Icon is null && image.Color.A >= 240 && fill >= 1f;

    private void DrawButton(PushButton b, Rect r, float scale)
    {
        var color = !b.AcceptsInput ? b.DisabledColor
            : b.IsPressed ? UiDraw.Shade(b.Color, 0.86f)
            : b.IsHovered || b.IsFocused ? UiDraw.Lighten(b.Color, 0.14f)
            : b.Color;
        var radius = b.CornerRadius * scale;
        var lip = MathF.Round(4f * scale);
        var pressed = b.IsPressed && b.AcceptsInput;
        UiDraw.SoftShadow(r, radius, scale, b.AcceptsInput ? 1f : 0.5f, coveredInside: color.A == 255);
        // A darker lip under the face makes the button read as something to press; pressing sinks the face onto it.
        UiDraw.RoundedRect(r, radius, UiDraw.ToRl(UiDraw.Shade(color, 0.72f)));
        var face = pressed ? r with { Y = r.Y + lip * 0.75f, Height = r.Height - lip * 0.75f } : r with { Height = r.Height - lip };
        if (b.Icon is { } sprite) DrawSprite(sprite, face, b.AcceptsInput ? RL.Color.White : new RL.Color(190, 190, 190, 255), 1f);
        else UiDraw.RoundedRect(face, radius, UiDraw.ToRl(color));
        if ((b.IsHovered || b.IsFocused) && b.AcceptsInput && !pressed)
            UiDraw.RoundedRect(face with { Height = face.Height * 0.5f }, radius, new RL.Color(255, 255, 255, 26));
    }

    private static void DrawSlider(ValueBar s, Rect r, float scale)
    {
        var alpha = s.AcceptsInput || !s.ShowHandle ? 1f : 0.6f;
        var radius = r.Height * 0.5f;
        UiDraw.RoundedRect(r, radius, UiDraw.ToRl(s.BackgroundColor, alpha));
        var t = Math.Clamp(s.Normalized, 0f, 1f);
        var inset = MathF.Max(1f, 2f * scale);
        var inner = new Rect(r.X + inset, r.Y + inset, (r.Width - 2 * inset) * t, r.Height - 2 * inset);
        if (inner.Width > 0.5f)
            UiDraw.RoundedRect(inner with { Width = MathF.Max(inner.Width, inner.Height) }, inner.Height * 0.5f, UiDraw.ToRl(s.FillColor, alpha));
        if (!s.ShowHandle) return;
        var knob = new Vector2(r.X + inset + (r.Width - 2 * inset) * t, r.Y + r.Height * 0.5f);
        var knobRadius = MathF.Max(r.Height * 0.75f, 6f * scale);
        Circle(knob + new Vector2(0, 2f * scale), knobRadius + 1.5f * scale, new RL.Color(10, 20, 40, (int)(70 * alpha)));
        Circle(knob, knobRadius, UiDraw.ToRl(Color.White, alpha));
        Circle(knob, knobRadius * 0.55f, UiDraw.ToRl(s.AcceptsInput ? s.FillColor : new Color(150, 150, 160), alpha));
    }

    private static void Circle(Vector2 center, float radius, RL.Color color)
    {
        DrawListWriter.Shape(DrawListWriter.UiKind.Circle, center.X, center.Y, radius, radius, 0f, 0, color);
        RL.Raylib.DrawCircleV(center, radius, color);
    }

    private void DrawSprite(Icon sprite, Rect r, RL.Color tint, float fill)
    {
        var texture = Sprites.For(sprite);
        var src = new RL.Rectangle(0, 0, sprite.Width * fill, sprite.Height);
        var dst = new RL.Rectangle(r.X, r.Y, r.Width * fill, r.Height);
        DrawListWriter.Shape(DrawListWriter.UiKind.Icon, dst.X, dst.Y, dst.Width, dst.Height, 0f, 0, tint);
        RL.Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
    }

    public void Dispose() => Sprites.Dispose();
}
