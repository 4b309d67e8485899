using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Game.Games.RPG.Jobs;

namespace Zanpo.Game.Games.RPG.Battle;

/// <summary>
/// The specials of the cook, the knight and the king. The special button's wind-up ends in
/// <see cref="ShowJobSpecial"/>, which brings out the figure of the hero's job; each figure's
/// animation calls back into the entry points below at its moments.
/// </summary>
public sealed partial class RPGBattleGameManager
{
    public const int KnightGuardTurns = 3;
    public const int KingHits = 11;

    public GameObject? cookSpecial, knightSpecial, kingSpecial;
    public AudioClip? kingSpecialStartSE, kingSpecialFirstHitSE;
    public float kingSpecialTotalScore;
    public GameObject? kingHitParticle;
    public RPGKnightSpecialState? knightState;
    public RPGKingSpecialState? kingState;

    /// <summary>The job whose special runs: the first job flag set, in the order hero, cook, knight, king.</summary>
    public int SpecialJob
    {
        get
        {
            if (fgState is null) return 0;
            int i = fgState.jobList.IndexOf(true);
            return i < 0 ? 0 : i;
        }
    }

    /// <summary>The special's first sound: the hero's shout, or the king's fanfare and his shout.</summary>
    private void SpecialStartSound()
    {
        switch (SpecialJob)
        {
            case 0: Play(specialVoice.Count > 0 ? specialVoice[0] : null, 1f); break;
            case 3:
                Play(kingSpecialStartSE, 0.7f);
                Play(specialVoice.Count > 1 ? specialVoice[1] : null, 1f);
                break;
        }
    }

    /// <summary>After the wind-up: the figure of the hero's job comes out.</summary>
    private void ShowJobSpecial()
    {
        switch (SpecialJob)
        {
            case 1:
                if (battleZanpoImage is not null) battleZanpoImage.Color = battleZanpoImage.Color.WithAlpha(0f);
                cookSpecial?.SetActive(true);
                break;
            case 2:
                knightSpecial?.SetActive(false);
                knightSpecial?.SetActive(true);
                break;
            case 3:
                kingSpecial?.SetActive(true);
                KingSpecialCall();
                break;
            default:
                if (battleZanpoImage is not null) battleZanpoImage.Color = battleZanpoImage.Color.WithAlpha(0f);
                zanpoSpecial?.SetActive(true);
                break;
        }
    }

    /// <summary>An enemy hit taken under the knight's guard; the last of the three ends the guard.</summary>
    private void GuardedHit()
    {
        knightState?.GuardSound();
        if (kightGuardCount <= 0) knightState?.KnightReset();
    }

    private void ShowSpecialNumber(float damage, float sizeBy)
    {
        specialHit?.SetActive(true);
        specialAttackText?.GameObject.SetActive(true);
        if (specialAttackText is not null) specialAttackText.Text = Whole(damage);
        SizeNumber(specialAttackText, sizeBy);
    }

    private void HideSpecialNumber()
    {
        specialHit?.SetActive(false);
        specialAttackText?.GameObject.SetActive(false);
    }

    private float Strike(float low, float high)
    {
        float a = gState?.attackStrength ?? 0f;
        float damage = MathF.Ceiling(Random.Range(low * a, high * a));
        attackRange = damage;
        if (eState is not null) eState.enemyHp -= damage;
        return damage;
    }

    // ---- the cook ----

    /// <summary>The cook's dish lands: 1.5 to 1.8 times the attack, and as much HP back.</summary>
    public void CookSpecialHitEffect() => StartSequence(CookHit());

    private IEnumerator CookHit()
    {
        float damage = Strike(1.5f, 1.8f);
        ShowSpecialNumber(damage, damage);
        yield return Wait.Seconds(0.8f);
        hpHeal = damage;
        if (hpHealText is not null)
        {
            hpHealText.Text = "HP+" + Whole(hpHeal);
            hpHealText.GameObject.SetActive(true);
        }
        zanpoHp = MathF.Min(gState?.hpStrength ?? 0f, zanpoHp + hpHeal);
        ShowHp("HP", zanpoHp);
        SetGauge();
        yield return Wait.Seconds(2f);
        enemyAnimator?.SetBool("ZanpoSpecial", false);
        TintEnemy(Color.White);
        HideSpecialNumber();
        hpHealText?.GameObject.SetActive(false);
        if (battleZanpoImage is not null) battleZanpoImage.Color = Color.White;
        yield return Wait.Seconds(1f);
        yield return EnemyTurn();
    }

    // ---- the knight ----

    /// <summary>The knight's blow: an attack's damage, and three guarded enemy hits to come.</summary>
    public void KnightSpecialAttack()
    {
        kightGuardCount = KnightGuardTurns;
        StartSequence(KnightHit());
    }

    private IEnumerator KnightHit()
    {
        TintEnemy(new Color(1, 0, 0, 1));
        float a = gState?.attackStrength ?? 0f;
        float damage = Strike(0.8f, 1.2f);
        ShowSpecialNumber(damage, a);
        yield return Wait.Seconds(1.5f);
        kightGuardCountImage?.SetActive(true);
        if (kightGuardCountText is not null) kightGuardCountText.Text = kightGuardCount + "ターン";
        HideSpecialNumber();
        TintEnemy(Color.White);
    }

    /// <summary>The knight raised his shield: the guard is on, and the monster answers.</summary>
    public void KnightSpecialWait() => StartSequence(KnightWait());

    private IEnumerator KnightWait()
    {
        isKnightGuard = true;
        yield return Wait.Seconds(0.7f);
        yield return EnemyTurn();
    }

    // ---- the king ----

    /// <summary>The king's soldiers march, then eleven small hits of 0.16 to 0.24 times the attack.</summary>
    public void KingSpecialCall()
    {
        kingState?.KingSpecialEffect();
        StartSequence(KingAttack());
    }

    private IEnumerator KingAttack()
    {
        yield return Wait.Seconds(1.5f);
        enemyAnimator?.SetBool("ZanpoSpecial", true);
        TintEnemy(new Color(1, 0, 0, 1));
        Play(kingSpecialFirstHitSE, 1f);
        yield return Wait.Seconds(1.5f);
        specialHit?.SetActive(true);
        specialAttackText?.GameObject.SetActive(true);
        float a = gState?.attackStrength ?? 0f;
        for (int i = 0; i < KingHits; i++)
        {
            Play(attackSE, 0.5f);
            specialHit?.SetActive(true);
            specialAttackText?.GameObject.SetActive(true);
            kingHitParticle?.SetActive(true);
            float damage = Strike(0.16f, 0.24f);
            kingSpecialTotalScore += damage;
            if (specialAttackText is not null) specialAttackText.Text = Whole(kingSpecialTotalScore);
            SizeNumber(specialAttackText, a);
            yield return Wait.Seconds(0.5f);
            kingHitParticle?.SetActive(false);
            if (i < KingHits - 1)
            {
                HideSpecialNumber();
                if (i == 6 && kingState is not null) kingState.isKingEffect = false;
            }
            else
            {
                specialHit?.SetActive(true);
                specialAttackText?.GameObject.SetActive(true);
                kingState?.StopMarch();
                kingSpecial?.SetActive(false);
            }
        }
        yield return Wait.Seconds(2f);
        enemyAnimator?.SetBool("ZanpoSpecial", false);
        HideSpecialNumber();
        TintEnemy(Color.White);
        kingSpecialTotalScore = 0f;
        yield return EnemyTurn();
    }
}
