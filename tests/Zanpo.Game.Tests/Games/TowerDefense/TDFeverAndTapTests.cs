/*
 * Covers what a pointer press does in and out of a fever, when fevers come, and what a dropped
 * unit does to the boss. Taps go through the field button and are counted, while a held pointer is
 * fed to the input and read by the game as frames pass. Timing tests add up short steps that stop
 * just before and just after an expected moment. Damage tests place a unit beside the boss
 * instead, and read the result from the boss and the store.
 */
using System.Numerics;
using Zanpo.Game.Games.TowerDefense;
using Zanpo.Game.Games.TowerDefense.Scenes;

namespace Zanpo.Game.Tests.Games.TowerDefense;

[Collection(FlagCollection.Name)]
public class TDFeverAndTapTests
{
    /// <summary>
    /// In screen units with the origin at the bottom left, as PointerAt expects; the point lies on
    /// the open field.
    /// </summary>
    private static readonly Vector2 FieldPoint = new(760, 420);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_play_opens_with_a_fever_of_the_saved_length_and_taps_drop_nothing_in_it(bool towerDefense)
    {
        // A length of 7 s differs from the default 5, so the test fails if the saved value is
        // ignored. Five taps take five frames, so the checks fall at about 6.9 s and 7.2 s.
        var play = new TDPlay(towerDefense, saved: new Dictionary<string, float> { [TDGameSceneManager.FeverEndKey] = 7f });
        Assert.True(play.Spawner.isFever);
        play.Taps(5);
        Assert.Empty(play.Units);
        Assert.Equal(0f, TDBombState.bombChargeCount);
        play.Seconds(6.8);
        Assert.True(play.Spawner.isFever);
        // The opening fever has no large text: its whole length counts.
        Assert.False(play.Active("feverLargeText"));
        play.Seconds(0.3);
        Assert.False(play.Spawner.isFever);
        // The taps come one frame apart, close enough to count as one chain of three, and each
        // adds one charge to both the bomb and the gun.
        play.Taps(3);
        Assert.Equal(3, play.Units.Count);
        Assert.Equal(3, play.Spawner.rendaCount);
        Assert.Equal("3連打!!", play.Text("rendaText"));
        Assert.Equal(3f, TDBombState.bombChargeCount);
        Assert.Equal(3f, TDGunState.gunChargeCount);
    }

    [Fact]
    public void Holding_the_pointer_in_a_tower_defense_fever_drops_a_unit_every_twentieth_of_a_second_where_it_points()
    {
        var play = new TDPlay();
        play.PointerAt(FieldPoint, true);
        play.Seconds(1.0);
        int held = play.Units.Count;
        // One second at 0.05 s a drop makes 20; 19 is allowed because frame steps do not line up
        // exactly with the interval.
        Assert.InRange(held, 19, 20);
        play.PointerAt(FieldPoint, false);
        play.Seconds(0.5);
        Assert.Equal(held, play.Units.Count);
        // They drop where the pointer is and pile up there.
        var world = play.Spawner.mainCamera!.ScreenToWorldPoint(new Vector3(FieldPoint, 0));
        Assert.All(play.Units, u => Assert.InRange(u.Transform.Position.X, world.X - 3f, world.X + 3f));
        // Fever drops carry no charge and no count.
        Assert.Equal(0f, TDBombState.bombChargeCount);
        Assert.Equal("", play.Text("rendaText"));
    }

    [Fact]
    public void Holding_the_pointer_in_the_boss_rush_opening_fever_drops_nothing()
    {
        // Same press and same duration as in the tower defense test, so the mode alone explains
        // the empty field.
        var play = new TDPlay(towerDefense: false);
        play.PointerAt(FieldPoint, true);
        play.Seconds(1.0);
        Assert.Empty(play.Units);
    }

