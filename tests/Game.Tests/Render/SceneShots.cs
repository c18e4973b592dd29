using HeroHarbour.Game.Scenes;

namespace HeroHarbour.Game.Tests.Render;

/// <summary>
/// The smoke runs of every scene, started together the first time one is asked for, so that the
/// windows draw side by side instead of one after another; each case then waits for its own.
/// </summary>
public sealed class SceneShots : IDisposable
{
    private readonly WindowDisplay _display = new();
    private readonly TempFolder _folder = new();
    private readonly Lazy<Dictionary<string, Task<(int Code, string Out, string Err)>>> _runs;

    public static IReadOnlyList<string> SceneNames { get; } = GameScenes.Create().Scenes.Select(s => s.Name).ToArray();

    public SceneShots() => _runs = new(() => SceneNames.ToDictionary(name => name, Start));

    /// <summary>The run of <paramref name="scene"/> and the path of its last frame's picture.</summary>
    public async Task<(int Code, string Out, string Err, string Shot)> For(string scene)
    {
        var (code, stdout, stderr) = await _runs.Value[scene];
        return (code, stdout, stderr, ShotOf(scene));
    }

    private string ShotOf(string scene) => _folder.File(scene + ".png");

    private Task<(int Code, string Out, string Err)> Start(string scene) => WindowRun.RunAsync(_display,
        ["--scene", scene, "--frames", "600", "--no-vsync", "--screenshot", ShotOf(scene), "--prefs", _folder.File(scene + ".json")],
        TimeSpan.FromSeconds(120));

    public void Dispose()
    {
        // A case that failed early may leave runs going; they end within their timeout.
        if (_runs.IsValueCreated)
            try { Task.WaitAll(_runs.Value.Values.ToArray(), TimeSpan.FromSeconds(150)); }
            catch (AggregateException) { }
        _folder.Dispose();
        _display.Dispose();
    }
}
