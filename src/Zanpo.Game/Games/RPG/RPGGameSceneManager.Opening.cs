/*
 * Runs the opening as a chain of taps and timed sequences. Start in this class launches the first
 * sequence; from then on each public method hides the prompt just tapped and starts the matching
 * Steps iterator, which types lines, plays voices, moves the hero and finally shows the next
 * prompt. The last method has no iterator: it switches the scene over to play and saves at once.
 * Prompt n is shown by one step and hidden by the next, so the indexes in neighbouring steps must
 * agree.
 */
using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The opening played while "OpeningFlag" is 0: the teacher in the castle tells Zanpo that the
/// demon king has come back. Seven steps; each after the first is run by tapping the prompt the
/// step before showed. Its end puts the field hero in the castle and saves where he stands.
/// </summary>
public sealed partial class RPGGameSceneManager
{
    public const string TeacherName = "もくじんせんせい";
    public const string HeroName = "ざんぽ";

    /// <summary>The opening hero's local heights: beside the teacher, and run off the bottom of the stage.</summary>
    public const float OpeningNearY = -0.3f, OpeningAwayY = -5.5f;

    /// <summary>
    /// Has no prompt to hide, being started by the scene itself. The first prompt appears after 1 +
    /// 2 = 3 seconds.
    /// </summary>
    private IEnumerator OpeningFirst()
    {
        yield return Wait.Seconds(1f);
        openingMessageWindow?.SetActive(true);
        Speaker(TeacherName);
        TypeLine(0, "「は～！たいへんや！たいへんや！」", 0.7f);
        Voice(0, 0.5f);
        yield return Wait.Seconds(2f);
        Prompt(0);
    }

    /// <summary>
    /// The prompt goes away before the sequence starts, so it cannot be tapped again while the
    /// lines are running. The later steps keep this order too.
    /// </summary>
    public void OpeningSecond()
    {
        HidePrompt(0);
        StartSequence(OpeningSecondSteps());
    }

    private IEnumerator OpeningSecondSteps()
    {
        openingMessageWindow?.SetActive(false);
        if (openingNameText is not null) openingNameText.Text = "";
        ClearLines(0);
        MoveOpeningHero(OpeningNearY, 2f);
        // The walk takes 2 seconds; the extra half second lets him stand still before the window
        // returns.
        yield return Wait.Seconds(2.5f);
        openingMessageWindow?.SetActive(true);
        Speaker(HeroName);
        TypeLine(0, "「どないした～ん！！」", 0.7f);
        Voice(1, 0.5f);
        yield return Wait.Seconds(2f);
        Prompt(1);
    }

    public void OpeningThird()
    {
        HidePrompt(1);
        StartSequence(OpeningThirdSteps());
    }

    private IEnumerator OpeningThirdSteps()
    {
        openingMessageWindow?.SetActive(true);
        Speaker(TeacherName);
        // The teacher speaks all three lines, so each is added below the last without clearing.
        // Each wait is longer than the typing before it, so lines do not overlap.
        TypeLine(0, "「お～、ざんぽ。", 0.7f);
        Voice(2, 0.5f);
        yield return Wait.Seconds(1f);
        TypeLine(1, "たいへんや！", 0.5f);
        yield return Wait.Seconds(1f);
        TypeLine(2, "魔王がふっかつしよった！」", 0.7f);
        yield return Wait.Seconds(3f);
        Prompt(2);
    }

    public void OpeningFour()
    {
        HidePrompt(2);
        StartSequence(OpeningFourSteps());
    }

    private IEnumerator OpeningFourSteps()
    {
        ClearLines(0, 1, 2);
        Speaker(HeroName);
        TypeLine(0, "「わかった、いってくる～！」", 0.7f);
        Voice(3, 0.5f);
        // The Down pose goes on before he runs off and is cleared before he comes back up, so the
        // animation matches the direction of the move.
        OpeningDown(true);
        MoveOpeningHero(OpeningAwayY, 1f);
        yield return Wait.Seconds(2f);
        Speaker(TeacherName);
        TypeLine(0, "「ドコいくの～ん！！」", 0.5f);
        yield return Wait.Seconds(2f);
        OpeningDown(false);
        MoveOpeningHero(OpeningNearY, 1f);
        yield return Wait.Seconds(2f);
        Speaker(HeroName);
        TypeLine(0, "「どこいけばいいん？」", 0.7f);
        Voice(4, 0.5f);
        yield return Wait.Seconds(2f);
        Prompt(3);
    }

    public void OpeningFive()
    {
        HidePrompt(3);
        StartSequence(OpeningFiveSteps());
    }

