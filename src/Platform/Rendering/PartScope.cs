namespace HeroHarbour.Platform.Rendering;

/// <summary>Ends a <see cref="MeshBuilder"/> part when disposed; use it with <c>using</c>.</summary>
public readonly struct PartScope : IDisposable
{
    private readonly MeshBuilder? _builder;
    private readonly int _depth;

    internal PartScope(MeshBuilder builder, int depth)
    {
        _builder = builder;
        _depth = depth;
    }

    /// <summary>Restores the transform that was in force when the part started.</summary>
    public void Dispose() => _builder?.EndPart(_depth);
}
