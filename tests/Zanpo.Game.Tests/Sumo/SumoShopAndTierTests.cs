/*
 * Covers what a player can do around a bout: choose a tier, buy levels, go home, retry and read
 * the rules. Tier choices live in static flags on SumouBattleGameSceneManager, which outlast a
 * scene, while coins and levels live in the host's store and are read again when the bout reloads.
 * Because the flags are shared by the whole process, these classes sit in one xUnit collection,
 * whose classes do not run at the same time. SumoBout looks its manager up on each access, so
 * after a reload it gives the new scene's.
 */
using Zanpo.Game.Games.Sumo;

namespace Zanpo.Game.Tests.Sumo;

/// <summary>The bout's buttons outside the fight: tier selects, level purchases, home and retry.</summary>
[Collection(FlagCollection.Name)]
public class SumoShopAndTierTests
{
    public static TheoryData<string, SumoTier> TierSelects => new()
    {
        { "SumouNomalSelect", SumoTier.Nomal },
        { "SumouHardSelect", SumoTier.Hard },
        { "SumouVelyHardSelect", SumoTier.VeryHard },
        { "SumouBossSelect", SumoTier.Boss },
        { "SumouLastBossSelect", SumoTier.LastBoss },
        { "SumouUraBossSelect", SumoTier.UraBoss },
        { "SumouLegendBossSelect", SumoTier.Legend },
        { "SumouGodBossSelect", SumoTier.God },
    };

    [Theory]
    [MemberData(nameof(TierSelects))]
    public void Each_tier_button_sets_its_flag_alone_and_reloads_the_bout(string button, SumoTier tier)
    {
        // Start from another rank, so a select that forgot to clear a flag shows.
        var bout = new SumoBout(tier == SumoTier.God ? SumoTier.Boss : SumoTier.God);
        // Kept to prove the reload: the scene name is the same before and after, so only a
        // different manager object shows that the bout was built anew.
        var before = bout.Manager;
        bout.Click("TierSelectOpen");
        bout.Host.StepFrames(1);
        bout.Click(button);
        bout.Host.StepFrames(2);
        Assert.Equal(SumoLaunch.SumouBattleScene, bout.Host.Scenes.ActiveSceneName);
        Assert.NotSame(before, bout.Manager);
        Assert.Equal(tier, SumoTierTable.Current);
        // Checking the current tier alone would not reveal a flag left over from the rank the bout
        // started in.
        Assert.Equal(1, SetFlags());
        Assert.Equal(SumoTierTable.Rules[tier].DummySpeed, bout.Dummy.moveSpeed, 3);
    }

    /// <summary>
    /// Goes to the very hard tier twice from God, once by calling the method and once through the
    /// button. The button keeps the spelling SumouVelyHardSelect as its object name while its
    /// handler list holds SumouVeryHardSelect.
    /// </summary>
    [Fact]
    public void The_hubs_spelling_of_the_very_hard_select_works_too()
    {
        var bout = new SumoBout(SumoTier.God);
        bout.Manager.SumouVeryHardSelect();
        bout.Host.StepFrames(2);
        Assert.True(SumouBattleGameSceneManager.isVeryHardSumou);
        Assert.Equal(1, SetFlags());

        var again = new SumoBout(SumoTier.God);
        again.Click("TierSelectOpen");
        Assert.Contains("SumouVeryHardSelect", again.Host.Find("SumouVelyHardSelect")!.GetComponent<Zanpo.Engine.UI.Button>()!.HandlerNames);
        again.Click("SumouVelyHardSelect");
        again.Host.StepFrames(2);
        Assert.Equal(SumoLaunch.SumouBattleScene, again.Host.Scenes.ActiveSceneName);
        Assert.True(SumouBattleGameSceneManager.isVeryHardSumou);
    }

    /// <summary>
    /// Counts how many tier flags are on; a correct select gives 1. The list is written out by
    /// hand, so a flag added for a new tier must be added here to be counted.
    /// </summary>
    private static int SetFlags() => new[]
    {
        SumouBattleGameSceneManager.isNomalSumou, SumouBattleGameSceneManager.isHardSumou, SumouBattleGameSceneManager.isVeryHardSumou,
        SumouBattleGameSceneManager.isBossSumou, SumouBattleGameSceneManager.isLastBossSumou, SumouBattleGameSceneManager.isUraBoss,
        SumouBattleGameSceneManager.isLegendSumou, SumouBattleGameSceneManager.isGodSumou,
    }.Count(f => f);

