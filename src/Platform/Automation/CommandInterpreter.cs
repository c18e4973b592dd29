using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Automation;

/// <summary>
/// Runs automation commands against a host: command files of the executable and lines typed into
/// the debug console. Dumps are written to <see cref="Output"/>, one record a line, fields
/// separated by tabs; tabs, line breaks and backslashes inside texts are written as \t, \n and \\
/// so that a record never spans lines. Commands run between frames and see what the last frame
/// drew; a GUI button that <c>press</c> picks answers in the GUI pass of the frame about to run,
/// the command's own frame.
/// </summary>
public sealed class CommandInterpreter
{
    private readonly GameHost _host;
    private readonly List<Caption> _texts = new();
    private readonly List<WorldLabel> _labels = new();
    private readonly PressableButtons _buttons = new();

    public CommandInterpreter(GameHost host, TextWriter output)
    {
        _host = host;
        Output = output;
    }

    public TextWriter Output { get; set; }

    /// <summary>Parses and runs one line; returns an error message, or null when it ran.</summary>
    public string? Execute(string line)
    {
        if (!CommandParser.TryParse(line, _host.Scenes, out var command, out var error)) return error;
        return Execute(command);
    }

    /// <summary>Runs one command now; returns an error message, or null when it ran.</summary>
    public string? Execute(AutomationCommand command)
    {
        switch (command.Kind)
        {
            case CommandKind.Pan:
                _host.GetScriptedInput().SetPan(new Vector2(command.Vector.X, command.Vector.Y));
                return null;
            case CommandKind.Key:
                _host.GetScriptedInput().Tap(command.Key);
                return null;
            case CommandKind.InputButton:
                _host.GetScriptedInput().TapButton(command.Argument);
                return null;
            case CommandKind.Hold:
            case CommandKind.Release:
                _host.GetScriptedInput().HoldButton(command.Argument, command.Kind == CommandKind.Hold);
                return null;
            case CommandKind.Axis:
                var scripted = _host.GetScriptedInput();
                scripted.Horizontal = command.Vector.X;
                scripted.Vertical = command.Vector.Y;
                return null;
            case CommandKind.PadAxis:
                _host.GetScriptedInput().SetPadStick(new Vector2(command.Vector.X, command.Vector.Y));
                return null;
            case CommandKind.PadButton:
                _host.GetScriptedInput().HoldPadButton(Enum.Parse<Input.PadButton>(command.Argument), command.On);
                return null;
            case CommandKind.Click:
                return Click(command.Argument);
            case CommandKind.Press:
                return Press(command.Argument);
            case CommandKind.Move:
                var target = _host.Scene?.FindPath(command.Argument);
                if (target is null) return $"move: no object at '{command.Argument}'";
                target.Transform.Position = command.Vector;
                return null;
            case CommandKind.Speed:
                _host.Time.Speed = command.Vector.X;
                return null;
            case CommandKind.Load:
                if (_host.Scenes.IndexOf(command.Argument) < 0) return $"load: unknown scene '{command.Argument}'";
                _host.LoadScene(command.Argument);
                return null;
            case CommandKind.Screenshot:
                if (_host.Presenter is not IScreenshotTaker taker) return "screenshot needs a window";
                taker.TakeScreenshot(command.Argument);
                return null;
            case CommandKind.DumpUi:
                DumpUi();
                return null;
            case CommandKind.DumpObjects:
                DumpObjects();
                return null;
            case CommandKind.DumpPrefs:
                foreach (var (key, type, value) in _host.Prefs.Entries) Output.WriteLine($"{Escape(key)}\t{type}\t{Escape(value)}");
                return null;
            case CommandKind.DumpButtons:
                DumpButtons();
                return null;
            case CommandKind.Focus:
                _host.SetFocus(command.On);
                return null;
            case CommandKind.Quit:
                _host.Quit();
                return null;
            case CommandKind.Help:
                foreach (var form in CommandParser.Usage) Output.WriteLine(form);
                return null;
            default:
                return $"command {command.Kind} cannot run here";
        }
    }

