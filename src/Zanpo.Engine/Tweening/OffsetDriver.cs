namespace Zanpo.Engine.Tweening;

/// <summary>
/// A driver that adds an offset to a vector (shakes, punches) instead of setting it, so other
/// motion still shows through. It keeps the value without its offset: while nobody else has
/// changed the vector since its last write that value is exact, so the object ends precisely
/// where it was found; if something else moved it, the move is kept and the offset laid on top.
/// </summary>
internal abstract class OffsetDriver : TweenDriver
{
    private Vector3 baseValue, lastWritten, applied;

    public override bool IsAdditive => true;

    protected abstract Vector3 Value { get; set; }

    public override void Begin()
    {
        baseValue = lastWritten = Value;
        applied = Vector3.Zero;
    }

    public override void Lift() => SetOffset(Vector3.Zero);

    public override void Abandon() => SetOffset(Vector3.Zero);

    protected void SetOffset(Vector3 offset)
    {
        var current = Value;
        if (current != lastWritten) baseValue = current - applied;
        var write = baseValue + offset;
        Value = write;
        lastWritten = write;
        applied = offset;
    }
}
