namespace HeroHarbour.Platform.Physics;

/// <summary>How a sliding move treats the surfaces it meets.</summary>
internal enum SlideMode
{
    /// <summary>Slides along every surface.</summary>
    Free,
    /// <summary>A character walking: surfaces steeper than its slope limit act as upright walls.</summary>
    Walk,
    /// <summary>A character coming down: any surface below it holds it.</summary>
    Land,
}
