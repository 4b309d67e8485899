namespace Zanpo.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when all its conditions hold
/// and, if it has an exit time, once the current state has played that fraction of its clip
/// (1 = once through; above 1 counts further loops). Taking it resets the triggers it asked for.
/// A transition with neither conditions nor exit time is taken at once.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<(string parameter, bool value, bool isTrigger)> conditions = new();

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public string? From { get; }
    public string To { get; }

    /// <summary>Fraction of the clip played before the transition may be taken; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>For a from-any transition: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    internal IReadOnlyList<(string parameter, bool value, bool isTrigger)> Conditions => conditions;

    public AnimatorTransition WhenBool(string parameter, bool value = true)
    {
        conditions.Add((parameter, value, false));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger)
    {
        conditions.Add((trigger, true, true));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition AllowToSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"{From ?? "Any"} -> {To}";
}
