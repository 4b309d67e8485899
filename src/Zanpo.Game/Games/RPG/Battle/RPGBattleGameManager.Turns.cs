/*
 * Runs one round of battle as a chain of coroutines. Attack and SpecialAttack check the battle
 * flags, take the turn by setting isWait and start their routine. The normal attack goes straight
 * on to EnemyTurn, while the special pauses until ZanpoSpecialAttackHit is called and continues
 * from there. EnemyTurn either hands over to Victory or strikes back, releases isWait and, with no
 * HP left, runs Defeat.
 */
using System.Collections;
using System.Globalization;

namespace Zanpo.Game.Games.RPG.Battle;

public sealed partial class RPGBattleGameManager
{
    /// <summary>The attack button: one hit (maybe two, by the speed chain), then the monster's turn.</summary>
    public void Attack()
    {
        // isWait refuses a second press during the round, which would otherwise start two routines
        // on the same HP values.
        if (isWait || !isEncountWait || isGameOver) return;
        isWait = true;
        commandAnnounceText?.SetActive(false);
        playerTurnText?.SetActive(true);
        // The gauge gains one pip per press, not per blow, so a chained second hit adds nothing.
        if (specialCount <= SpecialPips - 1)
        {
            specialCount += 1;
            ShowPips(specialGaugeList, specialCount);
        }
        chainCount = 0;
        StartSequence(AttackRoutine());
    }

    /// <summary>The special, with a full gauge: the hero's own dash hits for 1.6 to 2.4 times his attack.</summary>
    public void SpecialAttack()
    {
        if (specialCount < SpecialPips || isWait || !isEncountWait || isGameOver) return;
        isWait = true;
        commandAnnounceText?.SetActive(false);
        playerTurnText?.SetActive(true);
        SpecialStartSound();
        // The gauge is emptied before the dash starts, and both rows of pips are redrawn because
        // the tool box shows its own copy.
        specialCount = 0;
        ShowPips(specialGaugeList, 0);
        ShowPips(toolBoxSpecialGaugeList, 0);
        specialFalseImage?.SetActive(true);
        StartSequence(SpecialRoutine());
    }

    /// <summary>
    /// Ends without calling EnemyTurn, so isWait stays true until the blow lands and that routine
    /// finishes the round.
    /// </summary>
    private IEnumerator SpecialRoutine()
    {
        yield return WindUp();
        ShowJobSpecial();
        enemyNameLvText?.SetActive(false);
    }

    /// <summary>The hero's special lands (called by its dash at the moment of the blow).</summary>
    public void ZanpoSpecialAttackHit() => StartSequence(ZanpoSpecialHitRoutine());

    private IEnumerator ZanpoSpecialHitRoutine()
    {
        specialHit?.SetActive(true);
        specialAttackText?.GameObject.SetActive(true);
        float a = gState?.attackStrength ?? 0f;
        // With an attack of 100 the damage is 160 to 240, rounded up to a whole number.
        float damage = MathF.Ceiling(Random.Range(1.6f * a, 2.4f * a));
        attackRange = damage;
        if (eState is not null) eState.enemyHp -= damage;
        if (specialAttackText is not null) specialAttackText.Text = Whole(damage);
        SizeNumber(specialAttackText, damage);
        yield return Wait.Seconds(2.5f);
        specialHit?.SetActive(false);
        specialAttackText?.GameObject.SetActive(false);
        yield return Wait.Seconds(1f);
        yield return EnemyTurn();
    }

