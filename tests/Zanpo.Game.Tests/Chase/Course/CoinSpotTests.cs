using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

/// <summary>
/// Every scene that scatters course coins holds spots for the most coins any course places, so
/// a course flag left set by an earlier play never leaves the spawner short.
/// </summary>
[Collection(FlagCollection.Name)]
public class CoinSpotTests
{
    private const int MostCoinsAnyCourse = 150;

    [Theory]
    [InlineData(ChaseCourse.TownScene)]
    [InlineData(ChaseCourse.HorrorScene)]
    [InlineData(ChaseCourse.ClassRoomScene)]
    [InlineData("GameScene")]
    [InlineData("HardScene")]
    public void Each_course_scene_has_coin_spots_for_the_most_coins_any_course_places(string scene)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Horror, CourseLevel.Normal);
        host.LoadSceneNow(scene);
        host.StepFrames(2);

        Assert.True(host.Find("CoinSpawn")!.Transform.Children.Count >= MostCoinsAnyCourse);
        Assert.Equal(MostCoinsAnyCourse, host.FindAllWithTag("Coin").Length);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("ran out"));
    }
}
