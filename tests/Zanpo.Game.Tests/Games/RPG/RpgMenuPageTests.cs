/*
 * Checks when a menu page gets its Refresh call, by adding a counting page to a scene built by
 * hand. The scene is built between BeginBuild and EndBuild, so the page joins the manager's list
 * before the first frames run.
 */
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Scenes;

namespace Zanpo.Game.Tests.Games.RPG;

[Collection(FlagCollection.Name)]
public class RpgMenuPageTests
{
    private sealed class CountingPage : Component, IRpgMenuPage
    {
        public int Refreshes;
        public void Refresh() => Refreshes++;
    }

    [Fact]
    public void The_belongings_page_refreshes_its_locks_when_the_menu_is_made_and_each_time_it_is_opened()
    {
        var host = GameHosts.New();
        host.Store.SetInt(RpgSaveKeys.OpeningFlag, 1);
        host.BeginBuild();
        RPGSceneBuilder.Build(host);
        var manager = host.FindComponent<RPGGameSceneManager>(includeInactive: true)!;
        var page = new GameObject(host, "Locks", manager.itemBox).AddComponent<CountingPage>();
        manager.menuPages.Add(page);
        host.EndBuild();
        host.StepFrames(2);
        Assert.Equal(1, page.Refreshes);

        manager.MenuOpen();
        manager.StateOpen();
        Assert.Equal(1, page.Refreshes);
        manager.ItemOpen();
        Assert.Equal(2, page.Refreshes);
        // Going to the settings and back counts as a new opening, so the count rises from 2 to 3.
        manager.SettingOpen();
        manager.ItemOpen();
        Assert.Equal(3, page.Refreshes);
    }
}
