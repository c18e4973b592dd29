using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// What a beaten opponent leaves for a moment: its figure, taken off the opponent as it goes,
/// falls where it was struck and lies there until the defeat's pop hides it. Only a picture:
/// the opponent itself is gone at once, with its hurting volumes, rules and drop as before.
/// </summary>
public sealed class FallingRemains : Component
{
    /// <summary>Seconds the figure lies before it goes; the defeat's pop bursts a little before, to cover it.</summary>
    public const float LieSeconds = 0.9f;

    private FigureSkin? _skin;
    private Material? _restore;
    private float _flashLeft;
    private float _age;

    /// <summary>
    /// Takes the figure of <paramref name="fighter"/> (the tree under its pose player) into remains
    /// of its own, which play the fall; nothing of it but its drawing and its poses runs on.
    /// </summary>
    public static void Leave(Component fighter, HitFlash? flash)
    {
        if (fighter.FindBelow<PosePlayer>() is not { } poses || ReferenceEquals(poses.Object, fighter.Object)) return;
        var holder = fighter.Scene.CreateObject("Remains");
        holder.Transform.Place(fighter.Transform.Position, fighter.Transform.Rotation);
        var model = poses.Object;
        var parts = new List<Component>();
        model.FindAllBelow(parts, includeInactive: true);
        foreach (var c in parts)
            if (c is not (PosePlayer or MeshView or FigureSkin)) c.Enabled = false;
        model.Transform.Reparent(holder.Transform, keepWorld: true);
        var remains = holder.Attach<FallingRemains>();
        if (flash is { IsFlashing: true, skin: { } skin, WornMaterial: { } worn })
        {
            remains._skin = skin;
            remains._restore = worn;
            remains._flashLeft = flash.flashSeconds;
        }
        poses.Speed = 1f;
        if (poses.Controller?.FindState(ActionClips.Death) is not null) poses.BlendTo(ActionClips.Death, 0.08f);
    }

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        if (_flashLeft > 0f && (_flashLeft -= dt) <= 0f && _skin is not null && _restore is not null) _skin.Material = _restore;
        _age += dt;
        if (_age >= LieSeconds) Despawn(Object);
    }
}
