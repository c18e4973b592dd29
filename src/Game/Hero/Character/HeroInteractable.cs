using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// Marks something the hero attacks when it comes close: every frame it measures its distance to
/// the hero and raises alert (within alertRange) and action (within actionRange, where the hero
/// attacks it), both bounds included.
/// </summary>
public sealed class HeroInteractable : Component
{
    public float alertRange = 8f;
    public float actionRange = 2f;
    public bool alert;
    public bool action;

    protected override void OnUpdate()
    {
        if (Live(HeroController.instance) is not { } hero)
        {
            alert = false;
            action = false;
            return;
        }
        var distance = Vector3.Distance(Transform.Position, hero.Transform.Position);
        alert = distance <= alertRange;
        action = distance <= actionRange;
    }

    public bool IsAlert() => alert;
    public bool IsAction() => action;
    public Vector3 GetPosition() => Transform.Position;
}
