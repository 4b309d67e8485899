namespace Zanpo.Engine.Particles;

/// <summary>How each particle of an emitter is drawn: a camera-facing square or a small ball.</summary>
public enum ParticleShape { Quad, Sphere }

/// <summary>Which directions particles leave in.</summary>
public enum ParticleSpread
{
    /// <summary>Within <see cref="ParticleEmitter.ConeAngle"/> degrees of the emitter's up axis.</summary>
    Cone,

    /// <summary>Every direction alike.</summary>
    Sphere,
}

/// <summary>One live particle, in world space, with its colour and size for its age.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public Color Color { get; internal set; }
    public float Size { get; internal set; }
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
