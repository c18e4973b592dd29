/*
 * Builds the harbour's canvas with the cargo bar and the hidden message popup on it. Build creates
 * the HUD object first and stores it, the UI manager and the ledger in the HarbourRefs, because
 * CargoBar and Popup read what they need from there. Both methods create their widgets first and
 * then add the components that drive them, handing the widgets over as fields. HarbourScene has to
 * call Build before HarbourScreens, which takes the canvas and the manager from the same refs.
 */
using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>The harbour's screen: the cargo bar at the top and the message popup with its close button.</summary>
public static class HarbourHud
{
    public const string HudName = "HUD";
    public const string PopupName = "Popup";
    public const string CloseName = "Close";

    /// <summary>
    /// The popup's size while its close button shows; the message width (440 - 40 = 400) and the
    /// height without the button (186 - 66 = 120) are worked out from these two.
    /// </summary>
    private const float PopupWidth = 440f;
    private const float PopupHeight = 186f;

    private static readonly Color ProgressColor = new(72, 196, 120);
    private static readonly Color FullColor = new(235, 80, 60);

    public static void Build(HarbourRefs refs)
    {
        var b = refs.Builder;
        var hud = b.Object(HudName)
            .Add<UiLayer>(c => c.DrawOrder = 10)
            .Add<FishmongerUiManager>(out var ui)
            .Add<FishData>(out var ledger);
        // Filled in before the calls below: CargoBar and Popup attach to refs.Hud, and the popup's
        // button binds to a method of refs.Ui.
        refs.Hud = hud;
        refs.Ui = ui;
        refs.Ledger = ledger;

        CargoBar(refs);
        ui.popup = Popup(refs);
        refs.Popup = ui.popup;
    }

    private static void CargoBar(HarbourRefs refs)
    {
        var b = refs.Builder;
        // Assigned by out arguments inside the nested callbacks, so they are set in time only
        // because Child runs its callback before it returns; the components added to the cargo
        // object further down rely on that.
        ValueBar? slider = null;
        Picture? fill = null;
        SceneObject? full = null;
        Caption? count = null;
        // A white pill at the top like the other panels: the crate on the left, the load as a bar,
        // and the load in numbers on the right.
        var track = new Vector2(272f, 24f);
        // Shared by the track, the fill and the FULL caption, so the three cover the same
        // rectangle. The 66 clears the icon, which ends at 10 + 48 = 58, by 8.
        var trackOffset = new Vector2(66f, 0f);
        var cargo = b.Object("Cargo", refs.Hud);
        cargo.Child("CargoBar", bar => bar
            .Add<ValueBar>(out slider, s =>
            {
                s.Anchor = new Vector2(0.5f, 0f);
                s.Pivot = new Vector2(0.5f, 0f);
                s.Offset = new Vector2(0f, 20f);
                s.Size = new Vector2(440f, 58f);
                s.MinValue = 0f;
                s.MaxValue = 25f;
                // The bar serves only to hold the value: it takes no input, and its own fill and
                // background are clear because the child pictures draw the pill and the load.
                s.ShowHandle = false;
                s.AcceptsInput = false;
                s.FillColor = Color.Clear;
                s.BackgroundColor = Color.Clear;
            })
            .Child("Panel", p => p.Add<Picture>(i =>
            {
                i.Stretch = true;
                i.Color = Color.White;
                // Half the bar's height of 58, which makes the ends round.
                i.CornerRadius = 29f;
                i.Shadow = true;
            }))
            .Child("Icon", i => i.Add<Picture>(w =>
            {
                w.Anchor = new Vector2(0f, 0.5f);
                w.Pivot = new Vector2(0f, 0.5f);
                w.Offset = new Vector2(10f, 0f);
                w.Size = new Vector2(48f, 48f);
                w.Icon = Sprites.Capacity;
            }))
            .Child("Track", t => t.Add<Picture>(w =>
            {
                w.Anchor = new Vector2(0f, 0.5f);
                w.Pivot = new Vector2(0f, 0.5f);
                w.Offset = trackOffset;
                w.Size = track;
                w.CornerRadius = track.Y * 0.5f;
                w.Color = new Color(222, 229, 236);
            }))
            .Child("Fill", f => f.Add<Picture>(out fill, i =>
            {
                i.Anchor = new Vector2(0f, 0.5f);
                // With anchor and pivot both at the left edge, a change of width keeps the left
                // end in place and moves the right one.
                i.Pivot = new Vector2(0f, 0.5f);
                i.Offset = trackOffset;
                i.Size = track;
                i.CornerRadius = track.Y * 0.5f;
                i.Color = ProgressColor;
            }))
            .Child("Full", out full, f => f.Active(false).Add<Caption>(t =>
            {
                t.Value = "FULL";
                t.Anchor = new Vector2(0f, 0.5f);
                t.Pivot = new Vector2(0f, 0.5f);
                t.Offset = trackOffset;
                t.Size = track;
                t.TextHeight = 24f;
                t.Color = Color.White;
                t.Shadow = true;
            }))
            .Child("Count", c => c.Add<Caption>(out count, t =>
            {
                t.Anchor = new Vector2(1f, 0.5f);
                t.Pivot = new Vector2(1f, 0.5f);
                t.Offset = new Vector2(-20f, 1f);
                t.Size = new Vector2(86f, 40f);
                t.TextHeight = 28f;
                t.Color = Palette.Ink;
                t.Align = TextAlign.Right;
                t.Shadow = false;
            })));
        // The two components go on the parent once the bar is built, since they need its widgets.
        // Both hold the same slider and fill, so a change to either widget concerns both.
        cargo.Add<ValueBarFill>(f =>
        {
            f.slider = slider;
            f.fill = fill;
        });
        cargo.Add<FishCapacity>(out var capacity, c =>
        {
            c.slider = slider;
            c.fill = fill;
            c.fullText = full;
            c.countText = count;
            c.progressColor = ProgressColor;
            c.fullColor = FullColor;
        });
        refs.Capacity = capacity;
    }

