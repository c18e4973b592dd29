using HeroHarbour.Game.Scenes.Hero;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Level3;

/// <summary>
/// The third level of the hero adventure: the rooftops at dusk, roof to roof and over the bridge
/// a button brings to the arena where the boss waits. Positions come from <see cref="Level3Layout"/>.
/// </summary>
public static class Level3Scene
{
    public const string Name = "Level3";

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        Level3World.Build(b);
        HeroLevel.Build(b, Level3Layout.Start, new HeroSky(Level3World.SkyTop, Level3World.SkyHorizon, Level3World.FogEnd + 10f), Level3Layout.Overview);
        var arena = Level3Opponents.Build(b);
        LevelMarks.Build(b, Level3Layout.Checkpoints, Level3Layout.Hurts, Level3Layout.Kills, Level3Layout.Exit, exitParent: arena.VictoryZone);
        LevelPickups.Build(b, Level3Layout.Coins, Level3Layout.Pickups);
        Level3Mechanisms.Build(b);
    }
}
