/*
 * Covers what lies on the course to be picked up: cans, speed bolts, shrink mushrooms and the
 * spawners that place them. The tests move the hero onto a pickup with HeroTo, then read the
 * effect timer and see where the pickup went. A taken can or bolt is parked at
 * ColaState.OutOfPlay, and only the can returns, while a mushroom is destroyed. Spawner rules are
 * tested both on a small hand-built scene and on real courses over several seeds.
 */
using System.Numerics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Items;
using Zanpo.Game.Items.Scenes;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class PickupTests
{
    [Fact]
    public void A_can_makes_the_hero_invincible_and_comes_back_five_seconds_later_at_a_factory_point()
    {
        var course = new ItemCourseFixture();
        var points = course.Host.Find(MutekiSpown.ObjectName)!.Transform.Children.Select(c => c.Position).ToList();
        // The mixed spawner also places objects named MutekiCan, so the name is not enough.
        // Matching positions against the factory's own points keeps just the cans it placed.
        var cans = course.Host.FindAllWithTag("Untagged").Where(o => o.Name == "MutekiCan" && points.Contains(o.Transform.Position)).ToArray();
        Assert.Equal(3, cans.Length);
        var can = cans[0];
        course.HeroTo(can.Transform.Position);
        Assert.InRange(course.State.remainMutekiTime, 9.8f, 10f);
        Assert.Equal(ColaState.OutOfPlay, can.Transform.Position);
        // The hero steps away first, or he could take the can again the moment it returned.
        course.HeroTo(new Vector3(-18, 0, -32));
        // The two waits bracket the five seconds: still out at about 4.8, back by about 5.1.
        course.Seconds(4.8);
        Assert.Equal(ColaState.OutOfPlay, can.Transform.Position);
        course.Seconds(0.3);
        Assert.Contains(can.Transform.Position, points);
    }

    [Fact]
    public void A_speed_bolt_gives_ten_seconds_of_speed_and_never_comes_back()
    {
        var course = new ItemCourseFixture();
        var bolt = course.Host.FindAllWithTag("Untagged").First(o => o.Name == "FastItem");
        course.HeroTo(bolt.Transform.Position);
        Assert.InRange(course.Fast.remainFastTime, 9.8f, 10f);
        // Thirty seconds is well past the five after which a can returns, so a bolt that shared
        // that rule would be caught here.
        course.Seconds(30);
        Assert.Equal(ColaState.OutOfPlay, bolt.Transform.Position);
    }

    [Fact]
    public void A_shrink_mushroom_shrinks_the_hero_and_is_used_up()
    {
        var course = new ItemCourseFixture();
        // The parent check leaves out mushrooms that do not belong to the SmallItems group.
        var mushrooms = course.Host.FindAllWithTag("SmallItem").Where(m => m.Parent?.Name == "SmallItems").ToArray();
        Assert.Equal(2, mushrooms.Length);
        course.HeroTo(mushrooms[0].Transform.Position);
        Assert.InRange(course.Small.remainSmallTime, 9.8f, 10f);
        Assert.True(mushrooms[0].IsDestroyed);
    }

    /// <summary>
    /// The number placed is the smaller of points and request: 2 points asked for 5 give 2, 4 asked
    /// for 3 give 3, and a request for 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(3, 0, 0)]
    public void A_spawner_places_no_more_pickups_than_it_has_points(int points, int asked, int placed)
    {
        var host = GameHosts.New();
        host.BeginBuild();
        var factory = new GameObject(host, MutekiSpown.ObjectName);
        // Spots lie 5 units apart, so two pickups on one spot would show up as a repeated position
        // in the distinct count.
        for (int i = 0; i < points; i++) new GameObject(host, "spot" + i, factory).Transform.Position = new Vector3(i * 5, 0, 0);
        var spawner = factory.AddComponent<MutekiSpown>();
        spawner.mutekiPrefab = new Template("Can", h => new GameObject(h, "Can") { Tag = "Can" });
        spawner.mutekiCount = asked;
        host.EndBuild();
        host.StepFrames(2);
        var cans = host.FindAllWithTag("Can");
        Assert.Equal(placed, cans.Length);
        Assert.Equal(placed, cans.Select(c => c.Transform.Position).Distinct().Count());
        // The list keeps every point, used or not.
        Assert.Equal(points, spawner.mutekiSpown.Count);
    }

    [Theory]
    [InlineData("TownScene", CourseKind.Town)]
    [InlineData("HorrorScene", CourseKind.Horror)]
    [InlineData("SchoolCrassRoom", CourseKind.ClassRoom)]
    public void Every_course_puts_a_can_a_bolt_or_a_mushroom_on_each_spot_of_its_mixed_spawner(string scene, CourseKind kind)
    {
        // Kinds are gathered over four seeds, 1 to 4, since a single layout need not contain all
        // three.
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 4; seed++)
        {
            var course = new ItemCourseFixture(kind: kind, seed: seed);
            Assert.Equal(scene, course.Host.Scenes.ActiveSceneName);
            var generator = course.Host.Find("ItemAllSpawnGenerator")!.GetComponent<ItemAllSpawnGenerator>()!;
            Assert.Equal(ItemCourse.MixedSpots, generator.spawns.Count);
            foreach (var spot in generator.spawns)
            {
                // Pickups are found as root objects at exactly the spot's position. Assert.Single
                // then rejects both an empty spot and a doubled one.
                var here = course.Host.AllObjects.Where(o => o.Parent is null && o.Transform.Position == spot.Position && o.GetComponent<ItemController>() is not null).ToList();
                var pickup = Assert.Single(here);
                Assert.Contains(pickup.Name, new[] { "SmallItem", "MutekiCan", "FastItem" });
                seen.Add(pickup.Name);
            }
        }
        Assert.Equal(3, seen.Count);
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
