namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// Stands for a figure's whole body, which is drawn as one <see cref="MeshView"/> per body
/// part: setting <see cref="Material"/> swaps the material on every part at once, so a change of
/// skin reaches the whole figure. What the figure holds or wears has renderers of its own and is
/// left as it is.
/// </summary>
public sealed class FigureSkin : Component
{
    private readonly List<MeshView> _parts = new();
    private Material _material = new("default", Color.White);

    /// <summary>The body parts the material is swapped on.</summary>
    public IReadOnlyList<MeshView> Parts => _parts;

    /// <summary>The body's material; setting it gives it to every part.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _material = value;
            foreach (var part in _parts) part.Material = value;
        }
    }

    /// <summary>Adds a body part, which takes the body's material from now on.</summary>
    public void AddPart(MeshView part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (_parts.Contains(part)) return;
        _parts.Add(part);
        part.Material = _material;
    }
}
