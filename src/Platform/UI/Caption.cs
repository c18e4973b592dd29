namespace HeroHarbour.Platform.UI;

/// <summary>A line (or lines) of text in the game's font.</summary>
public sealed class Caption : Widget
{
    public string Value { get; set; } = "";
    /// <summary>Height of the font in reference pixels.</summary>
    public float TextHeight { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Draws a soft dark shadow under the text for readability over the world.</summary>
    public bool Shadow { get; set; } = true;
}
