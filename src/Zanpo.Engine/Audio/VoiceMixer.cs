namespace Zanpo.Engine.Audio;

/// <summary>Adds one voice into an output buffer, resampling by linear interpolation.</summary>
internal static class VoiceMixer
{
    /// <summary>
    /// Mixes <paramref name="output"/>.Length frames of the voice from <paramref name="position"/>,
    /// stepping <paramref name="step"/> clip samples per output frame. Returns the playhead after
    /// the span; a voice that does not loop and runs out leaves the rest of the span untouched.
    /// </summary>
    public static double Render(AudioClip clip, double position, double step, bool loop, float gain, Span<float> output, out bool ended)
    {
        float[] samples = clip.Samples;
        int count = samples.Length;
        ended = false;
        if (count == 0)
        {
            ended = true;
            return 0;
        }
        for (int i = 0; i < output.Length; i++)
        {
            if (position >= count)
            {
                if (!loop)
                {
                    ended = true;
                    return position;
                }
                position %= count;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            float a = samples[index];
            float b = index + 1 < count ? samples[index + 1] : loop ? samples[0] : 0f;
            output[i] += (a + (b - a) * fraction) * gain;
            position += step;
        }
        if (position >= count)
        {
            if (loop) position %= count;
            else ended = true;
        }
        return position;
    }
}
