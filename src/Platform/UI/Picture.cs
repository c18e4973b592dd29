namespace HeroHarbour.Platform.UI;

/// <summary>
/// A picture or a plain coloured rectangle; its colour tints the sprite and its alpha fades it.
/// Panels are images with rounded corners and a shadow.
/// </summary>
public sealed class Picture : Widget
{
    public Icon? Icon { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Corner radius in reference pixels for plain rectangles.</summary>
    public float CornerRadius { get; set; }
    public bool Shadow { get; set; }
    /// <summary>Fraction of the width shown, from the left (for bars).</summary>
    public float Fill { get; set; } = 1f;
}
