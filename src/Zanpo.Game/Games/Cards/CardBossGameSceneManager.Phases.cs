/*
 * Holds the later phases of the boss battle, each run once per fixed tick by FixedUpdate while its
 * flags are set. RunFinalStage waits for three cards of the target number, RunFinalCutIn plays the
 * camera change, RunFinalFever counts down the fever and sets isClear, and RunWin then shows the
 * result and pays out. RunDefeat takes over when the lives are gone, until Revive puts the battle
 * back into play. The phases hand over only through the shared flags and timers, so a flag left
 * set or cleared at the wrong point stalls or repeats a phase.
 */
namespace Zanpo.Game.Games.Cards;

public sealed partial class CardBossGameSceneManager
{
    /// <summary>The target number's caption.</summary>
    public static string TargetCaption(int n) => "【" + n + "】を３つそろえろ！";

    private void RunFinalStage()
    {
        isRespawnWeak = false;
        roun1Announce?.SetActive(false);
        round2Announce?.SetActive(true);
        finalRoundAnnounce?.GameObject.SetActive(true);
        if (!isFeverWaitVoice)
        {
            isFeverWaitVoice = true;
            feverWaitVoice?.SetActive(true);
        }
        finalWaitSE?.SetActive(true);
        // Draws the target only on the first tick of the stage. isFinalFeverWait is not cleared by
        // a boss attack or by Revive, so the same number stays the goal after both.
        if (!isFinalFeverWait)
        {
            isFinalFeverWait = true;
            isFinalFeverRandom = true;
            randomNum = Random.Range(1, 11);
            if (finalRoundAnnounce is not null) finalRoundAnnounce.Text = TargetCaption(randomNum);
        }
        // Runs each tick, so a lane emptied in the middle of the stage is refilled without waiting
        // for an event.
        RefillEmptyLanes();
        // With a target of 7 the lanes must read 7, 7, 7; 7, 7, 6 keeps the stage waiting.
        // FixedUpdate tests isFinalFeverStart right after this method, so the cut-in takes its
        // first step in the same tick.
        if (isFinalFeverRandom && centerNum == randomNum && leftNum == randomNum && rightNum == randomNum)
        {
            isFinalFeverRandom = false;
            isFinalFeverStart = true;
        }
    }

    /// <summary>
    /// A lane a ball emptied gets a fresh card here: without one the target could never be lined
    /// up and the battle could not end.
    /// </summary>
    private void RefillEmptyLanes()
    {
        var dealer = canvas?.GetComponent<CardSpawnGenerator>();
        if (dealer is null) return;
        foreach (var lane in CardLanes.All)
        {
            bool hasCard = false;
            // A fired card may still carry the lane's tag, but it no longer fills the lane;
            // neither does a spent or destroyed one. One remaining card is enough to skip the
            // deal.
            foreach (var o in FindAllWithTag(CardLanes.CardTag(lane)))
                if (o.GetComponent<CardBattleState>() is { IsFired: false, IsSpent: false, IsDestroyed: false }) { hasCard = true; break; }
            if (!hasCard) dealer.ReSpawn(lane);
        }
    }

