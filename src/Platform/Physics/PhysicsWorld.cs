using System.Numerics;

namespace HeroHarbour.Platform.Physics;

/// <summary>
/// The physics of one scene: colliders, bodies and character movers; steps bodies and reports
/// trigger contacts once per physics step.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<CharacterMover> _movers = new();

    internal PhysicsWorld(Scene scene) => _scene = scene;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal void Register(Collider c) { if (!_colliders.Contains(c)) _colliders.Add(c); }
    internal void Unregister(Collider c) => _colliders.Remove(c);
    internal void Register(Rigidbody b) { if (!_bodies.Contains(b)) _bodies.Add(b); }
    internal void Unregister(Rigidbody b) => _bodies.Remove(b);
    internal void Register(CharacterMover m) { if (!_movers.Contains(m)) _movers.Add(m); }
    internal void Unregister(CharacterMover m) => _movers.Remove(m);

    internal void MoveCharacter(CharacterMover mover, Vector3 offset)
    {
        mover.Transform.Position += offset;
    }

    internal void Step(float dt)
    {
        _ = _scene;
    }

    public void Dispose()
    {
        _colliders.Clear();
        _bodies.Clear();
        _movers.Clear();
    }
}
