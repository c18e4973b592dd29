namespace HeroHarbour.Platform.Input;

/// <summary>Fills the input state at the start of each frame (a keyboard and mouse, a script, a bot).</summary>
public interface IInputSource
{
    void Poll(InputState state, GameTime time);
}
