using System.Globalization;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// "ZanpoSpawnFactory": a tap drops a unit from the right nest and charges the bomb and the gun;
/// in a tower-defense fever holding the pointer drops a unit every 0.05 s where it points. Every
/// play opens in a fever (<see cref="isFever"/> starts true).
/// </summary>
public sealed partial class TDSpawnGenarator
{
    public const float FeverDropInterval = 0.05f;
    public const float NestOpenTime = 2.5f;
    public const string RendaSuffix = "連打!!";
    /// <summary>The counter's size after its pop.</summary>
    public const float CounterScale = 0.5f;

    public Transform? spawnRight;
    public Template? zanpoPrefab;
    public bool isFever = true;
    public bool isWait;
    public Vector3 screenPoint;
    public Vector3 worldPoint;
    public AudioClip? spawnSE;
    public GameObject? eggBaseRight, eggBaseLeft;
    public float rightDoor, leftDoor;
    public int rendaCount;
    public Label? rendaText;
    public GameObject? zanpoCheck, builderCheck;
    public bool isZanpo;
    public bool isBuilder;

    public TDGameSceneManager? gameSceneManager;
    public Camera? mainCamera;
    public AudioSource? audioSource;
    /// <summary>The field's tap button: held down (by a finger or a script) it is the pointer held on the field.</summary>
    public Button? fieldButton;

    private float holdTime;

    /// <summary>Units dropped by this spawner in this play, taps and fever holds together.</summary>
    public int DroppedCount { get; private set; }

    private bool Menu => gameSceneManager?.isMenu ?? false;
    private bool Clear => gameSceneManager?.isClear ?? false;

    public void RightSpawn()
    {
        if (Menu || Clear || TDBossState.isMutantAttack || TDGunState.isGun || isFever) return;
        Play(spawnSE, 0.4f);
        var unit = MakeUnit(spawnRight?.Position ?? Transform.Position);
        if (unit is not null && isBuilder && Random.Range(1, 5) == 1) unit.Transform.LocalScale = Vector3.One;
        rendaCount++;
        if (rendaText is not null)
        {
            rendaText.Text = rendaCount.ToString(CultureInfo.InvariantCulture) + RendaSuffix;
            rendaText.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
            rendaText.Transform.TweenScale(new Vector3(CounterScale, CounterScale, 1f), 0.1f);
        }
        TDBombState.bombChargeCount += 1f;
        TDGunState.gunChargeCount += 1f;
        rightDoor = NestOpenTime;
    }

    public void ZanpoSkinSelect()
    {
        isZanpo = true;
        isBuilder = false;
        ShowSkinChecks();
    }

    public void BuilderSkinSelect()
    {
        if ((gameSceneManager?.attackLevel ?? 0f) < TDGameSceneManager.BuilderAttackLevel) return;
        isZanpo = false;
        isBuilder = true;
        ShowSkinChecks();
    }

    protected override void Start() => ShowSkinChecks();

    protected override void FixedUpdate()
    {
        if (Clear)
        {
            isFever = false;
            EmptyCounter();
            return;
        }
        if (Menu) return;
        screenPoint = new Vector3(Input.PointerReference, 0f);
        if (mainCamera is not null) worldPoint = mainCamera.ScreenToWorldPoint(screenPoint) with { Z = 0f };
        rightDoor -= Time.FixedDeltaTime;
        leftDoor -= Time.FixedDeltaTime;
        eggBaseRight?.SetActive(rightDoor > 0f);
        eggBaseLeft?.SetActive(leftDoor > 0f);
    }

    protected override void Update()
    {
        if (Clear || Menu || !isFever)
        {
            holdTime = 0f;
            return;
        }
        if (Title.isTDMokujin)
        {
            EmptyCounter();
            if (!PointerHeld)
            {
                holdTime = 0f;
                return;
            }
            holdTime += Time.DeltaTime;
            while (holdTime >= FeverDropInterval - 1e-5f)
            {
                holdTime -= FeverDropInterval;
                var at = mainCamera is not null ? mainCamera.ScreenToWorldPoint(new Vector3(Input.PointerReference, 0f)) with { Z = 0f } : worldPoint;
                Play(spawnSE, 0.4f);
                MakeUnit(at);
            }
        }
        else if (TDSpawnGenarator.isMutantFever)
        {
            EmptyCounter();
        }
    }

    /// <summary>Held on the field itself: a press that began on a button or a panel drops nothing.</summary>
    private bool PointerHeld => fieldButton is not null ? fieldButton.IsPressed : Input.PointerHeld;

    private GameObject? MakeUnit(Vector3 at)
    {
        if (zanpoPrefab is null) return null;
        DroppedCount++;
        return Instantiate(zanpoPrefab, at with { Z = 0f });
    }

    private void EmptyCounter()
    {
        rendaCount = 0;
        if (rendaText is not null) rendaText.Text = "";
    }

    private void ShowSkinChecks()
    {
        zanpoCheck?.SetActive(isZanpo || !isBuilder);
        builderCheck?.SetActive(isBuilder);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }
}
