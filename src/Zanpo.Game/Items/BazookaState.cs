using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

/// <summary>
/// The readied bazooka's zone round the hero ("BazookaArea"): every chaser that comes in is
/// blasted away. In a chase play each blast is paid with one bazooka and the last one puts the
/// bazooka away; in the oni hunt it costs nothing and counts a knock-out.
/// </summary>
public sealed class BazookaState : Component
{
    public ParticleEmitter? bazookaParticle;
    public GameObject? player;
    public ItemUse? itemUse;

    protected override void Start()
    {
        player = FindWithTag(HeroBuilder.PlayerTag) ?? player;
        itemUse ??= Find(ItemUse.ObjectName)?.GetComponent<ItemUse>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var chaser = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (!chaser.CompareTag(ZanpoState.EnemyTag)) return;
        if (Title.isOniGokko)
        {
            if (itemUse is null || itemUse.bazookaItem <= 0) return;
            Blast(chaser);
            itemUse.bazookaItem--;
            itemUse.BazookaItemCoutText();
            if (itemUse.bazookaItem <= 0) itemUse.BazookaOff();
        }
        else if (Title.isOniTaiji)
        {
            Blast(chaser);
            Host.Service<ItemKnockOuts>().Report(chaser);
            HuntKnockOut.RemoveLater(chaser);
        }
    }

    private void Blast(GameObject chaser)
    {
        if (bazookaParticle is not null && bazookaParticle.IsActiveAndEnabled) bazookaParticle.Play();
        player?.GetComponent<DestroyAudioPlay>()?.BazookaShotClip();
        chaser.GetComponent<EnemyState>()?.OnCollisioPlayer();
    }
}
