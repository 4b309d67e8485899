/*
 * Checks that chase scenes load with the item bar and hero gear in place, then plays the bazooka
 * under oni hunt rules. Both tests drive a headless host and steer the game through static flags.
 * The flags sit in process-wide state, so the class joins a shared xUnit collection, whose tests
 * do not run in parallel with one another.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class ItemScenesTests
{
    [Theory]
    [InlineData("TownScene")]
    [InlineData("HorrorScene")]
    [InlineData("SchoolCrassRoom")]
    [InlineData("GameScene")]
    [InlineData("HardScene")]
    public void Every_chase_scene_has_the_item_bar_and_the_hero_gear(string scene)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        TitleCoinCounter.isMutekiItem = true;
        // The course kind must agree with the scene loaded by name below. TownScene, GameScene and
        // HardScene fall through to Town.
        ChaseCourse.Select(scene switch { "HorrorScene" => CourseKind.Horror, "SchoolCrassRoom" => CourseKind.ClassRoom, _ => CourseKind.Town }, CourseLevel.Normal);
        host.LoadSceneNow(scene);
        host.StepFrames(2);
        Assert.NotNull(host.Find(ItemUse.ObjectName)?.GetComponent<ItemUse>());
        Assert.NotNull(host.Find("OnItemClick"));
        var hero = host.FindWithTag("Player")!;
        Assert.NotNull(hero.GetComponent<SmallState>());
        Assert.NotNull(hero.GetComponent<FastState>());
        Assert.NotNull(hero.FindDescendant("M72"));
        Assert.NotNull(host.Find(ToiletsState.BoxName));
    }

    [Fact]
    public void In_the_oni_hunt_the_bazooka_weapon_spends_nothing_and_reports_each_knock_out()
    {
        var course = new ItemCourseFixture(() => OniTaijiSetting.isBazookaTaiji = true, new[] { ("BazookaItem", 3) });
        // The mode changes only after the load, because the fixture's constructor sets isOniGokko
        // to true.
        Title.isOniGokko = false;
        Title.isOniTaiji = true;
        course.State.remainMutekiTime = 1000f;
        course.Press("OnBazookaClick");
        Assert.True(course.Bar.isBazooka);
        var hero = course.Hero.Transform;
        var blasted = course.Host.FindAllWithTag("Enemy").Take(2).ToArray();
        foreach (var chaser in blasted)
        {
            // Chasers are brought in one at a time, with three frames each, so that each blast is
            // counted separately.
            chaser.GetComponent<Rigidbody>()!.Position = new Vector3(hero.Position.X, 0, hero.Position.Z) + hero.Forward * 2.4f;
            course.Host.StepFrames(3);
        }
        Assert.Equal(2, course.Host.Service<ItemKnockOuts>().Count);
        Assert.Equal(3, course.Saved("BazookaItem"));
        Assert.True(course.Bar.isBazooka);
        // Blasted chasers do not come back in the hunt: they are gone rather than falling for ever.
        course.Seconds(HuntKnockOut.RemoveAfter + 0.1);
        Assert.All(blasted, c => Assert.True(c.IsDestroyed));
    }
}
