/*
 * Checks how many chasers appear, on which spots and with which skin, and when lost ones come
 * back. Spawn builds the fixture first, so the flags are set before the factory exists, then runs
 * one frame in which EnemySpown puts out its chasers. The tests find them by the "Enemy" tag and
 * move the timers on by advancing the host's time. The second class loads the real course scenes
 * and measures their spawn spots against the hero's start.
 */
using System.Numerics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Hub;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Tests.Chase.Player;

namespace Zanpo.Game.Tests.Chase.Enemies;

[Collection(FlagCollection.Name)]
public class ChaserSpawnTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes these values and Choose turns
    /// them into the static flags.
    /// </summary>
    public enum Chosen { None, Zanpo, Akaoni, Zombie, Cat, Baby, ZanpoPien, ZanpoAndCat }

    private static (ChaseFixture play, EnemySpown spawner) Spawn(int spots, Action? flags = null)
    {
        var play = new ChaseFixture(flags);
        // Lays the spots out 30 to a row, 2 units apart: spot 0 is at (-30, 0, 20), spot 29 at
        // (28, 0, 20) and spot 30 starts the next row at (-30, 0, 22).
        var places = Enumerable.Range(0, spots).Select(i => new Vector3(-30f + 2f * (i % 30), 0f, 20f + 2f * (i / 30))).ToList();
        var spawner = ChaserBuilder.BuildFactory(play.Host, places).GetComponent<EnemySpown>()!;
        play.Host.StepFrames(1);
        return (play, spawner);
    }

    [Theory]
    [InlineData(CourseKind.Town, CourseLevel.Training, 5)]
    [InlineData(CourseKind.Town, CourseLevel.Normal, 10)]
    [InlineData(CourseKind.Town, CourseLevel.Hard, 30)]
    [InlineData(CourseKind.Horror, CourseLevel.Training, 5)]
    [InlineData(CourseKind.Horror, CourseLevel.Normal, 15)]
    [InlineData(CourseKind.Horror, CourseLevel.Hard, 30)]
    [InlineData(CourseKind.ClassRoom, CourseLevel.Normal, 10)]
    [InlineData(CourseKind.ClassRoom, CourseLevel.Hard, 30)]
    [InlineData(CourseKind.None, CourseLevel.None, 3)]
    public void The_course_and_difficulty_set_how_many_chasers_stand_on_different_spots(CourseKind course, CourseLevel level, int expected)
    {
        // 40 spots are more than the largest expected count of 30, so there is room for each
        // chaser to have a spot of its own.
        var (play, _) = Spawn(40, () => ChaseCourse.Select(course, level));

        var chasers = play.Host.FindAllWithTag("Enemy");
        Assert.Equal(expected, chasers.Length);
        // Rounding hides a small drift during the first frame. Spots lie 2 units apart on whole
        // numbers, so two chasers on different spots still round to different places.
        var places = chasers.Select(c => (MathF.Round(c.Transform.Position.X), MathF.Round(c.Transform.Position.Z))).Distinct().Count();
        Assert.Equal(expected, places);
    }

    /// <summary>
    /// With no flag set the Zanpo template is used and isUnSelect is true. The last row sets two
    /// flags at once to show that Zanpo is looked at before Cat.
    /// </summary>
    [Theory]
    [InlineData(Chosen.None, "EnemyZanpo", true)]
    [InlineData(Chosen.Zanpo, "EnemyZanpo", false)]
    [InlineData(Chosen.Akaoni, "EnemyAkaoni", false)]
    [InlineData(Chosen.Zombie, "EnemyZombie", false)]
    [InlineData(Chosen.Cat, "EnemyCat", false)]
    [InlineData(Chosen.Baby, "EnemyBaby", false)]
    [InlineData(Chosen.ZanpoPien, "EnemyZanpoPien", false)]
    [InlineData(Chosen.ZanpoAndCat, "EnemyZanpo", false)]
    public void The_chaser_skin_flags_choose_the_template_in_their_fixed_order(Chosen chosen, string expected, bool unselected)
    {
        var (play, spawner) = Spawn(5, () => Choose(chosen));

        Assert.All(play.Host.FindAllWithTag("Enemy"), c => Assert.Equal(expected, c.Name));
        Assert.Equal(unselected, spawner.isUnSelect);
    }

    [Fact]
    public void A_respawn_comes_twenty_seconds_later_and_knows_no_crying_zanpo()
    {
        var (play, spawner) = Spawn(4, () => EnemySkinList.isEnemyZanpoPien = true);
        // The count is zeroed and the chasers are destroyed by hand, so whatever carries the tag
        // later can only come from the EnemyReSpawn call below.
        spawner.enemyCount = 0;
        foreach (var c in play.Host.FindAllWithTag("Enemy")) play.Host.DestroyImmediate(c);

        spawner.EnemyReSpawn();
        play.Seconds(19.9);
        Assert.Empty(play.Host.FindAllWithTag("Enemy"));
        play.Seconds(0.2);

        var back = Assert.Single(play.Host.FindAllWithTag("Enemy"));
        // The crying skin is still chosen by its flag here, yet the returning chaser is a plain
        // Zanpo: a respawn does not follow that flag.
        Assert.Equal("EnemyZanpo", back.Name);
        // The four spots lie 2 units apart along x, so a margin of 0.5 can match only one of them.
        // The list must still hold all four afterwards, as a respawn does not use a spot up.
        Assert.Contains(spawner.enemySpown, s => MathF.Abs(s.Position.X - back.Transform.Position.X) < 0.5f);
        Assert.Equal(4, spawner.enemySpown.Count);
    }

    [Fact]
    public void A_home_run_hit_removes_the_chaser_after_five_seconds_and_brings_another_twenty_seconds_later()
    {
        var (play, spawner) = Spawn(3, () => ChaseCourse.Select(CourseKind.None, CourseLevel.None));
        var hit = play.Host.FindAllWithTag("Enemy")[0];

        hit.GetComponent<EnemyState>()!.HomeRunEnemy();
        play.Seconds(4.9);
        Assert.False(hit.IsDestroyed);
        play.Seconds(0.2);
        Assert.True(hit.IsDestroyed);
        Assert.Equal(2, play.Host.FindAllWithTag("Enemy").Length);
        // The waits add up to 20.1 seconds since the hit, so the twenty seconds run from the hit
        // and not from the removal at five.
        play.Seconds(15);
        Assert.Equal(3, play.Host.FindAllWithTag("Enemy").Length);
        Assert.Equal(3, spawner.enemyCount);
    }

    /// <summary>
    /// Only ever switches flags on, so it relies on the fixture starting from cleared ones.
    /// Chosen.None matches no case and leaves them that way.
    /// </summary>
    private static void Choose(Chosen chosen)
    {
        switch (chosen)
        {
            case Chosen.Zanpo: EnemySkinList.isEnemyZanpo = true; break;
            case Chosen.Akaoni: EnemySkinList.isEnemyAkaoni = true; break;
            case Chosen.Zombie: EnemySkinList.isEnemyZombie = true; break;
            case Chosen.Cat: EnemySkinList.isEnemyCat = true; break;
            case Chosen.Baby: EnemySkinList.isEnemyBaby = true; break;
            case Chosen.ZanpoPien: EnemySkinList.isEnemyZanpoPien = true; break;
            case Chosen.ZanpoAndCat: EnemySkinList.isEnemyZanpo = EnemySkinList.isEnemyCat = true; break;
        }
    }
}

