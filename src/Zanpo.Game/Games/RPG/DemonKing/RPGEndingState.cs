/*
 * Plays the ending as separate steps and then commits the next round. MaouEnd types the first
 * line, MaouEndThird replaces it with the second, and RPGReStart writes the new progress to the
 * store and loads the scene. The steps do not call one another, so the caller must run them in
 * that order. Every scene reference is optional: a missing panel, label or sound is skipped and
 * the sequence still goes on.
 */
using System.Collections;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The ending after the demon king falls: two lines typed over a dark panel, each waiting for a
/// tap, then the world starts over one difficulty step higher (while steps remain) with the
/// opening and the start position, keeping the hero's level, stats, job and belongings.
/// </summary>
public sealed class RPGEndingState : Component
{
    public const string FirstLine = "こうしてせかいは、へいわになるとおもわれた…。";
    public const string SecondLine = "そしてつぎのひ…。";
    public const string SceneName = "RPGScene";
    public const int TopStep = 4;

    public RPGGameSceneManager? gMana;
    public RPGmoveController? mCon;
    public GameObject? endBox;
    public Label? endText, endTextSecod;
    public GameObject? endTextAnnounce;
    public List<GameObject?> endSkipSpriteList = new();
    public AudioSource? audioSource;
    public AudioClip? talkSE;

    public void MaouEnd() => StartSequence(FirstPart());

    private IEnumerator FirstPart()
    {
        endBox?.SetActive(true);
        if (talkSE is not null) audioSource?.PlayOneShot(talkSE, 0.5f);
        Type(endText, FirstLine, 1f);
        // Typing takes 1 second, so the prompt appears half a second after the line is complete.
        yield return Wait.Seconds(1.5f);
        Prompt(0, true);
    }

    public void MaouEndThird() => StartSequence(SecondPart());

    private IEnumerator SecondPart()
    {
        Prompt(0, false);
        if (endText is not null) endText.Text = "";
        Type(endTextSecod, SecondLine, 1f);
        if (talkSE is not null) audioSource?.PlayOneShot(talkSE, 0.5f);
        yield return Wait.Seconds(1.5f);
        Prompt(1, true);
    }

    public void RPGReStart()
    {
        Prompt(1, false);
        if (endTextSecod is not null) endTextSecod.Text = "";
        if (gMana is not null) gMana.openingFlag = 0;
        Store.SetInt("OpeningFlag", 0);
        // The manager's live value outranks the saved one. Clamping comes before the test: -3
        // counts as 0 and is raised to 1, while 9 counts as 4 and stays there.
        int flag = Math.Clamp(gMana?.enemyLevelFlag ?? Store.GetInt("RPGEnemyLevelFlag", 0), 0, TopStep);
        if (flag <= TopStep - 1)
        {
            int num = gMana?.enemyLevelNum ?? Store.GetInt("RPGEnemyLevelNum", 0);
            flag += 1;
            // Raised and held separately from the flag, so the two may differ: flag 2 with number
            // 4 becomes 3 and 4.
            num = Math.Clamp(num + 1, 0, TopStep);
            if (gMana is not null) (gMana.enemyLevelFlag, gMana.enemyLevelNum) = (flag, num);
            Store.SetInt("RPGEnemyLevelFlag", flag);
            Store.SetInt("RPGEnemyLevelNum", num);
        }
        Store.Save();
        if (mCon is not null) mCon.OpeningReSpawn();
        else
        {
            // With no mover to respawn, the start position goes straight to the store, and it is
            // saved before the scene loads.
            Store.SetFloat("RPGPosX", 1.0f);
            Store.SetFloat("RPGPosY", 0.0f);
            Store.Save();
        }
        Scenes.LoadScene(SceneName);
    }

    private void Prompt(int index, bool on)
    {
        // An index past the end of the list is ignored, but the shared announcement is still
        // switched.
        if (index < endSkipSpriteList.Count) endSkipSpriteList[index]?.SetActive(on);
        endTextAnnounce?.SetActive(on);
    }

    private void Type(Label? label, string text, float seconds)
    {
        if (label is null) return;
        Host.Tweens().TypeText(t => label.Text = t, text, seconds);
    }
}
