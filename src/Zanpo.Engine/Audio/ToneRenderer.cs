/*
 * Computes a tone sample by sample and mixes it into a buffer shared by the clip's tones. For each
 * block, Render gets the pitch from StepAt, the low-pass cutoff from CutoffAt and the voice
 * resonators' tuning from TuneFormants, then runs each sample through oscillator, formants,
 * filters, envelope and volume. Phase, noise and filter memory are locals carried across blocks,
 * so only the buffer outlives a call. Sums may exceed -1..1 here; Synth applies SoftClip after the
 * last tone.
 */
namespace Zanpo.Engine.Audio;

/// <summary>
/// Renders one tone into a clip buffer, adding to what is there. Pitch and filter settings are
/// worked out once per short block and glided across it, which keeps a second of sound to a
/// few milliseconds of work.
/// </summary>
internal static class ToneRenderer
{
    private const int Block = 32;
    private static readonly float[] FormantGains = { 1f, 0.7f, 0.35f };
    private static readonly float[] FormantBandwidths = { 110f, 140f, 200f };

    /// <param name="wrap">Write past the end of the buffer onto its start (loopable clips).</param>
    public static void Render(Tone tone, float[] output, int sampleRate, int seed, int stream, bool wrap)
    {
        float length = tone.Length;
        if (!float.IsFinite(length) || length <= 0f) return;
        length = MathF.Min(length, Synth.MaxLengthSeconds);
        int start = (int)MathF.Round(Math.Clamp(tone.At, 0f, Synth.MaxLengthSeconds) * sampleRate);
        int count = (int)MathF.Ceiling(length * sampleRate);
        if (count <= 0 || output.Length == 0) return;
        // Without wrapping, the tone is cut at the buffer's end. A tone starting past the end gets
        // a negative count and is dropped by the next check.
        if (!wrap) count = Math.Min(count, output.Length - start);
        if (count <= 0) return;

        float volume = float.IsFinite(tone.Volume) ? Math.Clamp(tone.Volume, 0f, 4f) : 0f;
        float hold = MathF.Max(tone.Hold, 0f);
        float duty = Math.Clamp(tone.Duty, 0.02f, 0.98f);
        var noise = new NoiseSource(seed, stream);
        // Noise holds one random value per oscillator cycle, so Frequency sets how often it
        // changes: at 440 Hz and 44100 samples a second, about every 100 samples.
        float noiseValue = noise.Next();
        var lowPass = new OnePole();
        var highPass = new OnePole();
        bool useLowPass = tone.LowPass > 0f;
        bool useHighPass = tone.HighPass > 0f;
        if (useHighPass) highPass.SetCutoff(tone.HighPass, sampleRate);
        Span<Resonator> formants = stackalloc Resonator[3];
        bool voiced = tone.Vowel.HasValue;

        double phase = 0;
        float invRate = 1f / sampleRate;
        float nextStep = StepAt(tone, 0f, sampleRate);
        for (int blockStart = 0; blockStart < count; blockStart += Block)
        {
            int blockEnd = Math.Min(blockStart + Block, count);
            float t0 = blockStart * invRate;
            float step0 = nextStep;
            // The step at this block's end becomes the next block's start, so pitch has no jump at
            // block edges. The last block may be shorter than 32 samples, hence the division by
            // its real size.
            nextStep = StepAt(tone, blockEnd * invRate, sampleRate);
            float stepDelta = (nextStep - step0) / (blockEnd - blockStart);
            float progress = length > 0f ? t0 / length : 0f;
            if (useLowPass) lowPass.SetCutoff(CutoffAt(tone, progress), sampleRate);
            if (voiced) TuneFormants(formants, tone, progress, sampleRate);

            float step = step0;
            for (int i = blockStart; i < blockEnd; i++)
            {
                float p = (float)phase;
                float sample = tone.Wave switch
                {
                    Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                    Waveform.Square => Square(p, step, duty),
                    Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                    Waveform.Saw => 2f * p - 1f - PolyBlep(p, step),
                    _ => noiseValue,
                };
                phase += step;
                if (phase >= 1.0)
                {
                    phase -= Math.Floor(phase);
                    if (tone.Wave == Waveform.Noise) noiseValue = noise.Next();
                }
                step += stepDelta;

                if (voiced)
                {
                    float shaped = 0f;
                    for (int f = 0; f < 3; f++) shaped += FormantGains[f] * formants[f].Process(sample);
                    sample = shaped * 2.2f;
                }
                if (useLowPass) sample = lowPass.LowPass(sample);
                if (useHighPass) sample = highPass.HighPass(sample);

                float level = tone.Envelope.LevelAt(i * invRate, hold);
                int at = start + i;
                if (at >= output.Length)
                {
                    if (!wrap) break;
                    // The remainder also covers tails longer than the whole clip. With 44100
                    // samples and a start of 44000, sample 200 lands at 100.
                    at %= output.Length;
                }
                output[at] += sample * level * volume;
            }
        }
    }

