using System.Numerics;

namespace HeroHarbour.Game.Hero.Bot;

/// <summary>
/// A point of a level's way from start to exit, on the surface the hero stands on there. A jump
/// mark means: take off here, towards the next point, which is where the hero lands. A hold mark
/// means: stay and fight here until no opponent is left near, as before a barricade that goes
/// only when a gang has fallen.
/// </summary>
public readonly record struct RoutePoint(Vector3 At, bool Jump = false, bool Hold = false)
{
    public static RoutePoint Walk(float x, float y, float z) => new(new Vector3(x, y, z));
    public static RoutePoint JumpFrom(float x, float y, float z) => new(new Vector3(x, y, z), Jump: true);
    public static RoutePoint HoldAt(float x, float y, float z) => new(new Vector3(x, y, z), Hold: true);
}

/// <summary>A level's way from its placed start to its exit, as a player would walk and jump it.</summary>
public sealed class LevelRoute(IReadOnlyList<RoutePoint> points)
{
    public IReadOnlyList<RoutePoint> Points { get; } = points;
    public int Count => Points.Count;
    public RoutePoint this[int index] => Points[index];

    /// <summary>Walked length in metres, jumps included as straight lines.</summary>
    public float Length()
    {
        var total = 0f;
        for (var i = 1; i < Points.Count; i++) total += Vector3.Distance(Points[i - 1].At, Points[i].At);
        return total;
    }

    /// <summary>
    /// The point to head for from <paramref name="position"/> after a respawn: the one after the
    /// nearest point on the same level (within a step of height), so a hero put back at a
    /// checkpoint walks on from there.
    /// </summary>
    public int ResumeIndex(Vector3 position)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Points.Count; i++)
        {
            var p = Points[i].At;
            if (MathF.Abs(p.Y - position.Y) > 0.6f) continue;
            var d = Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(position.X, position.Z));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        // Standing on or past the nearest point: head for the next one, unless it is the takeoff of a jump.
        return Points[best].Jump ? best : Math.Min(best + 1, Points.Count - 1);
    }
}
