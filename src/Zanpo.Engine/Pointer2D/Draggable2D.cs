using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.Pointer2D;

/// <summary>
/// Lets the world pointer pick its object up and carry it, keeping the point where it was
/// grabbed under the pointer. A dynamic body is carried as a kinematic one (so it pushes others
/// and is not pulled down) and on release gets back its kind with the pointer's last speed; its
/// sprite draws <see cref="LiftOrder"/> orders higher while held.
/// </summary>
public sealed class Draggable2D : Component, IPointerHandler2D
{
    private Vector2 grabOffset;
    private RigidbodyType2D? heldType;
    private Vector2 carryVelocity;
    private int lift;

    /// <summary>Added to the sprite's sorting order while held, so the held thing draws over the rest.</summary>
    public int LiftOrder { get; set; } = 1000;

    /// <summary>Keeps the pointer's speed at release (throwing); off, the body is let go at rest.</summary>
    public bool ThrowOnRelease { get; set; } = true;

    public bool IsHeld { get; private set; }

    void IPointerHandler2D.OnPointerDown2D(PointerEvent2D e)
    {
        IsHeld = true;
        grabOffset = new Vector2(Transform.Position.X, Transform.Position.Y) - e.WorldPoint;
        carryVelocity = Vector2.Zero;
        if (GetComponent<Rigidbody2D>() is { BodyType: RigidbodyType2D.Dynamic } rb)
        {
            heldType = rb.BodyType;
            rb.BodyType = RigidbodyType2D.Kinematic;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            lift = LiftOrder;
            sprite.SortingOrder += lift;
        }
    }

    void IPointerHandler2D.OnPointerDrag2D(PointerEvent2D e)
    {
        var target = e.WorldPoint + grabOffset;
        if (Time.DeltaTime > 0f) carryVelocity = e.WorldDelta / Time.DeltaTime;
        if (GetComponent<Rigidbody2D>() is { } rb && heldType is not null) rb.MovePosition(target);
        else Transform.Position = new Vector3(target, Transform.Position.Z);
    }

    void IPointerHandler2D.OnPointerUp2D(PointerEvent2D e)
    {
        IsHeld = false;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder -= lift;
        lift = 0;
        if (heldType is { } type && GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.BodyType = type;
            rb.Velocity = ThrowOnRelease ? carryVelocity : Vector2.Zero;
        }
        heldType = null;
    }
}
