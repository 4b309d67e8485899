/*
 * Checks that the open settings panel halts the chase and that closing it resumes play. The panel
 * is worked through its real buttons, and the same chaser stays close by throughout, so the catch
 * after closing shows that the panel alone had held it off.
 */
using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

[Collection(FlagCollection.Name)]
public class InPlayPauseTests
{
    [Fact]
    public void While_the_settings_panel_is_open_the_play_stands_still_and_nothing_catches_the_hero()
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Normal);
        host.Service<AdsService>().AutoClose = true;
        host.LoadSceneNow(ChaseCourse.TownScene);
        host.StepFrames(2);
        var hero = host.FindWithTag("Player")!.GetComponent<ZanpoState>()!;
        var chaser = host.FindAllWithTag("Enemy").First().GetComponent<NavAgent>()!;

        Assert.True(host.Find("OpenSettings")!.GetComponent<Button>()!.Click());
        host.StepFrames(1);
        chaser.Warp(hero.Transform.Position + new Vector3(0, 0, 2.5f));
        // Read after the warp, so the later comparison covers only movement made while the panel
        // is open.
        var chaserAt = chaser.Transform.Position;
        host.Advance(3);
        Assert.False(hero.isDeath, "caught behind the open settings panel");
        Assert.Equal(chaserAt, chaser.Transform.Position);

        Assert.True(host.Find("CloseSettings")!.GetComponent<Button>()!.Click());
        // Stops at the catch, or gives up after 300 frames if none comes.
        for (int i = 0; i < 300 && !hero.isDeath; i++) host.StepFrames(1);
        Assert.True(hero.isDeath, "the play did not go on after the panel closed");
    }
}
