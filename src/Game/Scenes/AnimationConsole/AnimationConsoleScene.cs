using System.Numerics;
using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Scenes.AnimationConsole;

/// <summary>
/// The hero on a city plaza with the animation console over the view: every action, reaction,
/// weapon and accessory can be tried by hand, and two training posts make the hero attack when
/// it walks up to them.
/// </summary>
public static class AnimationConsoleScene
{
    public const string Name = "AnimationConsole";

    public static void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        PlazaSet.Build(b);
        b.Object("Main Camera").At(0f, 2.7f, -5.8f).Rotated(MathX.LookRotation(new Vector3(0f, -1.7f, 5.8f)))
            .Add<Camera>(c =>
            {
                c.SkyTop = new Color(86, 140, 214);
                c.SkyHorizon = new Color(246, 206, 170);
            });
        b.Object("Hero").Yaw(180f).Add<MeshRenderer>(r => r.Mesh = Models.Hero.Whole);
    }
}
