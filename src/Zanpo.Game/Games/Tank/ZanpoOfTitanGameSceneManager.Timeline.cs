/*
 * Runs the play's clock in fixed steps and fires each stage when gameTime passes its threshold:
 * balloons from 18 s, small explosions from 60 s, the second phase from 80 s and the finish at 120
 * s. Stages that must happen once are guarded by flags such as isFirstBallon, isSecond and isEnd.
 * Once isLast is set, RunEnd takes over with its own timers and ends in ShowResult, which pays the
 * coins.
 */
using Zanpo.Engine.Tweening;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.Tank;

public sealed partial class ZanpoOfTitanGameSceneManager
{
    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        gameTime += step;
        if (gameTime >= FirstBallonTime) RunBallons(step);
        if (gameTime >= SmallExplosionTime) isExSmall = true;
        // The finish is tested before the second phase; otherwise RunSecondPhase would set
        // isSecond again right after it is cleared here.
        if (gameTime >= FinishTime)
        {
            isFinish = true;
            isSecond = false;
        }
        else if (gameTime >= SecondPhaseTime) RunSecondPhase();
        if (isLast) RunEnd(step);
    }

    private void RunBallons(float step)
    {
        if (!isFirstBallon)
        {
            isFirstBallon = true;
            if (!isItemAnnounce)
            {
                isItemAnnounce = true;
                itemAnnounce?.SetActive(true);
            }
            SpawnBallon();
            return;
        }
        // The wait stands still while a balloon is out, an item is in use or the end has begun.
        if (isBallon || (tState?.isItemUse ?? false) || isLast) return;
        ballonTime += step;
        // The threshold is drawn anew on each step. At a wait of 6.5 s only a draw of 5 or 6
        // spawns, while past 19 s any draw does.
        ballonSpawnTime = Random.Range(BallonDrawMin, BallonDrawMax);
        if (ballonTime > ballonSpawnTime)
        {
            ballonTime = 0;
            SpawnBallon();
        }
    }

    private void SpawnBallon()
    {
        // Returning before isBallon is set keeps the wait running when nothing was spawned.
        if (ballonPrefab is null || ballonSpawnPos is null) return;
        Instantiate(ballonPrefab, ballonSpawnPos.Transform.Position, ballonSpawnPos.Transform.Rotation);
        isBallon = true;
    }

    private void RunSecondPhase()
    {
        if (!isSecond)
        {
            isSecond = true;
            firstBGM?.SetActive(false);
            secondBGM?.SetActive(true);
        }
        if (!isSecondVoice)
        {
            isSecondVoice = true;
            PlayOnce(secondVoice, 0.8f);
        }
        if (!isLast) titan?.Transform.TweenMove(SecondPhaseTarget, SecondPhaseTweenTime);
    }

    private void RunEnd(float step)
    {
        if (!isEnd)
        {
            isEnd = true;
            secondBGM?.SetActive(false);
            firstBGM?.SetActive(false);
            foreach (var button in buttonList) button.SetActive(false);
            itemAnnounce?.SetActive(false);
            cameraAnnounce?.SetActive(false);
        }
        // ShowResult sets isResult, so this return keeps the coins from being paid twice.
        if (isResult) return;
        endTime += step;
        if (endTime < EndTextDelay) return;
        // The text's own active state is the once-only guard, so it must start hidden for the
        // sound and voice to play.
        if (endText is not null && !endText.ActiveSelf)
        {
            endText.SetActive(true);
            PlayOnce(endSE, 0.5f);
            PlayOnce(endVoice, 0.5f);
        }
        // Counting starts on the step the text appears, so the result comes about 3 + 5 = 8 s
        // after isLast is set.
        resultTime += step;
        if (resultTime >= ResultDelay) ShowResult();
    }

    private void ShowResult()
    {
        isResult = true;
        endText?.SetActive(false);
        damegeAnnounce?.SetActive(false);
        endCam?.SetActive(true);
        foreach (var obj in resultList) obj.SetActive(true);
        foreach (var obj in endTank) obj.SetActive(true);
        // Integer division drops the remainder: 1239 damage pays 123 coins.
        int earned = damegeCount / DamagePerCoin;
        // The coins and a beaten high score go into one save, so neither is ever kept without the other.
        if (damegeCount > highScore)
        {
            highScore = damegeCount;
            coin = this.Wallet().Earn(earned, HighScoreKey, highScore);
            if (highText is not null) highText.Text = highScore.ToString();
        }
        else coin = this.Wallet().Earn(earned);
        // The label tells what this play paid; a purchase made during the play is not taken off it (it would read as a negative "get").
        if (coinGetText is not null) coinGetText.Text = earned + CoinGetCaption;
        if (coinText is not null) coinText.Text = coin.ToString();
    }
}
