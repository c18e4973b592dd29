using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Scenes.Hero.Opponents;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Level1;

/// <summary>Level1's opponents: simple enemies in the squares and on the canal street, barrels by the way with coins or a powerup inside.</summary>
internal static class Level1Opponents
{
    public static void Build(SceneBuilder b)
    {
        // The street level's walkable ground, from Market Street to the second square; the roofs stand on it as walls.
        OpponentGround.Build(b, "Opponent Ground", new Vector3(0f, 0f, 106f), new Vector2(30f, 216f));
        var root = b.Object("Enemies");
        foreach (var post in Level1Layout.EnemyPosts)
        {
            var patrol = post.Patrol.Select((p, i) => b.Object($"{post.Name} Point {i + 1}", root).At(p).Object.Transform).ToArray();
            EnemyPiece.Build(b, post.Name, post.Patrol[0], patrol, drop: OpponentDrops.Coin(2), parent: root);
        }
        var barrels = b.Object("Barrels");
        foreach (var spot in Level1Layout.Barrels)
            BarrelPiece.Build(b, spot.Name, spot.At, Inside(spot.Inside), parent: barrels);
    }

    private static Template Inside(PowerupType? kind) => kind is { } k ? OpponentDrops.Powerup(k) : OpponentDrops.Coin(3);
}
