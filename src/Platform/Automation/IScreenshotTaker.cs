namespace HeroHarbour.Platform.Automation;

/// <summary>
/// A presenter that can save what it draws. The <c>screenshot</c> command asks the host's presenter
/// for it; a presenter without a window does not implement it.
/// </summary>
public interface IScreenshotTaker
{
    /// <summary>
    /// Saves the current frame, once drawn, as a PNG at <paramref name="path"/> exactly as given
    /// (relative to the working folder; nothing is expanded). Failures go to the host's log.
    /// </summary>
    void TakeScreenshot(string path);
}
