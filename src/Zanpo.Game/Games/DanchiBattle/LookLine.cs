namespace Zanpo.Game.Games.DanchiBattle;

/// <summary>The hint line, while shown: a thin glowing bar from Zanpo's chest to the minion it points at.</summary>
public sealed class LookLine : Component
{
    public const float Thickness = 0.08f;
    public static readonly Vector3 FromHeight = new(0f, 1.1f, 0f);
    public static readonly Vector3 ToHeight = new(0f, 0.5f, 0f);

    public HideAndSeekState? seeker;

    protected override void LateUpdate()
    {
        var target = seeker?.minionObj;
        if (seeker is null || target is null || target.IsDestroyed) return;
        var from = seeker.Transform.Position + FromHeight;
        var to = target.Transform.Position + ToHeight;
        var line = to - from;
        float length = line.Length();
        if (length < 1e-3f) return;
        Transform.Position = (from + to) / 2f;
        Transform.Rotation = MathUtil.LookRotation(line / length);
        Transform.LocalScale = new Vector3(Thickness, Thickness, length);
    }
}
