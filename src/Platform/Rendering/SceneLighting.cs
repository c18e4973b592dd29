using System.Numerics;

namespace HeroHarbour.Platform.Rendering;

/// <summary>The scene's sun, ambient light and fog; one per scene.</summary>
public sealed class SceneLighting : Component
{
    /// <summary>Direction the sunlight travels (pointing away from the sun).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    public Color SunColor { get; set; } = new(255, 244, 225);
    public float SunIntensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(120, 140, 170);
    public Color FogColor { get; set; } = new(200, 230, 245);
    /// <summary>Distance at which fog starts and where it is complete.</summary>
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 300f;
    public bool Shadows { get; set; } = true;
}
