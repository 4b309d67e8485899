/*
 * Checks the layering of the retry screen in the newer town scene and in both older ones. Only the
 * newer one needs a course selected before loading.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Retry;

[Collection(FlagCollection.Name)]
public class RetryScreenLookTests
{
    [Theory]
    [InlineData("TownScene")]
    [InlineData("GameScene")]
    [InlineData("HardScene")]
    public void The_card_is_opaque_and_what_the_player_reads_stands_in_front_of_its_shade(string scene)
    {
        var host = GameHosts.New();
        if (scene == ChaseCourse.TownScene)
        {
            Title.isOniGokko = true;
            ChaseCourse.Select(CourseKind.Town, CourseLevel.Normal);
        }
        host.LoadSceneNow(scene);
        host.StepFrames(1);

        var board = host.FindIncludingInactive("retryBoard")!.GetComponent<Image>()!;
        Assert.Equal(1f, board.Color.A);
        // Siblings with a higher index are drawn later and so on top; the texts and panels must
        // come after the shade, or it would cover them.
        int shade = host.FindIncludingInactive("retryButton")!.Transform.SiblingIndex;
        foreach (var name in new[] { "GameOverText", "GameClear", "coinPanel", "keyPanel" })
            Assert.True(host.FindIncludingInactive(name)!.Transform.SiblingIndex > shade, $"{name} is under the retry shade");
        Assert.NotNull(host.FindIncludingInactive("rewardTakenText"));
    }
}
