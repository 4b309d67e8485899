using Zanpo.Engine.Input;
using Zanpo.Engine.Scenes;
using Zanpo.Engine.Storage;

namespace Zanpo.Engine;

/// <summary>
/// One running game: its clock, input, scenes, saved store, random generator, log and the
/// services (physics, tweens...). Nothing here is static, so tests run many hosts side by side.
/// The desktop program feeds <see cref="Step"/> real elapsed time; headless runs feed 1/60 s.
/// </summary>
public sealed class GameHost
{
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> allObjects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> pendingWake = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(GameObject obj, double at)> delayedDestroys = new();
    private readonly Dictionary<Type, HostService> services = new();
    // An array swapped whole when a service is added, so a service made inside another's hook is safe.
    private HostService[] serviceList = Array.Empty<HostService>();
    private long nextObjectId;
    private long nextComponentOrder;
    private int buildDepth;
    private double time, unscaledTime, fixedAccumulator;
    private bool anyDestroyed;

    public GameHost(ISaveStore? store = null, int? seed = null, Log? log = null)
    {
        Log = log ?? new Log();
        Store = store ?? new MemorySaveStore();
        Random = new GameRandom(seed);
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        Input.Screen = Screen;
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public SceneManager Scenes { get; }
    public ISaveStore Store { get; set; }
    public GameRandom Random { get; }
    public Log Log { get; }
    public SequenceRunner Sequences { get; }

    /// <summary>The player's settings file (ads mode, game identifier, volumes); defaults until the program loads one.</summary>
    public Settings.GameSettings Settings { get; set; } = new();

    /// <summary>True while the headless driver or an automation script runs the host.</summary>
    public bool IsHeadless { get; set; } = true;

    /// <summary>Bumped when a canvas's drawing order may have changed.</summary>
    public int UiOrderVersion { get; private set; }

    public IReadOnlyList<GameObject> RootObjects => roots;
    public IReadOnlyList<GameObject> AllObjects => allObjects;
    public int ComponentCount => components.Count;

    /// <summary>The service of type T, made and initialised on first use.</summary>
    public T Service<T>() where T : HostService, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T { Host = this };
        services[typeof(T)] = made;
        serviceList = serviceList.Append(made).OrderBy(x => x.Order).ToArray();
        made.Initialize();
        return made;
    }

    public T? TryGetService<T>() where T : HostService =>
        services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- building ----

