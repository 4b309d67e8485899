using Zanpo.Engine.Audio;

namespace Morivan.Audio;

/// <summary>
/// The idle source objects of one manager, kept inactive in the container "InstantAudioSources".
/// The container is a child of the manager's own object, so the pool survives every scene load
/// the manager survives and is destroyed with it: a surviving manager never hands out a source
/// whose object went with the old scene.
/// </summary>
public sealed class AudioSourcePool
{
    public const string ContainerName = "InstantAudioSources";
    public const string SourceNamePrefix = "Morivan.AudioSource.";

    private readonly Queue<GameObject> idle = new();
    private readonly int size;

    /// <summary>Finds the container under <paramref name="owner"/> or makes it, clears out sources left playing and fills the pool to <paramref name="size"/>.</summary>
    public AudioSourcePool(GameObject owner, int size)
    {
        this.size = size;
        Container = owner.Transform.Children.Select(c => c.GameObject).FirstOrDefault(o => o.Name == ContainerName && !o.IsDestroyed)
            ?? new GameObject(owner.Host, ContainerName, owner);
        foreach (var child in Container.Transform.Children.Select(c => c.GameObject).ToArray())
        {
            if (child.ActiveSelf || idle.Count >= size) owner.Host.DestroyImmediate(child);
            else idle.Enqueue(child);
        }
        while (idle.Count < size) idle.Enqueue(NewIdleObject());
    }

    public GameObject Container { get; }

    public int IdleCount => idle.Count;

    /// <summary>The id given to the last source handed out (its name ends in it).</summary>
    public uint lastNameId { get; private set; }

    /// <summary>An idle source (or a new one when none is idle), active, set like <paramref name="baseSource"/>, with no clip.</summary>
    public AudioSource Take(AudioSource baseSource)
    {
        var obj = idle.Count > 0 ? idle.Dequeue() : NewIdleObject();
        obj.SetActive(true);
        var source = obj.GetComponent<AudioSource>() ?? obj.AddComponent<AudioSource>();
        CopySettings(baseSource, source);
        lastNameId++;
        obj.Name = SourceNamePrefix + lastNameId;
        return source;
    }

    /// <summary>Puts a source's object back to sleep in the pool, or destroys it when the pool is full.</summary>
    public void Release(AudioSource source)
    {
        var obj = source.GameObject;
        if (obj.IsDestroyed) return;
        if (idle.Count >= size || obj.Parent != Container)
        {
            obj.Host.Destroy(obj);
            return;
        }
        obj.SetActive(false);
        idle.Enqueue(obj);
    }

    /// <summary>Everything a base source sets that a played source keeps; the clip is cleared and nothing plays by itself.</summary>
    public static void CopySettings(AudioSource from, AudioSource to)
    {
        to.Enabled = from.Enabled;
        to.Loop = from.Loop;
        to.MusicSource = from.MusicSource;
        to.Pitch = from.Pitch;
        to.Volume = from.Volume;
        to.Clip = null;
        to.Mute = false;
        to.PlayOnEnable = false;
    }

    private GameObject NewIdleObject()
    {
        var obj = new GameObject(Container.Host, SourceNamePrefix + "idle", Container);
        obj.SetActive(false);
        return obj;
    }
}
