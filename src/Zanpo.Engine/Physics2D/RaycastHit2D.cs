using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Physics2D;

/// <summary>Where a 2D ray met a collider: the point, the surface normal there and how far along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
}
