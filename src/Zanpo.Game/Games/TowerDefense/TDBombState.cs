using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// The bomb at the bottom of the screen: every tapped unit charges it; charged, it is dragged onto
/// the field and let go above the line (142 screen units up) to blow up where it falls, hitting
/// the boss for 60 × attack × bomb level; let go below the line it goes home, still charged.
/// </summary>
public sealed partial class TDBombState
{
    public const string BombChargeMaxKey = "TDBombChargeMax";
    /// <summary>The line above which a dragged bomb or gun is over the field (screen units from the bottom).</summary>
    public const float FieldLine = 142f;
    public const float HomeScale = 0.65f;
    public const float FieldScale = 3f;
    public const float FlashLength = 0.5f;
    public const float StarLength = 4f;

    public Vector2 bombPos;
    public Image? gaugeImage;
    public GameObject? standbyImage;
    public GameObject? bombEmp, bombParticle, bombParticle2;
    public GameObject? backGroud, starBackGround;
    public Image? feverBackGround;
    public GameObject? bombAnnounceText;
    public float bombAttack = 200f;
    public Color yellow = new(1f, 0.92f, 0.016f, 0.4f);
    public Color green = new(0f, 1f, 0f, 0.4f);
    public AudioClip? bombClip, starClip, bombVoice, fuseSE, standbySE, coolTimeVoice1;
    public bool isStandbySE;

    public TDGameSceneManager? gameSceneManager;
    public TDSpawnGenarator? spawnGena;
    public Camera? mainCamera;
    public AudioSource? audioSource;
    public RectTransform? rect;
    /// <summary>The dial behind the bomb at home; dragged out it goes without it.</summary>
    public GameObject? dial;

    /// <summary>Where the bomb stands on the screen (screen units, from the bottom left).</summary>
    public Vector2 ScreenPosition => rect?.AnchoredPosition ?? bombPos;

    /// <summary>The damage one bomb deals at the current attack and bomb level.</summary>
    public float Damage => (gameSceneManager?.attack ?? 1f) * bombAttack * ((gameSceneManager?.bombLevel ?? 1f) * 3f * 0.1f);

    private bool Fever => spawnGena?.isFever ?? false;

    protected override void Awake()
    {
        bombChargeMax = TDSave.Read(Store, BombChargeMaxKey, bombChargeMax);
        // A drag cut short by leaving the scene must not hold the next play's fever and waves.
        isBombMove = false;
        isBombStandby = false;
        GoHome();
    }

    protected override void Update()
    {
        if (gameSceneManager is { isClear: true }) return;
        if (gaugeImage is not null) gaugeImage.FillAmount = bombChargeMax > 0f ? bombChargeCount / bombChargeMax : 1f;
        if (bombChargeCount >= bombChargeMax)
        {
            isBombStandby = true;
            standbyImage?.SetActive(true);
            if (!isStandbySE)
            {
                isStandbySE = true;
                Play(standbySE, 0.7f);
                bombAnnounceText?.SetActive(true);
            }
        }
        else if (!isBombStandby) standbyImage?.SetActive(false);
        if (!isBombStandby || Fever) GoHome();
        if (isBombMove && Input.PointerHeld && rect is not null)
        {
            rect.AnchoredPosition = Input.PointerReference;
            float s = rect.AnchoredPosition.Y >= FieldLine ? FieldScale : HomeScale;
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
        dial?.SetActive(!isBombMove);
        if (isBombMove && feverBackGround is not null && gameSceneManager is not null)
            feverBackGround.Color = gameSceneManager.FlashColor(true, Time.Time);
    }

    /// <summary>The drag starts: only a charged bomb, and never in a fever.</summary>
    public void BombSwipe()
    {
        if (!isBombStandby || Fever || isBombMove) return;
        bombAnnounceText?.SetActive(false);
        isBombMove = true;
        Play(bombVoice, 1f);
        Play(fuseSE, 0.4f);
        feverBackGround?.GameObject.SetActive(true);
    }

    /// <summary>The drop: above the line the bomb goes off where it is; below it the bomb goes home.</summary>
    public void BombUp()
    {
        if (ScreenPosition.Y >= FieldLine)
        {
            bombChargeCount = 0f;
            Play(bombClip, 0.4f);
            if (bombEmp is not null && mainCamera is not null)
                bombEmp.Transform.Position = mainCamera.ScreenToWorldPoint(new Vector3(Input.PointerReference, 0f)) with { Z = -1f };
            StartSequence(Explosion());
            GoHome();
            gameSceneManager?.HitBoss(Damage);
        }
        else
        {
            isBombMove = false;
            feverBackGround?.GameObject.SetActive(false);
            GoHome();
        }
    }

    private System.Collections.IEnumerator Explosion()
    {
        Play(coolTimeVoice1, 0.7f);
        feverBackGround?.GameObject.SetActive(false);
        isBombStandby = false;
        isBombMove = false;
        isStandbySE = false;
        standbyImage?.SetActive(false);
        bombEmp?.SetActive(true);
        backGroud?.SetActive(true);
        bombParticle?.SetActive(true);
        yield return Engine.Wait.Seconds(FlashLength);
        backGroud?.SetActive(false);
        starBackGround?.SetActive(true);
        bombParticle2?.SetActive(true);
        Play(starClip, 0.2f);
        yield return Engine.Wait.Seconds(StarLength);
        starBackGround?.SetActive(false);
        bombParticle2?.SetActive(false);
        bombParticle?.SetActive(false);
        bombEmp?.SetActive(false);
    }

    private void GoHome()
    {
        if (rect is not null) rect.AnchoredPosition = bombPos;
        Transform.LocalScale = new Vector3(HomeScale, HomeScale, 1f);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }
}
