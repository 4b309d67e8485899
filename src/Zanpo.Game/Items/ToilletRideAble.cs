/*
 * Puts the hero into the toilet ride and out again by changing speed, pose, scale, camera and
 * parenting on the hero's own objects. ToilletRideOn picks a seat through Nearest and applies the
 * changes, Update holds the riding scale, and ToilletGetOff undoes them. The small or full-size
 * pair of objects is chosen afresh at each use, so the hero's size must not change between
 * mounting and getting off. toillet and toilletDist outlive the ride and steer which toilet
 * TolletCall brings.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Items;

/// <summary>
/// The toilet ride, on "ToilletBox". Riding, the hero sits on the nearest toilet, moves faster
/// (divisor 9), cannot be caught (chasers that touch it are knocked away) and the camera pulls
/// far back; the shrink and speed items wait until the hero gets off. The call button brings the
/// last-used toilet to the hero's feet. <see cref="isToillet"/> is true while the hero rides; every
/// course clears it when it starts.
/// </summary>
public sealed partial class ToilletRideAble : Component
{
    public const float RideScale = 0.75f;
    public static readonly Vector3 RideCamera = new(0f, 20f, -40f);

    /// <summary>
    /// ToiletsState reads this to hold back its ride and call buttons. Being static, it is not
    /// reset by creating a new component, hence ResetStatics.
    /// </summary>
    public static bool isToillet;

    public GameObject? zanpo, catBaby, player, playerSmall, playerOpen, mainCamera, toillet;
    /// <summary>
    /// Distance to beat in a search. It starts at the largest float so that any toilet wins at
    /// first, and Nearest, ToilletGetOff and TolletCall all write it.
    /// </summary>
    public float toilletDist = float.MaxValue;
    public Vector3 toilletPos;
    public GameObject? particleGlow, particleTrail;
    public AudioClip? rideSE, rideVoice;
    public GameObject? getOffButton, collButton, toilletButton;

    private AudioSource? audioSource;

    internal static void ResetStatics() => isToillet = false;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        playerOpen ??= Find(PlayerOpen.ObjectName);
        // References already assigned are kept. human and catBaby are the moving objects; the
        // bodies found beneath them are the models.
        if (playerOpen?.GetComponent<PlayerOpen>() is { } open)
        {
            player ??= open.human;
            playerSmall ??= open.catBaby;
            zanpo ??= open.human?.FindDescendant(HeroBuilder.BodyName);
            catBaby ??= open.catBaby?.FindDescendant(HeroBuilder.BodyName);
        }
        toilletButton ??= Find(ItemUse.ObjectName)?.GetComponent<ItemUse>()?.toilletButton;
    }

    private bool Small => playerOpen?.GetComponent<PlayerOpen>() is { isSmallSize: true };

    /// <summary>
    /// The model is what gets scaled and animated, while Mover carries the movement controller and
    /// the rigidbody.
    /// </summary>
    private GameObject? Model => Small ? catBaby : zanpo;

    private GameObject? Mover => Small ? playerSmall : player;

    protected override void Update()
    {
        // Set every frame, so a scale written by other code lasts only until the next update.
        if (isToillet && Model is { } model) model.Transform.LocalScale = new Vector3(RideScale);
    }

    public void ToilletRideOn()
    {
        // Mover, model and seat are all found before the hero is changed, so with no toilet placed
        // the call leaves the hero as it was.
        if (Mover is not { } mover || Model is not { } model || Nearest() is not { } seat) return;
        if (TitleCoinCounter.isToillet) toilletButton?.SetActive(false);
        isToillet = true;
        toillet = seat;
        // The toilet travels under the hero, so its sphere is switched off to stop it reporting
        // contacts to ToiletsState on the way.
        if (seat.GetComponent<SphereCollider>() is { } trigger) trigger.Enabled = false;
        audioSource?.PlayOneShot(rideSE, 0.5f);
        audioSource?.PlayOneShot(rideVoice, 0.7f);
        toilletPos = seat.Transform.Position;
        // SmallState rewrites scale and speed on its fixed steps, so it has to be off before the
        // riding values are set.
        SetItemStates(model, false);
        var controller = mover.GetComponent<PlayerMovement>();
        if (controller is not null) controller.moveSpeed = HeroPace.Toillet;
        mover.Transform.Rotation = MathUtil.LookRotation(-seat.Transform.Forward);
        var seatAt = toilletPos + new Vector3(0f, HeroBuilder.BodyHeight, 0f);
        // The rigidbody and the transform get the same position, so that physics does not work on
        // from the old one.
        if (mover.GetComponent<Rigidbody>() is { } body) body.Position = seatAt;
        mover.Transform.Position = seatAt;
        model.Transform.LocalScale = new Vector3(RideScale);
        // Added to the current offset; getting off writes the fixed BodyOffset instead, so
        // repeated rides do not add up.
        model.Transform.LocalPosition += new Vector3(0f, Small ? 0.8f : 0.5f, 0f);
        model.GetComponent<Animator>()?.SetBool(Small ? Zanpo.Game.Items.Scenes.ItemHeroGear.RideSmallBool : Zanpo.Game.Items.Scenes.ItemHeroGear.ToilletRideBool, true);
        // Parented only after the hero has been moved and turned. Done earlier, the toilet would
        // be dragged along by that move instead of staying under the hero.
        seat.Transform.SetParent(mover.Transform, keepWorldPose: true);
        SetCamera(mover, RideCamera);
        particleGlow = seat.FindDescendant("FX_GlowSpot_02");
        particleTrail = seat.FindDescendant("FX_Trail_Exhaust_01");
        particleGlow?.SetActive(true);
        particleTrail?.SetActive(true);
        getOffButton?.SetActive(true);
        collButton?.SetActive(false);
        Find(ToiletsState.BoxName)?.FindDescendant("RideButton")?.SetActive(false);
    }

    public void ToilletGetOff()
    {
        if (!isToillet || Mover is not { } mover || Model is not { } model) return;
        if (TitleCoinCounter.isToillet) toilletButton?.SetActive(true);
        // The ridden toilet may have been destroyed meanwhile; the nearest one then stands in, or
        // none at all.
        var seat = toillet is { IsDestroyed: false } ridden ? ridden : Nearest();
        isToillet = false;
        if (seat?.GetComponent<SphereCollider>() is { } trigger) trigger.Enabled = true;
        if (mover.GetComponent<PlayerMovement>() is { } controller) controller.moveSpeed = HeroPace.Normal;
        // Comes after the normal speed is set, so a shrink with time left can take over again on
        // its next fixed step in a chase.
        SetItemStates(model, true);
        if (seat is not null)
        {
            seat.Transform.SetParent(null, keepWorldPose: true);
            // Measured before the hero is lifted. TolletCall uses it as the distance another
            // toilet has to beat.
            toilletDist = Vector3.Distance(seat.Transform.Position, model.Transform.Position);
        }
        var up = mover.Transform.Position + new Vector3(0f, 2f, 0f);
        if (mover.GetComponent<Rigidbody>() is { } body) body.Position = up;
        mover.Transform.Position = up;
        // Full scale is set even for the small skin; in a chase, SmallState applies that skin's
        // own scale on a later fixed step once the shrink and speed times are spent.
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = ZanpoState.BodyOffset;
        model.GetComponent<Animator>()?.SetBool(Small ? Zanpo.Game.Items.Scenes.ItemHeroGear.RideSmallBool : Zanpo.Game.Items.Scenes.ItemHeroGear.ToilletRideBool, false);
        // Back to the course's own camera place for this body and camera choice.
        SetCamera(mover, Small ? (TitleCamera.isDistant ? PlayerOpen.DistantSmall : PlayerOpen.NearSmall) : (TitleCamera.isDistant ? PlayerOpen.DistantLarge : PlayerOpen.NearLarge));
        particleGlow?.SetActive(false);
        particleTrail?.SetActive(false);
        getOffButton?.SetActive(false);
        collButton?.SetActive(true);
    }

    /// <summary>Brings the toilet last ridden or nearest to the hero to its feet; with no toilet placed, nothing.</summary>
    public void TolletCall()
    {
        if (Model is not { } model) return;
        var here = model.Transform.Position;
        GameObject? kept = toillet is { IsDestroyed: false } ? toillet : null;
        foreach (var t in FindAllWithTag(ToiletsState.ToilletTag))
        {
            float d = Vector3.Distance(t.Transform.Position, here);
            // The limit carries over from the last search or dismount. After getting off at a
            // distance of 1.5, a toilet 1.2 away replaces the last-ridden one, but one 4 away does
            // not.
            if (d < toilletDist)
            {
                toilletDist = d;
                kept = t;
            }
        }
        // Reached when no toilet is remembered and none beat the limit: any placed one will do.
        kept ??= FindWithTag(ToiletsState.ToilletTag);
        if (kept is null) return;
        toillet = kept;
        // Only x and z follow the hero; the height is set to 0 whatever the hero's own height.
        kept.Transform.Position = new Vector3(here.X, 0f, here.Z);
    }

    /// <summary>
    /// Starts from a fresh limit, unlike TolletCall, and returns null when no toilet is placed. On
    /// equal distances the first one found stays.
    /// </summary>
    private GameObject? Nearest()
    {
        if (Model is not { } model) return null;
        toilletDist = float.MaxValue;
        GameObject? nearest = null;
        foreach (var t in FindAllWithTag(ToiletsState.ToilletTag))
        {
            float d = Vector3.Distance(t.Transform.Position, model.Transform.Position);
            if (d < toilletDist)
            {
                toilletDist = d;
                nearest = t;
            }
        }
        return nearest;
    }

    /// <summary>
    /// Switching the components off also stops SmallState's countdown, so remaining shrink time is
    /// kept for after the ride.
    /// </summary>
    private static void SetItemStates(GameObject model, bool on)
    {
        if (model.GetComponent<SmallState>() is { } small) small.Enabled = on;
        if (model.GetComponent<FastState>() is { } fast) fast.Enabled = on;
    }

    private void SetCamera(GameObject mover, Vector3 at)
    {
        if (mover.GetComponent<PlayerMovement>() is { } controller)
        {
            controller.cameraStartLocalPos = at;
            controller.cameraStartYPos = at.Y;
        }
        // Each body may have its own camera, so it is looked up under the mover; the last known
        // one serves if none is found.
        mainCamera = mover.FindDescendant(PlayerOpen.CameraName) ?? mainCamera;
        if (mainCamera is not null) mainCamera.Transform.LocalPosition = at;
    }
}
