using Morivan.Audio;
using Zanpo.Engine.Audio;
using AudioEntry = Morivan.Audio.Audio;

namespace Zanpo.Game.Tests.AudioLibrary;

/// <summary>
/// A host with a small scene of its own: an audio manager whose base sources sit under it, and a
/// registry of clips made of one constant level each, so a mixed sample tells exactly who plays.
/// The scene "Elsewhere" is empty, to load past the manager.
/// </summary>
public sealed class LibraryFixture
{
    public const string Scene = "LibraryFixture";
    public const string Elsewhere = "Elsewhere";
    public const int Rate = 44100;
    public const float BgmBaseVolume = 0.8f;

    /// <summary>Each registered id with its constant level and length in seconds.</summary>
    public static readonly (string Id, float Level, float Seconds)[] Clips =
    {
        ("musicA", 0.1f, 10f),
        ("musicB", 0.2f, 10f),
        ("chime", 0.05f, 0.5f),
    };

    public LibraryFixture(Action<AudioManager>? registry = null, int seed = 1)
    {
        Host = GameHosts.New(seed);
        Host.Scenes.Register(Scene, host => Build(host, registry));
        Host.Scenes.Register(Elsewhere, _ => { });
        Host.LoadSceneNow(Scene);
        Host.StepFrames(1);
    }

    public GameHost Host { get; }

    public AudioManager Manager => AudioManager.Instance(Host)!;

    public static AudioClip Constant(string name, float level, float seconds) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray(), Rate);

    public AudioSource Source(string name) => Manager.GetPlayingAudioSourceByName(name)!;

    /// <summary>What the mixer sends next, one sample, at the clips' own rate.</summary>
    public float MixedLevel()
    {
        var buffer = new float[16];
        Host.Service<AudioSystem>().Mix(buffer, buffer.Length, Rate);
        return buffer[0];
    }

    /// <summary>The ids of every source playing now, in the order they started.</summary>
    public List<string> PlayingIds() => Manager.PlayingNames.Select(n => Manager.AudioOf(n)!.audioId).ToList();

    private static void Build(GameHost host, Action<AudioManager>? registry)
    {
        var managerObject = new GameObject(host, "AudioManager");
        var bgm = new GameObject(host, AudioManager.BaseBGMSourceName, managerObject).AddComponent<AudioSource>();
        bgm.Loop = true;
        bgm.Volume = BgmBaseVolume;
        new GameObject(host, AudioManager.BaseSESourceName, managerObject).AddComponent<AudioSource>();
        var manager = managerObject.AddComponent<AudioManager>();
        foreach (var (id, level, seconds) in Clips)
            manager.audios.Add(new AudioEntry { audioId = id, clip = Constant(id, level, seconds) });
        registry?.Invoke(manager);
    }
}
