using System.Numerics;

namespace HeroHarbour.Platform.Input;

/// <summary>The buttons of a game pad, by where they sit: the four faces, the D-pad, start and select.</summary>
public enum PadButton
{
    South, East, West, North, Up, Down, Left, Right, Start, Select,
}

/// <summary>
/// The first game pad's state for the frame, filled by an input source (a real pad, or a script
/// standing in for one): its left stick and its buttons. What they mean is <see cref="PadBindings"/>.
/// </summary>
public sealed class GamePad
{
    private readonly bool[] _buttons = new bool[Enum.GetValues<PadButton>().Length];

    /// <summary>True while a pad is plugged in.</summary>
    public bool Connected { get; set; }

    /// <summary>The left stick, each axis from -1 to 1, y up.</summary>
    public Vector2 Stick { get; set; }

    public bool IsHeld(PadButton button) => _buttons[(int)button];

    public void Set(PadButton button, bool down) => _buttons[(int)button] = down;

    /// <summary>No pad: nothing held, the stick at rest.</summary>
    public void Clear()
    {
        Connected = false;
        Stick = Vector2.Zero;
        Array.Clear(_buttons);
    }

    /// <summary>Reads a button's name as the automation writes it ("South", "start"); false for none.</summary>
    public static bool TryParseButton(string name, out PadButton button) =>
        Enum.TryParse(name, ignoreCase: true, out button) && Enum.IsDefined(button) && name.All(char.IsLetter);

    /// <summary>Every button's name, for a message that refuses one.</summary>
    public static string ButtonNames => string.Join(", ", Enum.GetNames<PadButton>());
}
