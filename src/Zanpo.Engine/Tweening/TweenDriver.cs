namespace Zanpo.Engine.Tweening;

/// <summary>What a tween changes: it reads its starting value when the tween begins, then sets the value for each eased progress.</summary>
internal abstract class TweenDriver
{
    /// <summary>Called once, when the delay is over, before the first <see cref="Apply"/>.</summary>
    public virtual void Begin() { }

    /// <summary>Sets the value for progress <paramref name="p"/> (0 at the start, 1 at the end; eases may pass beyond).</summary>
    public abstract void Apply(float p);

    /// <summary>The tween was killed part way; offsets that stack on other motion take themselves back.</summary>
    public virtual void Abandon() { }

    /// <summary>True for drivers that add an offset on top of the value rather than set it.</summary>
    public virtual bool IsAdditive => false;

    /// <summary>Takes the offset off for the moment, so the tweens that set the value see it clean.</summary>
    public virtual void Lift() { }
}

/// <summary>Changes nothing; stands in for a tween whose target was missing so its callback still comes on time.</summary>
internal sealed class NoDriver : TweenDriver
{
    public override void Apply(float p) { }
}

/// <summary>From the value read at the start to a fixed end value.</summary>
internal sealed class LerpDriver<T>(Func<T> get, Action<T> set, T to, Func<T, T, float, T> lerp) : TweenDriver
{
    private T from = default!;

    public override void Begin() => from = get();

    public override void Apply(float p) => set(lerp(from, to, p));
}