    /// <summary>
    /// Everything made between Begin and End wakes at End, after the builder has set its fields.
    /// Builds nest; only the outermost End wakes.
    /// </summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild");
        if (--buildDepth > 0) return;
        var toWake = pendingWake.ToArray();
        pendingWake.Clear();
        foreach (var c in toWake) Activate(c);
    }

    /// <summary>Builds an object tree from a template at a pose and wakes it.</summary>
    public GameObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        BeginBuild();
        GameObject obj;
        try
        {
            obj = template.Build(this);
            if (parent is not null) obj.Transform.SetParent(parent, keepWorldPose: false);
            if (position is Vector3 p) obj.Transform.Position = p;
            if (rotation is Quaternion r) obj.Transform.Rotation = r;
        }
        finally
        {
            EndBuild();
        }
        return obj;
    }

    // ---- finding (scene-wide finds see active objects only) ----

    public GameObject? Find(string name)
    {
        foreach (var o in allObjects)
            if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Any object with the name, inactive ones included (scripts and builders use it).</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var o in allObjects)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in allObjects)
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var o in allObjects)
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) found.Add(o);
        return found.ToArray();
    }

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) yield return t;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    // ---- destroying ----

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in seconds.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f) delayedDestroys.Add((obj, time + delay));
        else if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        if (!componentDestroyQueue.Contains(component)) componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys at once, with the usual callbacks; used by scene loads and tests.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var tree = obj.SelfAndDescendants().ToList();
        foreach (var o in tree)
            foreach (var c in o.Components.ToArray())
                if (!c.IsDestroyed && c.EnabledCalled) { c.EnabledCalled = false; Call(c, static x => x.OnDisable(), "OnDisable"); }
        foreach (var o in tree)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (c.Awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
                c.IsDestroyed = true;
                foreach (var s in serviceList) s.ComponentDestroyed(c);
            }
            Sequences.StopAllOf(o);
            foreach (var s in serviceList) s.ObjectDestroyed(o);
        }
        foreach (var o in tree) o.IsDestroyed = true;
        if (obj.Parent is null) roots.Remove(obj);
        else { obj.Transform.DetachFromParentSilently(); }
        anyDestroyed = true;
        UiOrderVersion++;
    }

    public void DestroyImmediate(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) { c.EnabledCalled = false; Call(c, static x => x.OnDisable(), "OnDisable"); }
        if (c.Awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        Sequences.StopAll(c);
        foreach (var s in serviceList) s.ComponentDestroyed(c);
        c.GameObject.RemoveComponent(c);
        anyDestroyed = true;
    }

    // ---- the frame ----

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/>: owed fixed steps, Update, sequences,
    /// services, LateUpdate, then destroys and the pending scene load.
    /// </summary>
    public void Step(double deltaSeconds)
    {
        double dt = Math.Clamp(deltaSeconds, 0, GameTime.MaxFrameDelta);
        double scaled = dt * Time.EffectiveTimeScale;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = (float)dt;
        Time.FrameDelta = (float)scaled;
        time += scaled;
        unscaledTime += dt;
        Time.Time = (float)time;
        Time.UnscaledTime = (float)unscaledTime;

        Input.BeginFrame();
        RunPendingStarts();

        fixedAccumulator += scaled;
        int steps = 0;
        while (fixedAccumulator >= GameTime.FixedStep - 1e-9)
        {
            if (steps == GameTime.MaxFixedStepsPerFrame) { fixedAccumulator = 0; break; }
            fixedAccumulator -= GameTime.FixedStep;
            steps++;
            RunFixedStep();
        }

        RunPendingStarts();
        foreach (var s in serviceList) Guard(s, static x => x.BeforeUpdate());
        RunLoop(LoopHooks.Update);
        Sequences.AfterUpdate();
        foreach (var s in serviceList) Guard(s, static x => x.AfterUpdate());
        RunLoop(LoopHooks.LateUpdate);
        foreach (var s in serviceList) Guard(s, static x => x.EndOfFrame());

        ApplyDestroys();
        ApplySceneLoad();
        Input.EndFrame();
    }

    /// <summary>Runs frames of 1/60 s (the headless rate) for the given number of seconds.</summary>
    public void Advance(double seconds)
    {
        int frames = (int)Math.Round(seconds * 60.0);
        for (int i = 0; i < frames; i++) Step(1.0 / 60.0);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step(1.0 / 60.0);
    }

    /// <summary>Loads a scene now (outside a frame): the program's first scene, and tests.</summary>
    public void LoadSceneNow(string name)
    {
        Scenes.LoadScene(name);
        ApplySceneLoad();
    }

    private void RunFixedStep()
    {
        // Counted first, so code inside the step sees the step it is in.
        Time.FixedStepCount++;
        Time.FixedTime += GameTime.FixedStep;
        Time.InFixedStep = true;
        try
        {
            RunLoop(LoopHooks.FixedUpdate);
            foreach (var s in serviceList) Guard(s, static x => x.FixedStep());
            Sequences.AfterFixedStep();
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private void RunLoop(LoopHooks hook)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.Hooks & hook) == 0 || !c.Started || c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            try
            {
                switch (hook)
                {
                    case LoopHooks.FixedUpdate: c.FixedUpdate(); break;
                    case LoopHooks.Update: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                ReportException(c, hook.ToString(), e);
            }
        }
    }

    private void RunPendingStarts()
    {
        // Starts queued while starting (objects made in Start) run in the same pass.
        while (pendingStart.Count > 0)
        {
            var ready = new List<Component>();
            var waiting = new List<Component>();
            foreach (var c in pendingStart)
            {
                if (c.IsDestroyed || c.Started) continue;
                (c.IsActiveAndEnabled ? ready : waiting).Add(c);
            }
            pendingStart.Clear();
            pendingStart.AddRange(waiting);
            if (ready.Count == 0) break;
            ready.Sort((a, b) => a.Order.CompareTo(b.Order));
            foreach (var c in ready)
            {
                if (c.IsDestroyed) continue;
                // An earlier Start of this pass may have hidden it: it starts when it is shown again.
                if (!c.IsActiveAndEnabled) { pendingStart.Add(c); continue; }
                c.Started = true;
                c.StartQueued = false;
                Call(c, static x => x.Start(), "Start");
            }
        }
    }

    private void ApplyDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at <= time + 1e-9)
            {
                var o = delayedDestroys[i].obj;
                delayedDestroys.RemoveAt(i);
                if (!destroyQueue.Contains(o)) destroyQueue.Add(o);
            }
        }
        while (componentDestroyQueue.Count > 0)
        {
            var batch = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in batch) DestroyImmediate(c);
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) DestroyImmediate(o);
        }
        if (anyDestroyed) Compact();
    }

    private void ApplySceneLoad()
    {
        if (!Scenes.TryTakePending(out var name, out var builder)) return;
        foreach (var root in roots.ToArray())
            if (!root.SurvivesSceneLoad) DestroyImmediate(root);
        delayedDestroys.RemoveAll(d => d.obj.IsDestroyed);
        destroyQueue.Clear();
        Compact();
        Time.Paused = false;
        foreach (var s in serviceList) Guard(s, x => x.SceneChanging(name));
        Scenes.ActiveSceneName = name;
        Scenes.LoadCount++;
        BeginBuild();
        try
        {
            builder(this);
        }
        catch (Exception e)
        {
            Log.Error($"building scene \"{name}\" failed: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            EndBuild();
        }
        Log.Info($"scene \"{name}\" loaded");
    }

    private void Compact()
    {
        anyDestroyed = false;
        components.RemoveAll(c => c.IsDestroyed);
        allObjects.RemoveAll(o => o.IsDestroyed);
        pendingStart.RemoveAll(c => c.IsDestroyed);
    }

    // ---- lifecycle plumbing ----

    internal long RegisterObject(GameObject obj)
    {
        allObjects.Add(obj);
        return ++nextObjectId;
    }

    internal void AddRoot(GameObject obj) => roots.Add(obj);

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    internal void MoveRootToEnd(GameObject obj)
    {
        if (roots.Remove(obj)) roots.Add(obj);
        UiOrderVersion++;
    }

    internal void MarkUiOrderChanged() => UiOrderVersion++;

    internal void OnComponentAdded(Component c)
    {
        c.Order = ++nextComponentOrder;
        c.Hooks = LoopHookCache.For(c.GetType());
        components.Add(c);
        if (buildDepth > 0) pendingWake.Add(c);
        else Activate(c);
    }

    internal void OnObjectActivated(GameObject obj)
    {
        // Parents' roots first: the object's children are refreshed after it by GameObject.
        foreach (var s in serviceList) s.ObjectActiveChanged(obj, true);
        if (buildDepth > 0)
        {
            foreach (var c in obj.Components) if (!pendingWake.Contains(c)) pendingWake.Add(c);
            return;
        }
        foreach (var c in obj.Components.ToArray()) Activate(c);
    }

    internal void OnObjectDeactivated(GameObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c.EnabledCalled && !c.IsDestroyed)
            {
                c.EnabledCalled = false;
                Call(c, static x => x.OnDisable(), "OnDisable");
            }
        }
        Sequences.StopAllOf(obj);
        foreach (var s in serviceList) s.ObjectActiveChanged(obj, false);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (buildDepth > 0 && !c.Awoken) return;
        if (c.Enabled) Activate(c);
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Call(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Wakes, enables and queues the start of a component whose object is active.</summary>
    private void Activate(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, static x => x.Awake(), "Awake");
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Call(c, static x => x.OnEnable(), "OnEnable");
        }
        if (c.Enabled && !c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStart.Add(c);
        }
    }

    private void Call(Component c, Action<Component> callback, string what)
    {
        try { callback(c); }
        catch (Exception e) { ReportException(c, what, e); }
    }

    private void Guard(HostService s, Action<HostService> callback)
    {
        try { callback(s); }
        catch (Exception e) { Log.Error($"{s.GetType().Name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    internal void ReportException(Component c, string where, Exception e) =>
        Log.Error($"{c.GameObject.Name}: {c.GetType().Name}.{where} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
