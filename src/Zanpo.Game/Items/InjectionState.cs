/*
 * Turns the first chaser touched into the runner that InjectionEnemyState drives. The trigger
 * stops the chaser's body and chase, fastens the syringe to it, and starts InjectionEfect, which
 * waits a second before the runner sets off. When the runner rams another chaser, it calls back
 * here for the explosion sound.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

/// <summary>
/// The syringe held in front of the hero: the first chaser the hero walks into is stung. The
/// chaser stops, shakes, shrinks to half size and turns into a neutral runner that rams another
/// chaser; the syringe rides on its head until it is gone. It strikes once.
/// </summary>
public sealed class InjectionState : Component
{
    public const string TrueButtonName = "injection Button(true)";

    public bool isSting;
    public GameObject? player;
    public GameObject? injectionButton;
    public Material? zanpoCryMat;
    public AudioClip? injectionClip;
    public AudioClip? injectionExplosionClip;
    public GameObject? enemySpawn;
    public GameObject? playerBox;

    private AudioSource? audioSource;

    protected override void Start()
    {
        player = FindWithTag(HeroBuilder.PlayerTag) ?? player;
        injectionButton ??= Find(TrueButtonName);
        enemySpawn ??= Find(EnemySpown.ObjectName);
        playerBox ??= Find(PlayerOpen.ObjectName);
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var chaser = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        // The flag is set on the first hit and not cleared in this class, so two chasers entering
        // together cannot both be stung.
        if (isSting || !chaser.CompareTag(ZanpoState.EnemyTag)) return;
        isSting = true;
        injectionButton?.SetActive(false);
        audioSource?.PlayOneShot(injectionClip, 0.15f);
        var stung = chaser.GetComponent<InjectionEnemyState>();
        stung?.InjectionParticlePlay();
        player?.GetComponent<Animator>()?.SetBool(ItemUse.PouseBool, false);

        if (chaser.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        if (chaser.GetComponent<Chase.Enemies.Chase>() is { } chase) chase.Enabled = false;

        bool zanpoLook = EnemySkinList.isEnemyZanpo || enemySpawn?.GetComponent<EnemySpown>() is { isUnSelect: true };
        if (zanpoLook)
        {
            if (zanpoCryMat is not null && chaser.GetComponentInChildren<MeshRenderer>() is { } face) face.Material = zanpoCryMat;
            player?.GetComponent<ZanpuVoice>()?.ZanpoGameOverVoice();
        }

        // As a child of the chaser, the syringe is found by the runner's GetComponentInChildren
        // when it rams, and is removed along with the chaser.
        Transform.SetParent(chaser.Transform, keepWorldPose: false);
        Transform.LocalPosition = new System.Numerics.Vector3(0f, 2.7f, 0.3f);
        Transform.Rotation = MathUtil.Euler(90f, 0f, 0f);

        // Off only for the shake: InjectionWait switches the animator on again after one second,
        // as the shrinking starts.
        if (chaser.GetComponent<Animator>() is { } anim) anim.Enabled = false;
        chaser.Transform.TweenShake(1f, 0.5f, 10, 90f);
        stung?.InjectionEfect();

        // The runner looks for the nearest object with the enemy tag. Still tagged, it would find
        // itself at distance 0 and never head for another chaser.
        chaser.Tag = "Untagged";
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    public void InjectionEnemyExplosionClip()
    {
        audioSource ??= GetComponent<AudioSource>();
        audioSource?.PlayOneShot(injectionExplosionClip, 0.2f);
    }
}
