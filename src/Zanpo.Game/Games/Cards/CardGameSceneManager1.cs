/*
 * Turns the result screen's clicks into scene changes, rewards and revivals for whichever battle
 * is on the object. A handler that obeys the payout lock tests PayoutRunning first, then gives its
 * action to AdPatterns as a callback, so the flags, saves and scene loads inside happen only when
 * that callback runs. IsBoss picks the battle to act on. The reward and the revival go on from
 * their callback into a short timed sequence before they reach the manager.
 */
using Zanpo.Engine.Ads;
using Zanpo.Game.Ads;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// The result screen's buttons of both card battles, on "GameSceneManager". Buttons that only move
/// to another scene show an ad when one is ready and go on either way; what an ad pays for (the
/// reward, a revival) waits for one. Nothing but the return button acts while the payout runs.
/// </summary>
public sealed class CardGameSceneManager1 : Component
{
    public const float RewardDelay = 0.5f;
    public const float ResurrectionDelay = 1f;
    public const string BossLevelKey = "CardBossLevel";

    public bool isReward;
    public GameObject? levelSelectImage;
    public GameObject? rewardButton, rewardButtonEmp;

    private bool isReviving;

    private AdsService Ads => Host.Service<AdsService>();
    private CardGameSceneManager? Battle => GetComponent<CardGameSceneManager>();
    private CardBossGameSceneManager? Boss => GetComponent<CardBossGameSceneManager>();
    /// <summary>
    /// Without a card battle the answer is true, even if no boss manager exists either, which is
    /// why Boss is used with null checks. With both present the hub's flag decides, the same
    /// preference as in CardRules.Find.
    /// </summary>
    private bool IsBoss => Battle is null || (!Hub.Title.isCardBattle && Boss is not null);

    /// <summary>
    /// Comparing with true turns a missing manager's null into false, so the buttons are not locked
    /// when there is no battle.
    /// </summary>
    private bool PayoutRunning => (IsBoss ? Boss?.isExpCharge : Battle?.isExpCharge) == true;

    protected override void Start()
    {
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();
    }

    protected override void Update() => _ = Ads.IsReady();

    public void HomeButtonClick()
    {
        if (PayoutRunning) return;
        AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));
    }

    public void RetryButtonClick()
    {
        if (PayoutRunning) return;
        AdPatterns.AdIfReady(this, () =>
        {
            if (IsBoss && Boss is { } boss)
            {
                CardBossGameSceneManager.isCardMaouFirst = true;
                // The next boss level is stored before the scene changes: bossLevel 3 saves 4.
                SaveBossLevel(boss.bossLevel + 1);
                Scenes.LoadScene(CardsLaunch.CardBossBattleScene);
            }
            else Scenes.LoadScene(CardsLaunch.CardBattleScene);
        });
    }

    /// <summary>
    /// isReward is set inside the callback, so a click whose ad never completes does not use up the
    /// reward. Once set, it blocks further clicks during the delay. The boss battle swaps the
    /// button at once, the card battle only when PayAgain has been called.
    /// </summary>
    public void RewardButtonClick()
    {
        if (PayoutRunning || isReward) return;
        AdPatterns.AdGated(this, () =>
        {
            isReward = true;
            if (IsBoss) SpendRewardButton();
            StartSequence(RewardLater());
        });
    }

    public void LevelSelectCilck()
    {
        if (PayoutRunning) return;
        levelSelectImage?.SetActive(true);
        levelSelectImage?.Transform.SetAsLastSibling();
    }

    public void LevelSelectReturnSelect() => levelSelectImage?.SetActive(false);

    public void LevelMinimumSelect()
    {
        if (PayoutRunning) return;
        AdPatterns.AdIfReady(this, () =>
        {
            if (IsBoss)
            {
                CardBossGameSceneManager.isCardMaouFirst = true;
                SaveBossLevel(1);
                Scenes.LoadScene(CardsLaunch.CardBossBattleScene);
                return;
            }
            if (Battle is { } b) b.enemyLevel = 1;
            // Has to be stored before the load, because CardGameSceneManager reads this key in
            // Awake.
            Store.SetInt(CardGameSceneManager.EnemyLevelKey, 1);
            Store.Save();
            Scenes.LoadScene(CardsLaunch.CardBattleScene);
        });
    }

    public void LevelMaximumSelect()
    {
        if (PayoutRunning) return;
        AdPatterns.AdIfReady(this, () =>
        {
            if (IsBoss)
            {
                // No level is saved for the boss battle here, only the flag changes. The card
                // battle below copies its highest level instead: at level 2 with a maximum of 9 it
                // saves 9.
                CardBossGameSceneManager.isCardMaouFirst = false;
                Scenes.LoadScene(CardsLaunch.CardBossBattleScene);
                return;
            }
            if (Battle is { } b)
            {
                b.enemyLevel = b.enemyMaxLevel;
                Store.SetInt(CardGameSceneManager.EnemyLevelKey, b.enemyMaxLevel);
                Store.Save();
            }
            Scenes.LoadScene(CardsLaunch.CardBattleScene);
        });
    }

    public void ReturnButtonClick() => Scenes.LoadScene(CardsLaunch.CardBossBattleScene);

    /// <summary>
    /// Works only on a lost boss battle. isReviving covers the second between the callback and
    /// ResurrectionStart, so another click cannot start a second revival meanwhile.
    /// </summary>
    public void ResurrectionButtonClick()
    {
        if (PayoutRunning || isReviving || Boss is not { isGameOver: true }) return;
        AdPatterns.AdGated(this, () =>
        {
            isReviving = true;
            StartSequence(ReviveLater());
        });
    }

    private System.Collections.IEnumerator RewardLater()
    {
        yield return Engine.Wait.Seconds(RewardDelay);
        if (IsBoss) Boss?.CardBattleRewardCoin();
        else
        {
            Battle?.PayAgain();
            SpendRewardButton();
        }
    }

    private System.Collections.IEnumerator ReviveLater()
    {
        yield return Engine.Wait.Seconds(ResurrectionDelay);
        // Cleared before the manager is looked up, so the button is not left locked if the boss
        // manager has gone.
        isReviving = false;
        if (Boss is not { } boss) yield break;
        boss.isResurrection = true;
        boss.ResurrectionStart();
    }

    private void SpendRewardButton()
    {
        rewardButton?.SetActive(false);
        rewardButtonEmp?.SetActive(true);
    }

    private void SaveBossLevel(int level)
    {
        Store.SetInt(BossLevelKey, level);
        Store.Save();
    }
}
