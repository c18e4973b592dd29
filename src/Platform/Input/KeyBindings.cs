using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>
/// What the keys mean to the game, whoever held them (the keyboard or a script): W A S D and the
/// arrow keys drive the "Horizontal" and "Vertical" axes; while no drag is held, the axes, however
/// they were tilted, drive a pan in their direction (of unit length at most); Space is "Jump",
/// Enter "Confirm", Escape "Back". With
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
        // Whatever tilted the axes (keys, an automation's axis), the hero and the boat, which
        // steer by the pan, go where the axes point; no longer than one, as a drag's direction.
        var axes = new Vector2(state.Horizontal, state.Vertical);
        if (!state.PanHeld && axes != Vector2.Zero)
        {
            state.PanHeld = true;
            state.PanAmount = axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
        }
        if (state.IsKeyHeld(Key.Space)) state.SetButton("Jump", true);
        if (state.IsKeyHeld(Key.Enter)) state.SetButton("Confirm", true);
        if (state.IsKeyHeld(Key.Escape)) state.SetButton("Back", true);
    }

    private static float Held(InputState s, Key a, Key b) => s.IsKeyHeld(a) || s.IsKeyHeld(b) ? 1f : 0f;
}
