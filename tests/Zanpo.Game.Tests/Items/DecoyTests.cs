/*
 * Checks the decoy item through its static state, isDummy and dummyTime, and through the objects
 * tagged Dummy. The flag and the object have separate lifetimes: the flag drops when the minute is
 * over, while the object stays about five seconds longer. The tests cover both ends of this, as
 * well as an object destroyed early and flags left raised by an earlier play.
 */
using System.Numerics;
using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class DecoyTests
{
    private static ItemCourseFixture WithDecoys(int owned) =>
        new(() => TitleCoinCounter.isDummyItem = true, new[] { (ItemUse.SaveKey(PlayItem.Dummy), owned) });

    [Fact]
    public void A_decoy_counts_a_minute_down_in_whole_seconds_and_a_second_one_starts_it_again()
    {
        var course = WithDecoys(2);
        course.Press("DummyClick");
        Assert.True(DummyCloneState.isDummy);
        Assert.Single(course.Host.FindAllWithTag("Dummy"));
        // About 29.7 s remain, yet the label reads 30, so the fraction is not simply cut off.
        course.Seconds(30.3);
        Assert.Equal("30", course.Text("dummyTimeText"));
        course.Press("DummyClick");
        // The second decoy sets the time back to a full 60 instead of adding 60 to the 30 or so
        // that remain. Both decoys stay on the field.
        Assert.InRange(DummyCloneState.dummyTime, 59.9f, 60f);
        Assert.Equal(2, course.Host.FindAllWithTag("Dummy").Length);
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(PlayItem.Dummy)));
        // Counted from the second press, the flag is still up at 59 s and down by 60.2 s.
        course.Seconds(59);
        Assert.True(DummyCloneState.isDummy);
        course.Seconds(1.2);
        Assert.False(DummyCloneState.isDummy);
    }

    [Fact]
    public void The_decoy_stands_in_front_of_the_hero_and_goes_five_seconds_after_its_time()
    {
        var course = WithDecoys(1);
        var hero = course.Hero.Transform;
        course.Press("DummyClick");
        var decoy = course.Host.FindWithTag("Dummy")!;
        var expected = hero.Position + hero.Forward * DummyCloneState.SpawnAhead;
        // Heights are zeroed on both sides, so the test judges the place on the ground and ignores
        // how high the decoy's origin sits.
        Assert.InRange(Vector3.Distance(new Vector3(decoy.Transform.Position.X, 0, decoy.Transform.Position.Z), new Vector3(expected.X, 0, expected.Z)), 0f, 0.3f);
        course.Seconds(60.1);
        Assert.False(DummyCloneState.isDummy);
        // The decoy still stands at 64.8 s and is gone by 65.3 s, which brackets 60 plus 5.
        course.Seconds(4.7);
        Assert.False(decoy.IsDestroyed);
        course.Seconds(0.5);
        Assert.True(decoy.IsDestroyed);
    }

    [Fact]
    public void With_no_decoy_owned_a_press_does_nothing()
    {
        var course = WithDecoys(0);
        course.Press("DummyClick");
        Assert.False(DummyCloneState.isDummy);
        Assert.Empty(course.Host.FindAllWithTag("Dummy"));
        Assert.Equal("×0", course.Text("DummyCountText"));
    }

    [Fact]
    public void A_decoy_left_running_by_the_last_play_is_cleared_when_a_course_starts()
    {
        GameHosts.New();
        var course = new ItemCourseFixture(() =>
        {
            // Raised inside the fixture's setup action, these stand for values left by an earlier
            // play. Starting the course has to clear the flag, the time and the ride flag.
            DummyCloneState.isDummy = true;
            DummyCloneState.dummyTime = 42f;
            ToilletRideAble.isToillet = true;
        });
        Assert.False(DummyCloneState.isDummy);
        Assert.Equal(0f, DummyCloneState.dummyTime);
        Assert.False(ToilletRideAble.isToillet);
    }

    [Fact]
    public void Chasers_head_for_the_hero_when_the_decoy_flag_is_on_but_no_decoy_is_left()
    {
        var course = WithDecoys(1);
        course.Press("DummyClick");
        var decoy = course.Host.FindWithTag("Dummy")!;
        course.Seconds(0.5);
        // Destroying the object does not lower the flag, so chasers that still see the flag need
        // the hero as their fallback target.
        course.Host.Destroy(decoy);
        course.Seconds(0.5);
        Assert.True(DummyCloneState.isDummy);
        var hero = course.Hero.Transform.Position;
        foreach (var chaser in course.Host.FindAllWithTag("Enemy"))
        {
            var agent = chaser.GetComponent<NavAgent>()!;
            // A chaser with its agent switched off is not being steered, so its destination is
            // left out of the check.
            if (!agent.Enabled) continue;
            Assert.InRange(Vector3.Distance(agent.Destination, hero), 0f, 0.5f);
        }
    }
}
