using Zanpo.Engine.Physics;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.Crane;

/// <summary>
/// The claw. A try: <see cref="CraneMove"/> starts the sweep, <see cref="CraneUp"/> drops the
/// claw; it goes down, grips, rises, carries its load back over the exit chute and lets it fall
/// there. On a loose try the conniving attendant shows and the stoppers open on the way back.
/// Every phase runs on the fixed step; the claw moves its kinematic body so that what it carries
/// rides along.
/// </summary>
public sealed partial class CraneController : Component
{
    /// <summary>Where the sweep turns round, and the home over the chute.</summary>
    public const float RightEnd = 7f;
    public const float HomeX = -13.5f;
    /// <summary>The claw's height at the bottom of its drop and at the top of its rise.</summary>
    public const float BottomHeight = 2.5f;
    public const float TopHeight = 8f;
    /// <summary>Units a second going down, up and home.</summary>
    public const float ClawSpeed = 3f;

    public const float DownPause = 1f;
    public const float UpPause = 1.5f;
    public const float ReturnPause = 0.5f;
    /// <summary>How far into the way home a loose claw opens its stoppers.</summary>
    public const float LooseDropTime = 0.8f;
    public const float StopperDropTime = 0.2f;
    public const float MusicBackTime = 2f;
    /// <summary>How long after reaching home the try ends.</summary>
    public const float TryEndTime = 3f;
    public const float LightOffTime = 0.25f;
    public const float LightCycle = 0.5f;
    public const float StaffGrowTime = 4f;
    public const float StaffSurpriseTime = 0.07f;
    public const float StaffAppearanceVolume = 18f;
    public const float BoyoyonVolume = 7f;
    public static readonly Vector3 StaffShownScale = new(2f, 1.7f, 1f);
    public static readonly Vector3 StaffHiddenScale = new(0.001f, 0.001f, 1f);

    public float moveSpeed;
    public int catchNum;
    public bool isLoose;

    public bool isCraneMove, isCraneReturn, isCatchDown, isCatchUp, isCatchEnd, isReStart;
    public float catchDownWait, catchUpWait, catchEndWait, reStartWait;

    public bool isPush, isPull;
    public bool isMoveSE, isCatchSE, isStaffAppearance, isHonana;

    public GameObject? stopper_L, stopperR, craneLight;
    public bool isCraneLight;
    public float craneLightTime;

    public GameObject? staff_Nomal, staff_Conspire, staff_Unbelievable, staff_Smile, honana;
    public GameObject? pushButton, pushImage, craneButton;
    public GameObject? number3, number2, number1, number0;
    public GameObject? stageBGM, staffBGM, announceText;
    public CreanGameSeanManager? gameSeanManager;
    public GameObject? catchSE, catchSE_End;
    public AudioClip? boyoyon, staffAppearance;

    private Animator? animator;
    private AudioSource? source;
    private Rigidbody2D? body;
    /// <summary>Where the claw is going this step: the body arrives there after the physics step.</summary>
    private Vector2 place;
    private bool ascentSound, returnSound, restartSound;

    public Animator? Animator => animator;

