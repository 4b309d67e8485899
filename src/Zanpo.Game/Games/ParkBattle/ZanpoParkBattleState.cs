using System.Collections;
using System.Globalization;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Games.ParkBattle;

/// <summary>
/// The hero in the park battle, on each hero body (the object tagged "Player"). Bumping into a
/// wild minion gathers it into the line behind Zanpo ("n/30"); the take-in-hand button puts one
/// in Zanpo's hands (a wild one comes back elsewhere in the park) and the throw button throws it
/// at the boss. Each touch of the boss costs one of three lives and knocks Zanpo back; the last
/// one ends the battle ("Game Over", the retry screen 1.5 s later) until a revive.
/// </summary>
public sealed partial class ZanpoParkBattleState : Component
{
    public const string MinionTag = "Minion";
    public const string FormationTag = "Minion(Formation)";
    public const string FlyTag = "Minion(Fly)";
    public const string ShotTag = "Minion(Shot)";
    public const string BossTag = BossMokujinState.BossTag;
    public const int MaxMinions = 30;
    public const float HoldStillSeconds = 0.5f;
    public const float VoiceBlockSeconds = 2f;
    public const float GameOverTurnDegrees = 5f;
    public const float PullVolume = 0.8f;
    public const string PlayerTagName = "Player";

    // Animation parameters of the hero's take-in-hand and throw.
    public const string PullOutTrigger = "PullOut";
    public const string MinionUseBool = "MinionUse";
    public const string MinionShotTrigger = "MinionShot";

    public int zanpoHP = 3;
    public GameObject? zanpoLife1;
    public GameObject? zanpoLife2;
    public GameObject? zanpoLife3;
    public int minionFormationCount;
    public Label? minionCountText;
    public bool isMinionHave;
    public bool isGameOver;
    public bool isVoice;
    public float attack;

    public Template? zanpoFlyPrefab;
    public GameObject? zanpoFlySpawn;
    public GameObject? pauseButton;
    public GameObject? shotButton;
    public GameObject? lookButton;
    public MinionSpawnGenerator? minionSpawnGenerator;
    public ZanpoHitFace? zanpoFace;
    public Label? gameoverText;
    public GameObject? retryButton;
    public ParticleEmitter? hitParticle;
    public AudioSource? audioSource;
    public AudioClip? hitSE;
    public AudioClip? pullSE;
    public BossMokujinState? boss;

    private ZanpuVoice? voice;
    private Animator? animator;

    protected override void Start()
    {
        audioSource ??= GetComponent<AudioSource>();
        voice = GetComponent<ZanpuVoice>();
        animator = GetComponent<Animator>();
        gameoverText ??= Find(ZanpoState.GameOverTextName)?.GetComponent<Label>();
        boss ??= Find(BossMokujinState.ObjectName)?.GetComponent<BossMokujinState>();
        minionSpawnGenerator ??= Find(MinionSpawnGenerator.ObjectName)?.GetComponent<MinionSpawnGenerator>();
        ShowCount();
        // The boss has drawn its health (its start runs first): one hit takes this share of the gauge.
        if (boss is { bossMokujinHp: > 0 } b) attack = 1f / b.bossMokujinHp;
    }

    protected override void Update()
    {
        shotButton?.SetActive(minionFormationCount > 0);
        if (!isGameOver) return;
        Transform.Rotate(new Vector3(0f, GameOverTurnDegrees, 0f), inWorldSpace: true);
        zanpoFace?.ZanpoGameOverFace();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        var carrier = collision.Rigidbody?.GameObject;
        if (Tagged(other, carrier, MinionTag))
        {
            if (!isMinionHave) Gather(carrier is not null && carrier.CompareTag(MinionTag) ? carrier : other);
        }
        else if (Tagged(other, carrier, BossTag)) BossTouched();
    }

    /// <summary>The take-in-hand button: one gathered minion into Zanpo's hands, a wild one back in the park.</summary>
    public void MinionUsePause()
    {
        var formation = FindAllWithTag(FormationTag);
        if (formation.Length == 0 || isMinionHave || isGameOver) return;
        if (!isVoice)
        {
            isVoice = true;
            voice?.ZanpoMutekiVoice();
            StartSequence(UnblockVoice());
        }
        lookButton?.SetActive(true);
        isMinionHave = true;
        animator?.SetBool(MinionUseBool, true);
        pauseButton?.SetActive(false);
        Destroy(formation[Random.Range(0, formation.Length)]);
        minionSpawnGenerator?.MinionReSpawn();
    }

