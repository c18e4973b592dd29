namespace HeroHarbour.Platform.Automation;

/// <summary>What an automation command does; see <see cref="CommandParser"/> for the text forms.</summary>
public enum CommandKind
{
    Pan,
    Key,
    InputButton,
    Click,
    Press,
    Axis,
    PadAxis,
    PadButton,
    Hold,
    Release,
    Move,
    Speed,
    Load,
    Screenshot,
    DumpUi,
    DumpObjects,
    DumpPrefs,
    DumpButtons,
    Focus,
    Quit,
    Help,
}
