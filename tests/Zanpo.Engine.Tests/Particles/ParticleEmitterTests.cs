/*
 * Runs single emitters through bursts, loops, gravity, cones and faulty settings, and checks the
 * live particles. Tests configure an emitter through the Emitter helper, start it with Play or by
 * showing its object, then move time on with StepFrames or Advance. A frame is 1/60 s, so 30
 * frames are half a second. Spread is random but comes from the host's seed, so checks use ranges
 * or compare two runs with one seed.
 */
using Zanpo.Engine.Particles;

namespace Zanpo.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    private static GameHost NewHost(int seed = 3) => new(seed: seed, log: new Log { Echo = null });

    /// <summary>
    /// Runs setup between BeginBuild and EndBuild, so options such as PlayOnEnable are already set
    /// when the new object is first enabled.
    /// </summary>
    private static ParticleEmitter Emitter(GameHost host, string name = "Sparks", Action<ParticleEmitter>? setup = null)
    {
        host.BeginBuild();
        var emitter = new GameObject(host, name).AddComponent<ParticleEmitter>();
        setup?.Invoke(emitter);
        host.EndBuild();
        return emitter;
    }

    [Fact]
    public void Burst_makes_count_particles_that_all_die_after_their_lifetime()
    {
        var host = NewHost();
        var sparks = Emitter(host, setup: e => { e.Count = 25; e.Lifetime = 0.5f; });

        sparks.Play();
        Assert.Equal(25, sparks.AliveCount);
        Assert.True(sparks.IsPlaying);

        // After 29 frames the age is 29/60 s, or 0.967 of the 0.5 s lifetime. The 30th frame
        // reaches the full lifetime and removes them all together.
        host.StepFrames(29);
        Assert.Equal(25, sparks.AliveCount);
        Assert.All(sparks.Particles, p => Assert.InRange(p.NormalizedAge, 0.9f, 1f));

        host.StepFrames(1);
        Assert.Equal(0, sparks.AliveCount);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void Gravity_pulls_resting_particles_straight_down_and_bends_thrown_ones()
    {
        var host = NewHost();
        var drops = Emitter(host, "Drops", e => { e.Count = 10; e.Lifetime = 5f; e.SpeedMin = e.SpeedMax = 0f; e.Gravity = 10f; });
        var thrown = Emitter(host, "Thrown", e => { e.Count = 10; e.Lifetime = 5f; e.SpeedMin = 2f; e.SpeedMax = 4f; e.Gravity = 10f; });
        drops.Play();
        thrown.Play();
        // ToArray takes the launch velocities now; a lazy query would read them after gravity had
        // acted. The lifetime of 5 s means none die, so index i can be matched with the same
        // particle later.
        var launch = thrown.Particles.Select(p => p.Velocity).ToArray();

        host.StepFrames(30);

        Assert.All(drops.Particles, p =>
        {
            // The exact value is 10 × 0.25 / 2 = 1.25 m; adding gravity frame by frame shifts it
            // slightly, which the range allows for.
            Assert.InRange(p.Position.Y, -1.35f, -1.2f); // about g t² / 2 after half a second
            Assert.Equal(0f, p.Position.X);
            Assert.Equal(0f, p.Position.Z);
        });
        for (int i = 0; i < launch.Length; i++)
        {
            // Half a second at 10 m/s² takes 5 m/s off the upward speed and leaves the sideways
            // speed as it was.
            Assert.Equal(launch[i].Y - 5f, thrown.Particles[i].Velocity.Y, 3);
            Assert.Equal(launch[i].X, thrown.Particles[i].Velocity.X, 4);
        }
    }

    [Fact]
    public void Play_on_enable_plays_each_time_the_object_is_shown_and_hiding_clears()
    {
        var host = NewHost();
        var effect = Emitter(host, "Confetti", e => { e.PlayOnEnable = true; e.Count = 8; e.Lifetime = 2f; });
        // The control: it is hidden and shown in the same way but never plays, because
        // PlayOnEnable is left alone.
        var plain = Emitter(host, "Plain", e => e.Count = 8);
        Assert.Equal(8, effect.AliveCount); // shown when built

        effect.GameObject.SetActive(false);
        plain.GameObject.SetActive(false);
        Assert.Equal(0, effect.AliveCount);
        host.StepFrames(5);

        effect.GameObject.SetActive(true);
        plain.GameObject.SetActive(true);
        Assert.Equal(8, effect.AliveCount);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0, plain.AliveCount);
    }

    [Fact]
    public void Looping_emitter_keeps_its_rate_until_stopped_and_then_makes_no_more()
    {
        var host = NewHost();
        // Count 0 removes the opening burst, so the rate alone gives 30 particles in a second, or
        // 29 if the last is just short of due. The 10 s lifetime keeps them alive through both
        // seconds.
        var smoke = Emitter(host, "Smoke", e => { e.Loop = true; e.Rate = 30f; e.Count = 0; e.Lifetime = 10f; });
        smoke.Play();

        host.Advance(1.0);
        Assert.InRange(smoke.AliveCount, 29, 30);
        Assert.True(smoke.IsEmitting);

        smoke.Stop();
        int atStop = smoke.AliveCount;
        host.Advance(1.0);
        Assert.Equal(atStop, smoke.AliveCount); // the live ones carry on, no new ones come
        // IsPlaying turns false at Stop even though particles are still alive, unlike a burst,
        // which plays until its last one dies.
        Assert.False(smoke.IsPlaying);

        smoke.Stop(clear: true);
        Assert.Equal(0, smoke.AliveCount);
    }

    [Fact]
    public void Cone_sends_particles_within_its_angle_of_the_emitter_up_axis()
    {
        var host = NewHost();
        var fountain = Emitter(host, "Fountain", e => { e.Spread = ParticleSpread.Cone; e.ConeAngle = 20f; e.Count = 200; });
        // Tilting the emitter tells its own up axis apart from the world's.
        fountain.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        fountain.Play();

        var up = fountain.Transform.Up;
        Assert.All(fountain.Particles, p =>
        {
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN, so it is clamped first.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), up), -1f, 1f)) * MathUtil.Rad2Deg;
            Assert.InRange(angle, 0f, 20.01f);
        });
        // A dot product below cos 15° means an angle above 15°, so the particles must fill the
        // cone and not bunch round its axis.
        Assert.Contains(fountain.Particles, p => Vector3.Dot(Vector3.Normalize(p.Velocity), up) < MathF.Cos(15f * MathUtil.Deg2Rad));
    }

    [Fact]
    public void Particles_stay_in_the_world_when_the_emitter_moves_and_a_seed_repeats_them()
    {
        // Each run has a fresh host with the same seed. The emitter jumps 100 m halfway, so
        // particles that followed it would fail the 10 m check.
        Vector3[] Run()
        {
            var host = NewHost(seed: 42);
            var sparks = Emitter(host);
            sparks.Play();
            host.StepFrames(10);
            sparks.Transform.Position = new Vector3(100, 0, 0);
            host.StepFrames(10);
            return sparks.Particles.Select(p => p.Position).ToArray();
        }

        var first = Run();
        Assert.All(first, p => Assert.True(p.Length() < 10f));
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Bad_settings_are_reported_once_and_the_game_goes_on()
    {
        var host = NewHost();
        // Two settings are wrong here and Play is called twice, yet one log line is expected for
        // the emitter.
        var broken = Emitter(host, "Broken", e => { e.Lifetime = 0f; e.Count = 5; e.SpeedMin = 5f; e.SpeedMax = 1f; });
        // The burst of 50 is cut to the limit of 30, and a second Play does not go beyond it.
        var crowded = Emitter(host, "Crowded", e => { e.Count = 50; e.MaxParticles = 30; e.Lifetime = 5f; });

        broken.Play();
        broken.Play();
        crowded.Play();
        crowded.Play();
        host.StepFrames(1);

        Assert.Equal(0, broken.AliveCount);
        Assert.Equal(30, crowded.AliveCount);
        Assert.Single(host.Log.Lines, l => l.Contains("Broken"));
        Assert.Single(host.Log.Lines, l => l.Contains("Crowded"));
    }
}
