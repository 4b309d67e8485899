/*
 * Drives the hub from the title screen through the first-time bonus to play select, and checks
 * what the hub does on opening and when the store button is clicked. HubScene wraps a host with
 * tap, click, reload and is-shown helpers, and its optional arguments seed the save store before
 * the scene opens. Timed behaviour is checked by advancing the host clock to just before and just
 * after the moment. The store tests swap in their own process starter, so no real process is
 * launched.
 */
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Hub;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the game keeps flags such as isDummy in static fields.
/// </summary>
[Collection(FlagCollection.Name)]
public class TitleFlowTests
{
    [Fact]
    public void On_a_fresh_store_the_first_tap_shows_the_bonus_and_once_it_is_taken_every_start_goes_to_play_select()
    {
        var hub = HubScene.Open();
        Assert.True(hub.IsShown("title"));

        hub.Tap();
        Assert.False(hub.IsShown("title"));
        Assert.True(hub.IsShown("bonusImage"));
        Assert.False(hub.IsShown("playSelect"));

        hub.Click(nameof(MillionCoinBonus.MillionCoinUse));
        // The bonus needs its time to play out before the return button is clicked. That return
        // leads to play select and leaves 1 under the bonus key.
        hub.Host.Advance(3);
        hub.Click(nameof(MillionCoinBonus.RetrunTitle));
        Assert.True(hub.IsShown("playSelect"));
        Assert.Equal(1, hub.Host.Store.GetInt(Title.BonusKey));

        // Two visits show that the saved key keeps the bonus away for good, not just on the next
        // start.
        for (int visit = 0; visit < 2; visit++)
        {
            hub.Reload();
            hub.Tap();
            Assert.True(hub.IsShown("playSelect"));
            Assert.False(hub.IsShown("bonusImage"));
        }
    }

    [Fact]
    public void Only_the_first_release_leaves_the_title_and_a_press_alone_does_not()
    {
        // The bonus is seeded as already taken, so leaving the title leads straight to play
        // select.
        var hub = HubScene.Open((Title.BonusKey, 1));
        // The pointer is held down for three frames without effect; the change comes on the frame
        // where it is let go.
        hub.Host.Input.SetPointer(new(640, 360), true);
        hub.Host.StepFrames(3);
        Assert.True(hub.IsShown("title"));

        hub.Host.Input.SetPointer(new(640, 360), false);
        hub.Host.StepFrames(1);
        Assert.True(hub.IsShown("playSelect"));

        // After moving on to the mini-game list, a further tap must not run the title's start
        // again and bring play select back.
        hub.Click(nameof(Title.MiniGameSelect));
        hub.Tap();
        Assert.False(hub.IsShown("playSelect"));
        Assert.True(hub.IsShown("miniGameSelect"));
    }

    [Fact]
    public void Starting_the_hub_clears_the_decoy_and_readies_the_ads()
    {
        CrossSceneFlags.ResetAll();
        var host = GameHosts.New();
        // Raised after the reset and after the host is made, so it is the title scene's load that
        // has to lower it.
        DummyCloneState.isDummy = true;
        host.LoadSceneNow(GameScenes.Title);
        host.StepFrames(1);
        Assert.False(DummyCloneState.isDummy);
        Assert.True(host.Service<Zanpo.Engine.Ads.AdsService>().IsInitialized);
    }

    [Fact]
    public void Zanpo_greets_half_a_second_after_the_hub_opens()
    {
        var hub = HubScene.Open();
        var source = hub.Title.audioSource!;
        // 0.4 s gives no sound and 0.6 s in total gives one, which places the greeting between
        // them and shows it plays once.
        hub.Host.Advance(0.4);
        Assert.Equal(0, source.OneShotCount);
        hub.Host.Advance(0.2);
        Assert.Equal(1, source.OneShotCount);
    }

    [Fact]
    public void One_character_list_is_kept_through_every_scene_load()
    {
        var hub = HubScene.Open();
        hub.Reload();
        hub.Reload();
        // Two hub reloads and a different scene would leave several lists if each load added its
        // own. Inactive objects are included in the search, so a hidden duplicate would fail the
        // test as well.
        hub.Host.LoadSceneNow("ZanpuFlyRun");
        hub.Host.StepFrames(1);
        var kept = Assert.Single(hub.Host.FindComponents<CharactorList>(includeInactive: true));
        Assert.Equal(6, kept.charactorList.Count);
        Assert.All(kept.charactorList, figure => Assert.False(figure.ActiveSelf));
    }

    [Fact]
    public void The_store_button_opens_the_settings_address_as_one_argument()
    {
        var hub = HubScene.AtPlaySelect();
        var recorder = new StartRecorder();
        hub.Title.storePageStarter = recorder;
        hub.Host.Settings.StoreUrl = "https://example.com/zanpo";

        hub.Click(nameof(Title.UpDateClick));

        var started = Assert.Single(recorder.Started);
        // The address must arrive as a single entry of ArgumentList with the shell unused, so no
        // shell gets to split or interpret its characters.
        Assert.Equal(["https://example.com/zanpo"], started.ArgumentList);
        Assert.False(started.UseShellExecute);
    }

    [Fact]
    public void The_store_button_with_no_address_opens_nothing_and_says_why()
    {
        var hub = HubScene.AtPlaySelect();
        var recorder = new StartRecorder();
        // The host's store address is left unset here. The recorder proves that nothing is
        // started, while the log and the on-screen notice both give the reason.
        hub.Title.storePageStarter = recorder;

        hub.Click(nameof(Title.UpDateClick));

        Assert.Empty(recorder.Started);
        Assert.True(hub.Host.Log.Contains("store page address"));
        Assert.True(hub.IsShown("storeNotice"));
        Assert.Equal(Title.StoreNotSetNotice, hub.TextOf("storeNoticeText"));
        // The extra 0.1 s carries the clock past the end of the notice's display time.
        hub.Host.Advance(Title.StoreNoticeSeconds + 0.1);
        Assert.False(hub.IsShown("storeNotice"));
    }

    [Fact]
    public void The_store_button_says_so_when_the_page_cannot_be_opened()
    {
        var hub = HubScene.AtPlaySelect();
        hub.Title.storePageStarter = new FailingStarter();
        hub.Host.Settings.StoreUrl = "https://example.com/zanpo";

        hub.Click(nameof(Title.UpDateClick));

        Assert.True(hub.IsShown("storeNotice"));
        Assert.Equal(Title.StoreFailedNotice, hub.TextOf("storeNoticeText"));
    }

    /// <summary>
    /// Throws on each start, standing for a machine with no program to open the page. The click
    /// must turn the exception into a notice and not let it escape.
    /// </summary>
    private sealed class FailingStarter : Zanpo.Engine.Settings.IProcessStarter
    {
        public void Start(System.Diagnostics.ProcessStartInfo startInfo) => throw new InvalidOperationException("no opener here");
    }

    /// <summary>
    /// Keeps each start request instead of running it, so a test can count the requests and read
    /// their arguments.
    /// </summary>
    private sealed class StartRecorder : Zanpo.Engine.Settings.IProcessStarter
    {
        public List<System.Diagnostics.ProcessStartInfo> Started { get; } = new();

        public void Start(System.Diagnostics.ProcessStartInfo startInfo) => Started.Add(startInfo);
    }
}
