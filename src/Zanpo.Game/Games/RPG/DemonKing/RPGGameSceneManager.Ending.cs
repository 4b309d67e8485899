using System.Collections;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The ending after the demon king falls: two lines typed over a dark panel, each waiting for a
/// tap, then the world starts over one difficulty step higher (while steps remain) with the
/// opening and the start position, keeping the hero's level, stats, job and belongings.
/// </summary>
public sealed partial class RPGGameSceneManager
{
    public const string EndFirstLine = "こうしてせかいは、へいわになるとおもわれた…。";
    public const string EndSecondLine = "そしてつぎのひ…。";
    public const int TopStep = 4;

    public GameObject? endBox;
    public Label? endText, endTextSecod;
    public GameObject? endTextAnnounce;
    public List<GameObject?> endSkipSpriteList = new();

    /// <summary>Starts the ending (the demon-king battle's result was closed).</summary>
    public void MaouEnd() => StartSequence(EndingFirst());

    private IEnumerator EndingFirst()
    {
        endBox?.SetActive(true);
        moveBox?.SetActive(false);
        if (talkSE is not null) audioSource?.PlayOneShot(talkSE, 0.5f);
        TypeEnd(endText, EndFirstLine);
        yield return Wait.Seconds(1.5f);
        EndPrompt(0, true);
    }

    public void MaouEndThird() => StartSequence(EndingSecond());

    private IEnumerator EndingSecond()
    {
        EndPrompt(0, false);
        if (endText is not null)
        {
            Host.Tweens().KillAll(endText);
            endText.Text = "";
        }
        TypeEnd(endTextSecod, EndSecondLine);
        if (talkSE is not null) audioSource?.PlayOneShot(talkSE, 0.5f);
        yield return Wait.Seconds(1.5f);
        EndPrompt(1, true);
    }

    /// <summary>The last tap of the ending: one step harder (while steps remain), the opening again, the start position.</summary>
    public void RPGReStart()
    {
        EndPrompt(1, false);
        if (endTextSecod is not null)
        {
            Host.Tweens().KillAll(endTextSecod);
            endTextSecod.Text = "";
        }
        openingFlag = 0;
        Store.SetInt(RpgSaveKeys.OpeningFlag, 0);
        // A flag outside 0..4 from a damaged store is held to the range before it is raised.
        enemyLevelFlag = Math.Clamp(enemyLevelFlag, 0, TopStep);
        if (enemyLevelFlag <= TopStep - 1)
        {
            enemyLevelFlag += 1;
            Store.SetInt(RpgSaveKeys.EnemyLevelFlag, enemyLevelFlag);
            enemyLevelNum = Math.Clamp(enemyLevelNum + 1, 0, TopStep);
            Store.SetInt(RpgSaveKeys.EnemyLevelNum, enemyLevelNum);
        }
        Store.Save();
        if (mCon is not null) mCon.OpeningReSpawn();
        else
        {
            Store.SetFloat(RpgSaveKeys.PosX, RPGmoveController.StartPosX);
            Store.SetFloat(RpgSaveKeys.PosY, RPGmoveController.StartPosY);
            Store.Save();
        }
        Scenes.LoadScene(RPGLaunch.RPGScene);
    }

    private void EndPrompt(int index, bool on)
    {
        if (index < endSkipSpriteList.Count) endSkipSpriteList[index]?.SetActive(on);
        endTextAnnounce?.SetActive(on);
    }

    private void TypeEnd(Label? label, string text)
    {
        if (label is null) return;
        Host.Tweens().TypeText(t => label.Text = t, text, 1f).SetTarget(label, "text");
    }
}
