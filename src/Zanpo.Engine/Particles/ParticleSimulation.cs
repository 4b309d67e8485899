namespace Zanpo.Engine.Particles;

/// <summary>
/// Moves every awake emitter's particles after the frame's Updates, animators and tweens (so
/// particles leave from where the emitter was moved to this frame). Emitters on inactive objects
/// hold still; a failing emitter is reported and the others go on.
/// </summary>
public sealed class ParticleSimulation : HostService
{
    private readonly List<ParticleEmitter> emitters = new();

    public override int Order => 200;

    /// <summary>Live particles over every emitter.</summary>
    public int LiveParticleCount => emitters.Sum(e => e.AliveCount);

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    internal void Add(ParticleEmitter emitter)
    {
        if (!emitter.IsDestroyed && !emitters.Contains(emitter)) emitters.Add(emitter);
    }

    protected internal override void AfterUpdate()
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!e.IsActiveAndEnabled || !e.NeedsSimulation) continue;
            try
            {
                e.Simulate(e.UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime);
            }
            catch (Exception ex)
            {
                Host.ReportException(e, "particles", ex);
            }
        }
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is ParticleEmitter e) emitters.Remove(e);
    }
}
