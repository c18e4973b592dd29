using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// The fishmonger harbour. Each part builds its share and leaves what later parts need in the
/// <see cref="HarbourRefs"/>; positions come from <see cref="HarbourLayout"/>.
/// </summary>
public static class HarbourScene
{
    public const string Name = "Harbour";

    public static void Build(Scene scene)
    {
        var refs = new HarbourRefs(new SceneBuilder(scene));
        HarbourWorld.Build(refs);
        HarbourAudio.Build(refs);
        HarbourHud.Build(refs);
        HarbourBoat.Build(refs);
        HarbourScreens.Build(refs);
        HarbourWaters.Build(refs);
        HarbourEconomy.Build(refs);
    }
}