    private IEnumerator AttackRoutine()
    {
        // Runs once, or twice when the chain succeeds; chainCount is then 1, which rules out a
        // third blow.
        while (true)
        {
            yield return WindUp();
            Play(attackSE, 0.5f);
            // This red has a green value of 0, and BattleEnemyPose shows the hurt frame for any
            // green below 0.5.
            TintEnemy(new Color(1, 0, 0, 1));
            attackHit?.SetActive(true);
            attackHitText?.GameObject.SetActive(true);
            int weapon = gState?.EquippedWeapon ?? -1;
            if (weapon >= 0 && weapon < weaponEffectsList.Count) weaponEffectsList[weapon]?.SetActive(true);
            // The common particle is for bare hands and weapons 0, 1, 4 and 5; other weapons show
            // only their own effect, if the list has one.
            if (weapon < 0 || weapon is 0 or 1 or 4 or 5) attackParticle?.SetActive(true);

            float a = gState?.attackStrength ?? 0f;
            float damage = MathF.Ceiling(Random.Range(0.8f * a, 1.2f * a));
            attackRange = damage;
            if (eState is not null) eState.enemyHp -= damage;
            if (attackHitText is not null) attackHitText.Text = Whole(damage);
            SizeNumber(attackHitText, a);
            PunchEnemy();
            enemyNameLvText?.SetActive(false);
            yield return Wait.Seconds(1f);

            TintEnemy(Color.White);
            attackHit?.SetActive(false);
            attackHitText?.GameObject.SetActive(false);
            foreach (var effect in weaponEffectsList) effect?.SetActive(false);
            attackParticle?.SetActive(false);

            if (chainCount == 0 && gState is not null && eState is not null && gState.speed > eState.enemySpeed)
            {
                // The speed lead is held to 10 to 30 and serves as a percentage: a lead of 5 gives
                // 10 in 100, since the rolls 0 to 9 pass, and a lead of 60 gives 30 in 100.
                // Without a lead there is no chain.
                float d = Math.Clamp(gState.speed - eState.enemySpeed, 10f, 30f);
                if (d > Random.Range(0, 100))
                {
                    chainCount += 1;
                    playerTurnText?.SetActive(false);
                    chainText?.SetActive(true);
                    continue;
                }
            }
            break;
        }
        // The monster's HP is tested only in here, after the last blow of the round.
        yield return EnemyTurn();
    }

    /// <summary>The monster recoils from a blow: a short shake of its sprite.</summary>
    private void PunchEnemy()
    {
        if (enemySprite is null) return;
        Zanpo.Engine.Tweening.TweenExtensions.TweenShake(enemySprite.Transform, 0.35f, 0.25f, 18);
    }

    /// <summary>The monster's answer, or the victory when it has no HP left.</summary>
    private IEnumerator EnemyTurn()
    {
        // A missing monster state counts as a win. isWait stays true on this path, so no command
        // is accepted while the result is shown.
        if (eState is null || eState.enemyHp <= 0f)
        {
            yield return Victory();
            yield break;
        }
        chainText?.SetActive(false);
        playerTurnText?.SetActive(false);
        enemyTurnText?.SetActive(true);
        Play(attackWaitSE, 0.6f);
        // In this state and the next, BattleEnemyPose shows the attack frame.
        enemyAnimator?.SetTrigger("AttackWait");
        yield return Wait.Seconds(0.6f);

        enemyAnimator?.SetTrigger("Attack");
        if (isMaou)
        {
            maouAttack?.SetActive(true);
            Play(maouAttackSE, 0.7f);
            yield return Wait.Seconds(0.5f);
            maouAttack?.SetActive(false);
        }
        else yield return Wait.Seconds(0.1f);

        cameraAnimator?.SetTrigger("Damege");
        damegeImage?.SetActive(true);
        damegeText?.GameObject.SetActive(true);
        float damage = MathF.Ceiling(Random.Range(0.8f * eState.enemyAttack, 1.2f * eState.enemyAttack));
        if (isKnightGuard)
        {
            // The guard lets a third through, rounded up, so 100 becomes 34. Each guarded hit uses
            // one turn of the guard, which ends at zero.
            damage = MathF.Ceiling(damage / 3f);
            kightGuardCount -= 1;
            if (kightGuardCountText is not null) kightGuardCountText.Text = kightGuardCount.ToString(CultureInfo.InvariantCulture) + "ターン";
            GuardedHit();
            if (kightGuardCount <= 0)
            {
                isKnightGuard = false;
                kightGuardCountImage?.SetActive(false);
            }
        }
        else
        {
            damegeSprite?.SetActive(true);
            Play(damegeSE, 0.6f);
        }
        damegeRange = damage;
        if (damegeText is not null) damegeText.Text = Whole(damage);
        zanpoHp -= damage;
        // The display stops at zero, while zanpoHp itself may go negative and is tested that way
        // below.
        ShowHp("HP", MathF.Max(zanpoHp, 0f));
        SetGauge();
        yield return Wait.Seconds(0.2f);

        // After a fatal blow this sprite stays up; ResurrctionClick and GiveUpClick take it down.
        if (zanpoHp > 0f) damegeSprite?.SetActive(false);
        yield return Wait.Seconds(0.8f);

        enemyAnimator?.SetTrigger("Idel");
        damegeImage?.SetActive(false);
        damegeText?.GameObject.SetActive(false);
        enemyNameLvText?.SetActive(true);
        isWait = false;
        enemyTurnText?.SetActive(false);
        commandAnnounceText?.SetActive(true);
        // Defeat comes after the turn is tidied up, because it shows the damage image again and
        // hides the command prompt that were just switched.
        if (zanpoHp <= 0f) yield return Defeat();
    }
}
