/*
 * Checks the settings page: which enemy levels can be chosen, and that its sub-panels replace one
 * another. Both tests start from a store with set levels, then open the menu and the settings
 * first, because Click only reaches buttons that are active.
 */
using System.Numerics;
using Zanpo.Game.Games.RPG;

namespace Zanpo.Game.Tests.Games.RPG;

[Collection(FlagCollection.Name)]
public class RpgSettingsTests
{
    /// <summary>
    /// The first number is the highest level index that is open, the second the one in use; both
    /// are in the store before the scene loads.
    /// </summary>
    private static RpgPlay WithUnlocked(int unlocked, int chosen) => new(1, h =>
    {
        h.Store.SetInt(RpgSaveKeys.OpeningFlag, 1);
        h.Store.SetInt(RpgSaveKeys.BackStage, RpgStage.Castle);
        h.Store.SetFloat(RpgSaveKeys.PosX, 1);
        h.Store.SetFloat(RpgSaveKeys.PosY, 1);
        h.Store.SetInt(RpgSaveKeys.EnemyLevelFlag, unlocked);
        h.Store.SetInt(RpgSaveKeys.EnemyLevelNum, chosen);
    });

    [Fact]
    public void Only_unlocked_steps_can_be_chosen_and_a_choice_is_saved_and_named()
    {
        var play = WithUnlocked(2, 1);
        play.Click("MenuOpen");
        play.Click("SettingOpen");
        play.Host.StepFrames(1);
        for (int i = 0; i < 5; i++)
        {
            // With 2 unlocked, levels 0 to 2 show no lock and 3 and 4 do; only level 1, the chosen
            // one, carries the mark.
            Assert.Equal(i > 2, play.Active("enemyLevelLockList" + i));
            Assert.Equal(i == 1, play.Active("enemyLevelTrueList" + i));
        }
        Assert.Equal("てきのつよさ:むずかしい", play.Text("enemyLevelAnnounceText"));

        // This level is still locked, so the tap must leave both the manager's value and the
        // stored one at 1.
        play.Click("StrongHardSelect");
        Assert.Equal(1, play.Manager.enemyLevelNum);
        Assert.Equal(1, play.Host.Store.GetInt(RpgSaveKeys.EnemyLevelNum));
        play.Click("VelyHardSelect");
        Assert.Equal(2, play.Manager.enemyLevelNum);
        Assert.Equal(2, play.Host.Store.GetInt(RpgSaveKeys.EnemyLevelNum));
        Assert.True(play.Active("enemyLevelTrueList2"));
        Assert.False(play.Active("enemyLevelTrueList1"));
        Assert.Equal("てきのつよさ:すごくむずかしい", play.Text("enemyLevelAnnounceText"));
        play.Click("NomalSelect");
        Assert.Equal(0, play.Host.Store.GetInt(RpgSaveKeys.EnemyLevelNum));
    }

    [Fact]
    public void The_settings_sub_panels_show_one_at_a_time()
    {
        var play = WithUnlocked(0, 0);
        play.Click("MenuOpen");
        play.Click("SettingOpen");
        (string Handler, string Panel)[] panels = { ("TitleAnnounce", "titleButton"), ("CregitClick", "cregitButton"), ("EnemyLevelClick", "enemyLevelButton") };
        foreach (var (handler, panel) in panels)
        {
            Assert.True(play.Click(handler));
            // Looks at all three panels after each tap, so a panel left open by the tap before
            // fails the test.
            foreach (var (_, p) in panels) Assert.Equal(p == panel, play.Active(p));
        }
    }
}
