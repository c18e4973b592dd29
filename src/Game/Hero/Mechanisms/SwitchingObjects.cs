using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Mechanisms;

/// <summary>Shows an object while its button is pressed, or, with <see cref="revealWhenPressed"/> off, while it is not.</summary>
public sealed class SwitchingObjects : Component
{
    public SceneObject theObject = null!;
    public ButtonController theButton = null!;
    public bool revealWhenPressed;

    protected override void OnUpdate()
    {
        var show = theButton.isPressed == revealWhenPressed;
        if (theObject.IsInPlay != show) theObject.SetInPlay(show);
    }
}