    /// <summary>
    /// Returns the component, not the object, so Build can give the same one to the manager and to
    /// the refs.
    /// </summary>
    private static Popup Popup(HarbourRefs refs)
    {
        var b = refs.Builder;
        Caption? message = null;
        SceneObject? close = null;
        // Hidden until a message comes; the close button's own state is set by each message. It
        // stands to the right of the screen's middle, clear of the boat and of the board the boat
        // is at, and only its button takes the pointer: a drag that starts on the notice steers.
        Picture? panel = null;
        var popup = b.Object(PopupName, refs.Hud).Active(false)
            .Add<Picture>(out panel, i =>
            {
                i.Anchor = new Vector2(1f, 0.5f);
                i.Pivot = new Vector2(1f, 0.5f);
                i.Offset = new Vector2(-18f, -8f);
                i.Size = new Vector2(PopupWidth, PopupHeight);
                i.Color = ScreenUi.Paper;
                i.CornerRadius = 24f;
                i.Shadow = true;
                i.BlocksPointer = false;
            })
            .Child("Message", m => m.Add<Caption>(out message, t =>
            {
                t.Anchor = new Vector2(0.5f, 0f);
                t.Pivot = new Vector2(0.5f, 0f);
                t.Offset = new Vector2(0f, 22f);
                t.Size = new Vector2(PopupWidth - 40f, 76f);
                t.TextHeight = 30f;
                t.Color = Palette.Ink;
                t.Shadow = false;
            }))
            .Child(CloseName, out close, c => c
                .Add<PushButton>(w =>
                {
                    w.Anchor = new Vector2(0.5f, 1f);
                    w.Pivot = new Vector2(0.5f, 1f);
                    // Measured up from the bottom edge, the button covers 116 to 168 of the 186,
                    // which leaves 18 below the message, whose box ends at 22 + 76 = 98.
                    w.Offset = new Vector2(0f, -18f);
                    w.Size = new Vector2(150f, 52f);
                    w.Color = Palette.Signal;
                    // Binds to the manager the refs hold at this moment, so refs.Ui must be set
                    // before this method runs.
                    w.OnPress.Add(refs.Ui.HidePopupMessage);
                })
                .Child("Label", l => l.Add<Caption>(t =>
                {
                    t.Value = "OK";
                    t.Stretch = true;
                    t.TextHeight = 28f;
                })));
        popup.Add<FocusScope>().Add<Popup>(out var component, p =>
        {
            p.closeButton = close;
            p.messageText = message;
            p.showButton = false;
            p.panel = panel;
            p.heightWithButton = PopupHeight;
            // Gives 186 - 66 = 120: the message's 76 with 22 above it and 22 below.
            p.heightWithoutButton = PopupHeight - 66f;
        });
        return component;
    }
}
