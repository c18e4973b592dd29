using System.Numerics;

namespace HeroHarbour.Platform.Rendering.Particles;

/// <summary>
/// Settings for the common kinds of effect. Each sets up an emitter and returns it, so scene data
/// can write <c>ParticlePresets.Puff(obj.Attach&lt;ParticleEmitter&gt;(), color)</c> and then
/// adjust what it needs.
/// </summary>
public static class ParticlePresets
{
    /// <summary>A one-off burst in every direction that falls under gravity: rewards, hits, breaks. Fire it with <see cref="ParticleEmitter.Burst"/>.</summary>
    public static ParticleEmitter Burst(ParticleEmitter e, Color color, bool glow = false)
    {
        e.Capacity = 96;
        e.RatePerSecond = 0f;
        e.RatePerMeter = 0f;
        e.Shape = ParticleShape.Sphere;
        e.ShapeRadius = 0.15f;
        e.Direction = Vector3.UnitY;
        e.Spread = 75f;
        e.SpeedMin = 2.5f;
        e.SpeedMax = 5.5f;
        e.LifetimeMin = 0.45f;
        e.LifetimeMax = 0.9f;
        e.Acceleration = new Vector3(0f, -9f, 0f);
        e.Drag = 0.6f;
        e.SizeStart = 0.4f;
        e.SizeEnd = 0.1f;
        e.ColorStart = color;
        e.ColorEnd = color.WithAlpha(0f);
        e.Blend = glow ? ParticleBlend.Additive : ParticleBlend.Alpha;
        e.Facing = ParticleFacing.Camera;
        return e;
    }

    /// <summary>Soft round clouds that rise, grow and fade: smoke, dust, steam.</summary>
    public static ParticleEmitter Puff(ParticleEmitter e, Color color, float ratePerSecond = 6f)
    {
        e.Capacity = 64;
        e.RatePerSecond = ratePerSecond;
        e.RatePerMeter = 0f;
        e.Shape = ParticleShape.Sphere;
        e.ShapeRadius = 0.25f;
        e.Direction = Vector3.UnitY;
        e.Spread = 20f;
        e.SpeedMin = 0.4f;
        e.SpeedMax = 0.9f;
        e.LifetimeMin = 1.2f;
        e.LifetimeMax = 2f;
        e.Acceleration = new Vector3(0f, 0.3f, 0f);
        e.Drag = 0.8f;
        e.SizeStart = 0.5f;
        e.SizeEnd = 1.5f;
        e.ColorStart = color;
        e.ColorEnd = color.WithAlpha(0f);
        e.Blend = ParticleBlend.Alpha;
        e.Facing = ParticleFacing.Camera;
        return e;
    }

    /// <summary>Particles left behind along the object's path, shrinking as they fade: dashes, thrown things.</summary>
    public static ParticleEmitter Trail(ParticleEmitter e, Color color, bool glow = true)
    {
        e.Capacity = 128;
        e.RatePerSecond = 0f;
        e.RatePerMeter = 6f;
        e.Shape = ParticleShape.Point;
        e.Spread = 180f;
        e.SpeedMin = 0.05f;
        e.SpeedMax = 0.3f;
        e.LifetimeMin = 0.35f;
        e.LifetimeMax = 0.6f;
        e.InheritVelocity = 0.1f;
        e.Acceleration = Vector3.Zero;
        e.Drag = 2f;
        e.SizeStart = 0.3f;
        e.SizeEnd = 0.05f;
        e.ColorStart = color;
        e.ColorEnd = color.WithAlpha(0f);
        e.Blend = glow ? ParticleBlend.Additive : ParticleBlend.Alpha;
        e.Facing = ParticleFacing.Camera;
        return e;
    }

    /// <summary>
    /// Foam patches lying flat behind a moving boat, spreading sideways as they fade. Put the emitter
    /// a little above the wave crests (on a child of the boat) so the waves do not hide the foam.
    /// </summary>
    public static ParticleEmitter Wake(ParticleEmitter e, float ratePerMeter = 3f)
    {
        e.Capacity = 160;
        e.RatePerSecond = 0f;
        e.RatePerMeter = ratePerMeter;
        e.Shape = ParticleShape.Ring;
        e.ShapeRadius = 0.35f;
        e.SpeedMin = 0.3f;
        e.SpeedMax = 0.7f;
        e.LifetimeMin = 1.6f;
        e.LifetimeMax = 2.4f;
        e.InheritVelocity = 0f;
        e.Acceleration = Vector3.Zero;
        e.Drag = 0.9f;
        e.SizeStart = 0.5f;
        e.SizeEnd = 1.6f;
        e.ColorStart = new Color(255, 255, 255, 200);
        e.ColorEnd = new Color(255, 255, 255, 0);
        e.Blend = ParticleBlend.Alpha;
        e.Facing = ParticleFacing.Horizontal;
        return e;
    }
}
