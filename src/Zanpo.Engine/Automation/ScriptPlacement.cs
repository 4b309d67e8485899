using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Automation;

/// <summary>
/// A script's <c>place</c>: puts an object onto a point together with the rigid body that moves it.
/// When the body sits on a parent, the parent is moved by the offset that lands the object; the
/// body is left at rest there, so it does not carry its old motion on from the new place.
/// </summary>
internal static class ScriptPlacement
{
    public static void Place(GameObject obj, Vector3 target)
    {
        var offset = target - obj.Transform.Position;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Rigidbody>() is { } body)
            {
                body.Position = o.Transform.Position + offset;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                return;
            }
            if (o.GetComponent<Rigidbody2D>() is { } body2D)
            {
                // The 2D world carries a transform moved by code into its body before the next step.
                o.Transform.Position += offset;
                body2D.Velocity = Vector2.Zero;
                body2D.AngularVelocity = 0f;
                return;
            }
        }
        obj.Transform.Position = target;
    }
}
