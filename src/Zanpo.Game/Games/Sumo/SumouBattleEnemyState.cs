using Zanpo.Engine.Animation;
using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.Sumo;

/// <summary>
/// The wooden dummy ("RealMokujin"): walks into Zanpo at its rank's speed and kicks on its
/// rank's rhythm, until the final phase; it keeps walking after Zanpo has lost.
/// </summary>
public sealed class SumouBattleEnemyState : Component
{
    public float moveSpeed = 2.1f;
    public float attackWaitTime = 0.5f;
    public float attackTime;
    public bool isAttack;
    public Vector2 hitPos;
    public GameObject? hitParticle;
    public SumouBattleGameSceneManager? gameSceneManager;
    public SpriteRenderer? defaultBody, defaultLeg1, defaultLeg2;
    public Sprite? bossBody, bossLeg1, bossLeg2, godBody, godLeg1, godLeg2;

    /// <summary>Half the dummy's width in world units: where Zanpo meets it.</summary>
    public float bodyHalfWidth = 0.9f;
    public SumouBattleEnemyLegState? leg;

    private bool Over => gameSceneManager is { } m && (m.isGameOver || m.isClear);

    protected override void Start()
    {
        var rule = SumoTierTable.CurrentRule;
        moveSpeed = rule.DummySpeed;
        attackWaitTime = rule.KickInterval;
        if (rule.Look == SumoLook.Boss) Dress(bossBody, bossLeg1, bossLeg2);
        else if (rule.Look == SumoLook.God) Dress(godBody, godLeg1, godLeg2);
    }

    protected override void FixedUpdate()
    {
        var m = gameSceneManager;
        if (m is null || !m.isStart || m.isFinalRound) return;
        float step = Time.FixedDeltaTime;
        Transform.Position += new Vector3(moveSpeed * step, 0, 0);
        attackTime += step;
        if (attackTime >= attackWaitTime)
        {
            if (!isAttack && !Over)
            {
                isAttack = true;
                GetComponent<Animator>()?.SetTrigger("Attack");
                attackTime = 0f;
            }
        }
        else isAttack = false;
    }

    /// <summary>Where its front edge is (the side facing Zanpo).</summary>
    public float FrontX => Transform.Position.X + bodyHalfWidth;

    /// <summary>Kick animation event: the leg reaches for Zanpo for a moment.</summary>
    public void LegColTrue() => leg?.Open(SumouBattleZanpoState.ArmOpenTime);

    /// <summary>Recoil animation event: a small step back.</summary>
    public void OnHit() => Transform.TweenMove(Transform.Position - new Vector3(0.25f, 0, 0), 0.25f);

    public void HitParticlePlay()
    {
        if (hitParticle is null) return;
        hitParticle.Transform.Position = new Vector3(hitPos.X, hitPos.Y, -1f);
        hitParticle.SetActive(true);
        StartSequence(HideHitParticle());
    }

    /// <summary>Kept for the kick animation's event table; the kick itself is the leg's.</summary>
    public void RealMokujinAttack() { }

    private System.Collections.IEnumerator HideHitParticle()
    {
        yield return Wait.Seconds(0.1f);
        hitParticle?.SetActive(false);
    }

    private void Dress(Sprite? body, Sprite? leg1, Sprite? leg2)
    {
        if (defaultBody is not null && body is not null) defaultBody.Sprite = body;
        if (defaultLeg1 is not null && leg1 is not null) defaultLeg1.Sprite = leg1;
        if (defaultLeg2 is not null && leg2 is not null) defaultLeg2.Sprite = leg2;
    }
}