    private void RunFinalCutIn(float step)
    {
        ruleButton?.SetActive(false);
        feverWaitVoice?.SetActive(false);
        if (!isFeverWaitSE)
        {
            isFeverWaitSE = true;
            audioSource?.PlayOneShot(feverWaitSE, 0.15f);
        }
        feverWaitTime += step;
        mainCamera?.SetActive(false);
        subCamera?.SetActive(true);
        glowSpotTime += step;
        // The spot grows by 0.2 per tick, not per second, so its speed follows the fixed step. It
        // keeps growing while hidden, and the end of the cut-in sets its scale back to zero.
        if (glowSpot is not null)
        {
            glowSpot.SetActive(glowSpotTime <= CardGameSceneManager.GlowTime);
            glowSpot.Transform.LocalScale += new Vector3(0.2f, 0.2f, 0f);
        }
        if (feverWaitTime > CardGameSceneManager.CutInFadeFrom)
        {
            // Adds 0.008 alpha per tick, so a picture starting at zero is opaque after about 125
            // ticks; Min keeps it from passing 1.
            if (zanpoCatImage is not null) zanpoCatImage.Color = zanpoCatImage.Color.WithAlpha(Math.Min(1f, zanpoCatImage.Color.A + 0.008f));
            if (!isFreezeVoice)
            {
                isFreezeVoice = true;
                audioSource?.PlayOneShot(freezeVoice, 1f);
            }
        }
        // Puts the cameras back after the switch above, in the same tick, then trades the cut-in
        // flag for the fever flag. RunFinalFever therefore starts in this tick too.
        if (feverWaitTime > CardGameSceneManager.CutInTime)
        {
            mainCamera?.SetActive(true);
            subCamera?.SetActive(false);
            if (glowSpot is not null)
            {
                glowSpot.Transform.LocalScale = Vector3.Zero;
                glowSpot.SetActive(false);
            }
            if (zanpoCatImage is not null) zanpoCatImage.Color = new Color(1f, 1f, 1f, 0f);
            isFinalFeverStart = false;
            isFinalFever = true;
        }
    }

    private void RunFinalFever(float step)
    {
        // One-time entry work: it clears away the final stage's signs and waiting sound, and keeps
        // the two clips from restarting every tick.
        if (!isFeverSE)
        {
            isFeverSE = true;
            round2Announce?.SetActive(false);
            finalRoundAnnounce?.GameObject.SetActive(false);
            finalWaitSE?.SetActive(false);
            audioSource?.PlayOneShot(feverWaitSE, 0.15f);
            audioSource?.PlayOneShot(feverVoice, 1f);
        }
        feverTime += step;
        if (feverTime <= FinalFeverLength) return;
        // isFinalFever must drop together with isClear: the next tick goes to RunWin and returns
        // before the fever code is reached again.
        isFinalFever = false;
        isFinalRandomEnd = true;
        isClear = true;
    }

    /// <summary>
    /// One clock, clearWaitTime, drives both steps: past 3.5 s the victory signs appear once, and
    /// past 8.5 s the result box opens and the counters run on each tick.
    /// </summary>
    private void RunWin(float step)
    {
        clearWaitSE?.SetActive(true);
        maouEndVoice?.SetActive(true);
        clearWaitTime += step;
        if (clearWaitTime > WinTextDelay && !isClearEnd)
        {
            isClearEnd = true;
            clearText?.SetActive(true);
            clearVoice?.SetActive(true);
            clearBGM?.SetActive(true);
            clearPaticle?.SetActive(true);
            stageBGM?.SetActive(false);
            clearWaitSE?.SetActive(false);
            maouLevelText?.GameObject.SetActive(false);
        }
        if (clearWaitTime <= ResultDelay) return;
        clearText?.SetActive(false);
        if (resultBox is not null && !resultBox.ActiveSelf)
        {
            resultBox.SetActive(true);
            resultBox.Transform.SetAsLastSibling();
        }
        // Climbs 10 per tick up to the balance. From 250 to 1250 that takes 100 ticks, and Min
        // stops it from overshooting when the gap is not a multiple of 10.
        if (coinFilld < coin) coinFilld = Math.Min(coin, coinFilld + 10f);
        else coinFilld = coin;
        if (coinText is not null) coinText.Text = coinFilld.ToString("F0");
        // Pays experience in small steps until expCharge passes 100, so the total can end slightly
        // above 100. expCount is saved with each step, so leaving midway keeps what was already
        // paid.
        if (expCharge <= 100f)
        {
            isExpCharge = true;
            if (!isExpSound)
            {
                isExpSound = true;
                audioSource?.PlayOneShot(expSE, 0.4f);
            }
            expCharge += CardGameSceneManager.PayoutPerSecond * step;
            expCount += CardGameSceneManager.PayoutPerSecond * step;
            ShowExp();
            Store.SetFloat(ExpKey, expCount);
            Store.Save();
        }
        else isExpCharge = false;
        LevelUpWhenFull(0.4f, 1f);
        if (attackLevelText is not null) attackLevelText.Text = "こうげきりょくLv" + attackLevel;
    }

