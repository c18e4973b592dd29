using System.Numerics;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Navigation;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Scenes.Hero.Opponents;

/// <summary>
/// A simple enemy as a scene piece: the chunky orange figure tagged "Enemy", walking with its
/// navigation agent, punching with a hurting volume of type Hero on its fists, and falling in one
/// blow by default with an orange pop and its drop. Give it walkable ground (<see cref="OpponentGround"/>).
/// </summary>
public static class EnemyPiece
{
    public static EnemyController Build(SceneBuilder b, string name, Vector3 at, Transform[]? patrol = null,
        float chaseRange = 6f, int maxHealth = 1, Template? drop = null, float yaw = 0f, SceneObject? parent = null, float attackRange = 1.2f)
    {
        var o = (parent is null ? b.Object(name) : b.Object(name, parent)).Tag("Enemy").At(at).Yaw(yaw);
        CharacterBinding figure = null!;
        o.Add<CharacterMover>(out var mover, m =>
            {
                m.Radius = 0.5f;
                m.Height = 1.6f;
                m.Center = new Vector3(0f, 0.8f, 0f);
            })
            .With(e => figure = CharacterRig.Build(e, FigureKind.Enemy));
        b.Extend(figure.Root).Add<PosePlayer>(out var anim, a => a.Controller = OpponentAnimations.Enemy());
        StrikeVolumes.Add(figure, HurtType.Hero, weapons: false);
        EnemyController enemy = null!;
        o.Add<NavAgent>(out var agent, a => a.Speed = 2.6f)
            .Add<EnemyController>(out enemy, e =>
            {
                e.patrolPoints = patrol ?? [];
                e.agent = agent;
                e.anim = anim;
                e.chaseRange = chaseRange;
                e.attackRange = attackRange;
                e.timeBetweenAttacks = 1.6f;
            })
            .Add<EnemyHealthManager>(h =>
            {
                h.maxHealth = maxHealth;
                h.hurtSound = HeroAudio.Hit;
                h.deathSound = HeroAudio.Smash;
                h.deathEffect = OpponentEffects.EnemyPop;
                h.itemToDrop = drop;
            })
            .Add<HitFlash>(f =>
            {
                f.skin = figure.SkinnedMesh;
                f.flashColor = OpponentLooks.HitFlash;
            })
            .Add<HeroInteractable>(i => i.actionRange = 1.6f)
            .Add<CrowdSpacing>(c => c.mover = mover);
        return enemy;
    }
}
