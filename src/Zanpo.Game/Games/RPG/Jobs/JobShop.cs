using System.Collections;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG.Jobs;

/// <summary>
/// The king's job window: choose one of the four jobs, answer the king's question, and the hero
/// takes the job (saved as "RPGJobNum"); it decides his special and his look in battle.
/// </summary>
public sealed class JobShop : Component
{
    public const float QuestionSeconds = 0.6f, AnswerPause = 1f;
    public const string Farewell = "「あんまムリすんなよ～」";

    /// <summary>The king's question and the two answers, by job: hero, cook, knight, king.</summary>
    public static readonly (string Question, string Yes, string No)[] Questions =
    {
        ("「やっぱりオマエは、ざんぽやな？」", "そうや！", "ちゃう！"),
        ("「たべるん、すっきゃな～」", "すきよ！", "きらい！"),
        ("「ワシをまもるタテになるんか！？」", "ええよ！", "いやや！"),
        ("「ええけど、ワシがホンモンの王様な？」", "は～い！", "アカン！"),
    };

    public List<GameObject?> jobButtonTrueList = new();
    public List<GameObject?> jobImageList = new();
    public List<bool> jobList = new() { false, false, false, false };
    public FieldPixelZanpoState? gState;
    public RPGmoveController? mCon;
    public GameObject? jobWindow, jobMessageWindow;
    public Label? messageText, yesText, noText;
    public GameObject? talkSkipSprite;
    public GameObject? yesButton, noButton;
    public GameObject? jobBox;

    protected override void Start()
    {
        int job = gState?.jobNum ?? 0;
        Choose(job);
    }

    public void ZanpoJobTrue() => Choose(0);
    public void FoodoJobTrue() => Choose(1);
    public void KnightioJobTrue() => Choose(2);
    public void KingJobTrue() => Choose(3);

    private void Choose(int job)
    {
        for (int i = 0; i < jobList.Count; i++)
        {
            jobList[i] = i == job;
            if (i < jobButtonTrueList.Count) jobButtonTrueList[i]?.SetActive(i == job);
            if (i < jobImageList.Count) jobImageList[i]?.SetActive(i == job);
        }
    }

    /// <summary>The chosen job, or -1.</summary>
    public int Chosen => jobList.IndexOf(true);

    /// <summary>"This one": the king asks about the chosen job.</summary>
    public void JobSelectButton()
    {
        jobWindow?.SetActive(false);
        jobMessageWindow?.SetActive(true);
        talkSkipSprite?.SetActive(false);
        int job = Chosen;
        if (job >= 0 && job < Questions.Length)
        {
            RpgText.Clear(messageText);
            RpgText.Type(messageText, Questions[job].Question, QuestionSeconds);
            if (yesText is not null) yesText.Text = Questions[job].Yes;
            if (noText is not null) noText.Text = Questions[job].No;
        }
        yesButton?.SetActive(false);
        noButton?.SetActive(false);
        StartSequence(Answers());
    }

    private IEnumerator Answers()
    {
        yield return Wait.Seconds(AnswerPause);
        yesButton?.SetActive(true);
        noButton?.SetActive(true);
    }

    /// <summary>No: back to the four jobs.</summary>
    public void NoSelect()
    {
        jobWindow?.SetActive(true);
        jobMessageWindow?.SetActive(false);
    }

    /// <summary>Yes: the hero takes the chosen job, saved at once.</summary>
    public void YesSelect()
    {
        int job = Chosen;
        if (job < 0) return;
        if (gState is not null)
        {
            gState.jobNum = job;
            Store.SetInt(RpgSaveKeys.JobNum, job);
            Store.Save();
            gState.AllCansel();
            if (job < gState.jobList.Count) gState.jobList[job] = true;
            gState.BattleJobChange();
        }
        yesButton?.SetActive(false);
        noButton?.SetActive(false);
        RpgText.Clear(messageText);
        if (messageText is not null) messageText.Text = Farewell;
        talkSkipSprite?.SetActive(true);
    }

    /// <summary>A tap after the farewell (or leaving the window): back to walking.</summary>
    public void TalkEnd()
    {
        RpgText.Clear(messageText);
        jobMessageWindow?.SetActive(false);
        talkSkipSprite?.SetActive(false);
        jobWindow?.SetActive(true);
        jobBox?.SetActive(false);
        mCon?.ShopReturn();
    }
}
