namespace HeroHarbour.Platform.Physics;

/// <summary>
/// A component that hears of zone overlaps: a zone and what has a body or mover inside it each
/// hear the overlap's first physics step, every later one and its end. Each handler is a no-op
/// unless the component writes its own; a failure is reported with the object's path and the
/// loop goes on.
/// </summary>
public interface IZoneListener
{
    void OnZoneEnter(Volume other) { }
    void OnZoneStay(Volume other) { }
    void OnZoneLeave(Volume other) { }
}
