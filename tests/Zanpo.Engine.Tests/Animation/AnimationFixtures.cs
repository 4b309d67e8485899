using Zanpo.Engine.Animation;

namespace Zanpo.Engine.Tests.Animation;

/// <summary>Records the operations animation events call on it, with the frame each arrived in.</summary>
public sealed class EventRecorder : Component
{
    public List<(string name, int frame)> Calls { get; } = new();

    public void A() => Calls.Add(("A", Time.FrameCount));
    public void B() => Calls.Add(("B", Time.FrameCount));
    public void C() => Calls.Add(("C", Time.FrameCount));
    public void Say(string word) => Calls.Add((word, Time.FrameCount));

    public int CountOf(string name) => Calls.Count(c => c.name == name);
}

/// <summary>A component with a plain Color property, as canvas graphics have.</summary>
public sealed class TintedThing : Component
{
    public Color Color { get; set; } = Color.White;
}

internal static class AnimationRig
{
    public static GameHost NewHost() => new(seed: 1, log: new Log { Echo = null });

    /// <summary>An object with an event recorder and an animator whose single state plays <paramref name="clip"/>.</summary>
    public static (GameHost host, GameObject obj, Animator animator, EventRecorder recorder) Playing(AnimationClip clip)
    {
        var host = NewHost();
        var obj = new GameObject(host, "Hero");
        var recorder = obj.AddComponent<EventRecorder>();
        var animator = obj.AddComponent<Animator>();
        animator.AddState("Main", clip);
        return (host, obj, animator, recorder);
    }
}