    [Fact]
    public void After_the_opening_fever_four_seconds_of_cool_time_then_the_gauge_fills_in_twenty_and_the_rush_starts_with_its_large_text()
    {
        var play = new TDPlay();
        // Only the waves are held off. Calm would also push feverRush out of reach, and the fever
        // awaited here would never start.
        play.Waves.spawnRandomTime = 1e6f;
        // With the next step this reaches 8.9 s, just short of 5 + 4, so the cool time is nearly
        // over and the gauge must still be empty.
        play.Seconds(5.1);
        Assert.False(play.Spawner.isFever);
        play.Seconds(3.8);
        Assert.True(play.Active("feverSprite"), $"cool {play.Manager.feverCoolTime} fever {play.Manager.feverTime} gauge {play.Manager.feverGauge!.FillAmount}");
        Assert.Equal(0f, play.Manager.feverGauge!.FillAmount);
        // The play is now at about 19.1 s and filling began at 9, so the gauge stands near 10.1 /
        // 20, or half.
        play.Seconds(10.2);
        Assert.InRange(play.Manager.feverGauge.FillAmount, 0.45f, 0.55f);
        int frames = 0;
        // The limit of 12 s makes a fever that never starts fail the time check below instead of
        // hanging the run.
        while (!play.Spawner.isFever && frames < 60 * 12) { play.Host.StepFrames(1); frames++; }
        // 29 s into the play: 5 of opening fever, 4 of cool time, 20 of filling.
        Assert.InRange(play.Host.Time.Time, 28.9f, 29.1f);
        play.Host.StepFrames(2);
        Assert.True(play.Active("feverLargeText"));
        Assert.True(play.Active("feverRushGauge"));
        Assert.False(play.Active("feverGauge"));
        // 1.2 s of large text, then the saved 5 s.
        play.Seconds(1.1);
        Assert.True(play.Active("feverLargeText"));
        play.Seconds(0.2);
        Assert.False(play.Active("feverLargeText"));
        // About 6.1 s into the rush, still within 1.2 + 5 = 6.2 s; the last step goes to about 6.4
        // s, past its end.
        play.Seconds(4.8);
        Assert.True(play.Spawner.isFever);
        play.Seconds(0.3);
        Assert.False(play.Spawner.isFever);
    }

    [Fact]
    public void The_fever_gauge_waits_while_a_wave_attacks()
    {
        var play = new TDPlay().PastOpening();
        // Set by hand to stand for an attacking wave, while the long spawn wait keeps a real one
        // from starting and changing the flag.
        play.Waves.isZanpurou = true;
        play.Waves.spawnRandomTime = 1e6f;
        float before = play.Manager.feverGauge!.FillAmount;
        play.Seconds(3);
        Assert.Equal(before, play.Manager.feverGauge.FillAmount);
    }

    [Fact]
    public void A_landed_unit_walks_to_the_boss_and_hits_it_and_one_that_cannot_reach_it_goes_after_five_seconds_on_the_ground()
    {
        var play = new TDPlay().PastOpening().Calm();
        play.Taps(1);
        var unit = play.Units.Single();
        play.Seconds(1.5);
        Assert.Equal(TDZanpoState.LandedTag, unit.GameObject.Tag);
        // The boss stands to the left, so walking towards it means a negative X velocity.
        Assert.True(unit.GetComponent<Zanpo.Engine.Physics2D.Rigidbody2D>()!.Velocity.X < -9f);
        play.Seconds(3);
        Assert.True(unit.IsDestroyed);
        Assert.Equal(599f, play.Mokujin.hp, 3);

        // With the boss out of reach (no collider, standing right above the spot) a unit stands still on the ground.
        play.Mokujin.GetComponent<Zanpo.Engine.Physics.Collider2D>()!.Enabled = false;
        var spot = new Vector3(6f, 0f, 0f);
        // Sharing the boss's X leaves the unit no distance to walk, so its time on the ground runs
        // on undisturbed.
        play.Mokujin.Transform.Position = play.Mokujin.Transform.Position with { X = spot.X };
        var stray = play.Host.Instantiate(play.Spawner.zanpoPrefab!, spot).GetComponent<TDZanpoState>()!;
        while (stray.GameObject.Tag != TDZanpoState.LandedTag) play.Host.StepFrames(1);
        // Counted from the frame of landing, 4.9 s and 5.05 s bracket the five-second limit. The
        // unit is first marked lost and shows its hit effect with the body hidden; the object
        // itself goes within another 0.25 s.
        play.Seconds(4.9);
        Assert.False(stray.IsDestroyed);
        Assert.False(stray.isLost);
        play.Seconds(0.15);
        Assert.True(stray.isLost);
        Assert.True(stray.hit!.ActiveSelf);
        Assert.False(stray.body!.ActiveSelf);
        play.Seconds(0.25);
        Assert.True(stray.IsDestroyed);
    }

