using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Sumo;

/// <summary>
/// The giant Zanpo ("MutantZanpo"): walks into the dummy, keeps the push gauge, turns demon in a
/// fever and takes the dummy's kicks. The bout is one axis, so bodies meet where their edges do.
/// </summary>
public sealed class SumouBattleZanpoState : Component
{
    public const float ArmOpenTime = 0.1f;
    private static readonly Vector3 NormalScale = new(3f, 3f, 1f);
    private static readonly Vector3 FeverScale = new(4f, 4f, 1f);
    private const float RecoilDistance = 0.25f;
    private const float PushTime = 0.25f;
    /// <summary>Screen units the centre marker moves for one world unit of push.</summary>
    private const float MarkerUnitsPerPush = -70f;

    public SumouBattleGameSceneManager? gameSceneManager;
    public float moveSpeed = 2f;
    public Vector3 defalutPos;
    public float posDifference;
    public float gaugeSpeed = 10f;
    public float gaugeStartValue = 0.5f;
    public RectTransform? canterImageRect;
    public Image? playerGauge;
    public float playerDistance = 50f;
    public float enemyDistance = 50f;
    public Label? playerDistanceText, enemyDistanceText;

    public SpriteRenderer? body, armLeftRenderer, armRightRenderer;
    public Sprite? giantZanpoBody, giantZanpoArm_L, giantZanpoArm_R;
    public Sprite? demonZanpoBody, demonZanpoArm_L, demonZanpoArm_R;
    public SumouBattleAttackState? arm_L;
    public GameObject? arm_R;
    public GameObject? feverSpawnParticle1, feverSpawnParticle2, feverAura, returnParticle, hitPaticle;
    public float feverSpawnWait;
    public bool isMoveCange, isMoveReturn;

    public Vector2 hitPos;
    public GameObject? mainCamera;
    public AudioSource? audioSource;
    public AudioClip? kickSE, kickSlow;

    /// <summary>Half Zanpo's width in world units at the normal scale: where the dummy meets him.</summary>
    public float bodyHalfWidth = 1.2f;
    public SumouBattleEnemyState? enemy;

    private bool Over => gameSceneManager is { } m && (m.isGameOver || m.isClear);

    protected override void Start()
    {
        defalutPos = Transform.Position;
        if (gameSceneManager is null) return;
        moveSpeed += 0.025f * gameSceneManager.speedLevel;
        if (gameSceneManager.isGod) moveSpeed *= 0.1f;
    }

    protected override void FixedUpdate()
    {
        var m = gameSceneManager;
        if (m is null || !m.isStart || m.isFinalRound) return;
        if (m.isGameOver || m.isClear)
        {
            Separate();
            return;
        }
        float step = Time.FixedDeltaTime;
        Transform.Position += new Vector3(-moveSpeed * step, 0, 0);
        Separate();

        posDifference = defalutPos.X - Transform.Position.X;
        if (canterImageRect is not null) canterImageRect.AnchoredPosition = new Vector2(posDifference * MarkerUnitsPerPush, 0);
        gaugeStartValue = posDifference / gaugeSpeed + 0.5f;
        if (playerGauge is not null) playerGauge.FillAmount = gaugeStartValue;
        playerDistance = gaugeStartValue * 100f;
        enemyDistance = 100f - gaugeStartValue * 100f;
        if (playerDistanceText is not null) playerDistanceText.Text = Percent(playerDistance);
        if (enemyDistanceText is not null) enemyDistanceText.Text = Percent(enemyDistance);
        if (playerDistance >= 100f) m.isFinalRound = true;
        else if (playerDistance <= 0f) m.isGameOver = true;

        if (m.isFever) RunFeverLook(step);
        else RunNormalLook();
    }

    /// <summary>The first phase's tap: a strike, unless the bout is over.</summary>
    public void AttackAnimPlay()
    {
        if (Over || gameSceneManager is { isStart: false }) return;
        GetComponent<Animator>()?.SetTrigger("Attack");
    }

    /// <summary>Strike animation event: the striking arm reaches for the dummy for a moment.</summary>
    public void AttackColTrue() => arm_L?.Open(ArmOpenTime);

