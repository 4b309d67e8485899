using System.Globalization;
using Zanpo.Engine.Audio;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>The end of a stage: the announcement, the scored result and the buttons that follow it.</summary>
public sealed partial class ZanpoFlyRunGameSceneManager
{
    private bool isAnnounced;

    public bool IsComplete => itemCountList.Count > MissIndex && itemCountList[MissIndex] == 0;

    private void RunResult()
    {
        gameBGM?.Stop();
        bonusBGM?.Stop();
        endSE?.SetActive(true);
        gameUI?.SetActive(false);
        if (!isAnnounced)
        {
            isAnnounced = true;
            if (!IsComplete)
            {
                getAnnounceText?.SetActive(true);
                if (endVoiceList.Count > 0) Audio.PlayOneShot(endVoiceList[Random.Range(0, endVoiceList.Count)], VoiceVolume);
            }
            else
            {
                completeText?.SetActive(true);
                Audio.PlayOneShot(completeVoice, VoiceVolume);
            }
        }
        resultTime += Time.DeltaTime;
        if (resultTime <= ResultDelay) return;
        getAnnounceText?.SetActive(false);
        completeText?.SetActive(false);
        resultUI?.SetActive(true);
        if (isResult) return;
        isResult = true;
        ScoreAndPay();
    }

    private void ScoreAndPay()
    {
        score = 0;
        for (int i = 0; i < pointTextList.Count && i < itemCountList.Count && i < pointList.Count; i++)
        {
            pointTextList[i].Text = Number(itemCountList[i]);
            score += itemCountList[i] * pointList[i];
        }
        if (scoreText is not null) scoreText.Text = Number(score);
        if (score > highScore)
        {
            highScore = score;
            Store.SetInt("FlyRunHighScore", highScore);
        }
        if (highScoreText is not null) highScoreText.Text = Number(highScore);
        if (coinGetText is not null) coinGetText.Text = Number(score) + CoinGetSuffix;
        flyLevel++;
        // The coins and the level risen go in one save.
        coin = this.Wallet().Earn(score, "FlyRunLevel", flyLevel);
        if (coinText is not null) coinText.Text = Number(coin);
        bonusStageText?.SetActive(!isBonus);
        nextText?.SetActive(isBonus);
    }

    public void RetryButton() => Scenes.LoadScene(FlyRunLaunch.FlyRunScene);

    /// <summary>
    /// After a normal stage the next stage is the bonus stage, which an ad pays for: no ad, no
    /// bonus. After a bonus stage it only moves on to a normal stage, with an ad when one is ready.
    /// </summary>
    public void NextButton()
    {
        if (isBonus) AdPatterns.AdIfReady(this, () => GoOn(0));
        else AdPatterns.AdGated(this, () => GoOn(bonusNum + 1));
    }

    private void GoOn(int stageCounter)
    {
        bonusNum = stageCounter;
        Store.SetInt("FlyRunBonus", bonusNum);
        Store.Save();
        Scenes.LoadScene(FlyRunLaunch.FlyRunScene);
    }

    public void HomeButton() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
