namespace HeroHarbour.Platform;

/// <summary>
/// The end of a frame that a backend owns: immediate-mode GUI and drawing. The headless presenter
/// only runs the GUI pass against a GUI that draws nothing.
/// </summary>
public interface IPresenter
{
    void Present(GameHost host, Scene scene);
}
