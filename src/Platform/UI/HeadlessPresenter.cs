using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace HeroHarbour.Platform.UI;

/// <summary>Runs the GUI pass with the host's headless GUI; draws nothing. Hosts made without a presenter get one.</summary>
public sealed class HeadlessPresenter : IPresenter
{
    public void Present(GameHost host, Scene scene)
    {
        var gui = host.HeadlessGui;
        gui.BeginFrame();
        GuiPass.Run(scene, gui);
    }

    // The host knows no GUI; the UI module hands it this presenter as the default when the
    // platform loads, which is the one moment that comes before any host is made.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The platform registers its own default presenter with its own host.")]
    internal static void BecomeTheDefault() => GameHost.DefaultPresenter = static () => new HeadlessPresenter();
}

/// <summary>The host's headless GUI, which automation and tests press and read.</summary>
public static class HeadlessGuiModule
{
    private static readonly Func<GameHost, HeadlessGui> Make = _ => new HeadlessGui();

    extension(GameHost host)
    {
        /// <summary>The GUI that headless frames draw into: nothing shows, every button is logged.</summary>
        public HeadlessGui HeadlessGui => host.Module(Make);
    }
}
