namespace HeroHarbour.Platform.Automation;

/// <summary>A command of a command file: the frame it runs at and where it was written ("commands.txt:3").</summary>
public sealed record ScheduledCommand(int Frame, string Location, AutomationCommand Command);