    private string? Click(string path)
    {
        var obj = _host.Scene?.FindPath(path);
        if (obj is null) return $"click: no object at '{path}'";
        var button = obj.Get<PushButton>();
        if (button is null) return $"click: '{path}' has no button";
        if (!button.IsRunning) return $"click: the button '{path}' is hidden";
        if (!button.AcceptsInput) return $"click: the button '{path}' is not interactable";
        button.Click();
        return null;
    }

    /// <summary>The log of the GUI the frames are drawn with: the window's, else the host's headless one.</summary>
    private GuiButtonLog GuiButtons => (_host.Presenter as IGuiButtonSource)?.GuiButtons ?? _host.HeadlessGui.ButtonLog;

    /// <summary>
    /// The first enabled button in drawing order whose label reads <paramref name="label"/>: a UI
    /// button is clicked now, a GUI button answers in the coming GUI pass.
    /// </summary>
    private string? Press(string label)
    {
        var gui = GuiButtons;
        _buttons.Collect(_host.Scene, gui);
        var seen = false;
        foreach (var entry in _buttons.Entries)
        {
            if (!string.Equals(entry.Label, label, StringComparison.Ordinal)) continue;
            seen = true;
            if (!entry.Enabled) continue;
            if (entry.Widget is { } button) button.Click();
            else gui.Press(label);
            _buttons.Entries.Clear();
            return null;
        }
        _buttons.Entries.Clear();
        return seen ? $"press: the button '{label}' is not interactable" : $"press: no shown button reads '{label}'";
    }

    private void DumpButtons()
    {
        _buttons.Collect(_host.Scene, GuiButtons);
        foreach (var entry in _buttons.Entries)
        {
            var kind = entry.Widget is { } button ? Escape(button.Transform.Path) : "gui";
            var r = entry.Rect;
            var focus = entry.Widget is { IsFocused: true } ? "\tfocused" : "";
            Output.WriteLine($"{Escape(entry.Label)}\t{kind}\t{Pixels(r.X)} {Pixels(r.Y)} {Pixels(r.Width)} {Pixels(r.Height)}\t{(entry.Enabled ? "enabled" : "disabled")}{focus}");
        }
        _buttons.Entries.Clear();
    }

    private static string Pixels(float v) =>
        ((long)Math.Round((double)v, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);

    private void DumpUi()
    {
        var scene = _host.Scene;
        if (scene is null) return;
        _texts.Clear();
        _labels.Clear();
        scene.FindComponents(_texts);
        scene.FindComponents(_labels);
        foreach (var t in _texts)
            if (t.IsRunning) Output.WriteLine($"{Escape(t.Transform.Path)}\t{Escape(t.Value)}");
        foreach (var l in _labels)
            if (l.IsRunning) Output.WriteLine($"{Escape(l.Transform.Path)}\t{Escape(l.Value)}");
        _texts.Clear();
        _labels.Clear();
    }

    private void DumpObjects()
    {
        var scene = _host.Scene;
        if (scene is null) return;
        foreach (var o in scene.Objects)
        {
            if (!o.IsAlive || !o.IsInPlayInTree) continue;
            var p = o.Transform.Position;
            Output.WriteLine($"{Escape(o.Transform.Path)}\t{Escape(o.Tag)}\t{Fixed2(p.X)} {Fixed2(p.Y)} {Fixed2(p.Z)}");
        }
    }

    /// <summary>Two decimals, invariant, and never "-0.00".</summary>
    internal static string Fixed2(float v)
    {
        var rounded = Math.Round((double)v, 2, MidpointRounding.AwayFromZero);
        if (rounded == 0) rounded = 0;
        return rounded.ToString("0.00", CultureInfo.InvariantCulture);
    }

    internal static string Escape(string s)
    {
        if (s.AsSpan().IndexOfAny('\\', '\t', '\n') < 0 && !s.Contains('\r')) return s;
        return s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\r\n", "\\n").Replace("\n", "\\n").Replace("\r", "\\n");
    }
}
