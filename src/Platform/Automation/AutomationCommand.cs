using System.Numerics;
using HeroHarbour.Platform.Input;

namespace HeroHarbour.Platform.Automation;

/// <summary>
/// One parsed automation command. Only the fields its <see cref="Kind"/> uses are set:
/// <see cref="Argument"/> for a path, label, scene or button name, <see cref="Vector"/> for pan (x, y),
/// axis (x, y), move (x, y, z) and time scale (x), <see cref="Key"/> for key, <see cref="On"/> for focus.
/// </summary>
public sealed class AutomationCommand
{
    public AutomationCommand(CommandKind kind, string text = "", Vector3 vector = default, Key key = Key.None, bool on = false)
    {
        Kind = kind;
        Argument = text;
        Vector = vector;
        Key = key;
        On = on;
    }

    public CommandKind Kind { get; }
    public string Argument { get; }
    public Vector3 Vector { get; }
    public Key Key { get; }
    public bool On { get; }
}
