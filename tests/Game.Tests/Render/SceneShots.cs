using HeroHarbour.Game.Scenes;

namespace HeroHarbour.Game.Tests.Render;

/// <summary>The smoke runs of every scene: a second of play in a window and a picture of its last frame.</summary>
public sealed class SceneShots : WindowBatch
{
    public static IReadOnlyList<string> SceneNames { get; } = GameScenes.Create().Scenes.Select(s => s.Name).ToArray();

    /// <summary>The run of <paramref name="scene"/> and the path of its last frame's picture.</summary>
    public async Task<(int Code, string Out, string Err, string Shot)> For(string scene)
    {
        var (code, stdout, stderr) = await Run(scene);
        return (code, stdout, stderr, ShotOf(scene));
    }

    private string ShotOf(string scene) => File(scene + ".png");

    protected override IEnumerable<(string Name, string[] Args, Dictionary<string, string>? Environment)> Runs() =>
        SceneNames.Select(scene => (scene,
            new[] { "--scene", scene, "--frames", "600", "--no-vsync", "--screenshot", ShotOf(scene), "--prefs", File(scene + ".json") },
            (Dictionary<string, string>?)null));
}