    /// <summary>The set whose rules this try follows.</summary>
    public DollSet Set => DollSetRules.InPlay;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        source = GetComponent<AudioSource>();
        body = GetComponent<Rigidbody2D>();
        var p = Transform.Position;
        place = new Vector2(p.X, p.Y);
    }

    // ---- buttons ----

    /// <summary>Starts a try: the claw sweeps by itself. Ignored while a try runs and once no tries are left.</summary>
    public void CraneMove()
    {
        if (isPush) return;
        // With the tries used up the button is only a button: no free try, no count below zero.
        if (craneCount <= 0) return;
        isPush = true;
        isMoveSE = isCatchSE = isStaffAppearance = isHonana = false;
        ascentSound = returnSound = restartSound = false;
        honana?.SetActive(false);
        announceText?.SetActive(false);
        staff_Conspire?.SetActive(false);
        if (staff_Unbelievable is not null)
        {
            staff_Unbelievable.SetActive(false);
            // The gasp grows him from his usual size each time.
            staff_Unbelievable.Transform.LocalScale = Vector3.One;
        }
        staff_Smile?.SetActive(false);
        staff_Nomal?.SetActive(true);
        PlaySweepSound();
        pushImage?.SetActive(true);

        craneCount--;
        if (gameSeanManager is not null)
        {
            gameSeanManager.isGet = false;
            gameSeanManager.isYatta = false;
        }
        ZanpoDollState.isUnbelievable = false;
        catchDownWait = catchUpWait = catchEndWait = reStartWait = 0f;

        animator?.SetBool("Move", true);

        catchNum = Random.Range(0, 3);
        var rules = DollSetRules.For(Set);
        isLoose = rules?.IsLoose(catchNum) ?? false;
        if (rules is not null) moveSpeed = Random.Range(rules.MinSpeed, rules.SpeedEnd);
        isCraneReturn = place.X >= RightEnd;
        isCraneMove = true;
    }

    /// <summary>Drops the claw from where the sweep has it. Ignored once pressed this try, and before the sweep.</summary>
    public void CraneUp()
    {
        if (isPull || !isCraneMove) return;
        isPull = true;
        source?.Stop();
        pushButton?.SetActive(true);
        craneButton?.SetActive(false);

        animator?.SetBool("Move", false);
        animator?.SetBool("CraneOpen", true);
        catchDownWait = catchUpWait = 0f;
        isCraneMove = false;
        isCatchDown = true;
        isCraneLight = true;
        craneLightTime = 0f;

        if (isLoose && staff_Conspire is not null)
        {
            staff_Conspire.SetActive(true);
            staff_Conspire.Transform.TweenScale(StaffShownScale, StaffGrowTime);
            if (!isStaffAppearance)
            {
                isStaffAppearance = true;
                source?.PlayOneShot(staffAppearance, StaffAppearanceVolume);
                stageBGM?.SetActive(false);
                staffBGM?.SetActive(true);
            }
        }
    }

    // ---- the fixed step ----

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (isCraneMove) Sweep(dt);
        else if (isCatchDown) Descend(dt);
        else if (isCatchUp) Ascend(dt);
        else if (isCatchEnd) Return(dt);
        else if (isReStart) Restart(dt);
        if (isCraneLight) BlinkLight(dt);
        ShowDigits();
        if (ZanpoDollState.isUnbelievable && isLoose) Surprise();
        MoveBody();
    }

    private void Sweep(float dt)
    {
        float step = moveSpeed * dt;
        if (!isCraneReturn)
        {
            place.X = MathF.Min(place.X + step, RightEnd);
            if (place.X >= RightEnd) isCraneReturn = true;
        }
        else
        {
            place.X = MathF.Max(place.X - step, HomeX);
            if (place.X <= HomeX) isCraneReturn = false;
        }
    }

    private void Descend(float dt)
    {
        if (!isCatchSE)
        {
            isCatchSE = true;
            if (isLoose) source?.PlayOneShot(boyoyon, BoyoyonVolume);
            else PlayObject(catchSE);
        }
        catchDownWait += dt;
        if (catchDownWait < DownPause) return;
        place.Y -= ClawSpeed * dt;
        if (place.Y < BottomHeight)
        {
            place.Y = BottomHeight;
            StartAscent();
        }
    }

    private void StartAscent()
    {
        isCatchDown = false;
        isCatchUp = true;
        catchUpWait = 0f;
    }

    private void Ascend(float dt)
    {
        if (!ascentSound)
        {
            ascentSound = true;
            PlayObject(catchSE_End);
            if (DollSetRules.GripsBigDolls(Set))
                animator?.SetBool(isLoose ? "CraneMiddleLoose" : "CraneCloseMiddle", true);
            else if (isLoose) animator?.SetBool("CraneMiddleLoose", true);
            else animator?.SetBool("CraneOpen", false);
        }
        catchUpWait += dt;
        if (catchUpWait < UpPause) return;
        place.Y = MathF.Min(place.Y + ClawSpeed * dt, TopHeight);
        if (place.Y >= TopHeight)
        {
            isCatchUp = false;
            isCatchEnd = true;
            catchEndWait = 0f;
        }
    }

    private void Return(float dt)
    {
        if (!returnSound)
        {
            returnSound = true;
            PlaySweepSound();
        }
        catchEndWait += dt;
        if (catchEndWait < ReturnPause) return;
        place.X = MathF.Max(place.X - ClawSpeed * dt, HomeX);
        if (isLoose && catchEndWait > LooseDropTime) ShowStoppers(false);
        if (place.X > HomeX) return;

        if (DollSetRules.GripsBigDolls(Set)) animator?.SetBool(isLoose ? "CraneMiddleLoose" : "CraneCloseMiddle", false);
        else if (isLoose) animator?.SetBool("CraneMiddleLoose", false);
        else animator?.SetBool("CraneClose", true);
        staff_Conspire?.Transform.TweenScale(StaffHiddenScale, StaffGrowTime);
        isCatchEnd = false;
        isReStart = true;
        reStartWait = 0f;
    }

    private void Restart(float dt)
    {
        if (!restartSound)
        {
            restartSound = true;
            source?.Stop();
            if (isLoose && !isHonana)
            {
                isHonana = true;
                honana?.SetActive(true);
                // His innocent whistle stands in for his usual pose until the next try.
                staff_Nomal?.SetActive(false);
            }
            PlayObject(catchSE);
        }
        reStartWait += dt;
        if (reStartWait >= StopperDropTime) ShowStoppers(false);
        if (reStartWait >= MusicBackTime)
        {
            if (stageBGM is { ActiveSelf: false }) stageBGM.SetActive(true);
            if (staffBGM is { ActiveSelf: true }) staffBGM.SetActive(false);
            if (DollSetRules.GripsBigDolls(Set) || isLoose) animator?.SetBool("CraneOpen", false);
            else animator?.SetBool("CraneClose", false);
            isCraneLight = false;
            // A doll won on a tight claw earns the attendant's smile.
            if (!isLoose && gameSeanManager is { isGet: true })
            {
                staff_Nomal?.SetActive(false);
                staff_Smile?.SetActive(true);
            }
        }
        if (reStartWait < TryEndTime) return;
        isPush = false;
        isPull = false;
        isReStart = false;
        craneLight?.SetActive(false);
        pushButton?.SetActive(false);
        pushImage?.SetActive(false);
        craneButton?.SetActive(true);
        ShowStoppers(true);
        if (craneCount == 0) isEnd = true;
    }

    private void BlinkLight(float dt)
    {
        craneLightTime += dt;
        if (craneLightTime >= LightCycle) craneLightTime = 0f;
        craneLight?.SetActive(craneLightTime < LightOffTime);
    }

    private void ShowDigits()
    {
        number3?.SetActive(craneCount == 3);
        number2?.SetActive(craneCount == 2);
        number1?.SetActive(craneCount == 1);
        number0?.SetActive(craneCount == 0);
    }

    /// <summary>A doll got out through a loose claw: the attendant can't believe it.</summary>
    private void Surprise()
    {
        staff_Conspire?.SetActive(false);
        staff_Smile?.SetActive(false);
        staff_Nomal?.SetActive(false);
        if (staff_Unbelievable is null) return;
        staff_Unbelievable.SetActive(true);
        staff_Unbelievable.Transform.TweenScale(StaffShownScale, StaffSurpriseTime);
    }

    private void ShowStoppers(bool shown)
    {
        if (stopper_L is not null && stopper_L.ActiveSelf != shown) stopper_L.SetActive(shown);
        if (stopperR is not null && stopperR.ActiveSelf != shown) stopperR.SetActive(shown);
    }

    private void MoveBody()
    {
        var p = Transform.Position;
        if (p.X == place.X && p.Y == place.Y) return;
        if (body is not null && body.IsActiveAndEnabled) body.MovePosition(place);
        else Transform.Position = new Vector3(place.X, place.Y, p.Z);
    }

    private void PlaySweepSound()
    {
        if (source is null) return;
        isMoveSE = true;
        source.Loop = true;
        source.Play();
    }

    private static void PlayObject(GameObject? soundObject) => soundObject?.GetComponent<AudioSource>()?.Play();

    protected override void OnTriggerEnter2D(Collider2D other) => GripIfBigDoll(other);

    protected override void OnTriggerStay2D(Collider2D other) => GripIfBigDoll(other);

    /// <summary>The claw's catch sensor meets a big doll on the way down: it grips from there.</summary>
    private void GripIfBigDoll(Collider2D other)
    {
        if (!isCatchDown || catchDownWait < DownPause) return;
        if (other.Tag is ZanpoDollState.MiddleTag or ZanpoDollState.LargeTag) StartAscent();
    }
}
