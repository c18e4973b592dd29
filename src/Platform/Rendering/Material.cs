namespace HeroHarbour.Platform.Rendering;

/// <summary>How a surface looks: a base colour (multiplied with vertex colours), an emission and transparency.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }
    public Color Color { get; set; }
    /// <summary>Light the surface gives off on its own, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>Drawn after opaque objects, blended by the colour's alpha.</summary>
    public bool Transparent => Color.A < 255;
    /// <summary>Skips lighting (for effects and markers).</summary>
    public bool Unlit { get; set; }
    /// <summary>
    /// A see-through surface that still casts its shadow, as a wall made see-through for a moment
    /// does: its shadow stays where it was. Opaque surfaces always cast.
    /// </summary>
    public bool CastsWhenSeeThrough { get; set; }

    public static Material Of(Color color) => new(color.ToString(), color);
}
