using System.Collections;
using Zanpo.Engine.Physics;

namespace Zanpo.Engine;

/// <summary>
/// A behaviour attached to one object. Call order, as the host guarantees it:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active after creation (after the scene or
/// template that made it has set its fields), then <c>OnEnable</c>.</item>
/// <item><c>Start</c> once before its first frame, in creation order among the components
/// starting in that frame.</item>
/// <item>Each frame: the fixed steps the elapsed time owes (each: every <c>FixedUpdate</c>, the
/// physics step, the contact callbacks), then <c>Update</c>, timed sequences, tweens,
/// <c>LateUpdate</c>, then queued destroys and a queued scene load.</item>
/// <item><c>OnDisable</c> when the component or its object stops being active; deactivating
/// the object also stops its sequences.</item>
/// <item><c>OnDestroy</c> when it is destroyed, if it had woken.</item>
/// </list>
/// An exception thrown from any of these is logged with the object's name; the game goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameHost Host => GameObject.Host;
    public GameTime Time => Host.Time;
    public Input.InputState Input => Host.Input;
    public Scenes.SceneManager Scenes => Host.Scenes;
    public Storage.ISaveStore Store => Host.Store;
    public GameRandom Random => Host.Random;
    public Log Log => Host.Log;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal long Order;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal LoopHooks Hooks;

    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Host.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner) => GameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Host.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Host.Sequences.StopAll(this);

    /// <summary>Calls the named operation of this component after a delay (seconds).</summary>
    public void Invoke(string operation, float delay) => StartSequence(InvokeLater(operation, delay));

    public GameObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) =>
        Host.Instantiate(template, position, rotation, parent);

    public void Destroy(GameObject target, float delay = 0f) => Host.Destroy(target, delay);

    public void Destroy(Component target) => Host.Destroy(target);

    public GameObject? Find(string name) => Host.Find(name);

    public GameObject? FindWithTag(string tag) => Host.FindWithTag(tag);

    public GameObject[] FindAllWithTag(string tag) => Host.FindAllWithTag(tag);

    private IEnumerator InvokeLater(string operation, float delay)
    {
        yield return Wait.Seconds(delay);
        OperationCaller.Call(this, operation, Log);
    }

    public override string ToString() => $"{GameObject?.Name}.{GetType().Name}";
}
