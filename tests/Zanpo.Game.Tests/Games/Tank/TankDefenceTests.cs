/*
 * Plays the tank defence through TankPlay and checks its weapons, balloons, friendly tanks,
 * purchases, knock-out and result. Tests that count damage first call HoldGiantNear, which stops
 * the giant close to the tank and switches the friendly tanks off, so the total comes from the
 * player's hits alone. SkipTo only sets the manager's gameTime, while Seconds really advances the
 * host, so effects and flights need Seconds after a jump. Damage gathers in Manager.damegeCount,
 * and the coins, high score and defence level are read back from Host.Store.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Games.Tank;

namespace Zanpo.Game.Tests.Games.Tank;

/// <summary>
/// Shares its collection with the other classes of that name, so xUnit runs them in turn and not in
/// parallel.
/// </summary>
[Collection(FlagCollection.Name)]
public class TankDefenceTests
{
    /// <summary>
    /// Level n fields n + 1 tanks, so the first one is there even at level 0. Levels 74 and 75
    /// straddle the maximum, where the label turns to MAX and the lock replaces the purchase
    /// button.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ぼうえいぐんLv0")]
    [InlineData(3, 4, "ぼうえいぐんLv3")]
    [InlineData(74, 75, "ぼうえいぐんLv74")]
    [InlineData(75, 76, "ぼうえいぐんLvMAX")]
    public void The_defence_level_brings_its_friendly_tanks_and_its_label(int level, int tanks, string label)
    {
        var play = new TankPlay(level: level);
        Assert.Equal(tanks, play.ActiveFriends);
        Assert.True(play.Manager.deffenceList[0].ActiveSelf);
        Assert.Equal(label, play.Text("deffenceLevelText"));
        Assert.Equal(level >= 75, play.Active("levelLockButton"));
        Assert.Equal(level < 75, play.Active("TankLevelUp"));
    }

    [Fact]
    public void Friendly_tanks_fire_every_one_to_three_seconds_until_the_knock_out()
    {
        var play = new TankPlay(level: 3);
        play.Seconds(12);
        foreach (var friend in play.Manager.deffenceList.Take(4))
        {
            int shots = friend.GetComponent<FriendTankState>()!.shots;
            // 12 s at one shot every 1 to 3 s (plus a step each): between 3 and 12 shots.
            Assert.InRange(shots, 3, 12);
        }
        // Level 3 activates indexes 0 to 3, so the tank at index 4 is the first inactive one and
        // must not have fired.
        Assert.Equal(0, play.Manager.deffenceList[4].GetComponent<FriendTankState>()!.shots);
    }

    [Fact]
    public void A_ball_hit_counts_ten_and_refreshes_the_damage_label()
    {
        var play = new TankPlay().HoldGiantNear();
        // The scene's buttons carry the names of their handlers, which is why nameof finds them.
        // Click returns false when the object or its Button is missing.
        Assert.True(play.Click(nameof(ZanpoOfTitanTankState.NomalShot)));
        play.Seconds(1.5);
        Assert.Equal(ZanpoPienTitanState.BallDamage, play.Manager.damegeCount);
        Assert.Equal("10", play.Text("damegeText"));
        Assert.Contains(play.Host.FindAllWithTag("Untagged"), o => o.Name == "NomalExplosion");
    }

    /// <summary>
    /// The laser is left out because it deals damage per step and has its own test.
    /// </summary>
    public static TheoryData<int, int> WeaponDamage() => new()
    {
        { ZanpoOfTitanTankState.BombButton, 300 },
        { ZanpoOfTitanTankState.RocketButton, 15 },
    };

    [Theory]
    [MemberData(nameof(WeaponDamage))]
    public void Each_special_weapon_deals_its_damage_per_hit(int weapon, int perHit)
    {
        var play = new TankPlay().HoldGiantNear();
        play.Tank.Grant(weapon);
        int hits;
        if (weapon == ZanpoOfTitanTankState.BombButton)
        {
            play.Tank.BombShot();
            hits = 1;
        }
        else
        {
            play.Tank.RocketShot();
            play.Seconds(0.5);
            play.Tank.RocketCansel();
            // The number of rockets fired in half a second may vary by a few, so the expected
            // damage is worked out from the stock used: 6 rockets would make 90.
            hits = (int)(ZanpoOfTitanTankState.RocketStock - play.Tank.rocketRemain);
            Assert.InRange(hits, 5, 8);
        }
        // Gives rockets still in the air at the cancel time to land before the damage is compared.
        play.Seconds(2);
        Assert.Equal(perHit * hits, play.Manager.damegeCount);
    }

    [Fact]
    public void The_rocket_salvo_empties_its_hundred_and_frees_the_way()
    {
        var play = new TankPlay().HoldGiantNear();
        play.Tank.Grant(ZanpoOfTitanTankState.RocketButton);
        Assert.Equal("100/100", play.Text("rocketCountText"));
        Assert.True(play.Active("RocketShot"));
        play.Tank.RocketShot();
        // One interval per rocket plus a second of slack empties the stock. The last rockets may
        // still be flying then, so the damage is checked only after a further second.
        play.Seconds(100 * ZanpoOfTitanTankState.RocketInterval + 1);
        Assert.Equal(0, play.Tank.rocketRemain);
        Assert.Equal("0/100", play.Text("rocketCountText"));
        Assert.False(play.Active("RocketShot"));
        Assert.False(play.Tank.isItemUse);
        play.Seconds(1);
        Assert.Equal(100 * ZanpoPienTitanState.RocketDamage, play.Manager.damegeCount);
    }

    [Fact]
    public void The_laser_released_at_half_a_gauge_burns_about_143_steps_at_15_each()
    {
        var play = new TankPlay().HoldGiantNear();
        play.Tank.Grant(ZanpoOfTitanTankState.LaserButton);
        play.Tank.LaserCharge();
        // Overwrites the swinging gauge after the charge has begun, so the release happens at
        // exactly half whatever the frame timing.
        play.Tank.laserFill = 0.5f;
        play.Tank.LaserShot();
        // The beam's collider becomes active only after the glow and the build-up, so no damage
        // steps are expected before this point.
        play.Seconds(ZanpoOfTitanTankState.GlowTime + ZanpoOfTitanTankState.BuildUpTime + 0.1);
        Assert.True(play.Active("laserCol"));
        play.Seconds(4);
        Assert.InRange(play.Tank.laserSteps, 140, 144);
        // Each burning step counts once: 143 steps at 15 come to 2145. Using the measured step
        // count keeps the check exact although the burn may last 140 to 144 steps.
        Assert.Equal(ZanpoOfTitanTankState.LaserDamage * play.Tank.laserSteps, play.Manager.damegeCount);
        Assert.False(play.Active("laserCol"));
        Assert.False(play.Active("LaserCharge"));
        Assert.False(play.Tank.isItemUse);
        Assert.Contains(play.Host.Log.Lines, l => l.Contains("HIT"));
    }

    [Fact]
    public void The_laser_gauge_swings_up_and_back_down_while_charging()
    {
        var play = new TankPlay();
        play.Tank.Grant(ZanpoOfTitanTankState.LaserButton);
        play.Tank.LaserCharge();
        play.Host.StepFrames(1);
        // The peak is kept apart from the last value because the gauge has already turned back by
        // the end of the 40 frames; the last value alone could not show that it reached 1.
        float seen = 0, peak = 0;
        for (int i = 0; i < 40; i++)
        {
            play.Host.StepFrames(1);
            peak = Math.Max(peak, play.Tank.laserFill);
            seen = play.Tank.laserFill;
        }
        Assert.Equal(1f, peak, 3);
        Assert.True(seen < 1f && play.Tank.isChargeRetrun);
    }

    [Fact]
    public void Five_bombs_keep_two_seconds_apart_and_the_last_frees_the_way()
    {
        var play = new TankPlay().HoldGiantNear();
        play.Tank.Grant(ZanpoOfTitanTankState.BombButton);
        Assert.Equal("×5", play.Text("bombCountText"));
        Assert.True(play.Click(nameof(ZanpoOfTitanTankState.BombShot)));
        // The button still accepts the press, but the bomb is held back by the reload, so the
        // count stays at 4.
        Assert.True(play.Click(nameof(ZanpoOfTitanTankState.BombShot)));
        Assert.Equal(4, play.Tank.bombCount);
        play.Seconds(1.9);
        play.Tank.BombShot();
        Assert.Equal(4, play.Tank.bombCount);
        // Brings the time since the first bomb to 2.1 seconds, just past the spacing that refused
        // the shot at 1.9.
        play.Seconds(0.2);
        for (int bomb = 3; bomb >= 0; bomb--)
        {
            play.Tank.BombShot();
            Assert.Equal(bomb, play.Tank.bombCount);
            Assert.Equal("×" + bomb, play.Text("bombCountText"));
            play.Seconds(ZanpoOfTitanTankState.BombReload + 0.05);
        }
        Assert.False(play.Active("BombShot"));
        Assert.False(play.Tank.isItemUse);
        // Five drops at 300 make 1500; the two refused attempts must not have added a hit.
        Assert.Equal(5 * ZanpoPienTitanState.BombDamage, play.Manager.damegeCount);
    }

    [Fact]
    public void The_first_balloon_comes_at_18_seconds_and_a_popped_one_grants_one_weapon()
    {
        var play = new TankPlay();
        // The balloon is due at 18 seconds: the clock reads about 17.95 at the first look, with
        // none there, and about 18.05 at the second.
        play.SkipTo(17.9f);
        play.Seconds(0.05);
        Assert.Null(play.Host.Find("Ballon"));
        play.Seconds(0.1);
        var ballon = play.Host.Find("Ballon");
        Assert.NotNull(ballon);
        Assert.True(play.Manager.isBallon);
        Assert.True(play.Active("itemAnnounce"));

        // Puts a ball right on the balloon instead of firing one, so the test doesn't depend on
        // aim or flight.
        play.Host.Instantiate(play.Tank.nomalBall!, ballon!.Transform.Position);
        play.Host.StepFrames(3);
        Assert.True(play.Tank.isItemUse);
        Assert.Single(play.Tank.itemButtonList, b => b.ActiveSelf);
        Assert.False(play.Active("itemAnnounce"));
        // While the weapon is held no new balloon comes, however long the wait.
        play.Seconds(25);
        Assert.Null(play.Host.Find("Ballon"));
    }

    [Fact]
    public void An_unhit_balloon_leaves_at_minus_300_and_the_next_follows_within_twenty_seconds()
    {
        var play = new TankPlay();
        play.SkipTo(17.99f);
        play.Seconds(0.1);
        // From x 280 to -300 at 20 per second.
        play.Seconds(29.5);
        Assert.Null(play.Host.Find("Ballon"));
        Assert.False(play.Manager.isBallon);
        play.Seconds(20);
        Assert.NotNull(play.Host.Find("Ballon"));
    }

    [Fact]
    public void After_120_seconds_a_bomb_only_adds_and_the_next_ball_knocks_out_then_the_result_pays()
    {
        // The purchase takes 1000 of the 1700 coins, so 700 are left when the result is paid.
        var play = new TankPlay(coins: 1700, highScore: 5000).HoldGiantNear();
        // A purchase during the play is paid from the balance, not taken off the coins this play earns.
        Assert.True(play.Click(nameof(ZanpoOfTitanGameSceneManager.TankLevelUp)));
        play.SkipTo(121f);
        // Starts the count at 12035, so the bomb's 300 brings it to 12335 and the final ball's 10
        // to 12345.
        play.Manager.damegeCount = 12345 - 300 - 10;
        play.Tank.Grant(ZanpoOfTitanTankState.BombButton);
        play.Tank.BombShot();
        play.Seconds(1.5);
        Assert.Equal(12345 - 10, play.Manager.damegeCount);
        Assert.False(play.Manager.isLast);

        play.Tank.NomalShot();
        play.Seconds(1);
        Assert.True(play.Manager.isLast);
        Assert.Equal(12345, play.Manager.damegeCount);
        Assert.False(play.Active("NomalShot"));
        Assert.False(play.Active("levelPanel"));
        play.Seconds(ZanpoOfTitanGameSceneManager.EndTextDelay);
        Assert.True(play.Active("endText"));
        Assert.False(play.Active("resultBox"));
        play.Seconds(ZanpoOfTitanGameSceneManager.ResultDelay);
        Assert.True(play.Active("resultBox"));
        Assert.True(play.Active("endCam"));
        // The pay is a tenth of the damage with the remainder dropped: 12345 gives 1234, and 700 +
        // 1234 leaves 1934.
        Assert.Equal(700 + 1234, play.Host.Store.GetInt("Coin"));
        Assert.Equal("1234コインゲット！", play.Text("coinGetText"));
        Assert.Equal(12345, play.Host.Store.GetInt(ZanpoOfTitanGameSceneManager.HighScoreKey));
        Assert.Equal("12345", play.Text("highText"));
        // Keeps the result on screen for a while to show that the pay is not added a second time.
        play.Seconds(2);
        Assert.Equal(700 + 1234, play.Host.Store.GetInt("Coin"));
    }

    [Fact]
    public void A_ball_before_120_seconds_does_not_knock_out_and_a_lower_score_keeps_the_high_score()
    {
        var play = new TankPlay(highScore: 99999).HoldGiantNear();
        play.SkipTo(119f);
        // The hit lands at about 119.5 seconds at the latest, still before the limit, so it scores
        // its 10 without ending the play.
        play.Tank.NomalShot();
        play.Seconds(0.5);
        Assert.False(play.Manager.isLast);
        Assert.Equal(10, play.Manager.damegeCount);
        play.SkipTo(120.5f);
        play.Tank.NomalShot();
        play.Seconds(0.8);
        Assert.True(play.Manager.isLast);
        play.Seconds(ZanpoOfTitanGameSceneManager.EndTextDelay + ZanpoOfTitanGameSceneManager.ResultDelay + 0.1);
        Assert.True(play.Active("resultBox"));
        Assert.Equal(99999, play.Host.Store.GetInt(ZanpoOfTitanGameSceneManager.HighScoreKey));
        // The balance started at 0, so it equals the pay alone: two balls make 20 damage and 2
        // coins.
        Assert.Equal(play.Manager.damegeCount / 10, play.Host.Store.GetInt("Coin"));
    }

    [Fact]
    public void A_purchase_costs_1000_raises_the_level_and_is_refused_without_the_coins()
    {
        var play = new TankPlay(coins: 2500);
        Assert.True(play.Click(nameof(ZanpoOfTitanGameSceneManager.TankLevelUp)));
        Assert.True(play.Click(nameof(ZanpoOfTitanGameSceneManager.TankLevelUp)));
        // Click reports that the button was pressed, not that anything was bought. Two purchases
        // take 2500 down to 500, and this third press is refused with the level left at 2.
        Assert.True(play.Click(nameof(ZanpoOfTitanGameSceneManager.TankLevelUp)));
        Assert.Equal(500, play.Host.Store.GetInt("Coin"));
        Assert.Equal(2, play.Host.Store.GetInt(ZanpoOfTitanGameSceneManager.DeffenceLevelKey));
        Assert.Equal("ぼうえいぐんLv2", play.Text("deffenceLevelText"));
        Assert.Equal("500", play.Text("coinText"));
        // The new tanks join at the next start, not during this play.
        Assert.Equal(1, play.ActiveFriends);
    }

    [Fact]
    public void The_last_purchase_reaches_the_maximum_and_locks_the_button()
    {
        var play = new TankPlay(coins: 5000, level: 74);
        Assert.True(play.Click(nameof(ZanpoOfTitanGameSceneManager.TankLevelUp)));
        Assert.Equal(75, play.Host.Store.GetInt(ZanpoOfTitanGameSceneManager.DeffenceLevelKey));
        Assert.Equal("ぼうえいぐんLvMAX", play.Text("deffenceLevelText"));
        Assert.True(play.Active("levelLockButton"));
        Assert.False(play.Active("TankLevelUp"));
        // Calls the handler directly because its button is now hidden; at the maximum it must take
        // no coins and raise nothing.
        play.Manager.TankLevelUp();
        Assert.Equal(4000, play.Host.Store.GetInt("Coin"));
        Assert.Equal(75, play.Host.Store.GetInt(ZanpoOfTitanGameSceneManager.DeffenceLevelKey));
    }

    [Theory]
    [InlineData("HomeClick", true, "Title Scene", 1)]
    [InlineData("HomeClick", false, "Title Scene", 0)]
    [InlineData("RetryClick", true, "ZanpoOfTitan", 1)]
    [InlineData("RetryClick", false, "ZanpoOfTitan", 0)]
    public void Home_and_retry_go_on_with_or_without_an_ad(string handler, bool adReady, string scene, int ads)
    {
        var play = new TankPlay(adReady: adReady);
        var button = play.Host.FindIncludingInactive(handler)!.GetComponent<Button>()!;
        // The result objects are hidden during play, so they are switched on here to make the
        // button clickable without playing to the end.
        play.Manager.resultList.ForEach(o => o.SetActive(true));
        Assert.True(button.Click());
        play.Host.StepFrames(2);
        Assert.Equal(scene, play.Host.Scenes.ActiveSceneName);
        // A retry builds the scene afresh: the old play is gone.
        Assert.True(play.Manager.IsDestroyed);
        Assert.Equal(ads, play.Ads.ShownCount);
    }

    [Fact]
    public void The_damage_label_replays_its_effect_for_a_fifth_of_a_second()
    {
        var play = new TankPlay();
        var effect = play.Host.FindIncludingInactive("damegeText")!.GetComponent<TextRepeatEffect>()!;
        // Sets the total by hand, because DamegeText only shows the count and starts the effect.
        play.Manager.damegeCount = 40;
        play.Manager.DamegeText();
        Assert.True(effect.isRepeat);
        Assert.Equal("40", play.Text("damegeText"));
        play.Seconds(0.25);
        Assert.False(effect.isRepeat);
    }

    /// <summary>
    /// The first shot is fired at 59 seconds and looked at by 59.8, still under the 60 second mark,
    /// so it keeps full size; the shot at 61 gets the smaller scales.
    /// </summary>
    [Theory]
    [InlineData(59f, 1f, 1f)]
    [InlineData(61f, 0.5f, 0.6f)]
    public void Hit_explosions_shrink_from_60_seconds_and_clear_after_three(float at, float scale, float firstEffect)
    {
        var play = new TankPlay().HoldGiantNear();
        play.SkipTo(at);
        play.Tank.NomalShot();
        play.Seconds(0.8);
        var explosion = play.Host.FindComponent<ZanpoOfTitanNomalExplisitionState>()!;
        Assert.Equal(scale, explosion.Transform.LocalScale.X, 3);
        Assert.Equal(firstEffect, explosion.par1!.Transform.LocalScale.X, 3);
        // The explosion has already lived for part of the 0.8 seconds, so a full Life more is
        // certain to outlast it.
        play.Seconds(ZanpoOfTitanNomalExplisitionState.Life);
        Assert.True(explosion.IsDestroyed);
    }

    [Fact]
    public void The_knocked_out_giant_stops_counting_and_flies_off_into_the_sky()
    {
        var play = new TankPlay().HoldGiantNear();
        play.SkipTo(121f);
        play.Tank.NomalShot();
        play.Seconds(1);
        Assert.True(play.Titan.isLastHit);
        Assert.True(play.Active("lastExParticle"));
        int count = play.Manager.damegeCount;
        float y = play.Titan.Transform.Position.Y;
        // Fires through the component because the shot button is hidden after the knock-out; the
        // ball must leave the count as it was.
        play.Tank.NomalShot();
        play.Seconds(2);
        Assert.Equal(count, play.Manager.damegeCount);
        Assert.True(play.Titan.Transform.Position.Y > y + 100);
    }
}
