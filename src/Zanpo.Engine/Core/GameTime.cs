namespace Zanpo.Engine;

/// <summary>
/// The clock of one host. The host moves it; it never reads the wall clock. Inside a fixed step
/// <see cref="DeltaTime"/> is the fixed step, as components expect.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    /// <summary>At most this many fixed steps run in one frame; the rest of the debt is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    /// <summary>A frame longer than this counts as this long, so a stall never snowballs.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    internal bool InFixedStep;
    internal float FrameDelta;

    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds since the host started.</summary>
    public float Time { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// While set, the world stands still: no fixed steps or physics, and scaled time (agents,
    /// sequences, tweens, animation) does not move; the frame loop, input and unscaled time (the
    /// UI, ad cards, sound) go on. A scene load clears it, so a paused scene never leaves its
    /// successor frozen.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>The scale the frame applies to time: zero while paused.</summary>
    public float EffectiveTimeScale => Paused ? 0f : TimeScale;

    /// <summary>The frame rate a scene asks for; the desktop host honours it, -1 means its default.</summary>
    public int TargetFrameRate { get; set; } = -1;
}
