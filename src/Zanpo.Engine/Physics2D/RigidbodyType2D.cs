namespace Zanpo.Engine.Physics2D;

/// <summary>How a 2D body moves: by forces, only as told, or never.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or MovePosition; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself; code may still place it.</summary>
    Static,
}

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in newtons over the next step.</summary>
    Force,

    /// <summary>An instant change of momentum (mass × velocity).</summary>
    Impulse,
}
