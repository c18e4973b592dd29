namespace HeroHarbour.Platform.Desktop.Rendering;

/// <summary>
/// Ways of drawing that are measured against the usual ones: the window's A/B run
/// (<see cref="AbRun"/>) turns one of them on in every other block of frames, so both halves see
/// the same load on a busy machine. A way that the measurement did not show to be cheaper stays
/// off by default.
/// </summary>
internal static class RenderSwitches
{
    /// <summary>
    /// World canvases' widgets wholly off the screen are not drawn. Off: in the harbour it made
    /// no difference that three A/B runs could tell from the load's swings.
    /// </summary>
    public static bool CullWorldPanels { get; set; }

    /// <summary>Sets a switch by name; false when there is none of that name.</summary>
    public static bool Set(string name, bool on)
    {
        switch (name)
        {
            case nameof(CullWorldPanels): CullWorldPanels = on; return true;
            default: return false;
        }
    }
}