    /// <summary>
    /// One level costs 200 coins and ten cost 2000, for attack and speed alike. Having exactly the
    /// price is enough, and one coin less is refused. A ten-level purchase is all or nothing: 1000
    /// coins would cover five levels, but none are bought.
    /// </summary>
    [Theory]
    [InlineData("AttackLevelUp", 200, 0, 1, 0)]
    [InlineData("AttackLevelUp", 199, 199, 0, 0)]
    [InlineData("AttackLevelMaximumUp", 2000, 0, 10, 0)]
    [InlineData("AttackLevelMaximumUp", 1999, 1999, 0, 0)]
    [InlineData("SpeedLevelUp", 450, 250, 0, 1)]
    [InlineData("SpeedLevelMaximumUp", 2500, 500, 0, 10)]
    [InlineData("SpeedLevelMaximumUp", 1000, 1000, 0, 0)]
    public void Purchases_take_their_price_and_raise_the_level_or_are_refused_when_short(string button, int coins, int left, int attack, int speed)
    {
        var bout = new SumoBout(coins: coins, attackLevel: 0, speedLevel: 0);
        bout.Click(button);
        Assert.Equal(left, bout.Host.Store.GetInt("Coin"));
        Assert.Equal(attack, bout.Host.Store.GetInt(SumouBattleGameSceneManager.AttackLevelKey));
        Assert.Equal(speed, bout.Host.Store.GetInt(SumouBattleGameSceneManager.SpeedLevelKey));
        // No frame has run since the click, so the purchase itself must refresh the three labels.
        // They are checked after a refusal too.
        Assert.Equal(left.ToString(), bout.Text("coinText"));
        Assert.Equal("こうげきりょくLv" + attack, bout.Text("attackLevelText"));
        Assert.Equal("スピードLv" + speed, bout.Text("speedLevelText"));
    }

    [Fact]
    public void Bought_levels_carry_into_the_next_bout()
    {
        // 400 coins pay for exactly one attack and one speed level, taking attack from 3 to 4 and
        // speed from 0 to 1.
        var bout = new SumoBout(coins: 400, attackLevel: 3);
        bout.Click("AttackLevelUp");
        bout.Click("SpeedLevelUp");
        bout.Click("TierSelectOpen");
        bout.Host.StepFrames(1);
        bout.Click("SumouNomalSelect");
        bout.Host.StepFrames(2);
        Assert.Equal(4, bout.Manager.attackLevel);
        Assert.Equal(1, bout.Manager.speedLevel);
        // The level must reach the arm and not just the manager: level 4 gives 0.5 + 0.05 * 4 =
        // 0.7.
        Assert.Equal(0.5f + 0.05f * 4, bout.Arm.attackDistance, 4);
    }

    /// <summary>
    /// The title must open in both cases; the ad is extra and its absence may not block the way
    /// home.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Home_goes_to_the_title_with_an_ad_when_one_is_ready_and_without_one_otherwise(bool ready, int ads)
    {
        var bout = new SumoBout(adsReady: ready);
        bout.Click("HomeButtonClick");
        bout.Host.StepFrames(2);
        Assert.Equal(GameScenes.Title, bout.Host.Scenes.ActiveSceneName);
        Assert.Equal(ads, bout.Ads.ShownCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Retry_after_a_win_opens_the_tier_select_with_or_without_an_ad(bool ready, int ads)
    {
        var bout = new SumoBout(adsReady: ready);
        bout.Start();
        bout.WinFinal();
        // The result box, with its retry button, appears five seconds after the clear.
        bout.Seconds(5.1f);
        bout.Click("RetryButtonClick");
        bout.Host.StepFrames(1);
        Assert.True(bout.Active("selectImage"));
        Assert.Equal(ads, bout.Ads.ShownCount);
    }

    [Fact]
    public void The_rules_board_swaps_with_the_tier_select_and_back()
    {
        var bout = new SumoBout();
        // No frames are stepped between these clicks, so each swap has to be complete when its
        // handler returns.
        bout.Click("TierSelectOpen");
        bout.Click("AnnounceTap");
        Assert.True(bout.Active("announceImage"));
        Assert.False(bout.Active("selectImage"));
        bout.Click("AnnounceCansel");
        Assert.False(bout.Active("announceImage"));
        Assert.True(bout.Active("selectImage"));
    }
}
