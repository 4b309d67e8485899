/*
 * Plays three courses to their clear with normal-sized and small skins, takes the reward and
 * retries. Flags and course are chosen before the scene loads, because the scene reads them as it
 * starts. Place then moves the hero from key to key and on to the goal, and the coin balance and
 * the state after the reload are checked.
 */
using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Tests.Chase.Player;

namespace Zanpo.Game.Tests.Chase.Retry;

/// <summary>A clear in the real course scenes: the reward is paid by the body in play, then the retry reloads the course.</summary>
[Collection(FlagCollection.Name)]
public class RewardInCourseTests
{
    private static void Place(GameHost host, Vector3 at)
    {
        var body = host.Find(HeroBuilder.MovementName)!.GetComponent<Rigidbody>()!;
        body.Position = at + new Vector3(0, HeroBuilder.BodyHeight, 0);
        // Without this the old speed would carry the body away from the point during the 20 frames
        // that follow.
        body.Velocity = Vector3.Zero;
        host.StepFrames(20);
    }

    [Theory]
    [InlineData(CourseKind.Town, Skin.Cat)]
    [InlineData(CourseKind.Horror, Skin.Zanpo)]
    [InlineData(CourseKind.Horror, Skin.Baby)]
    [InlineData(CourseKind.ClassRoom, Skin.Zanpo)]
    [InlineData(CourseKind.ClassRoom, Skin.Cat)]
    public void A_clear_pays_the_reward_through_the_body_in_play_and_the_retry_reloads_the_course(CourseKind kind, Skin skin)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        SkinAndCameraTests.Wear(skin);
        ChaseCourse.Select(kind, CourseLevel.Normal);
        var ads = host.Service<AdsService>();
        ads.AutoClose = true;
        ads.ForceReady(true);
        // A known starting balance; coins touched on the way can add to it, so the reward is
        // measured from a later reading.
        host.Store.SetInt("Coin", 50);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        host.StepFrames(2);
        bool small = skin is Skin.Cat or Skin.Baby;
        Assert.Equal(small, host.Find("PlayerBox")!.GetComponent<PlayerOpen>()!.isSmallSize);
        // Chasers and bosses are removed first, because a catch on the way would end the run
        // before the goal.
        foreach (var chaser in host.FindAllWithTag("Enemy")) host.Destroy(chaser);
        foreach (var boss in host.FindAllWithTag(ZanpoState.HorrorBossTag)) host.Destroy(boss);

        while (host.Find("Key") is { } key) Place(host, key.Transform.Position);
        // Reached only once no Key is left, since the loop above repeats until each one has been
        // collected.
        Place(host, host.Find("Goal")!.Transform.Position);
        Assert.Equal("おめでとう!!", host.Find("GameClear")!.GetComponent<Label>()!.Text);
        // The reward button is looked for only after 4.6 seconds, when the clear has had time to
        // bring it up.
        host.Advance(4.6);

        int before = host.Store.GetInt("Coin");
        Assert.True(host.Find("goalCoinButton")!.GetComponent<Button>()!.Click());
        // The payment is read after 1.1 seconds and not straight after the click; 600 is expected
        // whichever body is in play.
        host.Advance(1.1);
        Assert.Equal(before + 600, host.Store.GetInt("Coin"));

        Assert.True(host.Find("OnRetrayClick")!.GetComponent<Button>()!.Click());
        host.StepFrames(2);
        Assert.Equal(ChaseCourse.SceneName, host.Scenes.ActiveSceneName);
        // The scene name is the same before and after a reload, so the emptied clear text is what
        // shows that the course began anew.
        Assert.Equal("", host.Find("GameClear")!.GetComponent<Label>()!.Text);
        Assert.Equal(3, host.Find("GameSceneManager")!.GetComponent<GameSceneManager>()!.maxKeyCount);
    }
}
