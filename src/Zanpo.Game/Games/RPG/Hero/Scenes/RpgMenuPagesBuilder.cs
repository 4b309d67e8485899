using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Battle.Content;

namespace Zanpo.Game.Games.RPG.Hero.Scenes;

/// <summary>The menu's status page and the difficulty part of its settings page, built into the pages the menu gives.</summary>
public static class RpgMenuPagesBuilder
{
    public static readonly string[] StepNames = { "ふつう", "むずかしい", "とてもむずかしい", "ちょうむずかしい", "おにむずかしい" };
    private static readonly string[] Handlers = { "NomalSelect", "HardSelect", "VelyHardSelect", "StrongHardSelect", "OniHardSelect" };

    /// <summary>Fills <paramref name="stateBox"/> with the status rows and the job pictures.</summary>
    public static RPGMenuState BuildStatusPage(GameObject stateBox, RPGBattleZanpoState gState, FieldPixelZanpoState? fgState)
    {
        var s = stateBox.AddComponent<RPGMenuState>();
        s.gState = gState;
        s.fgState = fgState;
        var frame = UiFactory.Panel(stateBox, "statusFrame", new Vector2(140, 0), new Vector2(560, 360), Palette.Panel, 24);
        frame.Outline = Palette.Wood;
        string[] captions = { "レベル", "HP", "こうげき", "すばやさ" };
        string[] names = { "lvText", "hpText", "attackText", "speedText" };
        var labels = new Label[4];
        for (int i = 0; i < 4; i++)
        {
            UiFactory.Label(frame.GameObject, "statusCaption" + i, captions[i], new Vector2(-120, 120 - i * 80), new Vector2(240, 60), 38, Palette.Text, TextAlign.MiddleLeft);
            labels[i] = UiFactory.Label(frame.GameObject, "RPGMenuState." + names[i], "0", new Vector2(130, 120 - i * 80), new Vector2(240, 60), 44, Palette.ButtonRed, TextAlign.MiddleRight);
        }
        (s.lvText, s.hpText, s.attackText, s.speedText) = (labels[0], labels[1], labels[2], labels[3]);
        var picture = MenuUi.Picture(stateBox, "jobMenuImage0", BattleStageArt.Hero(false), new Vector2(-300, 0), new Vector2(260, 260));
        picture.RaycastTarget = false;
        UiFactory.Label(picture.GameObject, "jobName", "ゆうしゃ", new Vector2(0, -150), new Vector2(260, 44), 32, Palette.Text);
        s.jobMenuImageList = new List<GameObject?> { picture.GameObject };
        return s;
    }

    /// <summary>Fills <paramref name="panel"/> with the five difficulty buttons, their locks and marks, and the chosen step's line.</summary>
    public static RPGMenuSettingCountroller BuildDifficulty(GameObject settingBox, GameObject panel, RPGGameSceneManager gMana)
    {
        var c = settingBox.AddComponent<RPGMenuSettingCountroller>();
        c.gMana = gMana;
        c.enemyLevelMessageList = StepNames.ToList();
        c.enemyLevelButton = panel;
        c.enemyLevelAnnounceText = UiFactory.Label(panel, "enemyLevelAnnounceText", "", new Vector2(0, 150), new Vector2(800, 56), 38, Palette.Text);
        Action[] select = { c.NomalSelect, c.HardSelect, c.VelyHardSelect, c.StrongHardSelect, c.OniHardSelect };
        for (int i = 0; i < StepNames.Length; i++)
        {
            var b = UiFactory.Button(panel, Handlers[i], StepNames[i], new Vector2(0, 80 - i * 62), new Vector2(440, 54), Palette.ButtonOrange, select[i], fontSize: 28);
            var mark = UiFactory.Panel(b.GameObject, "enemyLevelTrue" + i, new Vector2(-250, 0), new Vector2(36, 36), Palette.ButtonRed, 18);
            mark.GameObject.SetActive(false);
            c.enemyLevelTrueList.Add(mark.GameObject);
            var lockImage = UiFactory.Panel(b.GameObject, "enemyLevelLock" + i, Vector2.Zero, new Vector2(440, 54), Color.FromHex("#303040").WithAlpha(0.85f), 14);
            UiFactory.Label(lockImage.GameObject, "lockText", "まおうをたおすと ひらく", Vector2.Zero, new Vector2(430, 50), 24, Color.White);
            c.enemyLevelLockList.Add(lockImage.GameObject);
        }
        return c;
    }
}
