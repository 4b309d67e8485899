using Zanpo.Engine.Audio;

namespace Zanpo.Game.Hub;

/// <summary>
/// The chase game's three pages of rules. Next and back move one page at a time; the back button
/// is hidden until the board first turns a page and then stays, only clicking on page 1; the
/// next button hides on page 3. The board reopens on the page it was left on.
/// </summary>
public sealed class RuleBoard : Component
{
    public GameObject? modeSelect;
    public GameObject? ruleBoard;
    public GameObject? backButton;
    public GameObject? nextButton;
    public GameObject? returnButton;
    public GameObject? ruleImage2;
    public GameObject? ruleImage3;

    public bool isRule1 = true;
    public bool isRule2;
    public bool isRule3;

    public AudioSource? audioSource;
    public AudioClip? clickClip;

    protected override void Awake()
    {
        backButton?.SetActive(false);
        audioSource = GetComponent<AudioSource>();
    }

    public void RuleSelect()
    {
        modeSelect?.SetActive(false);
        ruleBoard?.SetActive(true);
        Click();
    }

    public void NextButton()
    {
        if (isRule2)
        {
            ruleImage3?.SetActive(true);
            nextButton?.SetActive(false);
            isRule2 = false;
            isRule3 = true;
        }
        else if (isRule1)
        {
            ruleImage2?.SetActive(true);
            backButton?.SetActive(true);
            isRule1 = false;
            isRule2 = true;
        }
        Click();
    }

    public void BackButton()
    {
        if (isRule2)
        {
            ruleImage2?.SetActive(false);
            nextButton?.SetActive(true);
            isRule2 = false;
            isRule1 = true;
        }
        else if (isRule3)
        {
            ruleImage3?.SetActive(false);
            nextButton?.SetActive(true);
            isRule3 = false;
            isRule2 = true;
        }
        Click();
    }

    public void ReturnButton()
    {
        modeSelect?.SetActive(true);
        ruleBoard?.SetActive(false);
        Click();
    }

    private void Click()
    {
        if (clickClip is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(clickClip, 0.3f);
    }
}
