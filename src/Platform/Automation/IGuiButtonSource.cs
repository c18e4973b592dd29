using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Automation;

/// <summary>
/// A presenter with an immediate-mode GUI of its own (the window's). The <c>press</c> and
/// <c>dump-buttons</c> commands go through its log; a presenter without one runs the GUI pass with
/// the host's <see cref="HeadlessGui"/>, whose log they use instead.
/// </summary>
public interface IGuiButtonSource
{
    GuiButtonLog GuiButtons { get; }
}
