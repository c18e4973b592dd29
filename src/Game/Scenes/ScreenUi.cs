using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes;

/// <summary>
/// The few widget shapes every screen of the game is made of, so panels, labels and buttons look
/// the same in both modes: rounded off-white panels with a soft shadow, ink text, and buttons and
/// sliders in the mode's own accent colour.
/// </summary>
public sealed class ScreenUi(Color accent)
{
    public static readonly Color Greyed = new(150, 156, 166);
    /// <summary>The warm off-white of every panel.</summary>
    public static readonly Color Paper = new(255, 250, 240, 245);
    /// <summary>The veil behind a pause screen: the game stays visible but steps back.</summary>
    public static readonly Color Veil = new(10, 20, 40, 150);

    /// <summary>The keys and the pad, as the options panels list them.</summary>
    public const string ControlsText = "Keys: W A S D or arrows move, Space jumps, Esc pauses\nPad: stick or D-pad moves, A jumps, Start pauses";

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>The colour of buttons and slider fills.</summary>
    public Color Accent { get; } = accent;

    /// <summary>A rounded panel placed in its parent by anchor, pivot and offset.</summary>
    public ObjectBuilder Panel(SceneBuilder b, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Color? color = null, bool blocks = true) =>
        b.Object(name, parent).Add<Picture>(i =>
        {
            i.Anchor = anchor;
            i.Pivot = anchor;
            i.Offset = offset;
            i.Size = size;
            i.Color = color ?? Paper;
            i.CornerRadius = 22f;
            i.Shadow = true;
            i.BlocksPointer = blocks;
        });

    /// <summary>A full-screen veil that catches every click, for a screen shown over the game.</summary>
    public ObjectBuilder Veiled(SceneBuilder b, SceneObject parent, string name) =>
        b.Object(name, parent).Add<Picture>(i =>
        {
            i.Stretch = true;
            i.Color = Veil;
            i.BlocksPointer = true;
        });

    public Caption Label(ObjectBuilder parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool shadow = false)
    {
        Caption text = null!;
        parent.Child(name, c => c.Add(out text, t =>
        {
            t.Value = value;
            t.Anchor = anchor;
            t.Pivot = anchor;
            t.Offset = offset;
            t.Size = size;
            t.TextHeight = fontSize;
            t.Color = color ?? Palette.Ink;
            t.Align = align;
            t.Shadow = shadow;
        }));
        return text;
    }

    public Picture Icon(ObjectBuilder parent, string name, Icon? sprite, Vector2 anchor, Vector2 offset, float size)
    {
        Picture image = null!;
        parent.Child(name, c => c.Add(out image, i =>
        {
            i.Icon = sprite;
            i.Anchor = anchor;
            i.Pivot = anchor;
            i.Offset = offset;
            i.Size = new Vector2(size, size);
        }));
        return image;
    }

    /// <summary>The options' vsync button, which says whether frames wait for the display and turns it over.</summary>
    public void VSyncButton(ObjectBuilder parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        VSyncToggle toggle = null!;
        Caption label = null!;
        parent.Child("VSync", c => c
            .Add<PushButton>(w => Style(w, anchor, offset, size, () => toggle.Toggle(), true))
            .Add(out toggle)
            .Child("Label", l => l.Add(out label, t =>
            {
                t.Stretch = true;
                t.TextHeight = 26f;
            })));
        toggle.label = label;
    }

    /// <summary>A button with a centred label; returns its object so callers can show or hide it.</summary>
    public SceneObject PushButton(ObjectBuilder parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        Action? onClick, bool interactable = true, float fontSize = 30f)
    {
        SceneObject obj = null!;
        parent.Child(name, out obj, c => c
            .Add<PushButton>(w => Style(w, anchor, offset, size, onClick, interactable))
            .Child("Label", l => l.Add<Caption>(t =>
            {
                t.Value = label;
                t.Stretch = true;
                t.TextHeight = fontSize;
            })));
        return obj;
    }

    /// <summary>A round button showing only a white glyph, such as the pause control in a corner.</summary>
    public SceneObject GlyphButton(ObjectBuilder parent, string name, Icon glyph, Vector2 anchor, Vector2 offset, float size,
        Action? onClick)
    {
        var obj = PushButton(parent, name, "", anchor, offset, new Vector2(size, size), onClick);
        obj.Get<PushButton>()!.Icon = glyph;
        return obj;
    }

    /// <summary>A price on a button: the currency icon on the left, the number beside it.</summary>
    public PriceButton PriceButton(ObjectBuilder parent, string name, Vector2 anchor, Vector2 offset,
        Action? onClick, bool interactable = true)
    {
        PushButton button = null!;
        Caption price = null!;
        Picture icon = null!;
        parent.Child(name, c =>
        {
            c.Add(out button, w => Style(w, anchor, offset, new Vector2(190f, 60f), onClick, interactable));
            icon = Icon(c, "Currency", Sprites.Coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 42f);
            price = Label(c, "Price", "0", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(126f, 50f), 32f,
                Color.White, TextAlign.Right, shadow: true);
        });
        return new PriceButton(button, price, icon);
    }

    /// <summary>
    /// A volume row of an options screen: its name on the left, a slider from -80 dB (silence) to
    /// 0 dB beside it, starting at 0; every move calls <paramref name="apply"/>.
    /// </summary>
    public ValueBar Volume(ObjectBuilder options, string name, float y, Action apply)
    {
        Label(options, name + "Label", name, TopLeft, new Vector2(40f, y), new Vector2(140f, 44f), 32f, align: TextAlign.Left);
        ValueBar slider = null!;
        options.Child(name, c => c.Add(out slider, s =>
        {
            s.Anchor = TopLeft;
            s.Pivot = TopLeft;
            s.Offset = new Vector2(190f, y + 6f);
            s.Size = new Vector2(250f, 34f);
            s.FillColor = Accent;
            s.MinValue = -80f;
            s.MaxValue = 0f;
            s.SetValueQuietly(0f);
            s.OnChange.Add(_ => apply());
        }));
        var readout = Label(options, name + "Value", "", TopLeft, new Vector2(464f, y), new Vector2(76f, 44f), 30f, align: TextAlign.Left);
        options.Child(name + "Readout", c => c.Add<ValueBarReadout>(r =>
        {
            r.bar = slider;
            r.text = readout;
        }));
        return slider;
    }

    private void Style(PushButton w, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick, bool interactable)
    {
        w.Anchor = anchor;
        w.Pivot = anchor;
        w.Offset = offset;
        w.Size = size;
        w.Color = Accent;
        w.AcceptsInput = interactable;
        w.DisabledColor = Greyed;
        if (onClick is not null) w.OnPress.Add(onClick);
    }
}

/// <summary>A price button's parts, for the panel that shows prices on it and greys it out.</summary>
public readonly record struct PriceButton(PushButton Push, Caption Price, Picture Currency);
