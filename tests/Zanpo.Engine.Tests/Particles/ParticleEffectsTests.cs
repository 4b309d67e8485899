/*
 * Plays and stops effects by the name of their root object, which takes in the emitters on that
 * object and on its children. Hosts log with Echo off, and the tests read the emitters and the log
 * lines directly.
 */
using Zanpo.Engine.Particles;

namespace Zanpo.Engine.Tests.Particles;

public sealed class ParticleEffectsTests
{
    [Fact]
    public void Effect_plays_every_emitter_below_its_object_at_a_point_and_stops_them()
    {
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        var effect = new GameObject(host, "HitEffect");
        var flash = effect.AddComponent<ParticleEmitter>();
        var debris = new GameObject(host, "Debris", effect).AddComponent<ParticleEmitter>();
        // Looping keeps this emitter emitting after its first burst, so Stop has something to
        // switch off.
        debris.Loop = true;
        flash.Count = 4;
        debris.Count = 6;

        Assert.True(ParticleEffects.Play(host, "HitEffect", new Vector3(3, 1, 0)));

        Assert.Equal(4, flash.AliveCount);
        Assert.Equal(6, debris.AliveCount);
        // No frame has been stepped, so the particles still sit exactly at the point given to
        // Play.
        Assert.All(debris.Particles, p => Assert.Equal(new Vector3(3, 1, 0), p.Position));

        Assert.True(ParticleEffects.Stop(host, "HitEffect", clear: true));
        Assert.False(debris.IsEmitting);
        Assert.Equal(0, flash.AliveCount + debris.AliveCount);
    }

    /// <summary>
    /// Each name is played twice, yet leaves one log line. The hidden object exists and has an
    /// emitter, but being inactive is enough to refuse it.
    /// </summary>
    [Fact]
    public void Unknown_or_hidden_effect_is_reported_once_and_plays_nothing()
    {
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        var hidden = new GameObject(host, "Smoke");
        var smoke = hidden.AddComponent<ParticleEmitter>();
        hidden.SetActive(false);

        Assert.False(ParticleEffects.Play(host, "Sparkle"));
        Assert.False(ParticleEffects.Play(host, "Sparkle"));
        Assert.False(ParticleEffects.Play(host, "Smoke"));
        Assert.False(ParticleEffects.Play(host, "Smoke"));

        Assert.Equal(0, smoke.AliveCount);
        Assert.Single(host.Log.Lines, l => l.Contains("\"Sparkle\""));
        Assert.Single(host.Log.Lines, l => l.Contains("\"Smoke\""));
    }
}
