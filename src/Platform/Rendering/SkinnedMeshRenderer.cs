namespace HeroHarbour.Platform.Rendering;

/// <summary>
/// The body of a figure made of several parts: one material for all of them, so a skin swap
/// reaches every part at once. Setting <see cref="Material"/> applies it to each of <see cref="Parts"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private Material _material = new("default", Color.White);

    /// <summary>The renderers of the body's parts.</summary>
    public List<MeshRenderer> Parts { get; } = new();

    /// <summary>The body's material; setting it sets it on every part.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            _material = value;
            foreach (var part in Parts) part.Material = value;
        }
    }
}
