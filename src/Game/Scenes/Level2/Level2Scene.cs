using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Level2;

/// <summary>
/// The second level of the hero adventure: the warehouse district by the goods canal, brick
/// warehouses, the loading dock, container stacks and cranes, and the walled yard where a gang
/// holds the way. Positions come from <see cref="Level2Layout"/>.
/// </summary>
public static class Level2Scene
{
    public const string Name = "Level2";

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        Level2World.Build(b);
        HeroLevel.Build(b, Level2Layout.Start, new HeroSky(Level2World.SkyTop, Level2World.SkyHorizon, Level2World.FogEnd + 10f), Level2Layout.Overview);
        LevelMarks.Build(b, Level2Layout.Checkpoints, Level2Layout.Hurts, Level2Layout.Kills, Level2Layout.Exit);
        LevelPickups.Build(b, Level2Layout.Coins, Level2Layout.Pickups);
        Level2Mechanisms.Build(b);
        Level2Opponents.Build(b);
    }
}
