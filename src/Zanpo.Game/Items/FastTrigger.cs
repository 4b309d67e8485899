using Zanpo.Engine.Physics;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

/// <summary>The speed pickup: ten seconds of speed for the hero who walks into it; it does not come back.</summary>
public sealed class FastTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        var hero = other.GameObject;
        if (!hero.CompareTag(HeroBuilder.PlayerTag)) return;
        hero.GetComponent<DestroyAudioPlay>()?.FastClipPlay();
        if (hero.GetComponent<FastState>() is { } fast) fast.remainFastTime = HeroPace.EffectSeconds;
        Transform.Position = ColaState.OutOfPlay;
    }
}
