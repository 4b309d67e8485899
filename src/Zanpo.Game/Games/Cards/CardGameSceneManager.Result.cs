/*
 * Runs the end of a timed game and its result. RunTimeUp is called with each step: until
 * ResultDelay it shows the end text, afterwards the result box, where Payout turns kills into
 * experience and the records are saved. PayAgain only resets the payout's progress; the next ticks
 * of RunTimeUp do the paying.
 */
namespace Zanpo.Game.Games.Cards;

public sealed partial class CardGameSceneManager
{
    private void RunTimeUp(float step)
    {
        isFever = false;
        isFeverWait = false;
        feverText?.SetActive(false);
        // Silences the source on each tick of the first 4 s only; going on would also cut off the
        // sound Payout plays on it.
        if (endTextTime < 4f) audioSource?.Stop();
        mainCamera?.SetActive(true);
        subCamera?.SetActive(false);
        if (limitTimeCountText is not null) limitTimeCountText.Text = 0f.ToString("F2");
        PaintTimeBox();
        stageBGM?.SetActive(false);
        clearBGM?.SetActive(true);
        clearVoiceWait += step;
        if (clearVoiceWait > 0.5f) clearVoice?.SetActive(true);
        endText?.GameObject.SetActive(true);
        enemyLevelText?.GameObject.SetActive(false);
        endTextTime += step;
        if (endTextTime <= ResultDelay) return;

        endText?.GameObject.SetActive(false);
        if (resultBox is not null && !resultBox.ActiveSelf)
        {
            resultBox.SetActive(true);
            resultBox.Transform.SetAsLastSibling();
        }
        Payout(step);
        LevelUpWhenFull(0.5f, 0.8f);
        if (attackLevelText is not null) attackLevelText.Text = "こうげきりょくLv" + attackLevel;
        // Only a strictly higher count is stored, so a tie writes nothing.
        if (enemyKillCount > highScore)
        {
            highScore = enemyKillCount;
            Store.SetInt(HighScoreKey, highScore);
            Store.Save();
        }
        if (highScoreText is not null) highScoreText.Text = highScore + "体";
        // Raises the enemy level once per result, though this code runs every tick. The highest
        // level follows only when it is passed.
        if (!isEnemyLevelUp)
        {
            isEnemyLevelUp = true;
            enemyLevel++;
            Store.SetInt(EnemyLevelKey, enemyLevel);
            Store.Save();
            if (enemyLevel > enemyMaxLevel)
            {
                enemyMaxLevel = enemyLevel;
                Store.SetInt(EnemyMaxLevelKey, enemyMaxLevel);
                Store.Save();
            }
        }
    }

    private void Payout(float step)
    {
        // Pays about one point per kill: 12 kills add roughly 12, the last step possibly a little
        // over. With no kills it pays nothing and plays no sound.
        if (expCharge < enemyKillCount)
        {
            isExpCharge = true;
            if (!isExpSound)
            {
                isExpSound = true;
                audioSource?.PlayOneShot(expSE, 0.4f);
            }
            expCharge += PayoutPerSecond * step;
            expCount += PayoutPerSecond * step;
            ShowExp();
            Store.SetFloat(ExpKey, expCount);
            Store.Save();
        }
        else
        {
            isExpCharge = false;
        }
    }

    /// <summary>The reward: the same score is paid out once more, its sounds free to play again.</summary>
    internal void PayAgain()
    {
        // expCount is kept, so 12 kills bring about 24 points in total.
        expCharge = 0f;
        isExpSound = false;
        isLevelUp = false;
    }
}
