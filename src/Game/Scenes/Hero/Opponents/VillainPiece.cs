using System.Numerics;
using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// A villain as a scene piece: the object tagged "Enemy" with its mover, a kinematic body for
/// knockbacks, the action core, the rigged villain figure in its look with its animator and
/// weapons, hurting volumes of type Hero on its fists, feet and weapons, its navigation agent, its
/// health (flashing, knocked back, popping with its drop), a mark the hero attacks within reach,
/// and its place in the crowd. Give it walkable ground (<see cref="OpponentGround"/>).
/// </summary>
public static class VillainPiece
{
    public static VillainController Build(SceneBuilder b, string name, Vector3 at, VillainLook look,
        VillainSettings? settings = null, Transform[]? patrol = null, float yaw = 0f, SceneObject? parent = null)
    {
        var o = parent is null ? b.Object(name) : b.Object(name, parent);
        return Build(o.At(at).Yaw(yaw), look, settings ?? VillainSettings.Default, patrol ?? []);
    }

    /// <summary>A villain to drop from a spawner: it has no patrol and chases from where it lands.</summary>
    public static Template Template(string name, VillainLook look, VillainSettings? settings = null) => new(name, scene =>
    {
        var o = new SceneBuilder(scene).Object(name);
        Build(o, look, settings ?? VillainSettings.Default, []);
        return o;
    });

    private static VillainController Build(ObjectBuilder o, VillainLook look, VillainSettings settings, Transform[] patrol)
    {
        var size = settings.Size;
        CharacterBinding figure = null!;
        o.Tag("Enemy")
            .Add<CharacterMover>(out var mover, m =>
            {
                m.Radius = OpponentLooks.Radius * size;
                m.Height = OpponentLooks.Height * size;
                m.Center = new Vector3(0f, m.Height / 2f, 0f);
            })
            .Add<Body>(r =>
            {
                r.IsDriven = true;
                r.Mass = BaseCharacterController.PushedBodyMass;
            })
            .Add<ActionController>(out var actions)
            .With(v => figure = CharacterRig.Build(v, FigureKind.Villain));
        figure.Root.Transform.LocalScale *= size;
        new SceneBuilder(o.Scene).Extend(figure.Root).Add<PosePlayer>(a => a.Controller = FighterAnimations.Controller());
        actions.OnWeaponsChanged.Add(figure.Weapons.FollowHands);
        StrikeVolumes.Add(figure, HurtType.Hero);

        VillainController villain = null!;
        o.Add<NavAgent>(a => a.Speed = settings.WalkSpeed)
            .Add<VillainController>(out villain, v =>
            {
                v.LightningHelmet = figure.LightningHelmet;
                v.WingHelmet = figure.WingHelmet;
                v.Cape = figure.Cape;
                v.Shoes = figure.Shoes;
                v.Crown = figure.Crown;
                v.Gloves = figure.Gloves;
                v.height = figure.Scale * size;
                v.monsterHeight = figure.Scale * size * 2.5f;
                v.DefaultColor = figure.DefaultColor;
                v.GammaColor = figure.GammaColor;
                v.skinnedMesh = figure.SkinnedMesh;
                v.patrolPoints = patrol;
                v.useCrown = look.Crown;
                v.useWingedHelmet = look.WingedHelmet;
                v.useLightningHelmet = look.LightningHelmet;
                v.useBoots = look.Boots;
                v.leftHand = look.LeftHand;
                v.rightHand = look.RightHand;
                v.waitAtPoint = settings.WaitAtPoint;
                v.chaseRange = settings.ChaseRange;
                v.attackRange = settings.AttackRange * size;
                v.timeBetweenAttacks = settings.TimeBetweenAttacks;
            })
            .Add<EnemyHealthManager>(h =>
            {
                h.maxHealth = settings.MaxHealth;
                h.hurtSound = HeroAudio.Hit;
                h.deathSound = HeroAudio.Smash;
                h.deathEffect = OpponentEffects.VillainPop;
                h.itemToDrop = settings.Drop;
            })
            .Add<HitFlash>(f =>
            {
                f.skin = figure.SkinnedMesh;
                f.flashColor = OpponentLooks.HitFlash;
            })
            .Add<HeroInteractable>(i => i.actionRange = 1.6f * size)
            .Add<CrowdSpacing>(c => c.mover = mover);
        return villain;
    }
}
