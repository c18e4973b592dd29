using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Level1;

/// <summary>
/// The first level of the hero adventure: a city of brick and teal in the late afternoon, from
/// Market Street over the rooftops and across the canal to the town hall. Positions come from
/// <see cref="Level1Layout"/>.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        Level1World.Build(b);
        HeroLevel.Build(b, Level1Layout.Start, new HeroSky(Level1World.SkyTop, Level1World.SkyHorizon, Level1World.FogEnd + 10f), Level1Layout.Overview);
        LevelMarks.Build(b, Level1Layout.Checkpoints, Level1Layout.Hurts, Level1Layout.Kills, Level1Layout.Exit);
        LevelPickups.Build(b, Level1Layout.Coins, Level1Layout.Pickups);
        Level1Opponents.Build(b);
    }
}
