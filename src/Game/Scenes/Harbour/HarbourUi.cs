using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The few widget shapes the harbour's screens are made of, so every panel, label and button
/// looks the same: rounded white panels with a soft shadow, ink text, amber buttons.
/// </summary>
internal static class HarbourUi
{
    public static readonly Color Accent = Palette.Signal;
    public static readonly Color Greyed = new(150, 156, 166);
    /// <summary>The warm off-white of every panel, as the popup has it.</summary>
    public static readonly Color Paper = new(255, 250, 240, 245);

    /// <summary>A rounded panel placed in its parent by anchor, pivot and offset.</summary>
    public static ObjectBuilder Panel(SceneBuilder b, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Color? color = null, bool blocks = true) =>
        b.Object(name, parent).Add<Image>(i =>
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

    public static Text Label(ObjectBuilder parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool shadow = false)
    {
        Text text = null!;
        parent.Child(name, c => c.Add(out text, t =>
        {
            t.Value = value;
            t.Anchor = anchor;
            t.Pivot = anchor;
            t.Offset = offset;
            t.Size = size;
            t.FontSize = fontSize;
            t.Color = color ?? Palette.Ink;
            t.Align = align;
            t.Shadow = shadow;
        }));
        return text;
    }

    public static Image Icon(ObjectBuilder parent, string name, Sprite? sprite, Vector2 anchor, Vector2 offset, float size)
    {
        Image image = null!;
        parent.Child(name, c => c.Add(out image, i =>
        {
            i.Sprite = sprite;
            i.Anchor = anchor;
            i.Pivot = anchor;
            i.Offset = offset;
            i.Size = new Vector2(size, size);
        }));
        return image;
    }

    /// <summary>A button with a centred label (or a picture); returns its object so callers can show or hide it.</summary>
    public static SceneObject Button(ObjectBuilder parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        Action? onClick, bool interactable = true, float fontSize = 30f, Sprite? sprite = null)
    {
        SceneObject obj = null!;
        parent.Child(name, out obj, c => c
            .Add<Button>(w =>
            {
                w.Anchor = anchor;
                w.Pivot = anchor;
                w.Offset = offset;
                w.Size = size;
                w.Color = Accent;
                w.AcceptsInput = interactable;
                w.DisabledColor = Greyed;
                w.Sprite = sprite;
                if (onClick is not null) w.OnClick.Add(onClick);
            })
            .Child("Label", l => l.Add<Text>(t =>
            {
                t.Value = label;
                t.Stretch = true;
                t.FontSize = fontSize;
            })));
        return obj;
    }

    /// <summary>A price on a button: the currency icon on the left, the number beside it.</summary>
    public static PriceButton PriceButton(ObjectBuilder parent, string name, Vector2 anchor, Vector2 offset,
        Action? onClick, bool interactable = true)
    {
        Button button = null!;
        Text price = null!;
        Image icon = null!;
        parent.Child(name, c =>
        {
            c.Add(out button, w =>
            {
                w.Anchor = anchor;
                w.Pivot = anchor;
                w.Offset = offset;
                w.Size = new Vector2(190f, 60f);
                w.Color = Accent;
                w.AcceptsInput = interactable;
                w.DisabledColor = Greyed;
                if (onClick is not null) w.OnClick.Add(onClick);
            });
            icon = Icon(c, "Currency", Sprites.Coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 42f);
            price = Label(c, "Price", "0", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(126f, 50f), 32f,
                Color.White, TextAlign.Right, shadow: true);
        });
        return new PriceButton(button, price, icon);
    }
}

/// <summary>A price button and the two widgets that show what it costs.</summary>
internal readonly record struct PriceButton(Button Button, Text Price, Image Currency);
