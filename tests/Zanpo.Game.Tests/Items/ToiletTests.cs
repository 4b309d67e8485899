using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class ToiletTests
{
    private static ItemCourseFixture WithToilet(int owned = 1)
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isToillet = true, new[] { (ItemUse.SaveKey(PlayItem.Toillet), owned) });
        course.State.remainMutekiTime = 1000f;
        return course;
    }

    /// <summary>Keeps <paramref name="count"/> chasers in play and takes the others out, so only the ones a case moves can reach the toilet.</summary>
    private static GameObject[] Keep(ItemCourseFixture course, int count)
    {
        var all = course.Host.FindAllWithTag("Enemy");
        foreach (var c in all.Skip(count)) c.SetActive(false);
        return all.Take(count).ToArray();
    }

    private static GameObject Place(ItemCourseFixture course)
    {
        course.Press("ToilletClick");
        return course.Host.FindWithTag(ToiletsState.ToilletTag)!;
    }

    private static void Into(ItemCourseFixture course, GameObject chaser, GameObject toilet)
    {
        var at = toilet.Transform.Position + toilet.Transform.Forward * 0.5f;
        chaser.GetComponent<Rigidbody>()!.Position = at;
        chaser.Transform.Position = at;
        course.Host.StepFrames(2);
    }

    [Fact]
    public void A_press_places_one_toilet_and_spends_one_and_a_press_at_none_does_nothing()
    {
        var course = WithToilet();
        Place(course);
        Assert.Single(course.Host.FindAllWithTag(ToiletsState.ToilletTag));
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(PlayItem.Toillet)));
        Assert.True(course.Shown("CallButton"));
        course.Press("ToilletClick");
        Assert.Single(course.Host.FindAllWithTag(ToiletsState.ToilletTag));
        Assert.Equal("×0", course.Text("ToilletCountText"));
    }

    [Fact]
    public void A_flushed_chaser_is_gone_and_its_replacement_comes_twenty_seconds_later()
    {
        var course = WithToilet();
        var toilet = Place(course);
        var chaser = Keep(course, 1)[0];
        int before = 1;
        Into(course, chaser, toilet);
        Assert.Equal(before - 1, course.Host.FindAllWithTag("Enemy").Length);
        course.Seconds(3.7);
        Assert.True(chaser.IsDestroyed);
        course.Seconds(15);
        Assert.Equal(before - 1, course.Host.FindAllWithTag("Enemy").Length);
        course.Seconds(1.5);
        Assert.Equal(before, course.Host.FindAllWithTag("Enemy").Length);
    }

    [Fact]
    public void With_two_flushes_one_after_the_other_the_call_button_returns_only_after_the_second()
    {
        var course = WithToilet();
        var toilet = Place(course);
        var chasers = Keep(course, 2);
        Into(course, chasers[0], toilet);
        Assert.False(course.Shown("CallButton"));
        course.Seconds(1);
        Into(course, chasers[1], toilet);
        course.Seconds(2.9);
        // The first flush has ended (3.7 s), the second has not.
        Assert.False(course.Shown("CallButton"));
        course.Seconds(1);
        Assert.True(course.Shown("CallButton"));
    }

    [Fact]
    public void Riding_is_faster_and_untouchable_and_getting_off_brings_the_items_back()
    {
        var course = WithToilet();
        Place(course);
        Assert.True(course.Shown("RideButton"));
        course.Press("RideButton");
        Assert.True(ToilletRideAble.isToillet);
        Assert.Equal(HeroPace.Toillet, course.Movement.moveSpeed);
        Assert.False(course.Small.Enabled);
        Assert.True(course.Shown("getOffButton"));
        course.Seconds(1);
        Assert.Equal(HeroPace.Toillet, course.Movement.moveSpeed);

        course.State.remainMutekiTime = 0f;
        var chaser = course.Host.FindAllWithTag("Enemy")[0];
        var hero = course.Hero.Transform.Position;
        chaser.GetComponent<Rigidbody>()!.Position = new Vector3(hero.X, 0, hero.Z) + course.Hero.Transform.Forward * 0.9f;
        course.Host.StepFrames(4);
        Assert.False(course.State.isDeath);

        course.Press("getOffButton");
        Assert.False(ToilletRideAble.isToillet);
        Assert.Equal(HeroPace.Normal, course.Movement.moveSpeed);
        Assert.True(course.Small.Enabled && course.Fast.Enabled);
        Assert.Equal(Vector3.One, course.Hero.Transform.LocalScale);
    }

    [Fact]
    public void Calling_a_toilet_when_none_is_placed_does_nothing()
    {
        var course = WithToilet();
        var ride = course.Host.Find(ToiletsState.BoxName)!.GetComponent<ToilletRideAble>()!;
        ride.TolletCall();
        course.Host.StepFrames(1);
        Assert.Empty(course.Host.FindAllWithTag(ToiletsState.ToilletTag));
        Assert.DoesNotContain(course.Host.Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void Calling_brings_the_toilet_to_the_hero()
    {
        var course = WithToilet();
        var toilet = Place(course);
        course.HeroTo(course.Hero.Transform.Position with { Y = 0 } + new Vector3(0, 0, 10));
        course.Press("CallButton");
        var hero = course.Hero.Transform.Position;
        Assert.Equal(new Vector3(hero.X, 0, hero.Z), toilet.Transform.Position);
    }
}
