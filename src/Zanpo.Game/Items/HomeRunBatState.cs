/*
 * Handles a chaser's entry into the bat's zone: it reports the knock-out in the oni hunt, stops
 * the chaser's own state, throws the body, and then starts the chaser's HomeRunEnemy reactions.
 */
using Zanpo.Engine.Physics;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

/// <summary>The bat's zone ("HomeRunBatAria"): a chaser in it while it is open is sent flying, replaced and removed.</summary>
public sealed class HomeRunBatState : Component
{
    public const float HitForce = 2000f;

    public GameObject? player;

    protected override void Start() => player = FindWithTag(HeroBuilder.PlayerTag) ?? player;

    protected override void OnTriggerEnter(Collider other)
    {
        var chaser = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (!chaser.CompareTag(ZanpoState.EnemyTag)) return;
        player?.GetComponent<DestroyAudioPlay>()?.HomeRunBatClipPlay();
        if (Title.isOniTaiji) Host.Service<ItemKnockOuts>().Report(chaser);
        var state = chaser.GetComponent<EnemyState>();
        state?.SetEnabled(false);
        var u = Transform.Up + Transform.Forward;
        // The lift is fixed at 0.7 however the zone is tilted. For an upright zone facing +Z the
        // push is 1400 up, 1400 to 2600 forward and up to 600 to either side.
        var push = new Vector3(u.X + Random.Range(-0.3f, 0.3f), 0.7f, u.Z + Random.Range(-0.3f, 0.3f)) * HitForce;
        chaser.GetComponent<Rigidbody>()?.AddForce(push);
        state?.HomeRunEnemy();
        chaser.GetComponent<HomeRunEnemy>()?.HomeRunEnemyEfect();
    }
}
