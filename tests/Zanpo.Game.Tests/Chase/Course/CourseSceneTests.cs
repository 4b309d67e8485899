/*
 * Loads the real course scenes, not the small fixture, and checks what they place and that the
 * hero can set off. The course flags must be chosen before the load, because the scene name and
 * the coin count both follow from them.
 */
using System.Numerics;
using Zanpo.Engine.Input;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

[Collection(FlagCollection.Name)]
public class CourseSceneTests
{
    /// <summary>
    /// Selects the course before reading `SceneName`, which depends on that choice. No frame is
    /// stepped here, so callers advance the host themselves before looking at spawned things.
    /// </summary>
    private static GameHost Load(CourseKind kind, CourseLevel level)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(kind, level);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        return host;
    }

    [Theory]
    [InlineData(CourseKind.Town, CourseLevel.Training, 50)]
    [InlineData(CourseKind.Town, CourseLevel.Normal, 100)]
    [InlineData(CourseKind.Town, CourseLevel.Hard, 100)]
    [InlineData(CourseKind.Horror, CourseLevel.Training, 50)]
    [InlineData(CourseKind.Horror, CourseLevel.Normal, 150)]
    [InlineData(CourseKind.Horror, CourseLevel.Hard, 150)]
    [InlineData(CourseKind.ClassRoom, CourseLevel.Training, 105)]
    [InlineData(CourseKind.ClassRoom, CourseLevel.Normal, 105)]
    [InlineData(CourseKind.ClassRoom, CourseLevel.Hard, 105)]
    public void Each_course_places_its_coins_and_three_keys_and_runs_two_seconds_without_errors(CourseKind kind, CourseLevel level, int coins)
    {
        var host = Load(kind, level);
        host.Advance(2.0);

        Assert.Equal(coins, host.FindAllWithTag("Coin").Length);
        Assert.Equal(3, host.FindAllWithTag("Key").Length);
        Assert.Equal(3, host.Find("GameSceneManager")!.GetComponent<GameSceneManager>()!.maxKeyCount);
        // Catches failures that leave the counts intact but reach the log; "ran out" is matched as
        // well as any line containing "error" in either case.
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase) || l.Contains("ran out"));
    }

    [Fact]
    public void With_no_course_flag_the_coin_spawner_keeps_the_count_it_was_given()
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        // The scene is loaded by name because no course has been selected; coins and needed keys
        // then both stay at zero.
        host.LoadSceneNow(ChaseCourse.TownScene);
        host.StepFrames(1);
        Assert.Empty(host.FindAllWithTag("Coin"));
        Assert.Equal(0, host.Find("GameSceneManager")!.GetComponent<GameSceneManager>()!.maxKeyCount);
    }

    [Theory]
    [InlineData(CourseKind.Town)]
    [InlineData(CourseKind.Horror)]
    [InlineData(CourseKind.ClassRoom)]
    public void The_hero_walks_straight_ahead_from_the_start_of_each_course(CourseKind kind)
    {
        var host = Load(kind, CourseLevel.Training);
        host.Advance(0.5);
        var hero = host.Find("PlayerBody")!.Transform;
        // The start is read after half a second of play, so any settling after the load is not
        // counted as walking.
        var start = hero.Position;

        host.Service<StickOverrides>().Left = new Vector2(0, 1);
        host.Advance(1.0);

        // Only Z is compared, since pushing the stick fully forward should carry the hero along
        // +Z.
        Assert.True(hero.Position.Z - start.Z > 3f, $"the hero should leave the start: {start} -> {hero.Position}");
    }
}
