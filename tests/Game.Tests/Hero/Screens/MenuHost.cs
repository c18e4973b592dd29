using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Screens;

/// <summary>
/// The game's scene list run headless with the automation on it. Scenes that the list does not
/// hold yet (the hub, and the first level until it is in) are stood in for by empty scenes, so a
/// button that leads there can be followed.
/// </summary>
internal sealed class MenuHost : IDisposable
{
    public static readonly string[] StandIns = ["Level1", "LevelSelect"];

    private readonly StringWriter _output = new() { NewLine = "\n" };

    public MenuHost(string scene, PreferenceStore? prefs = null, Action<SceneList>? more = null)
    {
        GameStatics.Reset();
        Prefs = prefs ?? new PreferenceStore();
        var scenes = GameScenes.Create();
        foreach (var name in StandIns)
            if (scenes.IndexOf(name) < 0) scenes.Add(name, _ => { });
        more?.Invoke(scenes);
        Host = new GameHost(scenes, new HostOptions { Prefs = Prefs });
        Host.Start(scene);
        Cli = new CommandInterpreter(Host, _output);
        Host.Step(2);
    }

    public GameHost Host { get; }
    public PreferenceStore Prefs { get; }
    public CommandInterpreter Cli { get; }
    public Scene Scene => Host.Scene!;

    public void Run(string line) => Assert.Null(Cli.Execute(line));

    /// <summary>The labels of the buttons shown now, each with its rectangle.</summary>
    public string[] Buttons()
    {
        _output.GetStringBuilder().Clear();
        Run("dump-buttons");
        return _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public string[] Labels() => Buttons().Select(l => l.Split('\t')[0]).ToArray();

    /// <summary>Presses a shown button and runs the frame in which a scene change it asked for takes effect.</summary>
    public void Press(string label)
    {
        Run("press " + label);
        Host.Step(2);
    }

    public T Find<T>() where T : class =>
        Scene.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Scene.Name}");

    public PushButton ButtonAt(string path) => Scene.FindPath(path)!.Get<PushButton>()!;

    public void Dispose() => Host.Shutdown();
}
