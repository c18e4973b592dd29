using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Keeps an opponent out of the others of its crowd: navigation agents place their objects
/// directly and would walk through one another, so after the frame's moves each steps half the
/// overlap away from every other opponent's mover it touches. The step goes through its own mover,
/// so it slides along walls instead of into them.
/// </summary>
public sealed class CrowdSpacing : Component
{
    public CharacterMover? mover;
    /// <summary>Gap kept between two movers' capsules.</summary>
    public float gap = 0.1f;

    private const string OpponentTag = "Enemy";
    private readonly List<Collider> _near = new();

    protected override void OnLateUpdate()
    {
        if (mover is null || !mover.IsRunning) return;
        var at = Transform.Position;
        var reach = mover.Radius * 2f + gap;
        Scene.Physics.OverlapSphere(at + mover.Center, reach, _near);
        var push = Vector3.Zero;
        for (var i = 0; i < _near.Count; i++)
        {
            if (_near[i] is not CharacterMover other || other == mover || !other.HasTag(OpponentTag)) continue;
            var away = at - other.Transform.Position;
            away.Y = 0f;
            var distance = away.Length();
            var overlap = mover.Radius + other.Radius + gap - distance;
            if (overlap <= 0f) continue;
            // Two opponents on the same spot part along a direction of their own, not both the same way.
            away = distance > 1e-4f ? away / distance : new Vector3(MathF.Sin(GetHashCode()), 0f, MathF.Cos(GetHashCode()));
            push += away * (overlap * 0.5f);
        }
        _near.Clear();
        if (push != Vector3.Zero) mover.Move(push);
    }
}
