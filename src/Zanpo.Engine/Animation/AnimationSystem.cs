namespace Zanpo.Engine.Animation;

/// <summary>
/// Ticks every awake animator after the frame's Updates and sequences, before tweens
/// (so a tween over an animated value has the last word) and before LateUpdate (so cameras
/// follow the posed objects). A failing animator is reported and the others go on.
/// </summary>
public sealed class AnimationSystem : HostService
{
    private readonly List<Animator> animators = new();

    public override int Order => -100;

    public int Count => animators.Count;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    protected internal override void AfterUpdate()
    {
        // Animators added by an event this frame wait for the next one.
        int count = animators.Count;
        for (int i = 0; i < count && i < animators.Count; i++)
        {
            var a = animators[i];
            if (!a.IsActiveAndEnabled) continue;
            try
            {
                a.Tick(a.UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime);
            }
            catch (Exception e)
            {
                Host.ReportException(a, "animation", e);
            }
        }
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is Animator a) animators.Remove(a);
    }
}
