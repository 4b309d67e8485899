using System.Numerics;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class PickupTests
{
    [Fact]
    public void A_can_makes_the_hero_invincible_and_comes_back_five_seconds_later_at_a_factory_point()
    {
        var course = new ItemCourseFixture();
        var cans = course.Host.FindAllWithTag("Untagged").Where(o => o.Name == "MutekiCan").ToArray();
        Assert.Equal(3, cans.Length);
        var can = cans[0];
        course.HeroTo(can.Transform.Position);
        Assert.InRange(course.State.remainMutekiTime, 9.8f, 10f);
        Assert.Equal(ColaState.OutOfPlay, can.Transform.Position);
        course.HeroTo(new Vector3(-18, 0, -32));
        course.Seconds(4.8);
        Assert.Equal(ColaState.OutOfPlay, can.Transform.Position);
        course.Seconds(0.3);
        var points = course.Host.Find(MutekiSpown.ObjectName)!.Transform.Children.Select(c => c.Position);
        Assert.Contains(can.Transform.Position, points);
    }

    [Fact]
    public void A_speed_bolt_gives_ten_seconds_of_speed_and_never_comes_back()
    {
        var course = new ItemCourseFixture();
        var bolt = course.Host.FindAllWithTag("Untagged").First(o => o.Name == "FastItem");
        course.HeroTo(bolt.Transform.Position);
        Assert.InRange(course.Fast.remainFastTime, 9.8f, 10f);
        course.Seconds(30);
        Assert.Equal(ColaState.OutOfPlay, bolt.Transform.Position);
    }

    [Fact]
    public void A_shrink_mushroom_shrinks_the_hero_and_is_used_up()
    {
        var course = new ItemCourseFixture();
        var mushrooms = course.Host.FindAllWithTag("SmallItem");
        Assert.Equal(2, mushrooms.Length);
        course.HeroTo(mushrooms[0].Transform.Position);
        Assert.InRange(course.Small.remainSmallTime, 9.8f, 10f);
        Assert.True(mushrooms[0].IsDestroyed);
    }

    [Theory]
    [InlineData(2, 5, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(3, 0, 0)]
    public void A_spawner_places_no_more_pickups_than_it_has_points(int points, int asked, int placed)
    {
        var host = GameHosts.New();
        host.BeginBuild();
        var factory = new GameObject(host, MutekiSpown.ObjectName);
        for (int i = 0; i < points; i++) new GameObject(host, "spot" + i, factory).Transform.Position = new Vector3(i * 5, 0, 0);
        var spawner = factory.AddComponent<MutekiSpown>();
        spawner.mutekiPrefab = new Template("Can", h => new GameObject(h, "Can") { Tag = "Can" });
        spawner.mutekiCount = asked;
        host.EndBuild();
        host.StepFrames(2);
        var cans = host.FindAllWithTag("Can");
        Assert.Equal(placed, cans.Length);
        Assert.Equal(placed, cans.Select(c => c.Transform.Position).Distinct().Count());
        Assert.Equal(points, spawner.mutekiSpown.Count);
    }

    [Fact]
    public void A_spinning_pickup_goes_once_the_course_is_cleared()
    {
        var course = new ItemCourseFixture();
        var bolt = course.Host.FindAllWithTag("Untagged").First(o => o.Name == "FastItem");
        course.Host.Find("Goal")!.GetComponent<Zanpo.Game.Chase.Course.GoalCondition>()!.isGameClear = true;
        course.Host.StepFrames(2);
        Assert.True(bolt.IsDestroyed);
    }
}
