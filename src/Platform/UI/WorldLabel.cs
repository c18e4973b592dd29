using System.Numerics;

namespace HeroHarbour.Platform.UI;

/// <summary>Words drawn over a world position, always facing the camera, at a size that shrinks with distance.</summary>
public sealed class WorldLabel : Component
{
    public string Value { get; set; } = "";
    /// <summary>Height of the text in world units.</summary>
    public float WorldHeight { get; set; } = 0.6f;
    public Color Color { get; set; } = Color.White;
    public Vector3 Offset { get; set; }
    public Icon? Icon { get; set; }
}
