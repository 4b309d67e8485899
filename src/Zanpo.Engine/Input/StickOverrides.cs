namespace Zanpo.Engine.Input;

public enum StickSide { Left, Right }

/// <summary>
/// Stick deflections set from outside the pointer (automation scripts). An on-screen stick that
/// finds an override here reports it in place of the finger's; null means no override. A value is
/// kept until changed, and never longer than 1.
/// </summary>
public sealed class StickOverrides : HostService
{
    private Vector2? left, right;

    public Vector2? Left { get => left; set => left = Limit(value); }

    public Vector2? Right { get => right; set => right = Limit(value); }

    public Vector2? Get(StickSide side) => side == StickSide.Left ? left : right;

    public void Set(StickSide side, Vector2? value)
    {
        if (side == StickSide.Left) Left = value;
        else Right = value;
    }

    public void Clear() => left = right = null;

    private static Vector2? Limit(Vector2? value)
    {
        if (value is not Vector2 v || !float.IsFinite(v.X) || !float.IsFinite(v.Y)) return null;
        float length = v.Length();
        return length > 1f ? v / length : v;
    }
}
