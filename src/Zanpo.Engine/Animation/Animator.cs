namespace Zanpo.Engine.Animation;

/// <summary>
/// Plays clips as named states with bool and trigger parameters and transitions between states.
/// It ticks in the <see cref="AnimationSystem"/> after every Update of the frame: the current
/// state's clip moves on (firing its events), its pose is applied, then at most one transition
/// is taken, whose new state is posed at its start at once. It starts in
/// <see cref="DefaultState"/> (the first state added unless set) on its first tick.
/// Disabled or on an inactive object it freezes where it is. An unknown state or parameter
/// name is reported once and otherwise ignored.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    private AnimatorState? current;
    private ClipPlayhead? playhead;
    private string? firstState;
    private int stateVersion;
    private bool needsSample;
    private bool validated;
    private int advancingVersion;
    private Action<AnimationEvent>? fireEvent;
    private Func<bool>? interrupted;

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, unaffected by the time scale (pause menus).</summary>
    public bool UseUnscaledTime { get; set; }

    public string? DefaultState { get; set; }

    /// <summary>
    /// Shown again after being hidden (its object or itself re-enabled), start over from the
    /// default state's first frame and forget set triggers, instead of going on where it froze.
    /// </summary>
    public bool RestartOnShow { get; set; }

    public AnimatorState? CurrentState => current;
    public string? CurrentStateName => current?.Name;

    /// <summary>Fraction of the current clip played; passes beyond the first add 1 each on looping clips.</summary>
    public float NormalizedTime => playhead?.NormalizedTime ?? 0f;

    /// <summary>Seconds into the current pass of the current clip.</summary>
    public float StateTime => playhead?.Time ?? 0f;

    public bool IsInState(string stateName) => current is not null && current.Name == stateName;

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (states.ContainsKey(name))
            Log.Warn($"{GameObject.Name}: animator state \"{name}\" was added twice; the later one replaces it");
        var state = new AnimatorState(name, clip, speed);
        states[name] = state;
        firstState ??= name;
        validated = false;
        return state;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    public void AddBool(string name, bool value = false) => AddParameter(name, ParameterKind.Bool, value);

    public void AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, false);

    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        validated = false;
        return t;
    }

    public AnimatorTransition AddTransitionFromAny(string to)
    {
        var t = new AnimatorTransition(null, to);
        transitions.Add(t);
        validated = false;
        return t;
    }

    public void SetBool(string name, bool value)
    {
        if (Parameter(name, ParameterKind.Bool) is { } p) p.Value = value;
    }

    public bool GetBool(string name) => Parameter(name, ParameterKind.Bool)?.Value ?? false;

    /// <summary>Sets a trigger; it stays set until a transition takes it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Parameter(name, ParameterKind.Trigger) is { } p) p.Value = true;
    }

    public void ResetTrigger(string name)
    {
        if (Parameter(name, ParameterKind.Trigger) is { } p) p.Value = false;
    }

    public bool IsTriggerSet(string name) => Parameter(name, ParameterKind.Trigger)?.Value ?? false;

    /// <summary>Switches to the state now, from the start of its clip, whatever the transitions say.</summary>
    public void Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out var state))
        {
            WarnUnknown("state", stateName);
            return;
        }
        Enter(state);
    }

    protected internal override void Awake() => Host.Service<AnimationSystem>().Add(this);

    protected internal override void OnEnable()
    {
        if (!RestartOnShow || current is null) return;
        current = null;
        playhead = null;
        stateVersion++;
        foreach (var p in parameters.Values)
            if (p.Kind == ParameterKind.Trigger) p.Value = false;
    }

    internal void Tick(float deltaTime)
    {
        if (!validated) Validate();
        if (current is null)
        {
            var start = DefaultState ?? firstState;
            if (start is null) return;
            if (!states.TryGetValue(start, out var state))
            {
                WarnUnknown("state", start);
                return;
            }
            Enter(state);
        }

        float step = deltaTime * Math.Max(0f, Speed) * Math.Max(0f, current!.Speed);
        advancingVersion = stateVersion;
        fireEvent ??= FireEvent;
        interrupted ??= () => stateVersion != advancingVersion || IsDestroyed;
        playhead!.Advance(step, fireEvent, interrupted);
        if (interrupted()) return;
        if (step > 0f || needsSample) Sample();
        TryTransition();
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        playhead = new ClipPlayhead(state.Clip);
        stateVersion++;
        if (state.Binding is null || state.Binding.IsStale) state.Binding = ClipBinding.Bind(state.Clip, GameObject, Log);
        else state.Binding.Rebase();
        if (IsActiveAndEnabled) Sample();
        else needsSample = true;
    }

    private void Sample()
    {
        needsSample = false;
        current?.Binding?.Sample(playhead!.Time);
    }

    private void FireEvent(AnimationEvent e) => OperationCaller.CallOnObject(GameObject, e.Operation, Log, e.Argument);

    private void TryTransition()
    {
        foreach (var t in transitions)
        {
            if (t.From is not null || (!t.CanTransitionToSelf && t.To == current!.Name)) continue;
            if (Holds(t) && Take(t)) return;
        }
        foreach (var t in transitions)
        {
            if (t.From != current!.Name) continue;
            if (Holds(t) && Take(t)) return;
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.ExitTime is float exit && playhead!.NormalizedTime < exit - 1e-4f) return false;
        foreach (var (name, value, isTrigger) in t.Conditions)
        {
            if (Parameter(name, isTrigger ? ParameterKind.Trigger : ParameterKind.Bool) is not { } p) return false;
            if (p.Value != value) return false;
        }
        return true;
    }

    private bool Take(AnimatorTransition t)
    {
        if (!states.TryGetValue(t.To, out var target)) return false;
        foreach (var (name, _, isTrigger) in t.Conditions)
            if (isTrigger && parameters.TryGetValue(name, out var p)) p.Value = false;
        Enter(target);
        return true;
    }

    private void Validate()
    {
        validated = true;
        foreach (var t in transitions)
        {
            if (t.From is not null && !states.ContainsKey(t.From)) WarnUnknown("state", t.From);
            if (!states.ContainsKey(t.To)) WarnUnknown("state", t.To);
            foreach (var (name, _, isTrigger) in t.Conditions)
                Parameter(name, isTrigger ? ParameterKind.Trigger : ParameterKind.Bool);
        }
    }

    private void AddParameter(string name, ParameterKind kind, bool value)
    {
        if (parameters.TryGetValue(name, out var old) && old.Kind != kind)
            Log.Warn($"{GameObject.Name}: animator parameter \"{name}\" was a {old.Kind} and is now a {kind}");
        parameters[name] = new AnimatorParameter(name, kind, value);
        validated = false;
    }

    private AnimatorParameter? Parameter(string name, ParameterKind kind)
    {
        if (!parameters.TryGetValue(name, out var p))
        {
            WarnUnknown("parameter", name);
            return null;
        }
        if (p.Kind != kind)
        {
            Log.WarnOnce($"animator:{GameObject.Name}:kind:{name}",
                $"{GameObject.Name}: animator parameter \"{name}\" is a {p.Kind.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}; ignored");
            return null;
        }
        return p;
    }

    private void WarnUnknown(string what, string name) =>
        Log.WarnOnce($"animator:{GameObject.Name}:{what}:{name}", $"{GameObject.Name}: animator has no {what} \"{name}\"; ignored");
}
