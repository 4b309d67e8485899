/*
 * Checks the tower defence's bomb, gun, walker waves and mutant fever through TDPlay, using
 * simulated taps, drags and elapsed time. Bomb and gun keep their charge and drag flags in static
 * fields, so tests set them directly and then step a few frames for the scene to react. Boss
 * health is read from the boss and, after bomb hits and punches, from the store as well. Several
 * tests set a timer on the wave spawner or the manager to bring an event close or push it far
 * away, so their waits depend on those values.
 */
using System.Numerics;
using Zanpo.Game.Games.TowerDefense;
using Zanpo.Game.Games.TowerDefense.Scenes;

namespace Zanpo.Game.Tests.Games.TowerDefense;

/// <summary>
/// Static charge and drag flags are shared by the whole process, so tests that touch them must not
/// run at the same time; xUnit runs one collection's classes in turn.
/// </summary>
[Collection(FlagCollection.Name)]
public class TDBombGunAndWaveTests
{
    private static readonly Vector2 OverField = new(640, 420);
    private static readonly Vector2 UnderLine = new(900, 90);

    [Fact]
    public void Each_tap_charges_the_bomb_and_at_its_maximum_it_stands_by()
    {
        // A saved maximum of 6 keeps the test short: five taps leave the bomb one short of ready,
        // and the sixth makes it stand by.
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDBombState.BombChargeMaxKey] = 6f }).PastOpening().Calm();
        Assert.Equal(6f, TDBombState.bombChargeMax);
        play.Taps(5);
        Assert.False(TDBombState.isBombStandby);
        Assert.False(play.Active("standbyImage"));
        Assert.Equal(5f / 6f, play.Manager.spawnGena!.GetComponent<TDSpawnGenarator>()!.rendaCount / 6f, 3);
        play.Taps(1);
        Assert.True(TDBombState.isBombStandby);
        Assert.True(play.Active("standbyImage"));
        Assert.True(play.Active("bombAnnounceText"));
    }

    /// <summary>
    /// Damage is 60 times attack times level: 1.6 and 1 give 96, so the boss drops from 600 to 504,
    /// while 1 and 3 give 180 and leave 420.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60f)]
    [InlineData(1.6f, 1f, 96f)]
    [InlineData(1f, 3f, 180f)]
    public void A_charged_bomb_dropped_above_the_line_blows_up_there_and_hits_the_boss_for_60_times_attack_and_level(float attack, float level, float damage)
    {
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDGameSceneManager.AttackKey] = attack, [TDGameSceneManager.BombLevelKey] = level }).PastOpening().Calm();
        // Fills the charge without tapping; the frames that follow let the bomb notice it and
        // stand by.
        TDBombState.bombChargeCount = TDBombState.bombChargeMax;
        play.Host.StepFrames(2);
        Assert.True(TDBombState.isBombStandby);
        play.PointerAt(TDSceneBuilder.BombHome, true);
        play.Host.StepFrames(1);
        Assert.True(TDBombState.isBombMove);
        Assert.True(play.Active("feverBackGround"));
        // Moves the held pointer in ten steps, one frame each, so the bomb is carried across to
        // the field before the release.
        for (int i = 1; i <= 10; i++)
        {
            play.PointerAt(Vector2.Lerp(TDSceneBuilder.BombHome, OverField, i / 10f), true);
            play.Host.StepFrames(1);
        }
        var bomb = play.Host.FindComponent<TDBombState>()!;
        Assert.Equal(TDBombState.FieldScale, bomb.Transform.LocalScale.X);
        play.PointerAt(OverField, false);
        play.Host.StepFrames(1);
        Assert.Equal(600f - damage, play.Mokujin.hp, 3);
        Assert.Equal(600f - damage, play.Host.Store.GetFloat(TDGameSceneManager.MokujinHpKey), 3);
        Assert.Equal(0f, TDBombState.bombChargeCount);
        Assert.False(TDBombState.isBombMove);
        Assert.False(TDBombState.isBombStandby);
        Assert.Equal(TDSceneBuilder.BombHome, bomb.ScreenPosition);
        var blast = play.Host.Find("bombEmp")!;
        // The drop is given in screen coordinates but the blast stands in the world, so the point
        // goes through the game's camera before comparing.
        var world = play.Spawner.mainCamera!.ScreenToWorldPoint(new Vector3(OverField, 0));
        Assert.Equal(world.X, blast.Transform.Position.X, 2);
        Assert.Equal(world.Y, blast.Transform.Position.Y, 2);
        Assert.True(play.Active("backGroud"));
        play.Seconds(0.6);
        Assert.False(play.Active("backGroud"));
        Assert.True(play.Active("starBackGround"));
        play.Seconds(4);
        Assert.False(play.Active("starBackGround"));
    }

    [Fact]
    public void A_bomb_let_go_below_the_line_goes_home_still_charged_and_no_bomb_is_taken_in_a_fever()
    {
        var play = new TDPlay().PastOpening().Calm();
        TDBombState.bombChargeCount = TDBombState.bombChargeMax;
        play.Host.StepFrames(2);
        play.Drag(TDSceneBuilder.BombHome, UnderLine);
        Assert.Equal(600f, play.Mokujin.hp);
        Assert.True(TDBombState.isBombStandby);
        Assert.False(TDBombState.isBombMove);
        Assert.Equal(TDBombState.bombChargeMax, TDBombState.bombChargeCount);
        Assert.Equal(TDSceneBuilder.BombHome, play.Host.FindComponent<TDBombState>()!.ScreenPosition);

        // The bomb is still charged from the failed drop, so the fever is what keeps this drag
        // from hitting the boss.
        play.Spawner.isFever = true;
        play.Drag(TDSceneBuilder.BombHome, OverField);
        Assert.Equal(600f, play.Mokujin.hp);
    }

    [Fact]
    public void A_charged_gun_dropped_on_the_field_fires_units_for_seven_seconds_and_meanwhile_taps_and_the_fever_wait()
    {
        var play = new TDPlay().PastOpening().Calm();
        TDGunState.gunChargeCount = 50f;
        play.Host.StepFrames(2);
        Assert.True(play.Active("gunStandby"));
        play.Drag(TDSceneBuilder.GunHome, OverField);
        Assert.True(TDGunState.isGunAction);
        Assert.True(TDGunState.isGun);
        Assert.Equal(0f, TDGunState.gunChargeCount);
        // Remembers the fever gauge when the gun starts, to show three seconds later that it has
        // not moved.
        float gauge = play.Manager.feverGauge!.FillAmount;
        // A spawn request during gun fire must not raise the tap count.
        play.Spawner.RightSpawn();
        play.Seconds(3);
        Assert.Equal(0, play.Spawner.rendaCount);
        Assert.Equal(gauge, play.Manager.feverGauge.FillAmount);
        Assert.True(play.Active("gunTextBox"));
        play.Seconds(4.2);
        Assert.False(TDGunState.isGun);
        Assert.False(TDGunState.isGunAction);
        Assert.False(play.Active("gunTextBox"));
        // A shot every 0.06 s; each one that reaches the boss hits for ten times the attack.
        Assert.True(play.Mokujin.hp < 600f - 10f * 50f, $"hp {play.Mokujin.hp}");
        Assert.Equal(TDSceneBuilder.GunHome, play.Host.FindComponent<TDGunState>()!.ScreenPosition);
    }

    [Fact]
    public void No_wave_comes_in_a_fever_nor_in_the_four_seconds_after_it_then_a_count_of_five_and_walkers_every_0_06_s()
    {
        var play = new TDPlay();
        play.Waves.spawnRandomTime = 2f;
        play.Waves.spawnAttackTime = 5f;
        // The opening fever takes about 5 seconds and the pause after it 4, so at 8.9 the wave's
        // waiting time must not have begun to count.
        play.Seconds(5.0 + 3.9);
        Assert.Equal(0, play.Waves.WalkerCount);
        Assert.False(play.Active("countBoard"));
        Assert.Equal(0f, play.Waves.spawnWaitTime);
        // Now at 11.2 seconds: the pause ended at about 9 and the 2 second wait at about 11, so
        // the board has just appeared with its 5.
        play.Seconds(2.3);
        Assert.True(play.Active("countBoard"));
        Assert.Equal("5", play.Text("countText"));
        play.Seconds(5.1);
        Assert.True(play.Waves.isZanpurou);
        int first = play.Waves.WalkerCount;
        play.Seconds(2);
        // Two seconds at one walker every 0.06 s give about 33; one either way allows for where
        // the steps fall.
        Assert.InRange(play.Waves.WalkerCount - first, 32, 34);
        Assert.Contains(play.Host.FindAllWithTag(TDZanpoState.WalkerTag), w => w.Transform.Position.X > TDSceneBuilder.WalkerGate.X + 5f);
        play.Seconds(3.2);
        Assert.False(play.Waves.isZanpurou);
        Assert.False(play.Active("countBoard"));
        Assert.Equal(5f, play.Waves.spawnCountDown);
        Assert.InRange(play.Waves.spawnAttackTime, 5f, 9f);
        Assert.InRange(play.Waves.spawnRandomTime, 2f, 9f);

        // A fever stops the walkers until four seconds after it ends.
        play.Spawner.isFever = true;
        // A wait of 100 is far beyond the longest drawn time of 9, so only the fever can be
        // holding the wave back.
        play.Waves.spawnWaitTime = 100f;
        int walkers = play.Waves.WalkerCount;
        play.Seconds(3);
        Assert.Equal(walkers, play.Waves.WalkerCount);
        Assert.False(play.Active("countBoard"));
    }

    [Fact]
    public void A_walker_and_the_unit_it_meets_both_go()
    {
        var play = new TDPlay().PastOpening().Calm();
        var unit = play.Host.Instantiate(play.Spawner.zanpoPrefab!, new Vector3(4f, TDSceneBuilder.GroundY + 0.1f, 0));
        // The unit is placed on the ground instead of falling there, so it has to be given the
        // landed tag by hand.
        unit.Tag = TDZanpoState.LandedTag;
        var walker = play.Host.Instantiate(play.Waves.zanpurouPrefab!, TDSceneBuilder.WalkerGate);
        walker.GetComponent<Zanpo.Engine.Physics2D.Rigidbody2D>()!.Velocity = new Vector2(15f, 0f);
        play.Seconds(1);
        Assert.True(walker.IsDestroyed);
        Assert.True(unit.IsDestroyed);
        Assert.Equal(600f, play.Mokujin.hp);
    }

    [Fact]
    public void A_play_left_while_the_bomb_was_dragged_or_the_gun_taken_does_not_hold_up_the_next()
    {
        var play = new TDPlay();
        // Imitates a play left in the middle of a drag. Static fields survive a scene load, so
        // loading has to clear both flags itself, or the opening fever would not run out in the
        // new play.
        TDBombState.isBombMove = true;
        TDGunState.isGun = true;
        play.Host.LoadSceneNow("TowerDefense");
        play.Host.StepFrames(1);
        Assert.False(TDBombState.isBombMove);
        Assert.False(TDGunState.isGun);
        play.Host.Advance(5.2);
        Assert.False(play.Host.FindComponent<TDSpawnGenarator>()!.isFever);
    }

    [Fact]
    public void In_a_boss_rush_fever_the_mutant_Zanpo_comes_and_its_punches_take_ten_times_the_attack_and_walkers_flee()
    {
        var play = new TDPlay(towerDefense: false, saved: new Dictionary<string, float> { [TDGameSceneManager.AttackKey] = 2f }).PastOpening();
        // Pushes the next wave out of reach, so the walker placed below is not joined by others.
        play.Waves.spawnRandomTime = 1e6f;
        // Leaves the gauge a hundredth short, so the fever begins within the two frames stepped
        // next.
        play.Manager.feverTime = play.Manager.feverRush - 0.01f;
        var walker = play.Host.Instantiate(play.Waves.zanpurouPrefab!, TDSceneBuilder.WalkerGate);
        play.Host.StepFrames(2);
        Assert.True(TDSpawnGenarator.isMutantFever);
        Assert.True(play.Active("mutantZanpo"));
        Assert.True(play.Active("MutantZanpoAnim"));
        var zanpo = play.Host.FindComponent<TDMutantZanpoState>()!;
        play.Taps(2);
        Assert.Empty(play.Units);
        play.Seconds(0.5);
        Assert.True(walker.IsDestroyed);
        // This early punch must not count; by the loop below, about 1.2 seconds into the fever,
        // punches are accepted.
        play.Click("MutantZanpoAnim");
        play.Seconds(0.4);
        Assert.Equal(0, zanpo.PunchCount);
        play.Seconds(0.3);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(play.Click("MutantZanpoAnim"));
            play.Seconds(0.4);
        }
        Assert.Equal(3, zanpo.PunchCount);
        // Each punch takes 10 times the attack of 2, so three take 60 and leave 1940.
        Assert.Equal(2000f - 3 * 20f, play.Mutant.hp, 3);
        Assert.Equal(2000f - 3 * 20f, play.Host.Store.GetFloat(TDGameSceneManager.MutantHpKey), 3);
        play.Seconds(6.5);
        Assert.False(TDSpawnGenarator.isMutantFever);
        Assert.False(play.Active("mutantZanpo"));
        Assert.True(play.Active("mutantEnd"));
    }
}