    /// <summary>Phase advance per sample (cycles) at <paramref name="t"/> seconds into the tone.</summary>
    private static float StepAt(Tone tone, float t, int sampleRate)
    {
        float frequency = float.IsFinite(tone.Frequency) ? tone.Frequency : 440f;
        if (tone.EndFrequency > 0f && frequency > 0f)
        {
            float sweep = tone.SweepTime > 0f ? tone.SweepTime : tone.Length;
            float x = sweep > 0f ? Math.Clamp(t / sweep, 0f, 1f) : 1f;
            // Equal times give equal musical intervals: from 440 to 880 Hz, halfway is about 622
            // Hz, not 660.
            frequency *= MathF.Pow(tone.EndFrequency / frequency, x);
        }
        float semitones = 0f;
        if (tone.Contour is { Length: > 0 } contour)
        {
            float length = tone.Length;
            // Offsets 0, 4, -2 a quarter of the way through give position 0.5, so index 0 blends
            // halfway to index 1: 2 semitones. At the end both indexes stop on the last offset.
            float position = contour.Length == 1 || length <= 0f ? 0f : Math.Clamp(t / length, 0f, 1f) * (contour.Length - 1);
            int index = Math.Min((int)position, contour.Length - 1);
            int next = Math.Min(index + 1, contour.Length - 1);
            semitones += contour[index] + (contour[next] - contour[index]) * (position - index);
        }
        if (tone.VibratoDepth != 0f && tone.VibratoRate > 0f)
            semitones += tone.VibratoDepth * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t);
        if (semitones != 0f) frequency *= MathF.Pow(2f, semitones / 12f);
        // Capping at half the sample rate keeps the step within 0..0.5 cycle, so the phase passes
        // at most one cycle boundary per sample.
        return Math.Clamp(frequency, 0f, sampleRate * 0.5f) / sampleRate;
    }

    /// <summary>
    /// Moves by ratio, as the pitch glide does: 4000 to 1000 Hz is 2000 Hz halfway. It divides by
    /// LowPass, so call it only when that is above zero, as Render does.
    /// </summary>
    private static float CutoffAt(Tone tone, float progress)
    {
        if (tone.LowPassEnd <= 0f) return tone.LowPass;
        return tone.LowPass * MathF.Pow(tone.LowPassEnd / tone.LowPass, progress);
    }

    /// <summary>
    /// Needs a tone with a Vowel set. Tune replaces only the coefficients, so the resonators keep
    /// ringing through each retune.
    /// </summary>
    private static void TuneFormants(Span<Resonator> formants, Tone tone, float progress, int sampleRate)
    {
        var vowel = tone.Vowel!.Value;
        if (tone.VowelEnd is Vowel end) vowel = vowel.Toward(end, progress);
        formants[0].Tune(vowel.F1, FormantBandwidths[0], sampleRate);
        formants[1].Tune(vowel.F2, FormantBandwidths[1], sampleRate);
        formants[2].Tune(vowel.F3, FormantBandwidths[2], sampleRate);
    }

    private static float Square(float p, float step, float duty)
    {
        float value = p < duty ? 1f : -1f;
        value += PolyBlep(p, step);
        // Shifting by the duty puts the falling edge at phase zero, where PolyBlep expects a jump;
        // it is subtracted because this edge goes down.
        float shifted = p - duty;
        if (shifted < 0f) shifted += 1f;
        return value - PolyBlep(shifted, step);
    }

    /// <summary>Smooths the jump of a saw or square so high notes do not buzz with aliasing.</summary>
    private static float PolyBlep(float p, float step)
    {
        if (step <= 0f) return 0f;
        // Only the samples within one step of the wrap are changed. The correction climbs from 0
        // to 1 before the wrap, then from -1 back to 0 after it, so a square's upward edge meets
        // at 0 from both sides.
        if (p < step)
        {
            float x = p / step;
            return x + x - x * x - 1f;
        }
        if (p > 1f - step)
        {
            float x = (p - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
