/*
 * Takes the gun from a full charge through a drag to a timed burst. GunSwipe takes it, Update
 * moves it with the pointer, GunUp settles its place, and GunAction starts the burst or sends it
 * home; FixedUpdate then runs Fire until the time is up. isGun stays set from the take to the end
 * and is what the fever cycle and the waves wait on, while isGunMove marks the drag and
 * isGunAction the burst. GunUp leaves isGun set, so GunAction has to follow it to fire or release
 * the gun.
 */
using System.Globalization;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// The gun at the bottom of the screen: charged by tapped units, it is dragged onto the field and
/// let go above the line to fire a stream of units from its muzzle for seven seconds. While it is
/// taken the fever, the bosses' attacks, the waves and tapping all wait.
/// </summary>
public sealed partial class TDGunState
{
    public const float FireTime = 7f;
    public const float FireInterval = 0.06f;

    public Vector2 gunPos;
    public Template? zanpoPrefab;
    public float gunTime = FireTime;
    public float gunWaitTime;
    public RectTransform? gunBall;
    public GameObject? gunLimitText;
    public Label? gunTextBox;
    public Image? gaugeImage;
    public GameObject? gunStandby;
    public float gunChargeMax = 50f;
    public bool isGunStandby;
    public AudioClip? gunSE, gunVoice;
    public bool isGunVoice;

    public TDGameSceneManager? gameSceneManager;
    public TDSpawnGenarator? spawnGena;
    public Camera? mainCamera;
    public AudioSource? audioSource;
    public RectTransform? rect;
    /// <summary>The dial behind the gun at home; out on the field the gun stands without it.</summary>
    public GameObject? dial;

    public Vector2 ScreenPosition => rect?.AnchoredPosition ?? gunPos;

    private bool Fever => spawnGena?.isFever ?? false;

    protected override void Awake()
    {
        // Taken or firing when the last play ended, the gun would hold this play's fever and taps.
        isGun = isGunMove = isGunAction = false;
        GoHome();
    }

    protected override void FixedUpdate()
    {
        // A charge of 20 out of 50 fills 0.4; a maximum of 0 shows a full gauge instead of
        // dividing by it.
        if (gaugeImage is not null) gaugeImage.FillAmount = gunChargeMax > 0f ? gunChargeCount / gunChargeMax : 1f;
        isGunStandby = gunChargeCount >= gunChargeMax;
        gunStandby?.SetActive(gunChargeCount >= gunChargeMax);
        if (!isGun)
        {
            isGunAction = false;
            // The firing time is refilled here, while the gun is not taken; GunAction relies on
            // this and does not set it.
            gunTime = FireTime;
            gunTextBox?.GameObject.SetActive(false);
            gunLimitText?.SetActive(false);
            if (!isGunMove) GoHome();
        }
        dial?.SetActive(!isGun);
        if (isGunAction) Fire();
    }

    protected override void Update()
    {
        if (!isGunStandby || Fever || !isGun || !isGunMove || !Input.PointerHeld || rect is null) return;
        // The pointer's place is taken first and judged after: below the line GoHome overrides it,
        // so the gun follows the pointer only on the field.
        rect.AnchoredPosition = Input.PointerReference;
        if (rect.AnchoredPosition.Y >= TDBombState.FieldLine) SetScale(TDBombState.FieldScale);
        else GoHome();
        // Cleared when a burst ends, so a gun sent home and taken again before firing stays
        // silent.
        if (!isGunVoice)
        {
            isGunVoice = true;
            Play(gunVoice, 0.8f);
        }
    }

    public void GunSwipe()
    {
        if (Fever || !isGunStandby || isGunAction) return;
        isGun = true;
        isGunMove = true;
    }

    public void GunUp()
    {
        if (!isGun) return;
        if (rect is not null && ScreenPosition.Y >= TDBombState.FieldLine) rect.AnchoredPosition = Input.PointerReference;
        else GoHome();
    }

    public void GunAction()
    {
        if (!isGunStandby || isGunAction) return;
        if (ScreenPosition.Y < TDBombState.FieldLine)
        {
            isGun = false;
            isGunMove = false;
            GoHome();
            return;
        }
        isGunAction = true;
        // With the drag over and isGun still set, neither Update nor FixedUpdate moves the gun, so
        // it fires from where it was let go.
        isGunMove = false;
        // Cleared at once, since FixedUpdate works it out from the emptied charge only on its next
        // step.
        isGunStandby = false;
        gunChargeCount = 0f;
        gunWaitTime = 0f;
    }

    private void Fire()
    {
        gunTime -= Time.FixedDeltaTime;
        if (gunTextBox is not null)
        {
            gunTextBox.GameObject.SetActive(true);
            gunTextBox.Text = MathF.Max(gunTime, 0f).ToString("F0", CultureInfo.InvariantCulture);
        }
        gunLimitText?.SetActive(true);
        gunWaitTime += Time.FixedDeltaTime;
        // Carrying the remainder keeps the rate apart from the step length: 7 s at 0.06 s makes
        // about 116 units.
        while (gunWaitTime >= FireInterval - 1e-5f)
        {
            gunWaitTime -= FireInterval;
            Shoot();
        }
        if (gunTime < 0f)
        {
            isGun = false;
            isGunAction = false;
            isGunVoice = false;
            gunTextBox?.GameObject.SetActive(false);
            gunLimitText?.SetActive(false);
            GoHome();
        }
    }

    private void Shoot()
    {
        if (zanpoPrefab is null || mainCamera is null) return;
        // Without a gunBall the units leave from the gun's own place. The point is turned from
        // screen to world, and Z is set to 0 whatever the camera's depth.
        var muzzle = gunBall is not null ? gunBall.CanvasRect.Center : ScreenPosition;
        var at = mainCamera.ScreenToWorldPoint(new Vector3(muzzle, 0f)) with { Z = 0f };
        var unit = Instantiate(zanpoPrefab, at);
        // Without gravity the shot does not drop on its way.
        if (unit.GetComponent<Engine.Physics2D.Rigidbody2D>() is { } body) body.GravityScale = 0f;
        if (unit.GetComponent<TDZanpoState>() is { } state) state.isGunShot = true;
        Play(gunSE, 0.4f);
    }

    private void GoHome()
    {
        if (rect is not null) rect.AnchoredPosition = gunPos;
        SetScale(TDBombState.HomeScale);
    }

    private void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1f);

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }
}
