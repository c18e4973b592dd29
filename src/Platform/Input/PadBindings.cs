using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>
/// What a game pad means to the game, a real one or a script's: the left stick and the D-pad tilt
/// the "Horizontal" and "Vertical" axes (which then steer as the keys do), the south button is
/// "Jump" and "Confirm", the east button "Back", start the Escape key (the pause). The stick has
/// a dead zone round its middle, so a pad at rest moves nothing.
/// </summary>
public static class PadBindings
{
    public const float DeadZone = 0.25f;

    /// <summary>Adds to <paramref name="state"/> what its pad holds; an axis the pad leaves at rest keeps its value.</summary>
    public static void Apply(InputState state)
    {
        var pad = state.Pad;
        if (!pad.Connected) return;
        var tilt = new Vector2(Held(pad, PadButton.Right) - Held(pad, PadButton.Left), Held(pad, PadButton.Up) - Held(pad, PadButton.Down));
        if (tilt == Vector2.Zero && pad.Stick.Length() > DeadZone) tilt = pad.Stick;
        if (tilt.X != 0f) state.Horizontal = Math.Clamp(tilt.X, -1f, 1f);
        if (tilt.Y != 0f) state.Vertical = Math.Clamp(tilt.Y, -1f, 1f);
        if (pad.IsHeld(PadButton.South))
        {
            state.SetButton("Jump", true);
            state.SetButton("Confirm", true);
        }
        if (pad.IsHeld(PadButton.East)) state.SetButton("Back", true);
        if (pad.IsHeld(PadButton.Start)) state.SetKey(Key.Escape, true);
    }

    private static float Held(GamePad pad, PadButton button) => pad.IsHeld(button) ? 1f : 0f;
}
