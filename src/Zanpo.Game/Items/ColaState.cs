using Zanpo.Engine.Physics;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

/// <summary>
/// The invincibility can: the hero who walks into it is invincible for ten seconds; the can goes
/// out of play and comes back five seconds later at a random point of "Mutekifactory".
/// </summary>
public sealed class ColaState : Component
{
    public const float ReturnSeconds = 5f;
    public static readonly Vector3 OutOfPlay = new(0f, -1000f, 0f);

    public float respownTime;

    protected override void OnTriggerEnter(Collider other)
    {
        var hero = other.GameObject;
        if (!hero.CompareTag(HeroBuilder.PlayerTag)) return;
        if (hero.GetComponent<ZanpoState>() is { } state) state.remainMutekiTime = HeroPace.EffectSeconds;
        hero.GetComponent<DestroyAudioPlay>()?.MutekiClipPlay();
        Transform.Position = OutOfPlay;
        respownTime = ReturnSeconds;
    }

    protected override void Update()
    {
        if (respownTime <= 0f) return;
        respownTime -= Time.DeltaTime;
        if (respownTime <= 0f && Find(MutekiSpown.ObjectName)?.GetComponent<MutekiSpown>() is { } factory)
            Transform.Position = factory.MutekiRondomRespown();
    }
}
