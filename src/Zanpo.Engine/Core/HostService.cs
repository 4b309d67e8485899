namespace Zanpo.Engine;

/// <summary>
/// A part of the platform that lives in a host and takes its turn in the frame: physics worlds,
/// navigation, tweens, animators, the pointer router. Made on first use by <see cref="GameHost.Service{T}"/>.
/// </summary>
public abstract class HostService
{
    public GameHost Host { get; internal set; } = null!;

    /// <summary>Order among services at the same point of the frame (lower first).</summary>
    public virtual int Order => 0;

    /// <summary>Once, right after the service is made.</summary>
    protected internal virtual void Initialize() { }

    /// <summary>Before any component's Update (the pointer router dispatches here).</summary>
    protected internal virtual void BeforeUpdate() { }

    /// <summary>After every FixedUpdate of a step: the physics step and its contact callbacks.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After Update and the sequences: tweens, animators, agents.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>After LateUpdate, before the queued destroys.</summary>
    protected internal virtual void EndOfFrame() { }

    /// <summary>An object is being destroyed: forget what belongs to it.</summary>
    protected internal virtual void ObjectDestroyed(GameObject obj) { }

    /// <summary>A component is being destroyed or removed.</summary>
    protected internal virtual void ComponentDestroyed(Component component) { }

    /// <summary>An object became active or inactive in the hierarchy.</summary>
    protected internal virtual void ObjectActiveChanged(GameObject obj, bool active) { }

    /// <summary>A scene is about to be built (after the old one's objects are gone).</summary>
    protected internal virtual void SceneChanging(string newScene) { }
}
