using Raylib_cs;
using Zanpo.Engine;
using Zanpo.Engine.Audio;

namespace Zanpo.Desktop.Audio;

/// <summary>
/// Sends the engine's mix to the sound card through a Raylib audio stream (44.1 kHz, stereo,
/// 32-bit float). With no sound device it says so once and does nothing, so the game plays on
/// in silence. While open it lets the mixer drive audio time (<see cref="AudioSystem.MixerDrivesTime"/>):
/// call <see cref="Pump"/> once per frame or sounds will not move on.
/// </summary>
public sealed class RaylibAudioOutput : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Frames per half of the stream's double buffer: a thirtieth of a second, so a frame may run
    /// up to about 66 ms late before the sound drops out.
    /// </summary>
    public const int ChunkFrames = 1470;

    private const int StreamBuffers = 2;

    private readonly AudioSystem system;
    private readonly Log log;
    private readonly float[] mono = new float[ChunkFrames];
    private readonly float[] stereo = new float[ChunkFrames * 2];
    private AudioStream stream;
    private bool deviceOpen;

    private RaylibAudioOutput(AudioSystem system, Log log)
    {
        this.system = system;
        this.log = log;
    }

    /// <summary>True while sound goes to a device; false when playing silently.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Opens the default sound device; never throws, whatever the machine has.</summary>
    public static RaylibAudioOutput Open(AudioSystem system, Log log)
    {
        ArgumentNullException.ThrowIfNull(system);
        ArgumentNullException.ThrowIfNull(log);
        var output = new RaylibAudioOutput(system, log);
        output.TryOpen();
        return output;
    }

    /// <summary>Refills whichever stream buffers the device has finished with from the mixer.</summary>
    public void Pump()
    {
        if (!IsReady) return;
        try
        {
            for (int i = 0; i < StreamBuffers && Raylib.IsAudioStreamProcessed(stream); i++) SubmitChunk();
        }
        catch (Exception e)
        {
            log.Error($"sound output failed, playing silently from now on: {e.GetType().Name}: {e.Message}");
            CloseQuietly();
        }
    }

    public void Dispose() => Close();

    private void TryOpen()
    {
        try
        {
            // raylib warns on standard output and ALSA on standard error when there is no card;
            // the one line below says it for them.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            QuietNativeErrors.Run(Raylib.InitAudioDevice);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Warn("no sound device: playing silently");
                return;
            }
            deviceOpen = true;
            Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
            stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                log.Warn("no sound device: playing silently (the audio stream could not be opened)");
                Close();
                return;
            }
            Raylib.PlayAudioStream(stream);
            IsReady = true;
            system.MixerDrivesTime = true;
            log.Info($"sound: {SampleRate} Hz stereo, {ChunkFrames}-frame buffers");
        }
        catch (Exception e)
        {
            // A missing native library or a driver fault must not stop the game.
            log.Warn($"no sound device: playing silently ({e.GetType().Name}: {e.Message})");
            CloseQuietly();
        }
    }

    private unsafe void SubmitChunk()
    {
        system.Mix(mono, ChunkFrames, SampleRate);
        for (int i = 0; i < ChunkFrames; i++)
        {
            stereo[2 * i] = mono[i];
            stereo[2 * i + 1] = mono[i];
        }
        fixed (float* data = stereo) Raylib.UpdateAudioStream(stream, data, ChunkFrames);
    }

    private void CloseQuietly()
    {
        try
        {
            Close();
        }
        catch (Exception e)
        {
            log.Warn($"closing the sound device failed: {e.GetType().Name}: {e.Message}");
            IsReady = false;
            deviceOpen = false;
            system.MixerDrivesTime = false;
        }
    }

    private void Close()
    {
        if (IsReady)
        {
            IsReady = false;
            system.MixerDrivesTime = false;
            Raylib.UnloadAudioStream(stream);
            stream = default;
        }
        if (deviceOpen)
        {
            deviceOpen = false;
            Raylib.CloseAudioDevice();
        }
    }
}
