namespace HeroHarbour.Platform.Navigation;

/// <summary>The enabled navigation surfaces of a scene, which its agents plan on.</summary>
public sealed class NavSurfaces : ISceneModule
{
    internal List<NavSurface> Enabled { get; } = new();

    private static readonly Func<Scene, NavSurfaces> Make = _ => new NavSurfaces();

    /// <summary>The surfaces of <paramref name="scene"/>.</summary>
    internal static List<NavSurface> Of(Scene scene) => scene.Module(Make).Enabled;

    void ISceneModule.OnHierarchyChanged(SceneObject obj) { }
    void ISceneModule.Step(float seconds) { }
    public void Dispose() => Enabled.Clear();
}
