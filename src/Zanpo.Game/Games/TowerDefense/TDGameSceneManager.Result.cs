using System.Globalization;
using Zanpo.Engine.Tweening;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.TowerDefense;

public sealed partial class TDGameSceneManager
{
    public const int MokujinClearCoins = 200;
    public const int MutantClearCoins = 400;
    public const int MokujinBonusCoins = 600;
    public const int MutantBonusCoins = 900;
    /// <summary>When the shaking clear text shows, and when it gives way to the result.</summary>
    public const float ClearTextAt = 0.2f;
    public const float ResultAt = 5f;

    private bool isBonusPaid;

    public int ClearReward => IsTowerDefense ? MokujinClearCoins : MutantClearCoins;
    public int BonusReward => IsTowerDefense ? MokujinBonusCoins : MutantBonusCoins;

    /// <summary>Next play (the boss one level up): an ad when one is ready, and the next play either way.</summary>
    public void NextLevelSean() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(TowerDefenseLaunch.SceneOfMode));

    /// <summary>Home: an ad when one is ready, and the title either way.</summary>
    public void TDHomeSelect() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));

    /// <summary>The bonus is paid for by an ad: with none ready the button does nothing.</summary>
    public void ResultBonusCoin()
    {
        if (isBonusPaid) return;
        AdPatterns.AdGated(this, () =>
        {
            isBonusPaid = true;
            coin = this.Wallet().Earn(BonusReward);
            bonusCoinButton?.SetActive(false);
            ShowCoins();
            if (resultCoinText is not null) resultCoinText.Text = coin.ToString(CultureInfo.InvariantCulture);
        });
    }

    private void ClearStep()
    {
        itemButton?.SetActive(false);
        TDSpawnGenarator.isMutantFever = false;
        TDGunState.isGun = false;
        if (!TDBombState.isBombMove && !isClearVoice)
        {
            isClearVoice = true;
            Play(bomSE, 0.4f);
            Play(clearVoice, 0.4f);
        }
        clearShakeTextTime += Step;
        if (!isResultCoin)
        {
            isResultCoin = true;
            RaiseLevel();
            coin = this.Wallet().Earn(ClearReward);
            ShowCoins();
        }
        if (clearShakeTextTime >= ClearTextAt && clearShakeTextTime < ResultAt && clearShakeText is { ActiveSelf: false })
        {
            clearShakeText.SetActive(true);
            clearShakeText.Transform.TweenShake(ResultAt - ClearTextAt, 8f, 14);
        }
        if (clearShakeTextTime >= ResultAt)
        {
            clearShakeText?.SetActive(false);
            retryButton?.SetActive(true);
            if (resultCoinText is not null)
            {
                resultCoinText.GameObject.SetActive(true);
                resultCoinText.Text = coin.ToString(CultureInfo.InvariantCulture);
            }
            mokujinHpImage?.SetActive(false);
            menuButton?.SetActive(false);
        }
    }

    private void RaiseLevel()
    {
        if (IsTowerDefense)
        {
            mokujinLevel += 1f;
            Store.SetFloat(MokujinLevelKey, mokujinLevel);
        }
        else
        {
            mutantLevel += 1f;
            Store.SetFloat(MutantLevelKey, mutantLevel);
            if (mutantLevel >= mutantMaxLevel)
            {
                mutantMaxLevel = mutantLevel;
                Store.SetFloat(MutantMaxLevelKey, mutantMaxLevel);
            }
        }
        // The level is saved with the reward's coins, in the reward's save.
    }
}
