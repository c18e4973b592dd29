using HeroHarbour.Platform;

namespace HeroHarbour.Game.Tests.Shared;

/// <summary>
/// A wall clock that moves on a few milliseconds each time it is read, like a real one between
/// frames: new fish take their place in a school from the clock's millisecond, and a clock that
/// moves spreads them out.
/// </summary>
internal sealed class TickingClock(DateTime start, int millisecondsPerRead) : IClock
{
    private DateTime _now = start;

    public TickingClock() : this(new DateTime(2024, 5, 1, 12, 0, 0), 37) { }

    public DateTime Now => _now = _now.AddMilliseconds(millisecondsPerRead);
}
