using System.Collections;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Game.Items;

namespace Zanpo.Game.Hub;

/// <summary>
/// The hub itself, on the object "Canvas": its panels, its sound source and clips, the greeting
/// and the first tap. The first release of the pointer anywhere hides the title and shows the
/// play-select panel, or the million-coin bonus while "MillinBonus1" is still 0.
/// </summary>
public sealed partial class Title
{
    public const string BonusKey = "MillinBonus1";

    public GameObject? title;
    public GameObject? playSelect;
    public GameObject? bonusImage;
    public GameObject? miniGameSelect;
    public GameObject? ruleSelect;
    public GameObject? selectButton;
    public GameObject? skinButton;
    public GameObject? shopButton;
    public GameObject? mapButton;
    public GameObject? courseButton;
    public GameObject? horrorCourseButton;
    public GameObject? horrorBackImage;
    public GameObject? classRoomCourseButton;
    public GameObject? classRoomBackImage;
    public GameObject? onitaijiMapSelect;
    public GameObject? oniTaijiSelect;
    public GameObject? sumouSelectImage;
    public GameObject? sumouAnnounceImage;
    public GameObject? bgmButton;
    public GameObject? muteButton;

    public AudioSource? audioSource;
    public AudioClip? titleClip;
    public AudioClip? enterClip;
    public AudioClip? voice1;
    public AudioClip? skinVoice1;
    public AudioClip? itemVoice1;

    /// <summary>Latches the first tap on the title.</summary>
    public bool isSelect;

    /// <summary>How often the million-coin bonus was taken ("MillinBonus1").</summary>
    public int bonusNum;

    protected override void Start()
    {
        DummyCloneState.isDummy = false;
        audioSource = GetComponent<AudioSource>();
        StartSequence(Greeting());
        bonusNum = Store.GetInt(BonusKey, bonusNum);
        Host.Service<AdsService>().Initialize(Host.Settings.GameId);
    }

    protected override void Update()
    {
        if (isSelect || !Input.PointerReleased) return;
        isSelect = true;
        title?.SetActive(false);
        Play(titleClip, 0.5f);
        if (bonusNum != 0) playSelect?.SetActive(true);
        else bonusImage?.SetActive(true);
    }

    private IEnumerator Greeting()
    {
        yield return Wait.Seconds(0.5f);
        Play(voice1, 0.8f);
    }

    internal void Play(AudioClip? clip, float volume)
    {
        if (clip is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(clip, volume);
    }

    internal static void Show(GameObject? panel) => panel?.SetActive(true);

    internal static void Hide(GameObject? panel) => panel?.SetActive(false);

    /// <summary>Hides whichever of the music buttons is showing (the shop, skin and oni-hunt panels do while open).</summary>
    internal void HideMusicToggle() => Hide(isBGM ? bgmButton : muteButton);
}
