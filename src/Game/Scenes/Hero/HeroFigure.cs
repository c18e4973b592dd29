using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>
/// The hero as every hero scene has it: the object "Hero" tagged "Player" with its mover, a
/// kinematic body for pushes, the action controller and the hero controller, the rigged figure
/// with its animator, accessories, skins and heights, and the pan gesture that steers it.
/// </summary>
public static class HeroFigure
{
    public const string Name = "Hero";
    public const string Tag = "Player";

    /// <summary>The mover's capsule: a little narrower than the shoulders, as tall as the figure.</summary>
    public const float Radius = 0.38f;
    public const float Height = 1.7f;

    /// <param name="modelYaw">How the figure is turned from the hero's heading at first (180 faces the camera).</param>
    public static HeroController Build(SceneBuilder b, Vector3 at, float modelYaw = 0f)
    {
        HeroController hero = null!;
        CharacterBinding figure = null!;
        ActionController actions = null!;
        var heroObject = b.Object(Name).Tag(Tag).At(at)
            .Add<CharacterMover>(out var mover, m =>
            {
                m.Radius = Radius;
                m.Height = Height;
                m.Center = new Vector3(0f, Height / 2f, 0f);
            })
            .Add<Body>(r =>
            {
                r.IsDriven = true;
                r.Mass = BaseCharacterController.PushedBodyMass;
            })
            .Add<ActionController>(out actions)
            .With(h => figure = CharacterRig.Build(h, FigureKind.Hero));
        figure.Root.Transform.LocalRotation = MathX.Yaw(modelYaw);
        b.Extend(figure.Root).Add<PosePlayer>(a => a.Controller = FighterAnimations.Controller());
        // The hero's fists, feet and weapons hurt opponents in the frames a blow lands.
        StrikeVolumes.Add(figure, HurtType.Villain);
        actions.OnWeaponsChanged.Add(figure.Weapons.FollowHands);
        heroObject.Add<HeroController>(out hero, h =>
        {
            h.LightningHelmet = figure.LightningHelmet;
            h.WingHelmet = figure.WingHelmet;
            h.Cape = figure.Cape;
            h.Shoes = figure.Shoes;
            h.Crown = figure.Crown;
            h.Gloves = figure.Gloves;
            h.height = figure.Scale;
            h.monsterHeight = figure.Scale * 2.5f;
            h.growSpeed = 2f;
            h.DefaultColor = figure.DefaultColor;
            h.GammaColor = figure.GammaColor;
            h.skinnedMesh = figure.SkinnedMesh;
            h.hero = mover;
            h.heroModel = figure.Root;
        });
        heroObject.Add<PanGesture>(p => p.OnPan.Add(hero.Moved));
        return hero;
    }
}