    private IEnumerator OpeningFiveSteps()
    {
        Speaker(TeacherName);
        TypeLine(0, "「しろのはるか北じゃ。", 1f);
        Voice(5, 0.75f);
        // As long as the typing of the first line, so the second starts when the first is done.
        yield return Wait.Seconds(1f);
        TypeLine(1, "あ、北って、うえのほうこうな。」", 1f);
        yield return Wait.Seconds(4.25f);
        Prompt(4);
    }

    public void OpeninSix()
    {
        HidePrompt(4);
        StartSequence(OpeninSixSteps());
    }

    private IEnumerator OpeninSixSteps()
    {
        ClearLines(0, 1);
        OpeningDown(true);
        MoveOpeningHero(OpeningAwayY, 1f);
        Speaker(HeroName);
        TypeLine(0, "「わかった、いってくる～！」", 0.7f);
        Voice(6, 0.6f);
        yield return Wait.Seconds(2f);
        Speaker(TeacherName);
        TypeLine(0, "「ひとのはなし、よ～ききや～。」", 0.7f);
        yield return Wait.Seconds(3.5f);
        Prompt(5);
    }

    /// <summary>
    /// Runs entirely within the tap. The hero must be placed and the stage flags set before the
    /// place is saved, because SavePlace reads both.
    /// </summary>
    public void OpeningEnd()
    {
        HidePrompt(5);
        moveBox?.SetActive(true);
        mainCamera?.SetActive(true);
        openingBox?.SetActive(false);
        openingMessageWindow?.SetActive(false);
        if (pixelZanpo is not null)
        {
            // Without a spawn object he stays where he already stands, and that place is what gets
            // saved.
            if (openingSpawn is not null) pixelZanpo.Transform.Position = openingSpawn.Transform.Position;
            pixelZanpo.Transform.LocalScale = new Vector3(3, 3, 1);
            pixelZanpo.GetComponent<Animator>()?.SetBool("DownMove", true);
        }
        if (mainCamera is not null) mainCamera.Transform.LocalPosition = new Vector3(0, 0, -7);
        // StageCode tests field, then town, then castle, so the other two flags must be cleared
        // for the castle to be the one saved.
        isTown = false;
        isField = false;
        SetArea(RpgArea.None);
        isCastle = true;
        // Goes from 0 to 1; any value other than 0 makes Start skip the opening next time.
        openingFlag += 1;
        Store.SetInt(RpgSaveKeys.OpeningFlag, openingFlag);
        // The hero now stands in the castle: his place is saved with the castle as its stage, so the
        // next start puts him there on the right stage even when he never saves from the menu.
        mCon?.SavePlace();
        // SavePlace only sets values in the store; this call commits them together with the
        // opening flag.
        Store.Save();
    }

    // ---- the opening's pieces ----

    private void Speaker(string name)
    {
        if (openingNameText is null) return;
        // Lines are wiped only when the speaker changes, so one speaker can build up several
        // lines. With no name label the method has already returned, and nothing is cleared.
        if (openingNameText.Text != name) ClearLines(0, 1, 2);
        openingNameText.Text = name;
    }

    /// <summary>
    /// The talk sound plays even when the line index lies beyond the list; only the typing is
    /// skipped.
    /// </summary>
    private void TypeLine(int line, string text, float seconds)
    {
        if (talkSE is not null) audioSource?.PlayOneShot(talkSE, 0.3f);
        if (line < messageList.Count) RpgText.Type(messageList[line], text, seconds);
    }

    private void ClearLines(params int[] lines)
    {
        foreach (int line in lines)
            if (line < messageList.Count) RpgText.Clear(messageList[line]);
    }

    /// <summary>
    /// Indexes 0 to 6 follow the order of the voiced lines. A missing or null clip is passed over
    /// silently and the timing stays the same.
    /// </summary>
    private void Voice(int index, float volume)
    {
        if (index < openingTalkVoice.Count && openingTalkVoice[index] is { } clip) audioSource?.PlayOneShot(clip, volume);
    }

    private void Prompt(int index)
    {
        if (index < opningTalkSkipList.Count) opningTalkSkipList[index].SetActive(true);
        talkSkipAnnounce?.SetActive(true);
    }

    private void HidePrompt(int index)
    {
        if (index < opningTalkSkipList.Count) opningTalkSkipList[index].SetActive(false);
        talkSkipAnnounce?.SetActive(false);
    }

    /// <summary>
    /// Only starts the tween and returns at once, so the calling sequence needs its own wait at
    /// least as long as the move.
    /// </summary>
    private void MoveOpeningHero(float localY, float seconds) => openingZanpo?.Transform.TweenLocalMoveY(localY, seconds);

    private void OpeningDown(bool on) => openingZanpo?.GetComponent<Animator>()?.SetBool("Down", on);
}
