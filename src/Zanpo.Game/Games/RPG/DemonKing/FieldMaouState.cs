/*
 * Runs the demon king's talk as a chain of timed sequences sharing one message window. Contact
 * starts the greeting, which ends by showing a skip control; the talk then stands still until
 * MaouSecondMessage is called from outside. That asks the question and shows two buttons, leading
 * to NoMessage and later MaouExit, or to YesMessage and the battle. isTalk stays true from the
 * first touch until one of those two endings clears it, so a new ending must clear it too.
 */
using System.Collections;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The demon king waiting in the demon land. Touched by the hero he greets him, asks whether he
/// came to beat him and, on yes, starts the demon-king battle at the strength of the difficulty
/// step; on no he sends him off. "RPGMaouFirstFlag" turns the greeting after a first yes.
/// </summary>
public sealed class FieldMaouState : Component
{
    public const string FirstFlagKey = "RPGMaouFirstFlag";
    public const string FirstGreeting = "「よくきたな、こぞう。」";
    public const string AgainGreeting = "「またきたか、こぞう。」";
    public const string Question = "「まさかワガハイをたおしにきたのか？」";
    public const string Farewell = "「ほな、さいなら。」";
    public const string YesFirst = "「いいどきょうだ。";
    public const string YesSecond = "さあ、かかってこい！」";
    public const float TypeTime = 0.8f;

    public GameObject? maouMessageWindow, moveBox, pixelZanpo;
    public RPGGameSceneManager? gMana;
    public RPGmoveController? mCon;
    public List<Label?> messageText = new();
    public AudioSource? audioSource;
    public AudioClip? talkSE;
    public int talkFirstFlag, talkSecondFlag;
    public GameObject? talkSkip;
    public List<GameObject?> talkSkipSprite = new();
    public GameObject? fieldBGM, inBGM, maouBGM;
    public GameObject? yesButton, noButton;
    public RPGBattleGameManager? gbMana;
    public RPGBattleEnemyState? eState;

    /// <summary>A talk is under way: touching him again does not start another.</summary>
    public bool isTalk;

    /// <summary>
    /// The inspector value is only the default for when the store holds no flag yet.
    /// </summary>
    protected override void Start() => talkFirstFlag = Store.GetInt(FirstFlagKey, talkFirstFlag);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) MaouTalkStart();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Collider.GameObject.CompareTag("Player")) MaouTalkStart();
    }

    /// <summary>The meeting's first line (what touching him does).</summary>
    public void MaouTalkStart()
    {
        // A running battle blocks the talk as well, since isTalk is cleared again once the fight
        // has begun. With no gbMana only isTalk guards.
        if (isTalk || gbMana is { isBattle: true }) return;
        isTalk = true;
        StartSequence(Greet());
    }

    private IEnumerator Greet()
    {
        maouMessageWindow?.SetActive(true);
        moveBox?.SetActive(false);
        mCon?.AllCansel();
        if (gMana is not null) gMana.isMove = false;
        fieldBGM?.SetActive(false);
        inBGM?.SetActive(true);
        Blip();
        // Typing takes 0.8 seconds, so the line is complete before the skip control appears at 1
        // second.
        Type(0, talkFirstFlag != 0 ? AgainGreeting : FirstGreeting);
        yield return Wait.Seconds(1f);
        talkSkip?.SetActive(true);
        SkipSprite(0, true);
    }

    public void MaouSecondMessage() => StartSequence(Ask());

    private IEnumerator Ask()
    {
        talkSkip?.SetActive(false);
        SkipSprite(0, false);
        Clear(0);
        Blip();
        Type(0, Question);
        yield return Wait.Seconds(1.5f);
        yesButton?.SetActive(true);
        noButton?.SetActive(true);
    }

    public void NoMessage() => StartSequence(No());

    private IEnumerator No()
    {
        yesButton?.SetActive(false);
        noButton?.SetActive(false);
        Clear(0);
        Blip();
        Type(0, Farewell);
        yield return Wait.Seconds(1f);
        talkSkip?.SetActive(true);
        // Sprite 1 marks the farewell, where sprite 0 marked the greeting; MaouExit hides this one
        // again.
        SkipSprite(1, true);
    }

    /// <summary>
    /// Closes the talk after a no. The first flag is left alone, so the next greeting is unchanged.
    /// </summary>
    public void MaouExit()
    {
        talkSkip?.SetActive(false);
        SkipSprite(1, false);
        Clear(0);
        maouMessageWindow?.SetActive(false);
        inBGM?.SetActive(false);
        fieldBGM?.SetActive(true);
        moveBox?.SetActive(true);
        isTalk = false;
    }

    public void YesMessage() => StartSequence(Yes());

    private IEnumerator Yes()
    {
        yesButton?.SetActive(false);
        noButton?.SetActive(false);
        Clear(0);
        Blip();
        Type(0, YesFirst);
        yield return Wait.Seconds(1.5f);
        Type(1, YesSecond);
        yield return Wait.Seconds(1.5f);
        // Start reads the store only once, so the field is set along with it for the next greeting
        // in this scene. Both happen before the battle, whatever its outcome.
        talkFirstFlag = 1;
        Store.SetInt(FirstFlagKey, 1);
        Store.Save();
        inBGM?.SetActive(false);
        Clear(0);
        Clear(1);
        maouMessageWindow?.SetActive(false);
        gMana?.FieldEncountAllCansel();
        // Set 3 seconds after the yes, and before MaouSpawn runs.
        if (gbMana is not null)
        {
            gbMana.isMaou = true;
            gbMana.isBattle = true;
        }
        eState?.MaouSpawn();
        yield return Wait.Seconds(1f);
        maouBGM?.SetActive(true);
        // Released only after isBattle is set, so continued contact cannot restart the greeting in
        // between.
        isTalk = false;
    }

    private void Blip()
    {
        if (talkSE is not null) audioSource?.PlayOneShot(talkSE, 0.5f);
    }

    private void SkipSprite(int i, bool on)
    {
        if (i < talkSkipSprite.Count) talkSkipSprite[i]?.SetActive(on);
    }

    private void Clear(int line)
    {
        // A missing line or empty slot is skipped, so the talk runs on without its text.
        if (line < messageText.Count && messageText[line] is { } label)
        {
            // A typing tween still running would write its text back into the emptied label.
            Host.Tweens().KillAll(label);
            label.Text = "";
        }
    }

    private void Type(int line, string text)
    {
        if (line >= messageText.Count || messageText[line] is not { } label) return;
        // The label is the tween's target so that Clear can find and kill it.
        Host.Tweens().TypeText(t => label.Text = t, text, TypeTime).SetTarget(label, "text");
    }
}
