namespace Zanpo.Engine.Animation;

/// <summary>A named state of an animator: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Multiplies the clip's playback; 0 holds it, negative values count as 0.</summary>
    public float Speed { get; set; }

    internal ClipBinding? Binding;

    public override string ToString() => Name;
}

internal enum ParameterKind { Bool, Trigger }

internal sealed class AnimatorParameter(string name, ParameterKind kind, bool value)
{
    public string Name { get; } = name;
    public ParameterKind Kind { get; } = kind;
    public bool Value { get; set; } = value;
}
