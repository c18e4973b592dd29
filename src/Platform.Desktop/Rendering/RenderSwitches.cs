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

    /// <summary>
    /// Draws every face group of a mesh, as if none turned away from the eye (see
    /// <see cref="FaceGroups"/>): for pictures that prove the groups skipped are only those the
    /// GPU would cull, and to measure what skipping them saves.
    /// </summary>
    public static bool DrawTurnedAwayFaces { get; set; }

    /// <summary>
    /// With no bake in use, the next bake is drawn a slice a frame while every caster goes into the
    /// shadow map, rather than whole at once: the way before bakes were drawn whole, to measure against.
    /// </summary>
    public static bool SliceEveryBake { get; set; }

    /// <summary>
    /// The opaque meshes and water go to the rasteriser in one piece at the end of the frame,
    /// rather than the meshes a few thousand triangles at a time (see
    /// <see cref="MeshPass.DrawOpaque"/>) and the water once drawn.
    /// </summary>
    public static bool SendOpaqueInOne { get; set; }

    /// <summary>
    /// Opaque meshes are drawn with blending on, as raylib leaves it, though their alpha is 1:
    /// the way before, to measure against.
    /// </summary>
    public static bool BlendOpaque { get; set; }

    /// <summary>
    /// Every water tile works out the shadow, the fog and the shore's foam, not only those where
    /// they can show: the way before, for pictures that prove the others lose nothing, and to
    /// measure against.
    /// </summary>
    public static bool FullWaterEverywhere { get; set; }

    /// <summary>
    /// Each batch's instances go to the GPU in the order the renderers were gathered, not
    /// nearest first: the way before, to measure against.
    /// </summary>
    public static bool DrawInGatheredOrder { get; set; }

    /// <summary>Sets a switch by name; false when there is none of that name.</summary>
    public static bool Set(string name, bool on)
    {
        switch (name)
        {
            case nameof(CullWorldPanels): CullWorldPanels = on; return true;
            case nameof(DrawTurnedAwayFaces): DrawTurnedAwayFaces = on; return true;
            case nameof(SliceEveryBake): SliceEveryBake = on; return true;
            case nameof(SendOpaqueInOne): SendOpaqueInOne = on; return true;
            case nameof(BlendOpaque): BlendOpaque = on; return true;
            case nameof(FullWaterEverywhere): FullWaterEverywhere = on; return true;
            case nameof(DrawInGatheredOrder): DrawInGatheredOrder = on; return true;
            default: return false;
        }
    }
}