    private void RunDefeat(float step)
    {
        ruleButton?.SetActive(false);
        // FixedUpdate returns before RunBossAttack during a defeat, so the attack's signs are
        // switched off here by hand. Clearing wasBossAttack as well keeps the attack's closing
        // branch from running after a revival.
        isBossAttack = false;
        wasBossAttack = false;
        bossAttackVoice?.SetActive(false);
        lifeDiffenceImage?.SetActive(false);
        stageBGM?.SetActive(false);
        gameOverSE?.SetActive(true);
        if (gameOverText is not null && !gameOverText.ActiveSelf)
        {
            gameOverText.SetActive(true);
            gameOverText.Transform.SetAsLastSibling();
        }
        gameOverVoice?.SetActive(true);
        bossAttackAnnounce?.SetActive(false);
        bossBallSE?.SetActive(false);
        roun1Announce?.SetActive(false);
        resurrectionOpenTime += step;
        // The ActiveSelf test makes the panel open and move to the end of its siblings once, not
        // every tick.
        if (resurrectionOpenTime > RevivalPanelDelay && resurrectionBox is not null && !resurrectionBox.ActiveSelf)
        {
            resurrectionBox.SetActive(true);
            resurrectionBox.Transform.SetAsLastSibling();
        }
    }

    /// <summary>
    /// Runs at the head of the tick in which isResurrection is seen, before the defeat test, so
    /// normal play resumes in that same tick. The start delay is not repeated, because isStart
    /// stays set.
    /// </summary>
    private void Revive()
    {
        isResurrection = false;
        ruleButton?.SetActive(true);
        // Lives must be restored along with isGameOver, or RunLives would declare the defeat again
        // in this tick.
        life = 3;
        isGameOver = false;
        // These three values ask RunWeakPoints for a new marker after a full second; in the final
        // round it ignores them.
        isRespawnWeak = true;
        isLockOn = false;
        weakWaitTime = 0f;
        stageBGM?.SetActive(true);
        if (!isFinalRound) roun1Announce?.SetActive(true);
        gameOverSE?.SetActive(false);
        gameOverText?.SetActive(false);
        gameOverVoice?.SetActive(false);
        resurrectionBox?.SetActive(false);
        // Back to zero, so another defeat waits its full 2 s before offering the panel.
        resurrectionOpenTime = 0f;
        if (bossBallSpawner?.GetComponent<BossAttackSpawnGenerator>() is { } spawner)
        {
            spawner.bossAttackEndTime = 0f;
            spawner.attackSpawnWaitTime = 0f;
        }
        resurrectionVoiceTime = 0f;
        isResurrectionVoice = true;
        // The first revival plays the first voice now and leaves the second to RunRevivalVoices,
        // 2.5 s later. Further revivals play only the second, at once, and clearing
        // isResurrectionVoice cancels one still pending.
        if (!hadRevival)
        {
            hadRevival = true;
            isResurrectionFirstVoice = true;
            audioSource?.PlayOneShot(resurrectionVoice1, 0.5f);
        }
        else
        {
            isResurrectionFirstVoice = false;
            audioSource?.PlayOneShot(resurrectionVoice2, 0.4f);
            isResurrectionVoice = false;
        }
    }

    private void RunRevivalVoices(float step)
    {
        if (!isResurrectionVoice || !isResurrectionFirstVoice) return;
        resurrectionVoiceTime += step;
        if (resurrectionVoiceTime < SecondRevivalVoiceDelay) return;
        isResurrectionVoice = false;
        audioSource?.PlayOneShot(resurrectionVoice2, 0.4f);
    }
}