/// <summary>
/// The chasers start well away from the hero: in the haunted house never in the start room or
/// a room beside it (so the start room cannot fill through both its doorways at once), and
/// in the open courses beyond a few seconds' walk.
/// </summary>
[Collection(FlagCollection.Name)]
public class ChaserSpotTests
{
    [Theory]
    [InlineData(CourseKind.Town, 15f)]
    [InlineData(CourseKind.ClassRoom, 18f)]
    [InlineData(CourseKind.Horror, 18f)]
    public void Every_chaser_spot_keeps_away_from_the_heros_start(CourseKind course, float nearest)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        // The course is selected first because SceneName is read from ChaseCourse without naming a
        // course.
        ChaseCourse.Select(course, CourseLevel.Hard);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        var start = host.Find("playerRespownPoint")!.Transform.Position;
        var spots = host.Find(EnemySpown.ObjectName)!.Transform.Children.Select(c => c.Position).ToList();

        Assert.True(spots.Count >= 30, $"{spots.Count} spots for 30 Hard chasers");
        Assert.All(spots, p => Assert.True(Vector3.Distance(p, start) > nearest, $"a chaser spot at {p}, {Vector3.Distance(p, start):0.0} m from the start"));
        if (course != CourseKind.Horror) return;
        // Counts rooms along x plus rooms along z. The start room gives 0 and a room sharing a
        // side with it gives 1, so both fail, while a diagonal neighbour gives 1 + 1 = 2 and
        // passes.
        int RoomSteps(Vector3 p) => Math.Abs(Room(p.X) - Room(start.X)) + Math.Abs(Room(p.Z) - Room(start.Z));
        // Half shifts the coordinate so that numbering begins at the edge of the house; Floor then
        // gives the index of the room it lies in.
        static int Room(float v) => (int)MathF.Floor((v + HorrorSceneBuilder.Half) / HorrorSceneBuilder.Room);
        Assert.All(spots, p => Assert.True(RoomSteps(p) >= 2, $"a chaser spot at {p} is in or beside the start room"));
    }
}
