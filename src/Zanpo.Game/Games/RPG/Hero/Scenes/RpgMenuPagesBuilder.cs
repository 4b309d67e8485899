using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Battle.Content;

namespace Zanpo.Game.Games.RPG.Hero.Scenes;

/// <summary>The menu's status page and the difficulty part of its settings page, built into the pages the menu gives.</summary>
public static class RpgMenuPagesBuilder
{
    /// <summary>Fills <paramref name="stateBox"/> with the status rows and the job pictures.</summary>
    public static RPGMenuState BuildStatusPage(GameObject stateBox, RPGBattleZanpoState gState, FieldPixelZanpoState? fgState)
    {
        var s = stateBox.AddComponent<RPGMenuState>();
        s.gState = gState;
        s.fgState = fgState;
        var frame = UiFactory.Panel(stateBox, "statusFrame", new Vector2(140, -10), new Vector2(560, 360), Palette.Panel, 24);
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
        // The hero's job picture: the page's own portrait when it has one.
        var portrait = stateBox.FindDescendant("StatePortraitFrame");
        if (portrait is null)
        {
            var picture = MenuUi.Picture(stateBox, "jobMenuImage0", BattleStageArt.Hero(false), new Vector2(-300, 0), new Vector2(260, 260));
            picture.RaycastTarget = false;
            portrait = picture.GameObject;
        }
        s.jobMenuImageList = new List<GameObject?> { portrait };
        return s;
    }
}
