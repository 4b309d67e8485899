/*
 * Tests the two striking items, the bazooka and the home run bat, through the bar's buttons. Each
 * test chooses the item and its saved count, readies it, and uses BringChaser to set a chaser
 * inside the strike zone. The two spend differently: the bazooka costs one per blast and nothing
 * to ready, while the bat costs one when taken out and nothing per swing. Where a chaser comes
 * close for long, the hero is first given a long invincibility timer.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class StrikeItemTests
{
    /// <summary>Puts a chaser a little in front of the hero, inside the item zones but not touching the hero.</summary>
    private static void BringChaser(ItemCourseFixture course, GameObject chaser, float ahead = 2.2f)
    {
        var hero = course.Hero.Transform;
        var at = new Vector3(hero.Position.X, 0, hero.Position.Z) + hero.Forward * ahead;
        // Body and transform are set together so that physics and scene agree on the position, and
        // the three frames then let the zone react.
        chaser.GetComponent<Rigidbody>()!.Position = at;
        chaser.Transform.Position = at;
        course.Host.StepFrames(3);
    }

    private static GameObject[] Chasers(ItemCourseFixture course) => course.Host.FindAllWithTag("Enemy");

    [Fact]
    public void Readying_the_bazooka_spends_nothing_each_blast_spends_one_and_the_last_puts_it_away()
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isBazookaItem = true, new[] { (ItemUse.SaveKey(PlayItem.Bazooka), 2) });
        course.Press("OnBazookaClick");
        Assert.True(course.Bar.isBazooka);
        Assert.True(course.Shown("M72"));
        Assert.True(course.Shown("BazookaArea"));
        Assert.Equal(2, course.Saved(ItemUse.SaveKey(PlayItem.Bazooka)));

        var chasers = Chasers(course).Take(3).ToArray();
        // First blast: the count falls from 2 to 1 in the bar, in the store and on the label, and
        // the weapon stays out.
        BringChaser(course, chasers[0]);
        Assert.Equal(1, course.Bar.bazookaItem);
        Assert.Equal(1, course.Saved(ItemUse.SaveKey(PlayItem.Bazooka)));
        Assert.Equal("×1", course.Text("BazookaCountText"));
        Assert.Equal(EnemyState.ReturnDelay, chasers[0].GetComponent<EnemyState>()!.resetTime, 1);

        // The last blast takes the count to 0, which also hides the weapon and its zone and swaps
        // the button for the lock.
        BringChaser(course, chasers[1], 2.6f);
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(PlayItem.Bazooka)));
        Assert.False(course.Bar.isBazooka);
        Assert.False(course.Shown("BazookaArea"));
        Assert.False(course.Shown("M72"));
        Assert.True(course.Shown("lockButtonImage"));
        Assert.False(course.Shown("OnBazookaClick"));

        // A third chaser in the same place must come to no harm now that the zone is closed. Its
        // return timer never starts, so resetTime stays at or below 0.
        course.State.remainMutekiTime = 100f;
        BringChaser(course, chasers[2], 2.6f);
        Assert.True(chasers[2].GetComponent<EnemyState>()!.resetTime <= 0f);
    }

    [Fact]
    public void A_second_bazooka_press_puts_it_away_and_spends_nothing()
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isBazookaItem = true, new[] { (ItemUse.SaveKey(PlayItem.Bazooka), 1) });
        course.Press("OnBazookaClick");
        // The button works as a toggle. With no blast between the presses, the single bazooka is
        // still owned and the button still shown.
        course.Press("OnBazookaClick");
        Assert.False(course.Bar.isBazooka);
        Assert.False(course.Shown("M72"));
        Assert.Equal(1, course.Saved(ItemUse.SaveKey(PlayItem.Bazooka)));
        Assert.True(course.Shown("OnBazookaClick"));
    }

    [Fact]
    public void The_bat_is_spent_once_for_the_play_however_often_it_swings()
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isHomeRunBat = true, new[] { (ItemUse.SaveKey(PlayItem.HomeRunBat), 2) });
        course.Press("OnHomeRunBatClick");
        Assert.True(course.Shown("homeRunBat1"));
        Assert.True(course.Shown("homeRanBatShotButton"));
        for (int i = 0; i < 5; i++)
        {
            // Waiting 0.6 seconds lets the half-second swing end before the next press, giving
            // five separate swings.
            course.Press("homeRanBatShotButton");
            course.Seconds(0.6);
        }
        Assert.Equal(1, course.Saved(ItemUse.SaveKey(PlayItem.HomeRunBat)));
        // The trailing space belongs to the object's name, and the lookup fails without it.
        Assert.Equal("×1", course.Text("HomeRunBarCountText "));
    }

    [Fact]
    public void A_swing_opens_the_zone_for_half_a_second_and_a_struck_chaser_is_replaced_and_removed()
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isHomeRunBat = true, new[] { (ItemUse.SaveKey(PlayItem.HomeRunBat), 1) });
        course.State.remainMutekiTime = 100f;
        course.Press("OnHomeRunBatClick");
        // Counted before the strike, so that the final check can show the numbers are made up
        // again.
        int before = Chasers(course).Length;
        var chaser = Chasers(course)[0];
        course.Press("homeRanBatShotButton");
        Assert.True(course.Shown("HomeRunBatAria"));
        BringChaser(course, chaser, 1.6f);
        // The zone is open for half a second from the press, so by now it must have closed.
        course.Seconds(0.6);
        Assert.False(course.Shown("HomeRunBatAria"));
        course.Seconds(5);
        Assert.True(chaser.IsDestroyed);
        // About 20 seconds have passed since the strike, enough for the replacement to have joined
        // the chasers.
        course.Seconds(15);
        Assert.Equal(before, Chasers(course).Length);
    }

    [Fact]
    public void A_struck_chaser_bursts_and_faces_along_the_hero_s_position_taken_as_a_direction()
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isHomeRunBat = true, new[] { (ItemUse.SaveKey(PlayItem.HomeRunBat), 1) });
        course.State.remainMutekiTime = 100f;
        course.Press("OnHomeRunBatClick");
        var chaser = Chasers(course)[0];
        course.Press("homeRanBatShotButton");
        BringChaser(course, chaser, 1.6f);
        Assert.True(chaser.FindDescendant("homeRun")!.GetComponent<Zanpo.Engine.Particles.ParticleEmitter>()!.IsPlaying);
        // The hero's world position is itself used as the direction, measured from the origin, not
        // the line from hero to chaser. A dot product above 0.95 allows roughly 18 degrees of
        // error.
        var along = Vector3.Normalize(course.Hero.Transform.Position);
        Assert.True(Vector3.Dot(chaser.Transform.Forward, along) > 0.95f, $"forward {chaser.Transform.Forward}, hero direction {along}");
    }

    [Fact]
    public void The_cat_hero_holds_the_small_bat()
    {
        var course = new ItemCourseFixture(() =>
        {
            // Both skin flags change together, before the scene loads, because the hero's skin
            // decides which bat is shown.
            PlayerSkinList.isPlayerZanpo = false;
            PlayerSkinList.isPlayerCat = true;
            TitleCoinCounter.isHomeRunBat = true;
        }, new[] { (ItemUse.SaveKey(PlayItem.HomeRunBat), 1) });
        course.Press("OnHomeRunBatClick");
        Assert.True(course.Shown("homeRunBat4"));
        Assert.False(course.Shown("homeRunBat1"));
    }
}
