namespace HeroHarbour.Platform.UI;

/// <summary>
/// What the player may change about the window from inside the game (its options): whether frames
/// wait for the display's refresh. The window's backend follows it each frame and keeps it
/// between runs; headless, it changes nothing.
/// </summary>
public sealed class WindowSettings
{
    public bool VSync { get; set; } = true;
}

public static class WindowSettingsModule
{
    private static readonly Func<GameHost, WindowSettings> Make = _ => new WindowSettings();

    extension(GameHost host)
    {
        /// <summary>The window's settings the game's options change.</summary>
        public WindowSettings Window => host.Module(Make);
    }
}
