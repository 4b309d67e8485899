/*
 * Checks how fast the chasers walk and what they walk towards, by reading the speed and
 * destination of their NavAgent after some frames in a ChaseFixture. Course, level and hero skin
 * are set in the fixture's flag callback, which runs before the scene is built; the chasers are
 * added afterwards. The second class compares the paces of one course across its three levels for
 * each chaser skin, with a new fixture for each level.
 */
using System.Numerics;
using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;
using Zanpo.Game.Tests.Chase.Player;

namespace Zanpo.Game.Tests.Chase.Enemies;

/// <summary>
/// Course and skin choices are static, so they are shared by the whole process. xUnit does not run
/// classes of one collection in parallel, which keeps one test's choices out of another's play.
/// </summary>
[Collection(FlagCollection.Name)]
public class ChaseSpeedTests
{
    /// <summary>
    /// The last row expects the builder's own TemplateSpeed: with no course chosen, the agent keeps
    /// the speed it was built with.
    /// </summary>
    [Theory]
    [InlineData(CourseKind.Town, CourseLevel.Training, Skin.Zanpo, 1f)]
    [InlineData(CourseKind.Town, CourseLevel.Normal, Skin.Zanpo, 3f)]
    [InlineData(CourseKind.Town, CourseLevel.Hard, Skin.Akaoni, 3f)]
    [InlineData(CourseKind.ClassRoom, CourseLevel.Hard, Skin.Zanpo, 3.2f)]
    [InlineData(CourseKind.Horror, CourseLevel.Normal, Skin.Zanpo, 2.5f)]
    [InlineData(CourseKind.Horror, CourseLevel.Training, Skin.Zanpo, 1f)]
    [InlineData(CourseKind.ClassRoom, CourseLevel.Normal, Skin.Cat, 3.5f)]
    [InlineData(CourseKind.None, CourseLevel.None, Skin.Zanpo, ChaserBuilder.TemplateSpeed)]
    public void Each_course_sets_the_chasers_pace_and_a_small_hero_draws_them_faster(CourseKind course, CourseLevel level, Skin hero, float speed)
    {
        var play = new ChaseFixture(() =>
        {
            ChaseCourse.Select(course, level);
            SkinAndCameraTests.Wear(hero);
        });
        var chaser = play.AddChaser(new Vector3(0f, 0f, 20f));
        play.Host.StepFrames(3);

        Assert.Equal(speed, chaser.GetComponent<NavAgent>()!.Speed);
    }

    [Fact]
    public void The_chaser_walks_after_the_hero_wherever_it_goes()
    {
        var play = new ChaseFixture(() => ChaseCourse.Select(CourseKind.Town, CourseLevel.Normal));
        var chaser = play.AddChaser(new Vector3(0f, 0f, 20f));
        play.Host.StepFrames(2);
        play.Mover.GetComponent<Zanpo.Engine.Physics.Rigidbody>()!.Position = new Vector3(15f, HeroBuilder.BodyHeight, 20f);
        play.Seconds(2);

        var agent = chaser.GetComponent<NavAgent>()!;
        Assert.Equal(15f, agent.Destination.X, 1);
        // The chaser starts at x = 0 and Town Normal walks at 3, about 6 units in two seconds, so
        // 4 leaves slack for getting under way.
        Assert.True(chaser.Transform.Position.X > 4f, $"the chaser should head for the hero, at {chaser.Transform.Position}");
    }

    [Fact]
    public void While_a_decoy_is_out_every_chaser_heads_for_the_nearest_decoy()
    {
        var play = new ChaseFixture(() => Zanpo.Game.Items.DummyCloneState.isDummy = true);
        var near = new Zanpo.Engine.GameObject(play.Host, "DecoyNear") { Tag = "Dummy" };
        near.Transform.Position = new Vector3(10f, 0f, 18f);
        // From the chaser at (0, 0, 20) this decoy is about 45 units off and the near one about
        // 10. The hero at the origin is 20 away, so a destination at the near decoy rules out both
        // others.
        var far = new Zanpo.Engine.GameObject(play.Host, "DecoyFar") { Tag = "Dummy" };
        far.Transform.Position = new Vector3(-20f, 0f, -20f);
        var chaser = play.AddChaser(new Vector3(0f, 0f, 20f));
        play.Host.StepFrames(3);

        var agent = chaser.GetComponent<NavAgent>()!;
        Assert.Equal(near.Transform.Position.X, agent.Destination.X, 2);
        Assert.Equal(near.Transform.Position.Z, agent.Destination.Z, 2);
    }
}

/// <summary>
/// Whatever the hero and the chasers wear, no difficulty of a course sends slower chasers than
/// the one below it: the small-hero pace never lifts Training above its walking pace.
/// </summary>
[Collection(FlagCollection.Name)]
public class ChaseSpeedOrderTests
{
    private static readonly Skin[] HeroSkins = { Skin.Zanpo, Skin.Akaoni, Skin.Zombie, Skin.Cat, Skin.Baby };

    public static TheoryData<Skin, CourseKind> HeroSkinsAndCourses()
    {
        var data = new TheoryData<Skin, CourseKind>();
        foreach (var hero in HeroSkins)
            foreach (var course in new[] { CourseKind.Town, CourseKind.Horror, CourseKind.ClassRoom })
                data.Add(hero, course);
        return data;
    }

    [Theory]
    [MemberData(nameof(HeroSkinsAndCourses))]
    public void No_difficulty_is_easier_than_the_one_below_it_for_any_skin(Skin hero, CourseKind course)
    {
        var levels = new[] { CourseLevel.Training, CourseLevel.Normal, CourseLevel.Hard };
        var paces = levels.Select(level => PacesOfEveryChaserSkin(hero, course, level)).ToArray();

        foreach (var chaser in Enum.GetValues<Skin>())
        {
            // Index 0 is Training, as in the levels array. Its pace must be exactly 1 for each
            // pairing of skins, while the later levels only have to be no slower than the one
            // before.
            Assert.Equal(1f, paces[0][chaser]);
            Assert.True(paces[0][chaser] <= paces[1][chaser] && paces[1][chaser] <= paces[2][chaser],
                $"{chaser} chasers of a {hero} hero in {course}: {paces[0][chaser]}, {paces[1][chaser]}, {paces[2][chaser]}");
        }
    }

    private static Dictionary<Skin, float> PacesOfEveryChaserSkin(Skin hero, CourseKind course, CourseLevel level)
    {
        var play = new ChaseFixture(() =>
        {
            ChaseCourse.Select(course, level);
            SkinAndCameraTests.Wear(hero);
        });
        // One chaser of each skin goes into the same scene, 3 units apart along x by the skin's
        // number, so a single fixture yields the paces of a whole level.
        var chasers = Enum.GetValues<Skin>().ToDictionary(s => s, s => play.AddChaser(new Vector3(3f * (int)s, 0f, 20f), s));
        play.Host.StepFrames(3);
        return chasers.ToDictionary(c => c.Key, c => c.Value.GetComponent<NavAgent>()!.Speed);
    }
}
