/*
 * Drives the boss fights headless through TDPlay: each test starts a scene from prepared saved
 * values, places or taps units, steps game time and reads the boss, the store and the screen. The
 * first three tests follow a boss's hit points from a hit to the saved value, then to the clear,
 * the result buttons and the next play. The others time the attacks of the two bosses from the end
 * of the opening fever and check what a swing or slam does to a unit. Those tests must catch the
 * fever's end themselves, so they do not call PastOpening.
 */
using System.Numerics;
using Zanpo.Game.Games.TowerDefense;
using Zanpo.Game.Games.TowerDefense.Scenes;

namespace Zanpo.Game.Tests.Games.TowerDefense;

/// <summary>
/// xUnit runs classes of one collection one after another. That matters here because
/// TDBossState.isMutantAttack and similar flags are static, so plays running side by side would
/// overwrite each other's state.
/// </summary>
[Collection(FlagCollection.Name)]
public class TDBossTests
{
    /// <summary>
    /// Bypasses the tap button and its charge counts. From x = -6 just above the ground, a unit
    /// lands and reaches the boss within the one second the callers wait.
    /// </summary>
    private static TDZanpoState UnitBeforeBoss(TDPlay play) =>
        play.Host.Instantiate(play.Spawner.zanpoPrefab!, new Vector3(-6f, TDSceneBuilder.GroundY + 0.1f, 0)).GetComponent<TDZanpoState>()!;

