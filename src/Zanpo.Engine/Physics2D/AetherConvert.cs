using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanpo.Engine.Physics2D;

/// <summary>Conversions between the engine's vectors and Aether's own vector type.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The angle about Z (radians) that a transform shows in the 2D plane.</summary>
    public static float PlaneAngle(Transform t)
    {
        var right = t.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
