/*
 * Loads scenes on a fresh headless host and reads back what they show. One test walks the names in
 * GameScenes.Table and asks that each becomes the active scene without logged trouble. The other
 * registers a ComingSoonScene board under its own name, checks its texts, and follows its button
 * back to the title with an ad shown only if one is ready.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Tests;

[Collection(FlagCollection.Name)]
public class SceneTableTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var (scene, _) in GameScenes.Table) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_of_the_table_loads_and_runs_without_errors(string scene)
    {
        var host = GameHosts.New();
        host.LoadSceneNow(scene);
        host.Advance(1);
        Assert.Equal(scene, host.Scenes.ActiveSceneName);
        // An error that reaches only the log would leave the active scene name right, so the log
        // is searched too. The match is case-sensitive on these two words.
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("threw") || l.Contains("failed"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_game_not_built_yet_shows_its_board_and_leads_back_to_the_title_with_an_ad_if_one_is_ready(bool adReady, int adsShown)
    {
        var host = GameHosts.New();
        var ads = host.Service<Zanpo.Engine.Ads.AdsService>();
        ads.ForceReady(adReady);
        // Every game of the table may be built by now, so the board is shown under a name of its own.
        host.Scenes.Register("NotBuiltYet", h => ComingSoonScene.Build(h, "ボスラッシュ"));
        host.LoadSceneNow("NotBuiltYet");
        Assert.Equal(1f, host.FindIncludingInactive("ComingSoonBoard")!.GetComponent<Image>()!.Color.A, 3);
        Assert.Equal("ボスラッシュ", host.FindIncludingInactive("gameNameText")!.GetComponent<Label>()!.Text);
        Assert.Equal(ComingSoonScene.Note, host.FindIncludingInactive("noteText")!.GetComponent<Label>()!.Text);
        Assert.True(host.FindIncludingInactive("BackToTitle")!.GetComponent<Button>()!.Click());
        // The click is answered at once, but the title is looked for only after a frame has run.
        host.StepFrames(1);
        Assert.Equal(GameScenes.Title, host.Scenes.ActiveSceneName);
        Assert.Equal(adsShown, ads.ShownCount);
    }
}
