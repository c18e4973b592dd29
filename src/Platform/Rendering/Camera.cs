namespace HeroHarbour.Platform.Rendering;

/// <summary>A perspective camera at its object's placement, looking along its forward.</summary>
public sealed class Camera : Component
{
    /// <summary>The scene is drawn through the main camera.</summary>
    public bool IsMain { get; set; } = true;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 600f;
    public Color SkyTop { get; set; } = new(96, 170, 235);
    public Color SkyHorizon { get; set; } = new(200, 230, 245);
}
