using System.Runtime.InteropServices;

namespace Zanpo.Engine.Particles;

/// <summary>
/// Throws out particles from its object's position: <see cref="Play"/> makes a burst of
/// <see cref="Count"/> at once and, when <see cref="Loop"/> is set, keeps making
/// <see cref="Rate"/> a second until <see cref="Stop"/>. Particles live in world space (moving the
/// emitter leaves them behind), fall by <see cref="Gravity"/> and pass from the start to the end
/// colour and size over their life. They are simulated by the <see cref="ParticleSimulation"/>
/// after the frame's Updates with the host's random generator, so a seeded host repeats exactly.
/// Hiding the object or disabling the emitter stops it and clears its particles.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> particles = new();
    private double emitDebt;

    public ParticleShape Shape { get; set; } = ParticleShape.Quad;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Particles in each burst.</summary>
    public int Count { get; set; } = 20;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 3f;

    /// <summary>Downward pull in units per second squared (9.81 for a stone; 0 floats).</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public ParticleSpread Spread { get; set; } = ParticleSpread.Sphere;

    /// <summary>Half-angle in degrees of the cone about the emitter's up axis, for <see cref="ParticleSpread.Cone"/>.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Keeps emitting <see cref="Rate"/> particles a second after the burst, until stopped.</summary>
    public bool Loop { get; set; }

    public float Rate { get; set; } = 10f;

    /// <summary>Plays each time the object is shown (or the emitter enabled).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>A ceiling on live particles; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public bool UseUnscaledTime { get; set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or for a single burst until its last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Still making new particles: a looping emitter that has not been stopped.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>The live particles, for drawing.</summary>
    public IReadOnlyList<Particle> Particles => particles;

    public int AliveCount => particles.Count;

    public void Play()
    {
        if (IsDestroyed) return;
        if (!IsActiveAndEnabled)
        {
            Log.WarnOnce($"particles:{GameObject.Name}:hidden", $"{GameObject.Name}: a hidden or disabled emitter cannot play; show it first");
            return;
        }
        Host.Service<ParticleSimulation>().Add(this);
        IsPlaying = true;
        IsEmitting = Loop;
        emitDebt = 0;
        Emit(Math.Max(0, Count));
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear) particles.Clear();
    }

    public void Clear() => particles.Clear();

    /// <summary>Makes <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (IsDestroyed) return;
        Host.Service<ParticleSimulation>().Add(this);
        int room = Math.Max(0, MaxParticles) - particles.Count;
        if (count > room)
        {
            Log.WarnOnce($"particles:{GameObject.Name}:max", $"{GameObject.Name}: emitter is at its limit of {MaxParticles} particles; the rest are dropped");
            count = room;
        }
        if (count <= 0) return;
        var random = Host.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        float lifetime = SafeLifetime();
        float lo = Math.Min(SpeedMin, SpeedMax), hi = Math.Max(SpeedMin, SpeedMax);
        for (int i = 0; i < count; i++)
        {
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = Direction(random, rotation) * random.Range(lo, hi),
                Color = StartColor,
                Size = StartSize,
                Lifetime = lifetime,
            });
        }
    }

    protected internal override void Awake() => Host.Service<ParticleSimulation>().Add(this);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    internal bool NeedsSimulation => IsPlaying || particles.Count > 0;

    internal void Simulate(float dt)
    {
        if (dt < 0f) return;
        var pull = new Vector3(0f, -Gravity * dt, 0f);
        var span = CollectionsMarshal.AsSpan(particles);
        int alive = 0;
        for (int i = 0; i < span.Length; i++)
        {
            var p = span[i];
            p.Age += dt;
            // A hair of slack so a 1 s particle is gone after 60 frames of 1/60 s.
            if (p.Age >= p.Lifetime - 1e-5f) continue;
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Size = StartSize + (EndSize - StartSize) * t;
            span[alive++] = p;
        }
        particles.RemoveRange(alive, particles.Count - alive);

        if (IsEmitting && Loop)
        {
            emitDebt += Math.Max(0f, float.IsFinite(Rate) ? Rate : 0f) * dt;
            int n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
        }
        else if (IsEmitting)
        {
            IsEmitting = false; // looping was switched off while playing
        }
        if (IsPlaying && !IsEmitting && particles.Count == 0) IsPlaying = false;
    }

    private float SafeLifetime()
    {
        if (float.IsFinite(Lifetime) && Lifetime > 0f) return Lifetime;
        Log.WarnOnce($"particles:{GameObject.Name}:lifetime", $"{GameObject.Name}: particle lifetime {Lifetime} is not a positive number of seconds; particles vanish at once");
        return 1e-4f;
    }

    private Vector3 Direction(GameRandom random, Quaternion rotation)
    {
        float phi = random.Range(0f, 2f * MathF.PI);
        if (Spread == ParticleSpread.Sphere)
        {
            float z = random.Range(-1f, 1f);
            float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        }
        // Uniform over the cap of the cone: the cosine of the angle from the axis is uniform.
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad);
        float cos = random.Range(cosMax, 1f);
        float sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        return Vector3.Transform(new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi)), rotation);
    }
}