    /// <summary>Recoil animation event: a small step back, felt but not in a fever.</summary>
    public void OnHit()
    {
        if (Over || gameSceneManager is { isFever: true }) return;
        Transform.TweenMove(Transform.Position + new Vector3(RecoilDistance, 0, 0), PushTime);
        if (kickSlow is not null) audioSource?.PlayOneShot(kickSlow, 0.2f);
    }

    /// <summary>A kick landed (the leg calls this): sound, spark and a shaken camera; the shove itself is the leg's.</summary>
    public void Kicked(Vector2 at)
    {
        if (Over) return;
        hitPos = at;
        bool fever = gameSceneManager?.isFever ?? false;
        var clip = fever ? kickSlow : kickSE;
        if (clip is not null) audioSource?.PlayOneShot(clip, 0.2f);
        StartSequence(HitEffect(fever));
    }

    /// <summary>Pushes Zanpo towards his own side, as the leg's kick does.</summary>
    public void Shove(float distance) =>
        Transform.TweenMove(new Vector3(Transform.Position.X + distance, Transform.Position.Y, Transform.Position.Z), PushTime).SetEase(Ease.OutQuad);

    /// <summary>Where his front edge is, at his current scale.</summary>
    public float FrontX => Transform.Position.X - bodyHalfWidth * Transform.LocalScale.X / NormalScale.X;

    private void Separate()
    {
        if (enemy is null) return;
        float overlap = enemy.FrontX - FrontX;
        if (overlap <= 0f) return;
        // Both lean into each other: each gives half the ground the other takes.
        Transform.Position += new Vector3(overlap * 0.5f, 0, 0);
        enemy.Transform.Position -= new Vector3(overlap * 0.5f, 0, 0);
    }

    private void RunFeverLook(float step)
    {
        returnParticle?.SetActive(false);
        feverSpawnWait += step;
        feverSpawnParticle1?.SetActive(true);
        feverSpawnParticle2?.SetActive(true);
        if (feverSpawnWait < 1f)
        {
            SetLook(null, null, null);
            return;
        }
        feverAura?.SetActive(true);
        SetLook(demonZanpoBody, demonZanpoArm_L, demonZanpoArm_R);
        Transform.LocalScale = FeverScale;
        if (!isMoveCange)
        {
            isMoveCange = true;
            isMoveReturn = true;
            moveSpeed *= 3f;
        }
    }

    private void RunNormalLook()
    {
        feverSpawnWait = 0f;
        isMoveCange = false;
        if (isMoveReturn)
        {
            moveSpeed /= 3f;
            isMoveReturn = false;
            returnParticle?.SetActive(true);
        }
        feverSpawnParticle1?.SetActive(false);
        feverSpawnParticle2?.SetActive(false);
        feverAura?.SetActive(false);
        SetLook(giantZanpoBody, giantZanpoArm_L, giantZanpoArm_R);
        Transform.LocalScale = NormalScale;
    }

    private void SetLook(Sprite? bodySprite, Sprite? left, Sprite? right)
    {
        if (body is not null) { body.Sprite = bodySprite; body.Enabled = bodySprite is not null; }
        if (armLeftRenderer is not null) { armLeftRenderer.Sprite = left; armLeftRenderer.Enabled = left is not null; }
        if (armRightRenderer is not null) { armRightRenderer.Sprite = right; armRightRenderer.Enabled = right is not null; }
    }

    private System.Collections.IEnumerator HitEffect(bool fever)
    {
        if (hitPaticle is not null)
        {
            hitPaticle.Transform.Position = new Vector3(hitPos.X, hitPos.Y, -1f);
            hitPaticle.Transform.LocalScale = fever ? new Vector3(0.1f, 0.4f, 1f) : new Vector3(0.35f, 1f, 1f);
            hitPaticle.SetActive(true);
        }
        var cam = mainCamera?.Transform;
        cam?.TweenMove(new Vector3(0.05f, 1f, -10f), 0.1f);
        yield return Wait.Seconds(0.12f);
        cam?.TweenMove(new Vector3(-0.05f, 1f, -10f), 0.1f);
        yield return Wait.Seconds(0.12f);
        cam?.TweenMove(new Vector3(0f, 1f, -10f), 0.1f);
        hitPaticle?.SetActive(false);
    }

    private static string Percent(float value) => value.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "%";
}
