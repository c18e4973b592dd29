using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>
/// What the keys mean to the game, whoever held them (the keyboard or a script): W A S D and the
/// arrow keys drive the "Horizontal" and "Vertical" axes and, while no drag is held, a pan of unit
/// length in their direction; Space is "Jump", Enter "Confirm", Escape "Back". With
/// <see cref="InputState.PanDrivesAxes"/> on, a held drag drives the axes that no key drives,
/// full tilt at a drag of <see cref="DragAxes.FullTilt"/> screen heights.
/// </summary>
public static class KeyBindings
{
    /// <summary>Adds to <paramref name="state"/> what its held keys mean; an axis no key drives keeps its value.</summary>
    public static void Apply(InputState state)
    {
        var h = Held(state, Key.D, Key.Right) - Held(state, Key.A, Key.Left);
        var v = Held(state, Key.W, Key.Up) - Held(state, Key.S, Key.Down);
        if (state.PanDrivesAxes && state.PanHeld)
        {
            if (h == 0f) state.Horizontal = DragAxes.Axis(state.PanAmount.X);
            if (v == 0f) state.Vertical = DragAxes.Axis(state.PanAmount.Y);
        }
        if (h != 0f) state.Horizontal = h;
        if (v != 0f) state.Vertical = v;
        if (!state.PanHeld && (h != 0f || v != 0f))
        {
            state.PanHeld = true;
            state.PanAmount = Vector2.Normalize(new Vector2(h, v));
        }
        if (state.IsKeyHeld(Key.Space)) state.SetButton("Jump", true);
        if (state.IsKeyHeld(Key.Enter)) state.SetButton("Confirm", true);
        if (state.IsKeyHeld(Key.Escape)) state.SetButton("Back", true);
    }

    private static float Held(InputState s, Key a, Key b) => s.IsKeyHeld(a) || s.IsKeyHeld(b) ? 1f : 0f;
}
