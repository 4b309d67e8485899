/*
 * Runs what follows the end: a pause, the result box with its coins, and a shop that sells running
 * speed. UpdateClear waits for the isClear flag, pays once and then refreshes the labels every
 * step. RunLevelUp and ResetRunLevel change the level and the speed together, in the store as well
 * as in memory. ShowResult prints the coin field, so whoever changes the wallet must update that
 * field first.
 */
using System.Globalization;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>The clear, the result with its coins, and the run-level shop.</summary>
public sealed partial class FoodActionZanpoState
{
    public const string RunLevelKey = "RunLevel";
    public const int ClearCoins = 200;
    public const int LevelPrice = 500;
    public const float SpeedRefusedFrom = 31f;
    public const float SpeedMaxShownFrom = 30f;
    public const float ResultDelaySeconds = 2f;
    public const string LevelPrefix = "Lv";

    private void UpdateClear()
    {
        if (!isClear) return;
        BackStageEnd1?.SetActive(false);
        BackStageEnd2?.SetActive(true);
        backStageEnd3?.SetActive(true);
        backStageEnd4?.SetActive(false);
        gameClearText?.SetActive(false);
        if (!isResultVoice)
        {
            // The flag keeps this to the first step, since the method runs on every step after the
            // clear.
            isResultVoice = true;
            if (endFace is not null && endFace.ActiveInHierarchy) endFace.GetComponent<Zanpo.Engine.Animation.Animator>()?.SetTrigger("Eat");
            Play(eatSE, 0.4f);
            Play(resultVoice, 0.8f);
        }

        resultWaitTime += Time.FixedDeltaTime;
        if (resultWaitTime < ResultDelaySeconds) return;
        isResult = true;
        resultBox?.SetActive(true);
        if (!isResultCoin)
        {
            // Set before paying, so that later steps cannot pay the 200 coins again.
            isResultCoin = true;
            coin = this.Wallet().Earn(ClearCoins);
        }
        ShowResult();
    }

    /// <summary>Buys one speed level: 500 coins, the level and the speed in one save.</summary>
    public void RunLevelUp()
    {
        if (controller is null) return;
        // Reads the wallet afresh, because coins may have been paid since the field was last set.
        coin = this.Wallet().Balance;
        if (controller.MOVE_SPEED >= SpeedRefusedFrom || coin < LevelPrice) return;
        // Builds on the live speed, so it relies on BeginEnd having halved the doubling from size
        // M. Otherwise a speed of 6, doubled to 12, would be stored as 13.
        float speed = controller.MOVE_SPEED + 1f;
        // The speed rides in the purchase's save: either all three are kept or none.
        Store.SetFloat(TwoDCharaController.SpeedKey, speed);
        if (!this.Wallet().TryBuy(LevelPrice, RunLevelKey, runLevel + 1))
        {
            // The purchase failed, so the store gets the old speed back. The controller and
            // runLevel have not been changed yet.
            Store.SetFloat(TwoDCharaController.SpeedKey, controller.MOVE_SPEED);
            return;
        }
        controller.MOVE_SPEED = speed;
        runLevel++;
        coin = this.Wallet().Balance;
        ShowResult();
    }

    public void ResetRunLevel()
    {
        runLevel = 1;
        if (controller is not null) controller.MOVE_SPEED = TwoDCharaController.StartSpeed;
        Store.SetInt(RunLevelKey, runLevel);
        Store.SetFloat(TwoDCharaController.SpeedKey, TwoDCharaController.StartSpeed);
        // No purchase carries these two values, so they need a save of their own. The coins spent
        // are not returned.
        Store.Save();
        ShowResult();
    }

    /// <summary>Shows the balance (after a bonus paid elsewhere too) and the level.</summary>
    public void ShowResult()
    {
        if (coinCointText is not null) coinCointText.Text = coin.ToString(CultureInfo.InvariantCulture);
        if (levelCoinText is not null) levelCoinText.Text = LevelPrefix + runLevel.ToString(CultureInfo.InvariantCulture);
        // Without a controller this is false and the level-up notice shows.
        bool max = controller is not null && controller.MOVE_SPEED >= SpeedMaxShownFrom;
        levelUpAnnounce?.SetActive(!max);
        levelMaxAnnounce?.SetActive(max);
    }
}
