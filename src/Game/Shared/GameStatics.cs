namespace HeroHarbour.Game.Shared;

/// <summary>
/// Puts every value the game keeps for its host back to how it is when the process starts: the
/// stores' values and the single-live-instance registrations. Tests call it before each case; it
/// touches only the calling thread's state, so tests on other threads are left alone.
/// </summary>
public static class GameStatics
{
    public static void Reset() => Platform.HostState.StartFresh();
}
