namespace HeroHarbour.Platform;

/// <summary>
/// A stored object tree: a function that builds the tree's root (and its children) in a scene.
/// Copies are made with <see cref="Scene.Spawn"/>; the build runs before any step of the copy.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> _build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) => _build(scene);

    public override string ToString() => Name;
}
