using Zanpo.Engine.Audio;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Audio;

/// <summary>
/// The music switch on a music source: every frame the source on its object is enabled while
/// <see cref="Title.isBGM"/> is true and disabled (so silent) while it is false, in every scene.
/// </summary>
public sealed class AudioPlayContrroler : Component
{
    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        source ??= GetComponent<AudioSource>();
        if (source is not null && source.Enabled != Title.isBGM) source.Enabled = Title.isBGM;
    }
}
