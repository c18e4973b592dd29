using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// The hero's death as it shows: the figure is lent to a stand-in where the hero fell and plays
/// its death there while the screen fades, and is given back to the hero before it comes back.
/// Only a picture: the hero itself is hidden at once, as a death hides it.
/// </summary>
public sealed class HeroFall
{
    private readonly SceneObject _holder;
    private readonly HeroController _hero;
    private readonly Transform _model;
    private readonly (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation, System.Numerics.Vector3 Scale) _rest;

    private HeroFall(SceneObject holder, HeroController hero, Transform model)
    {
        _holder = holder;
        _hero = hero;
        _model = model;
        _rest = (model.LocalPosition, model.LocalRotation, model.LocalScale);
    }

    /// <summary>Lends the hero's figure to a stand-in that falls where the hero stands; null for a hero without one.</summary>
    public static HeroFall? Begin(HeroController hero)
    {
        if (hero.heroModel is not { } model || model.Get<PosePlayer>() is not { } poses) return null;
        var holder = hero.Scene.CreateObject("Fallen Hero");
        holder.Transform.Place(hero.Transform.Position, hero.Transform.Rotation);
        var fall = new HeroFall(holder, hero, model.Transform);
        model.SetInPlay(true);
        model.Transform.Reparent(holder.Transform, keepWorld: true);
        if (poses.Controller?.FindState(ActionClips.Death) is not null) poses.BlendTo(ActionClips.Death, 0.1f);
        return fall;
    }

    /// <summary>Gives the figure back to the hero as it was, standing, and lets the stand-in go.</summary>
    public void End()
    {
        if (_hero.Object.IsAlive)
        {
            _model.Reparent(_hero.Transform, keepWorld: false);
            (_model.LocalPosition, _model.LocalRotation, _model.LocalScale) = _rest;
            _model.Object.Get<PosePlayer>()?.Play(ActionClips.Idle);
        }
        if (_holder.IsAlive) _hero.Scene.Despawn(_holder);
    }
}
