using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Cards;

/// <summary>
/// What both battles' managers share: per lane, the number of the card resting in it and whether a
/// finger holds a card of it; the rules panel; the shared attack level and its experience bar.
/// </summary>
public abstract class CardTableManager : Component
{
    public int centerNum, leftNum, rightNum;
    public bool isCenter, isLeft, isRight;
    public AudioSource? audioSource;
    public float expCount;
    public Image? expCountImage;
    public Label? expCountText;
    public int attackLevel = 1;
    public Label? attackLevelText;
    public AudioClip? levelUpSE, levelUpVoice;
    public bool isLevelUp;
    public bool isRule;
    public GameObject? announceImage;

    public bool IsHeld(CardLane lane) => lane switch { CardLane.Left => isLeft, CardLane.Right => isRight, _ => isCenter };

    public void SetHeld(CardLane lane, bool held)
    {
        switch (lane)
        {
            case CardLane.Left: isLeft = held; break;
            case CardLane.Right: isRight = held; break;
            default: isCenter = held; break;
        }
    }

    public void SetLaneNumber(CardLane lane, int number)
    {
        switch (lane)
        {
            case CardLane.Left: leftNum = number; break;
            case CardLane.Right: rightNum = number; break;
            default: centerNum = number; break;
        }
    }

    public int LaneNumber(CardLane lane) => lane switch { CardLane.Left => leftNum, CardLane.Right => rightNum, _ => centerNum };

    /// <summary>The rules panel, in front of everything; the timer waits while it is open.</summary>
    public void RuleButtonClick()
    {
        isRule = true;
        announceImage?.SetActive(true);
        announceImage?.Transform.SetAsLastSibling();
    }

    public void RuleCansel()
    {
        isRule = false;
        announceImage?.SetActive(false);
    }

    /// <summary>A full bar (100) is one attack level: the sounds once per payout, the level and the emptied bar saved.</summary>
    protected void LevelUpWhenFull(float seVolume, float voiceVolume)
    {
        if (expCount < 100f) return;
        if (!isLevelUp)
        {
            isLevelUp = true;
            audioSource?.PlayOneShot(levelUpSE, seVolume);
            audioSource?.PlayOneShot(levelUpVoice, voiceVolume);
        }
        attackLevel++;
        Store.SetInt(CardGameSceneManager.AttackLevelKey, attackLevel);
        Store.Save();
        expCount = 0f;
        Store.SetFloat(CardGameSceneManager.ExpKey, expCount);
        Store.Save();
        ShowExp();
    }

    protected void ShowExp()
    {
        if (expCountText is not null) expCountText.Text = expCount.ToString("F0") + "/100";
        if (expCountImage is not null) expCountImage.FillAmount = expCount / 100f;
    }
}
