using System.Numerics;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Navigation;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// Walkable ground for villains and enemies: a navigation surface over a rectangle of a level at
/// one height, whose fixed solids (walls, crates, barricades) the agents walk round, and the
/// crowd that keeps the opponents on it out of one another. One ground per level: the crowd is
/// the level's single one.
/// </summary>
public static class OpponentGround
{
    public static NavSurface Build(SceneBuilder b, string name, Vector3 centre, Vector2 size, float cellSize = 0.5f)
    {
        b.Object(name).At(centre).Add<NavSurface>(out var surface, n =>
        {
            n.Size = size;
            n.CellSize = cellSize;
            n.AgentRadius = 0.45f;
        }).Add<OpponentCrowd>();
        return surface;
    }
}
