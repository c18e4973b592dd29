namespace HeroHarbour.Platform.Input;

/// <summary>
/// An autoplay driver for one scene: it reads the scene and sets input (usually through the host's
/// <see cref="ScriptedInput"/>) the way a player would. A runner makes a fresh bot for every scene
/// it loads and calls <see cref="Drive"/> at the start of each frame, before the host runs it.
/// </summary>
public interface IBot
{
    void Drive(GameHost host);
}
