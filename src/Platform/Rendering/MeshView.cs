namespace HeroHarbour.Platform.Rendering;

/// <summary>Draws a shared mesh at its object's placement with a material that can be swapped at run time.</summary>
public sealed class MeshView : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new("default", Color.White);
    public bool CastShadows { get; set; } = true;
}