    /// <summary>
    /// The bonus comes on top of the reward. Starting from 50 coins, the tower defense goes to 250
    /// and then 850, the boss rush to 450 and then 1350.
    /// </summary>
    [Theory]
    [InlineData(true, TDGameSceneManager.MokujinHpKey, TDGameSceneManager.MokujinLevelKey, 200, 600)]
    [InlineData(false, TDGameSceneManager.MutantHpKey, TDGameSceneManager.MutantLevelKey, 400, 900)]
    public void A_boss_at_one_hit_point_falls_to_the_next_hit_raising_its_level_and_paying_then_the_result_and_its_bonus(
        bool towerDefense, string hpKey, string levelKey, int reward, int bonus)
    {
        var play = new TDPlay(towerDefense, coins: 50, saved: new Dictionary<string, float> { [hpKey] = 1f }).PastOpening().Calm();
        Assert.Equal(1f, play.Manager.BossHp);
        UnitBeforeBoss(play);
        play.Seconds(1);
        Assert.True(play.Manager.isClear);
        Assert.Equal(2f, play.Host.Store.GetFloat(levelKey));
        Assert.Equal(50 + reward, play.Host.Store.GetInt("Coin"));
        // The boss rush also raises a separately saved best level.
        if (!towerDefense) Assert.Equal(2f, play.Host.Store.GetFloat(TDGameSceneManager.MutantMaxLevelKey));
        Assert.True(play.Active("clearShakeText"));
        Assert.False(play.Active("retryButton"), $"{play.Manager.clearShakeTextTime}");
        // Together with the second already played this makes 5.6 s since the unit was placed,
        // enough for the clear text to give way to the result.
        play.Seconds(4.6);
        Assert.False(play.Active("clearShakeText"));
        Assert.True(play.Active("retryButton"));
        Assert.False(play.Active("mokujinHpImage"));
        Assert.Equal((50 + reward).ToString(), play.Text("resultCoinText"));
        // Paid once, however long the result stands.
        play.Seconds(2);
        Assert.Equal(50 + reward, play.Host.Store.GetInt("Coin"));

        // Without an ad the click still lands but pays nothing, and the button has to stay usable,
        // since the same button is clicked again once an ad is ready.
        play.Ads.ForceReady(false);
        Assert.True(play.Click(nameof(TDGameSceneManager.ResultBonusCoin)));
        Assert.Equal(50 + reward, play.Host.Store.GetInt("Coin"));
        play.Ads.ForceReady(true);
        Assert.True(play.Click(nameof(TDGameSceneManager.ResultBonusCoin)));
        Assert.Equal(50 + reward + bonus, play.Host.Store.GetInt("Coin"));
        Assert.False(play.Active(nameof(TDGameSceneManager.ResultBonusCoin)));
        Assert.Equal(1, play.Ads.ShownCount);

        // The next play fights the boss one level up, at full hit points.
        Assert.True(play.Click(nameof(TDGameSceneManager.NextLevelSean)));
        play.Host.StepFrames(2);
        var next = play.Host.FindComponent<TDGameSceneManager>()!;
        Assert.False(next.isClear);
        // At level 2 this gives 600 + 1200 = 1800 for the tower defense and 4000 for the boss
        // rush.
        float full = towerDefense ? 600f + 600f * 2f : 2000f * 2f;
        Assert.Equal(full, next.BossHp);
        Assert.Equal(towerDefense ? "もくじんせんせいLv2" : "ミュータントもくじんLv2", play.Text(towerDefense ? "mokujinLevelText" : "mutantLevelText"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_result_buttons_that_only_change_scene_go_on_with_or_without_an_ad(bool next, bool adReady)
    {
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDGameSceneManager.MokujinHpKey] = 1f }).PastOpening().Calm();
        UnitBeforeBoss(play);
        // Long enough for the hit, the clear text and the appearance of the result buttons; an
        // earlier click would find no button.
        play.Seconds(6);
        play.Ads.ForceReady(adReady);
        Assert.True(play.Click(next ? nameof(TDGameSceneManager.NextLevelSean) : nameof(TDGameSceneManager.TDHomeSelect)));
        play.Host.StepFrames(1);
        Assert.Equal(next ? "TowerDefense" : GameScenes.Title, play.Host.Scenes.ActiveSceneName);
        Assert.Equal(adReady ? 1 : 0, play.Ads.ShownCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bosss_hit_points_are_saved_with_every_hit_and_the_next_play_starts_where_this_one_left(bool towerDefense)
    {
        string key = towerDefense ? TDGameSceneManager.MokujinHpKey : TDGameSceneManager.MutantHpKey;
        var play = new TDPlay(towerDefense, saved: new Dictionary<string, float> { [key] = 40f }).PastOpening().Calm();
        Assert.Equal(40f, play.Manager.BossHp);
        // Three units with the default attack of 1 take 40 down to 37; the four seconds let the
        // last one walk to the boss.
        play.Taps(3);
        play.Seconds(4);
        Assert.Equal(37f, play.Manager.BossHp, 3);
        Assert.Equal(37f, play.Host.Store.GetFloat(key), 3);
        // The scene is loaded again on the same host, so only what reached the store can carry the
        // 37 over.
        play.Host.LoadSceneNow(towerDefense ? "TowerDefense" : "BossRush");
        play.Host.StepFrames(1);
        Assert.Equal(37f, play.Host.FindComponent<TDGameSceneManager>()!.BossHp, 3);
    }

    [Fact]
    public void The_Mokujin_swings_sixty_seconds_after_a_fever_for_0_4_s_knocking_a_unit_away_then_every_thirty()
    {
        // The default opening fever lasts 5 s. Stepping to just before its end and then frame by
        // frame gives the exact moment from which the swing is timed.
        var play = new TDPlay();
        play.Seconds(5.0);
        play.Calm();
        while (play.Spawner.isFever) play.Host.StepFrames(1);
        float end = play.Host.Time.Time;
        var boss = play.Mokujin.GameObject;
        // 59.8 s and then 60.1 s bracket the expected 60, so a swing that comes early fails as
        // surely as one that comes late.
        play.Seconds(59.8);
        Assert.Equal(TDZanpoState.BossTag, boss.Tag);
        play.Seconds(0.3);
        Assert.Equal(TDZanpoState.AttackTag, boss.Tag);
        Assert.True(play.Mokujin.isAttack);
        Assert.InRange(play.Host.Time.Time - end, 60f, 60.2f);
        // A unit walking in while it swings is knocked back up and away, and gone 1.2 s later.
        var unit = UnitBeforeBoss(play);
        // Tag and position are set by hand so that the unit counts as landed and meets the swing
        // at once; walking there could outlast the 0.4 s.
        unit.GameObject.Tag = TDZanpoState.LandedTag;
        unit.Transform.Position = new Vector3(-7.8f, TDSceneBuilder.GroundY + 0.1f, 0);
        play.Host.StepFrames(3);
        Assert.Equal("Untagged", unit.GameObject.Tag);
        var v = unit.GetComponent<Zanpo.Engine.Physics2D.Rigidbody2D>()!.Velocity;
        Assert.Equal(new Vector2(15f, 15f), v);
        Assert.Equal(600f, play.Mokujin.hp);
        play.Seconds(0.4);
        Assert.Equal(TDZanpoState.BossTag, boss.Tag);
        play.Seconds(1.0);
        Assert.True(unit.IsDestroyed);
        // About 89.9 s after the fever the boss is still at rest, and half a second later it
        // swings again: 30 s after the first swing at 60.
        play.Seconds(28.3);
        Assert.Equal(TDZanpoState.BossTag, boss.Tag);
        play.Seconds(0.5);
        Assert.Equal(TDZanpoState.AttackTag, boss.Tag);
    }

    [Fact]
    public void The_Mutant_Mokujin_slams_ten_seconds_after_a_fever_then_every_five_and_each_slam_blows_units_away_for_a_second()
    {
        var play = new TDPlay(towerDefense: false);
        play.Calm();
        var rises = new List<float>();
        bool was = false;
        // A negative value means the fever has not ended yet; the loop fills it in once, and each
        // later rise is measured from it.
        float end = -1f;
        // At 60 frames a second this covers 27 s: 5 of fever, then slams near 10.5, 15.5 and 20.5
        // s after it. A fourth would fall near 30.5 s of play, outside the loop.
        for (int frame = 0; frame < 60 * 27; frame++)
        {
            play.Host.StepFrames(1);
            if (end < 0f && !play.Spawner.isFever) end = play.Host.Time.Time;
            // Only the change from false to true counts, otherwise one slam would be recorded for
            // every frame it lasts.
            if (TDBossState.isMutantAttack && !was) rises.Add(play.Host.Time.Time - end);
            was = TDBossState.isMutantAttack;
        }
        Assert.Equal(3, rises.Count);
        // The timer climbs from -5 to 5; the claws come down half a second into the slam.
        Assert.InRange(rises[0], 10.3f, 10.8f);
        Assert.InRange(rises[1] - rises[0], 4.9f, 5.2f);
        Assert.InRange(rises[2] - rises[1], 4.9f, 5.2f);

        while (!TDBossState.isMutantAttack) play.Host.StepFrames(1);
        // Placed 14 units to the right of where UnitBeforeBoss puts its units, to show that a slam
        // needs no contact with the boss.
        var unit = play.Host.Instantiate(play.Spawner.zanpoPrefab!, new Vector3(8f, TDSceneBuilder.GroundY + 0.1f, 0)).GetComponent<TDZanpoState>()!;
        play.Host.StepFrames(10);
        Assert.True(unit.mutantHit!.ActiveSelf);
        Assert.True(unit.Transform.Position.Y > TDSceneBuilder.GroundY + 0.5f);
        play.Seconds(1.5);
        Assert.False(TDBossState.isMutantAttack);
    }

    [Fact]
    public void A_unit_meeting_the_swing_right_at_the_bosss_middle_is_untagged_but_neither_knocked_nor_removed()
    {
        var play = new TDPlay().PastOpening().Calm();
        // Leaves 0.01 s of waiting, less than one frame of about 0.017 s, so the swing starts
        // within the two frames stepped next.
        play.Mokujin.attackWaitTime = play.Mokujin.attackTime - 0.01f;
        play.Host.StepFrames(2);
        Assert.Equal(TDZanpoState.AttackTag, play.Mokujin.GameObject.Tag);
        var spot = play.Mokujin.Transform.Position with { Y = TDSceneBuilder.GroundY + 2f };
        var unit = play.Host.Instantiate(play.Spawner.zanpoPrefab!, spot).GetComponent<TDZanpoState>()!;
        var body = unit.GetComponent<Zanpo.Engine.Physics2D.Rigidbody2D>()!;
        // Without gravity the unit's velocity stays zero unless the swing sets it, which is what
        // the exact comparison below relies on.
        body.GravityScale = 0f;
        play.Host.StepFrames(3);
        Assert.Equal("Untagged", unit.GameObject.Tag);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // Longer than the 1.2 s after which a knocked unit is gone, so a removal would show here.
        play.Seconds(1.5);
        Assert.False(unit.IsDestroyed);
        Assert.Equal(600f, play.Mokujin.hp);
    }
}
