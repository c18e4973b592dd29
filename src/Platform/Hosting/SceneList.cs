namespace HeroHarbour.Platform;

/// <summary>A scene the game can load: its name and the scene data that builds it.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);

/// <summary>The ordered list of the game's scenes; index 0 is the one a game starts in.</summary>
public sealed class SceneList
{
    private readonly List<SceneDefinition> _scenes = new();

    public SceneList(IEnumerable<SceneDefinition>? scenes = null)
    {
        if (scenes is not null) foreach (var s in scenes) Add(s);
    }

    public IReadOnlyList<SceneDefinition> Scenes => _scenes;
    public int Count => _scenes.Count;

    public SceneList Add(SceneDefinition scene)
    {
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"Scene '{scene.Name}' is in the list twice.");
        _scenes.Add(scene);
        return this;
    }

    public SceneList Add(string name, Action<Scene> build) => Add(new SceneDefinition(name, build));

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);
}
