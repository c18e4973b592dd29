namespace HeroHarbour.Platform.Rendering.Particles;

/// <summary>Where an emitter places new particles, relative to its object.</summary>
public enum ParticleShape
{
    /// <summary>At the object's position.</summary>
    Point,
    /// <summary>Anywhere inside a sphere of the emitter's radius.</summary>
    Sphere,
    /// <summary>On a circle of the emitter's radius in the object's horizontal plane, moving outwards (wakes, shock rings).</summary>
    Ring,
}

/// <summary>How particles are blended over what is behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Covers by its alpha: smoke, dust, foam.</summary>
    Alpha,
    /// <summary>Adds light: sparks, glints, magic.</summary>
    Additive,
}

/// <summary>Which way a particle's quad faces when it is drawn.</summary>
public enum ParticleFacing
{
    /// <summary>Always towards the camera.</summary>
    Camera,
    /// <summary>Lying flat in the horizontal plane (foam on water, scorch marks).</summary>
    Horizontal,
}
