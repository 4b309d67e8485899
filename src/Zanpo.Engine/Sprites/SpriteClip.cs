using Zanpo.Engine.Animation;

namespace Zanpo.Engine.Sprites;

/// <summary>
/// Clips of sprite frames for the <see cref="Animator"/>: frames at a rate, looping or once, with
/// events at chosen frames (an event at frame n fires when frame n is first shown in each pass).
/// </summary>
public static class SpriteClip
{
    public static AnimationClip Create(string name, IReadOnlyList<SpriteFrame> frames, float framesPerSecond, bool loop = true,
        params (int Frame, string Operation)[] events)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException($"sprite clip \"{name}\" needs at least one frame", nameof(frames));
        if (!float.IsFinite(framesPerSecond) || framesPerSecond <= 0f)
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, $"sprite clip \"{name}\" needs a positive frame rate");
        var clip = new AnimationClip(name, frames.Count / framesPerSecond, loop).SpriteFrames("", frames, framesPerSecond);
        foreach (var (frame, operation) in events)
        {
            if (frame < 0 || frame >= frames.Count)
                throw new ArgumentOutOfRangeException(nameof(events), frame, $"sprite clip \"{name}\" has frames 0 to {frames.Count - 1}");
            clip.AddEvent(frame / framesPerSecond, operation);
        }
        return clip;
    }
}
