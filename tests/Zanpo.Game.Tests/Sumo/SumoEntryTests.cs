/*
 * Enters and plays a bout by routes other than its on-screen buttons. One test calls the hub's God
 * select and expects the bout scene in its heaven form. The other sends keys through the host's
 * input: Space starts the bout and strikes, and Enter taps the final count. Each step needs the
 * state left by the one before it.
 */
using Zanpo.Engine.Input;
using Zanpo.Game.Games.Sumo;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Sumo;

/// <summary>Ways into and through a bout other than its buttons: the hub's tier panel and the keyboard.</summary>
[Collection(FlagCollection.Name)]
public class SumoEntryTests
{
    [Fact]
    public void The_hubs_god_select_opens_the_bout_in_heaven()
    {
        var host = GameHosts.New();
        host.LoadSceneNow(GameScenes.Title);
        host.StepFrames(1);
        host.FindComponent<Title>()!.SumouGodBossSelect();
        host.StepFrames(2);
        Assert.Equal(SumoLaunch.SumouBattleScene, host.Scenes.ActiveSceneName);
        var manager = host.FindComponent<SumouBattleGameSceneManager>()!;
        Assert.True(manager.isGod);
        Assert.True(host.FindIncludingInactive("godBackGround")!.ActiveInHierarchy);
        // The tier must lead to the real bout and not to the placeholder board.
        Assert.Null(host.FindIncludingInactive("ComingSoonBoard"));
    }

    [Fact]
    public void Space_starts_the_bout_strikes_and_taps_out_the_final_count()
    {
        var bout = new SumoBout();
        Press(bout, Key.Space);
        Assert.True(bout.Manager.isStart);

        bout.Freeze();
        bout.Touch();
        float before = bout.Dummy.Transform.Position.X;
        Press(bout, Key.Space);
        bout.Seconds(0.6f);
        Assert.Equal(before - bout.Arm.attackDistance, bout.Dummy.Transform.Position.X, 3);

        bout.PushTo(1.01f);
        bout.Host.StepFrames(4);
        Assert.True(bout.Manager.isFinalRound);
        int left = bout.Manager.rushCount;
        Press(bout, Key.Enter);
        // One press lowers the count by exactly one, although Press runs two frames.
        Assert.Equal(left - 1, bout.Manager.rushCount);
    }

    private static void Press(SumoBout bout, Key key)
    {
        // The key is down for one frame and up for the next, so a second press of the same key is
        // seen as a new one.
        bout.Host.Input.SetKey(key, true);
        bout.Host.StepFrames(1);
        bout.Host.Input.SetKey(key, false);
        bout.Host.StepFrames(1);
    }
}
