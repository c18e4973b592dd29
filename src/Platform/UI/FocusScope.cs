namespace HeroHarbour.Platform.UI;

/// <summary>A screen or panel whose buttons alone take the keyboard's focus while it is shown; the last one made wins.</summary>
public sealed class FocusScope : Component
{
}
