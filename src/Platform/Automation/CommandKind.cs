namespace HeroHarbour.Platform.Automation;

/// <summary>What an automation command does; see <see cref="CommandParser"/> for the text forms.</summary>
public enum CommandKind
{
    Pan,
    Key,
    Button,
    Click,
    Press,
    Axis,
    Hold,
    Release,
    Move,
    TimeScale,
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
