using System.Numerics;

namespace HeroHarbour.Platform.Rendering.Particles;

/// <summary>
/// Emits and moves particles on the CPU, in world space, so it behaves the same with and without
/// a window; a backend draws what <see cref="Particles"/> holds. Particles come in bursts
/// (<see cref="Burst"/>), at a steady rate (<see cref="RatePerSecond"/>: puffs, smoke) or per
/// distance the object moves (<see cref="RatePerMeter"/>: trails and wakes). Storage is a fixed
/// array of <see cref="Capacity"/> particles: when it is full, new particles are dropped, and a
/// frame never emits more than there is room for, however long the frame or the path. A jump
/// farther than <see cref="TeleportDistance"/> in one frame is a teleport, which lays no trail.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _emitDebt;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private uint _rng;

    /// <summary>Most particles alive at once.</summary>
    public int Capacity { get; set; } = 128;
    /// <summary>Steady emission (rates) is on; bursts work either way.</summary>
    public bool Emitting { get; set; } = true;
    public float RatePerSecond { get; set; }
    /// <summary>Particles per world unit the object moves, laid along its path.</summary>
    public float RatePerMeter { get; set; }
    /// <summary>Farthest the object may move in one frame and still be trailed; a longer move is a teleport.</summary>
    public float TeleportDistance { get; set; } = 50f;

    public float LifetimeMin { get; set; } = 0.8f;
    public float LifetimeMax { get; set; } = 1.2f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;
    /// <summary>Main direction of new particles in the object's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle in degrees of the cone around <see cref="Direction"/>; 180 is every direction.</summary>
    public float Spread { get; set; } = 25f;
    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    public float ShapeRadius { get; set; } = 0.2f;
    /// <summary>Share of the object's own velocity that new particles keep (trails).</summary>
    public float InheritVelocity { get; set; }

    /// <summary>Constant acceleration in world units per second² (gravity down, buoyant smoke up).</summary>
    public Vector3 Acceleration { get; set; }
    /// <summary>Air drag: the speed falls by this fraction per second, roughly.</summary>
    public float Drag { get; set; }

    public float SizeStart { get; set; } = 0.3f;
    public float SizeEnd { get; set; } = 0.6f;
    public Color ColorStart { get; set; } = Color.White;
    /// <summary>Colour at the end of life; a zero alpha fades particles out.</summary>
    public Color ColorEnd { get; set; } = new(255, 255, 255, 0);
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;
    public ParticleFacing Facing { get; set; } = ParticleFacing.Camera;
    /// <summary>Seeds this emitter's own random numbers (it never draws from the game's generator).</summary>
    public uint Seed { get; set; }

    /// <summary>The live particles, oldest first only until the first death reorders them.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    public int Count => _count;

    protected internal override void OnCreate()
    {
        _rng = Seed != 0 ? Seed : HashName(Object.Name);
        EnsureStorage();
    }

    protected internal override void OnActivate()
    {
        _hasLastPosition = false;
    }

    protected internal override void OnUpdate() => Advance(Time.Delta);

    /// <summary>Emits <paramref name="count"/> particles at once, as far as there is room.</summary>
    public void Burst(int count)
    {
        if (Object is null) return;
        EnsureStorage();
        var at = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count; i++) Emit(at, rotation, Vector3.Zero);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Moves the particles on by <paramref name="dt"/> seconds, retires the old, emits the new.</summary>
    public void Advance(float dt)
    {
        if (dt <= 0f || Object is null) return;
        EnsureStorage();
        Step(dt);

        var position = Transform.Position;
        var moved = _hasLastPosition ? position - _lastPosition : Vector3.Zero;
        var from = _hasLastPosition ? _lastPosition : position;
        _lastPosition = position;
        _hasLastPosition = true;
        if (!Emitting) { _emitDebt = 0f; return; }

        var distance = moved.Length();
        if (!(distance <= TeleportDistance))
        {
            // A teleport (or a position that is not a number): nothing to trail between the two places.
            moved = Vector3.Zero;
            from = position;
            distance = 0f;
        }
        _emitDebt += MathF.Max(0f, RatePerSecond) * dt + MathF.Max(0f, RatePerMeter) * distance;
        if (!float.IsFinite(_emitDebt)) _emitDebt = 0f;
        var owed = MathF.Floor(_emitDebt);
        _emitDebt -= owed;
        // What would not fit is dropped now rather than one by one.
        var whole = (int)MathF.Min(owed, _particles.Length - _count);
        if (whole <= 0) return;
        var rotation = Transform.Rotation;
        var inherited = moved / dt * InheritVelocity;
        for (var i = 0; i < whole; i++)
        {
            // Spread the new particles along the path of this frame so trails have no gaps.
            var t = (i + 1f) / whole;
            Emit(Vector3.Lerp(from, position, t), rotation, inherited);
        }
    }

    /// <summary>Position, size and colour of a particle as it should be drawn now.</summary>
    public void Evaluate(in Particle p, out float size, out Color color)
    {
        var t = p.Progress;
        size = (SizeStart + (SizeEnd - SizeStart) * t) * p.SizeScale;
        color = ColorStart.Lerp(ColorEnd, t);
        // A quick fade-in keeps newborn particles from popping into view.
        if (t < 0.08f) color = color with { A = (byte)(color.A * (t / 0.08f)) };
    }

    private void Step(float dt)
    {
        var damping = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        var acceleration = Acceleration * dt;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + acceleration) * damping;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(Vector3 origin, Quaternion rotation, Vector3 inherited)
    {
        if (_count >= _particles.Length) return;
        Vector3 offset;
        Vector3 direction;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                offset = RandomInSphere() * ShapeRadius;
                direction = RandomInCone(Vector3.Transform(Direction, rotation));
                break;
            case ParticleShape.Ring:
                var angle = Next01() * MathF.Tau;
                var (s, c) = MathF.SinCos(angle);
                var radial = Vector3.Transform(new Vector3(c, 0f, s), rotation);
                offset = radial * ShapeRadius;
                direction = radial;
                break;
            default:
                offset = Vector3.Zero;
                direction = RandomInCone(Vector3.Transform(Direction, rotation));
                break;
        }
        ref var p = ref _particles[_count++];
        p.Position = origin + offset;
        p.Velocity = direction * Range(SpeedMin, SpeedMax) + inherited;
        p.Age = 0f;
        p.Lifetime = MathF.Max(0.01f, Range(LifetimeMin, LifetimeMax));
        p.SizeScale = Range(0.75f, 1.25f);
    }

    private void EnsureStorage()
    {
        var capacity = Math.Max(0, Capacity);
        if (_particles.Length == capacity) return;
        var next = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    private Vector3 RandomInCone(Vector3 axis)
    {
        axis = axis.LengthSquared() > 1e-8f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f));
        var cos = 1f - Next01() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var (sp, cp) = MathF.SinCos(Next01() * MathF.Tau);
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(side, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * cp + v * sp) * sin;
    }

    private Vector3 RandomInSphere()
    {
        for (var tries = 0; tries < 8; tries++)
        {
            var p = new Vector3(Next01() * 2f - 1f, Next01() * 2f - 1f, Next01() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
        return Vector3.Zero;
    }

    private float Range(float min, float max) => min + (max - min) * Next01();

    private float Next01()
    {
        // xorshift32: cheap, allocation-free and private to this emitter.
        var x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private static uint HashName(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name) h = (h ^ ch) * 16777619u;
        return h == 0 ? 1u : h;
    }
}
