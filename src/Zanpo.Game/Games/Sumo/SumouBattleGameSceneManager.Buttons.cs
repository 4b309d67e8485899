using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.Sumo;

public sealed partial class SumouBattleGameSceneManager
{
    public const int LevelPrice = 200;
    public const int MaximumLevelPrice = 2000;
    public const int MaximumLevelGain = 10;

    public void PlayStart()
    {
        isStart = true;
        selectImage?.SetActive(false);
    }

    public void AttackLevelUp() => BuyAttack(LevelPrice, 1);
    public void AttackLevelMaximumUp() => BuyAttack(MaximumLevelPrice, MaximumLevelGain);
    public void SpeedLevelUp() => BuySpeed(LevelPrice, 1);
    public void SpeedLevelMaximumUp() => BuySpeed(MaximumLevelPrice, MaximumLevelGain);

    /// <summary>The ad bonus: once a bout, only after an ad, paid half a second later.</summary>
    public void RewardCoinGet()
    {
        if (isReward) return;
        AdPatterns.AdGated(this, () =>
        {
            isReward = true;
            rewardButton?.SetActive(false);
            int bonus = SumoTierTable.CurrentRule.AdBonus;
            StartSequence(PayLater(bonus));
        });
    }

    /// <summary>Home only moves between scenes: an ad when one is ready, and home either way.</summary>
    public void HomeButtonClick() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));

    /// <summary>Retry only leads to the tier select: an ad when one is ready, and the select either way.</summary>
    public void RetryButtonClick() => AdPatterns.AdIfReady(this, OpenSelect);

    public void GameOverRetryButton()
    {
        isGameOverTextOpen = true;
        gameOverBox?.SetActive(false);
        gameOverBox1?.SetActive(false);
        OpenSelect();
    }

    /// <summary>The start screen's own way to the tier select, before a bout begins.</summary>
    public void TierSelectOpen() => OpenSelect();

    public void TierSelectClose() => selectImage?.SetActive(false);

    public void AnnounceTap()
    {
        selectImage?.SetActive(false);
        announceImage?.SetActive(true);
    }

    public void AnnounceCansel()
    {
        announceImage?.SetActive(false);
        selectImage?.SetActive(true);
    }

    public void SumouNomalSelect() => SelectTier(SumoTier.Nomal);
    public void SumouHardSelect() => SelectTier(SumoTier.Hard);
    public void SumouVelyHardSelect() => SelectTier(SumoTier.VeryHard);
    /// <summary>The hub's spelling of the very hard select.</summary>
    public void SumouVeryHardSelect() => SelectTier(SumoTier.VeryHard);
    public void SumouBossSelect() => SelectTier(SumoTier.Boss);
    public void SumouLastBossSelect() => SelectTier(SumoTier.LastBoss);
    public void SumouUraBossSelect() => SelectTier(SumoTier.UraBoss);
    public void SumouLegendBossSelect() => SelectTier(SumoTier.Legend);
    public void SumouGodBossSelect() => SelectTier(SumoTier.God);

    private void SelectTier(SumoTier tier)
    {
        SumoLaunch.Select(tier);
        Scenes.LoadScene(SumoLaunch.SumouBattleScene);
    }

    private void OpenSelect()
    {
        announceImage?.SetActive(false);
        selectImage?.SetActive(true);
    }

    private void BuyAttack(int price, int gain)
    {
        if (!this.Wallet().TryBuy(price, AttackLevelKey, attackLevel + gain)) return;
        attackLevel += gain;
        coin = this.Wallet().Balance;
        ShowLevels();
    }

    private void BuySpeed(int price, int gain)
    {
        if (!this.Wallet().TryBuy(price, SpeedLevelKey, speedLevel + gain)) return;
        speedLevel += gain;
        coin = this.Wallet().Balance;
        ShowLevels();
    }

    private System.Collections.IEnumerator PayLater(int bonus)
    {
        yield return Engine.Wait.Seconds(RewardDelay);
        coin = this.Wallet().Earn(bonus);
        ShowLevels();
    }
}
