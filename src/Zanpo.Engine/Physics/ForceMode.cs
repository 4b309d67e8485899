namespace Zanpo.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the next fixed step (mass matters).</summary>
    Force,
    /// <summary>An acceleration acting over the next fixed step (mass ignored).</summary>
    Acceleration,
    /// <summary>A momentary push, in newton-seconds (mass matters).</summary>
    Impulse,
    /// <summary>A direct change of velocity (mass ignored).</summary>
    VelocityChange,
}
