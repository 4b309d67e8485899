using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>
/// Steers the flying player: a horizontal drag moves him sideways within the course's width and
/// tilts his body; after the goal he is held on the centre line. Switched on at the launch, when
/// he is sent forward at <see cref="runSpeed"/>.
/// </summary>
public sealed class ZanpoFlyRunController : Component
{
    /// <summary>World units moved per pixel dragged.</summary>
    public const float Sensitivity = 0.008f;
    /// <summary>How far either side of the centre line the player may go.</summary>
    public const float SideLimit = 4.5f;
    /// <summary>A drag of more pixels than this in a frame tilts the body.</summary>
    public const float TiltThreshold = 5f;
    public const float TiltAngle = 50f;
    public static readonly Vector3 RestTilt = new(-90, 0, 0);

    public Camera? mainCamera, subCamera, bonusSubCamera;
    public GameObject? returnText;
    public bool isCameraChange;
    public Transform? bone;
    public float runSpeed = 5f;
    public ZanpoFlyRunGameSceneManager? gMana;
    public float posX;
    public Vector2 position;

    private bool hasPosition;

    private Rigidbody? Body => GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        if (Body is { } body) body.Velocity = Vector3.UnitZ * runSpeed;
    }

    protected override void Update()
    {
        if (gMana is null || !gMana.isStart) return;
        var body = Body;
        if (gMana.isGoal)
        {
            SetX(body, 0f);
            return;
        }
        posX = 0f;
        if (Input.PointerPressed || (Input.PointerHeld && !hasPosition))
        {
            position = Input.PointerPosition;
            hasPosition = true;
        }
        else if (Input.PointerHeld)
        {
            var now = Input.PointerPosition;
            posX = position.X - now.X;
            position = now;
            float step = Sensitivity * posX * (isCameraChange ? 1f : -1f);
            SetX(body, Transform.Position.X + step);
            if (posX > TiltThreshold || posX < -TiltThreshold) Tilt(posX > 0 ? TiltAngle : -TiltAngle);
        }
        if (Input.PointerReleased)
        {
            hasPosition = false;
            ResetTilt();
        }
        if (MathF.Abs(Transform.Position.X) > SideLimit) SetX(body, Transform.Position.X);
    }

    /// <summary>A drag to the left (positive <see cref="posX"/>) leans one way; the turned-around view mirrors it.</summary>
    private void Tilt(float a)
    {
        if (isCameraChange) a = -a;
        if (bone is not null) bone.LocalRotation = MathUtil.Euler(-120, a, -a);
    }

    internal void ResetTilt()
    {
        if (bone is not null) bone.LocalRotation = MathUtil.Euler(RestTilt);
    }

    private void SetX(Rigidbody? body, float x)
    {
        var p = Transform.Position;
        p.X = Math.Clamp(x, -SideLimit, SideLimit);
        if (body is not null) body.Position = p;
        else Transform.Position = p;
    }

    /// <summary>The view button: turns the view around (steering mirrored) or back.</summary>
    public void CameraChange()
    {
        isCameraChange = !isCameraChange;
        var sub = gMana is { isBonus: true } && bonusSubCamera is not null ? bonusSubCamera : subCamera;
        sub?.GameObject.SetActive(isCameraChange);
        returnText?.SetActive(isCameraChange);
        mainCamera?.GameObject.SetActive(!isCameraChange);
        hasPosition = false;
        ResetTilt();
    }

    /// <summary>The gate's turn: the view stays turned around for the rest of the stage.</summary>
    internal void TurnAroundForGood()
    {
        isCameraChange = true;
        hasPosition = false;
        ResetTilt();
    }
}
