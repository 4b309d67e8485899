using Zanpo.Engine.Audio;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Chase.Audio;

/// <summary>One sound event as the mixer renders it: its loudest sample and its average power.</summary>
public readonly record struct SoundLevel(string Name, float Peak, float Rms);

/// <summary>
/// Measures the hero's effect sounds and voice lines as they play in a chase, through the
/// engine's own mixer, headless: each operation runs on a fresh hero wearing the main-character
/// skin (so every voice that can join does), and the mix is read until the last voice ends.
/// Above <see cref="LimiterKnee"/> the mixer's limiter starts bending the signal, so a balanced
/// effect peaks below it.
/// </summary>
public static class SoundLevels
{
    /// <summary>Where the mixer's soft limiter starts to act.</summary>
    public const float LimiterKnee = 0.8f;

    public const int OutputRate = 44100;

    /// <summary>The effect player's operations; the key pickup plays its sound and Zanpo's line together.</summary>
    public static readonly string[] EffectOperations =
    {
        nameof(DestroyAudioPlay.CoinClipPlay), nameof(DestroyAudioPlay.KeyClipPlay), nameof(DestroyAudioPlay.MutekiClipPlay),
        nameof(DestroyAudioPlay.MutekiHitPlay), nameof(DestroyAudioPlay.SmallClipPlay), nameof(DestroyAudioPlay.FastClipPlay),
        nameof(DestroyAudioPlay.BazookaReadyClip), nameof(DestroyAudioPlay.BazookaShotClip), nameof(DestroyAudioPlay.GoalClipPlay),
        nameof(DestroyAudioPlay.GameOverClipPlay), nameof(DestroyAudioPlay.ShoppingCartClipPlay), nameof(DestroyAudioPlay.HomeRunBatClipPlay),
        nameof(DestroyAudioPlay.ParkBattleMokujinHit), nameof(DestroyAudioPlay.DummySpawnClipPlay),
    };

    /// <summary>The voice's operations that other parts of the game call directly.</summary>
    public static readonly string[] VoiceOperations =
    {
        nameof(ZanpuVoice.ZanpoShopingCartVoice), nameof(ZanpuVoice.ZanpoShhopingCartShotVoice), nameof(ZanpuVoice.ZanpoBatStandbyVoice),
        nameof(ZanpuVoice.ZanpoInjectionVoice), nameof(ZanpuVoice.ZanpoInjectionReleaseVoice), nameof(ZanpuVoice.ZanpoGameOverVoice),
        nameof(ZanpuVoice.ParkBattleHitVoice), nameof(ZanpuVoice.ParkBattlePull), nameof(ZanpuVoice.ParkBattleClear),
    };

    public static IEnumerable<string> AllOperations => EffectOperations.Concat(VoiceOperations);

    /// <summary>Plays one operation of the hero's effect player or voice and measures the mix.</summary>
    public static SoundLevel MeasureHero(string operation, int seed = 1)
    {
        var host = new GameHost(seed: seed, log: new Log { Echo = null });
        GameSetup.Configure(host);
        var box = HeroBuilder.Build(host, Vector3.Zero);
        host.StepFrames(1);
        var body = HeroBuilder.HeroBodies(box).First(b => b.ActiveInHierarchy);
        Component target = EffectOperations.Contains(operation) ? body.GetComponent<DestroyAudioPlay>()! : body.GetComponent<ZanpuVoice>()!;
        return Measure(host, operation, () => OperationCaller.Call(target, operation, host.Log));
    }

    /// <summary>Runs <paramref name="play"/>, then frames of the host with the mixer keeping time, until every voice has ended.</summary>
    public static SoundLevel Measure(GameHost host, string name, Action play, float maxSeconds = 6f)
    {
        var audio = host.Service<AudioSystem>();
        audio.MixerDrivesTime = true;
        play();
        int perFrame = OutputRate / 60;
        var buffer = new float[perFrame];
        float peak = 0f;
        double power = 0;
        long frames = 0;
        // Sequenced lines start a little later (the bat's ready line waits 0.3 s): keep listening that long.
        for (int step = 0; step < maxSeconds * 60 && (audio.VoiceCount > 0 || step < 30); step++)
        {
            host.StepFrames(1);
            audio.Mix(buffer, perFrame, OutputRate);
            if (audio.VoiceCount == 0 && buffer.All(s => s == 0f)) continue;
            foreach (var s in buffer)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
                power += s * (double)s;
            }
            frames += perFrame;
        }
        return new SoundLevel(name, peak, frames == 0 ? 0f : (float)Math.Sqrt(power / frames));
    }
}
