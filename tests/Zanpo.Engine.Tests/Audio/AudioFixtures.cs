using Zanpo.Engine.Audio;

namespace Zanpo.Engine.Tests.Audio;

/// <summary>Hosts and hand-made clips whose mixed values are easy to predict.</summary>
internal static class AudioFixtures
{
    public const int Rate = 44100;

    public static GameHost NewHost() => new(seed: 1, log: new Log { Echo = null });

    /// <summary>A clip holding one value throughout: its level in a mix is exact whatever the pitch.</summary>
    public static AudioClip Constant(float value, float seconds, int rate = Rate) =>
        new($"constant {value}", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), rate);

    /// <summary>Sample i holds i / count, so a mixed value tells where in the clip it was read.</summary>
    public static AudioClip Ramp(int count, int rate = Rate) =>
        new("ramp", Enumerable.Range(0, count).Select(i => (float)i / count).ToArray(), rate);

    /// <summary>A full-scale square wave, the worst case for loudness.</summary>
    public static AudioClip FullScaleSquare(float seconds, float frequency = 441f) =>
        new("square", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (i * frequency / Rate) % 1f < 0.5f ? 1f : -1f).ToArray(), Rate);

    public static AudioSource NewSource(GameHost host, AudioClip? clip = null, bool loop = false, string name = "Speaker")
    {
        var source = new GameObject(host, name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    public static float[] Mix(GameHost host, int frames = 512, int outputRate = Rate)
    {
        var buffer = new float[frames];
        host.Service<AudioSystem>().Mix(buffer, frames, outputRate);
        return buffer;
    }
}
