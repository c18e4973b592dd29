namespace HeroHarbour.Platform.UI;

/// <summary>A component that draws with the immediate-mode GUI each presented frame, after the scene.</summary>
public interface IGuiDrawer
{
    void OnGui(IGui gui);
}

/// <summary>The immediate-mode GUI pass: every running <see cref="IGuiDrawer"/> in creation order.</summary>
public static class GuiPass
{
    public static void Run(Scene scene, IGui gui)
    {
        var drawers = scene.WithRole<IGuiDrawer>();
        // Counted once: what a step adds takes its first turn in the next pass.
        var count = drawers.Count;
        for (var i = 0; i < count; i++)
        {
            var c = drawers[i];
            if (c.Dead || !c.Started || !c.IsRunning) continue;
            try { ((IGuiDrawer)c).OnGui(gui); }
            catch (Exception e) { scene.ReportFailure(c, "OnGui", e); }
        }
    }
}
