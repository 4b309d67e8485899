using Zanpo.Engine.UI;
using Zanpo.Game.Content;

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
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("threw") || l.Contains("failed"));
    }

    [Fact]
    public void A_game_not_built_yet_shows_its_board_and_leads_back_to_the_title()
    {
        var host = GameHosts.New();
        host.LoadSceneNow("ZanpuFlyRun");
        Assert.Equal("フライラン", host.FindIncludingInactive("gameNameText")!.GetComponent<Label>()!.Text);
        Assert.Equal(ComingSoonScene.Note, host.FindIncludingInactive("noteText")!.GetComponent<Label>()!.Text);
        Assert.True(host.FindIncludingInactive("BackToTitle")!.GetComponent<Button>()!.Click());
        host.StepFrames(1);
        Assert.Equal(GameScenes.Title, host.Scenes.ActiveSceneName);
    }
}
