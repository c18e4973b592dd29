using System.Numerics;

namespace HeroHarbour.Platform;

/// <summary>
/// A short way to write scene data: objects with their placement, tag and active flag, components
/// with their settings, and children, in the shape of the tree they build.
/// <code>
/// var b = new SceneBuilder(scene);
/// b.Object("Boat").Tag("Player").At(0, 0, 5)
///  .Add&lt;CharacterMover&gt;(m =&gt; m.Radius = 1.2f)
///  .Child("Model", m =&gt; m.Add(out MeshView r));
/// </code>
/// References between objects are plain variables: keep the builder or the component from
/// <see cref="ObjectBuilder.Add{T}(out T, Action{T})"/> and wire it where it is needed.
/// </summary>
public sealed class SceneBuilder(Scene scene)
{
    public Scene Scene { get; } = scene;

    /// <summary>A new root object.</summary>
    public ObjectBuilder Object(string name) => new(Scene, Scene.CreateObject(name));

    /// <summary>A new object under <paramref name="parent"/>.</summary>
    public ObjectBuilder Object(string name, SceneObject parent) => new(Scene, Scene.CreateObject(name, parent.Transform));

    /// <summary>Goes on building an object made elsewhere, such as the root of a figure a model builder made.</summary>
    public ObjectBuilder Extend(SceneObject obj) => new(Scene, obj);
}
