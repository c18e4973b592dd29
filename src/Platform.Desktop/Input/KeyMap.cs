/*
 * Translates the game's keys to raylib's through an array indexed by key value and filled once; a
 * key with no entry comes out as Null, which DesktopInput checks for before it asks raylib.
 */
using HeroHarbour.Platform.Input;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Input;

/// <summary>The keyboard key behind each of the game's keys.</summary>
internal static class KeyMap
{
    private static readonly RL.KeyboardKey[] Table = Build();

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so one comparison guards both ends.
    /// Key.Count, which Enum.GetValues also yields, equals the table length and gives Null.
    /// </summary>
    public static RL.KeyboardKey Of(Key key) => (uint)key < (uint)Table.Length ? Table[(int)key] : RL.KeyboardKey.Null;

    private static RL.KeyboardKey[] Build()
    {
        // Slots not assigned below keep the value zero, which is KeyboardKey.Null.
        var t = new RL.KeyboardKey[(int)Key.Count];
        t[(int)Key.Escape] = RL.KeyboardKey.Escape;
        t[(int)Key.Space] = RL.KeyboardKey.Space;
        t[(int)Key.Enter] = RL.KeyboardKey.Enter;
        t[(int)Key.Tab] = RL.KeyboardKey.Tab;
        t[(int)Key.Backspace] = RL.KeyboardKey.Backspace;
        t[(int)Key.Up] = RL.KeyboardKey.Up;
        t[(int)Key.Down] = RL.KeyboardKey.Down;
        t[(int)Key.Left] = RL.KeyboardKey.Left;
        t[(int)Key.Right] = RL.KeyboardKey.Right;
        t[(int)Key.W] = RL.KeyboardKey.W;
        t[(int)Key.A] = RL.KeyboardKey.A;
        t[(int)Key.S] = RL.KeyboardKey.S;
        t[(int)Key.D] = RL.KeyboardKey.D;
        t[(int)Key.Q] = RL.KeyboardKey.Q;
        t[(int)Key.E] = RL.KeyboardKey.E;
        t[(int)Key.R] = RL.KeyboardKey.R;
        t[(int)Key.F] = RL.KeyboardKey.F;
        t[(int)Key.P] = RL.KeyboardKey.P;
        t[(int)Key.M] = RL.KeyboardKey.M;
        // Needs F1 to F12 to be consecutive in both enums: i = 4 pairs F5 with F5.
        for (var i = 0; i < 12; i++) t[(int)Key.F1 + i] = RL.KeyboardKey.F1 + i;
        return t;
    }
}
