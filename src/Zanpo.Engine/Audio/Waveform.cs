namespace Zanpo.Engine.Audio;

/// <summary>The oscillator shapes the synthesiser offers.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Seeded random values held for one cycle of the tone's frequency (high = hiss, low = rumble).</summary>
    Noise,
}