    /// <summary>
    /// A builder doubles the attack, 1.6 to 3.2, whether or not the gun is taken. A normal unit
    /// gets ten times its attack with the gun, 1.6 to 16.
    /// </summary>
    public static TheoryData<string, float, bool, float> HitDamage() => new()
    {
        // unit kind, attack, gun taken, damage (tower defense)
        { "normal", 1.6f, false, 1.6f },
        { "builder", 1.6f, false, 3.2f },
        { "normal", 1.6f, true, 16f },
        { "builder", 1.6f, true, 3.2f },
    };

    [Theory]
    [MemberData(nameof(HitDamage))]
    public void A_unit_hit_takes_its_damage_off_the_boss_and_saves_it(string kind, float attack, bool gun, float damage)
    {
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDGameSceneManager.AttackKey] = attack }).PastOpening().Calm();
        var unit = play.Host.Instantiate(play.Spawner.zanpoPrefab!, new Vector3(-6f, TDSceneBuilder.GroundY + 0.1f, 0)).GetComponent<TDZanpoState>()!;
        // The scale is the only thing this test changes to turn the placed unit into a builder.
        if (kind == "builder") unit.Transform.LocalScale = Vector3.One;
        TDGunState.isGun = gun;
        play.Seconds(1);
        Assert.True(unit.IsDestroyed);
        Assert.Equal(600f - damage, play.Mokujin.hp, 3);
        Assert.Equal(600f - damage, play.Host.Store.GetFloat(TDGameSceneManager.MokujinHpKey), 3);
    }

    [Fact]
    public void In_the_boss_rush_a_gun_taken_adds_nothing_to_a_normal_hit()
    {
        var play = new TDPlay(towerDefense: false).PastOpening().Calm();
        play.Host.Instantiate(play.Spawner.zanpoPrefab!, new Vector3(-6f, TDSceneBuilder.GroundY + 0.1f, 0));
        TDGunState.isGun = true;
        play.Seconds(1);
        // The default attack of 1 comes off unmultiplied, where the tower defense would take ten
        // times as much.
        Assert.Equal(TDGameSceneManager.MutantBaseHp - 1f, play.Mutant.hp, 3);
    }
}

/// <summary>
/// Belongs to the same collection as the other fever tests, since its play touches the same static
/// state.
/// </summary>
[Collection(FlagCollection.Name)]
public class TDFeverHoldPlaceTests
{
    [Fact]
    public void A_press_held_on_a_button_in_a_fever_drops_nothing()
    {
        var play = new TDPlay();
        // The bomb button at the top right, held for a second.
        var bag = play.Host.Find("BagMenuOpen")!;
        var at = play.Host.Service<Zanpo.Engine.UI.UiSystem>().WindowPointOf(bag)!.Value;
        // PointerAt flips Y itself, so the window point is flipped beforehand; the two cancel out
        // and the press lands on the button at at.Y.
        play.PointerAt(new System.Numerics.Vector2(at.X, play.Host.Screen.Height - at.Y), true);
        play.Seconds(1);
        Assert.Empty(play.Units);
    }
}