    /// <summary>
    /// The throw button: one fewer in the line, the throw animation, the look button away. With
    /// no minion in hand the press changes nothing: the count stays and nothing is thrown.
    /// </summary>
    public void MinionShot()
    {
        if (!isMinionHave || minionFormationCount <= 0) return;
        // Thrown before the hands closed on it: the minion is put in them now, so it still flies.
        if (FindWithTag(FlyTag) is null) ZanpoFlySpawn();
        voice?.ZanpoShhopingCartShotVoice();
        minionFormationCount--;
        ShowCount();
        animator?.SetTrigger(MinionShotTrigger);
        animator?.SetBool(MinionUseBool, false);
        isMinionHave = false;
        lookButton?.SetActive(false);
    }

    /// <summary>The moment of the take-in-hand animation where the minion shows in Zanpo's hands.</summary>
    public void ZanpoFlySpawn()
    {
        if (zanpoFlyPrefab is null || FindWithTag(FlyTag) is not null) return;
        var at = zanpoFlySpawn?.Transform ?? Transform;
        Instantiate(zanpoFlyPrefab, at.Position, Transform.Rotation, Transform);
    }

    /// <summary>The moment of the throw animation where the minion leaves Zanpo's hands.</summary>
    public void ZanpoFlyShot()
    {
        FindWithTag(FlyTag)?.GetComponent<ParkActionZanpoFlyShot>()?.Launch();
        if (minionFormationCount > 0 && !isGameOver) pauseButton?.SetActive(true);
    }

    /// <summary>The look button held: Zanpo faces the boss and stands still.</summary>
    public void BossLook()
    {
        var mover = Mover;
        if (boss is not null && mover is not null)
        {
            var to = boss.Transform.Position - mover.Transform.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-6f) mover.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(to));
        }
        SetLocomotion(false);
    }

    /// <summary>The look button let go: the stick moves Zanpo again.</summary>
    public void BossUnLook()
    {
        if (!isGameOver) SetLocomotion(true);
    }

    private void Gather(GameObject minion)
    {
        voice?.ParkBattlePull();
        if (pullSE is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(pullSE, PullVolume);
        minionFormationCount++;
        ShowCount();
        minion.Tag = FormationTag;
        minion.GetComponent<MinionState>()?.PullOut();
        StartSequence(HoldStill());
        animator?.SetTrigger(PullOutTrigger);
        pauseButton?.SetActive(true);
    }

    private IEnumerator HoldStill()
    {
        SetLocomotion(false);
        Freeze(RigidbodyConstraints.FreezeAll);
        yield return Wait.Seconds(HoldStillSeconds);
        if (isGameOver) yield break;
        SetLocomotion(true);
        Freeze(RigidbodyConstraints.FreezeRotation);
    }

    private IEnumerator UnblockVoice()
    {
        yield return Wait.Seconds(VoiceBlockSeconds);
        isVoice = false;
    }

    private void ShowCount()
    {
        if (minionCountText is not null) minionCountText.Text = minionFormationCount.ToString(CultureInfo.InvariantCulture) + "/" + MaxMinions;
    }

    /// <summary>The movement object this body rides (its controller and rigid body).</summary>
    private GameObject? Mover => GameObject.Parent?.GetComponent<PlayerMovement>() is not null ? GameObject.Parent : null;

    private Rigidbody? MoverBody => Mover?.GetComponent<Rigidbody>();

    /// <summary>Switches the stick movement on or off (the controller and the running animation with it).</summary>
    private void SetLocomotion(bool on)
    {
        if (Mover?.GetComponent<PlayerMovement>() is { } controller) controller.Enabled = on;
        if (GetComponent<RunWhileSteering>() is { } running) running.Enabled = on;
    }

    private void Freeze(RigidbodyConstraints constraints)
    {
        if (MoverBody is not { } body) return;
        if (constraints == RigidbodyConstraints.FreezeAll) body.Velocity = Vector3.Zero;
        body.Constraints = constraints;
    }

    private static bool Tagged(GameObject other, GameObject? carrier, string tag) =>
        other.CompareTag(tag) || (carrier is not null && carrier.CompareTag(tag));
}
