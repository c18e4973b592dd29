using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Meshes made once per kind and size: every box or patch of the same kind and size shares one
/// mesh, named after both. Each model family keeps its own cache, so kinds never clash across them.
/// </summary>
internal sealed class SizedMeshCache
{
    private readonly Dictionary<string, Mesh> _made = new();

    public Mesh Get(string kind, Vector3 size, Action<MeshBuilder, Vector3> build) =>
        Get($"{kind}-{size.X:0.##}x{size.Y:0.##}x{size.Z:0.##}", b => build(b, size));

    public Mesh Get(string kind, Vector2 size, Action<MeshBuilder, Vector2> build) =>
        Get($"{kind}-{size.X:0.##}x{size.Y:0.##}", b => build(b, size));

    private Mesh Get(string key, Action<MeshBuilder> build)
    {
        // Scenes may be built on several threads at once: the tests run in parallel.
        lock (_made)
        {
            if (_made.TryGetValue(key, out var mesh)) return mesh;
            var b = new MeshBuilder();
            build(b);
            mesh = b.Build(key);
            _made[key] = mesh;
            return mesh;
        }
    }
}
