using System.Collections;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Sticks;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Player;

/// <summary>
/// The hero's controller, on each movable body. In the fixed step the left stick moves the body:
/// plainly along the body's own axes, or, in camera-relative mode, forward by the stick's
/// deflection divided by <see cref="moveSpeed"/> (so a smaller divisor is faster). Every frame it
/// fires a shot every 0.2 s while the shot button is held, turns the body (to the view's yaw, or
/// toward the pushed direction as the camera sees it), turns the camera pivot to the view and
/// pulls the camera in while a wall stands between the hero and the camera. A jump runs one at a
/// time. While the hero is caught the controller is switched off.
/// </summary>
public sealed partial class PlayerMovement : Component
{
    public const string ShotSoundName = "ShotSound";
    public const float ShotInterval = 0.2f;
    public const float RadiansToDegrees = 57.29578f;
    public const int RequestedFrameRate = 300;

    public float speed = 5f;
    public float moveSpeed = 18f;
    public float shootTimer = 0.2f;
    public Rigidbody? rb;
    public AudioSource? shootSound;
    public Template? hitParticle;
    public GameObject? obstacleDetector;
    public float obstacleDetectorZPos;
    public GameObject? cameraPivot;
    public GameObject? player;
    public GameObject? mainCamera;
    public float cameraStartYPos;
    public Vector3 cameraStartLocalPos;
    public bool rightAreaRotateCamera;
    public bool isJamp;

    private SphereCollider? sphere;
    private BoxCollider? box;
    private PhysicsWorld? physics;
    private RightStick? rightStick;
    private float stickSearchWait;
    private Sequence? jumpRun;
    private float startViewYaw, startViewPitch;

    protected override void Start()
    {
        Time.TargetFrameRate = RequestedFrameRate;
        shootSound ??= Find(ShotSoundName)?.GetComponent<AudioSource>();
        rb = GetComponent<Rigidbody>() ?? rb;
        sphere = GetComponent<SphereCollider>();
        box = GetComponent<BoxCollider>();
        physics = Host.Service<PhysicsWorld>();
        if (obstacleDetector is not null) obstacleDetectorZPos = obstacleDetector.Transform.LocalPosition.Z;
        if (mainCamera is not null)
        {
            cameraStartYPos = mainCamera.Transform.LocalPosition.Y;
            cameraStartLocalPos = mainCamera.Transform.LocalPosition;
        }
        rightStick = Host.FindComponent<RightStick>();
        (startViewYaw, startViewPitch) = (StickValues.RightRotX, StickValues.RightRotY);
    }

    /// <summary>A caught hero's jump ends where it is: no gravity left on, the sphere floating and the box a trigger again.</summary>
    protected override void OnDisable() => EndJump();

    protected override void FixedUpdate()
    {
        if (rb is null) return;
        float dt = Time.DeltaTime;
        float x = StickValues.LeftPositionX, y = StickValues.LeftPositionY;
        var h = Transform.Right * (x * speed);
        var v = Transform.Forward * (y * speed);
        if (!rightAreaRotateCamera)
        {
            rb.MovePosition(rb.Position + h * dt + v * dt);
            return;
        }
        // A stick pushed exactly straight (no sideways part) leaves the hero standing, as it always has.
        if (x == 0f) return;
        float d = MathF.Sqrt(x * x + y * y);
        var forward = Transform.Forward;
        var step = StickValues.RightShot && y < 0f
            ? (forward * -d + h * dt) / moveSpeed
            : (forward * d + h * dt) / moveSpeed;
        rb.MovePosition(rb.Position + step);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        bool shot = StickValues.RightShot;
        shootTimer += dt;
        if (shot)
        {
            if (shootTimer >= ShotInterval)
            {
                shootTimer = 0f;
                if (shootSound is { IsActiveAndEnabled: true, Clip: not null }) shootSound.Play();
                ShootBullets();
            }
            FaceYaw(StickValues.RightRotX);
        }

        if (!rightAreaRotateCamera) FaceYaw(StickValues.RightRotX);
        else if (StickValues.LeftAngle != 0f && !shot && cameraPivot is not null)
            FaceYaw(StickValues.LeftAngle * RadiansToDegrees + 180f + cameraPivot.Transform.EulerAngles.Y);

        if (cameraPivot is not null) cameraPivot.Transform.Rotation = MathUtil.Euler(StickValues.RightRotY, StickValues.RightRotX, 0f);

        PullCameraIn(dt);
        WatchJumpButton(dt);
    }

    /// <summary>Any trigger the body enters raises the right stick's jump signal.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (rightStick is not null && !rightStick.IsDestroyed) rightStick.jump = true;
        else StickValues.RightJump = true;
    }

    /// <summary>One shot: a ray from the main camera along its view; where it lands, a short spark.</summary>
    public void ShootBullets()
    {
        if (mainCamera is null || physics is null) return;
        var from = mainCamera.Transform;
        if (!physics.Raycast(from.Position, from.Forward, out var hit, hitTriggers: false)) return;
        if (hitParticle is null) return;
        var spark = Instantiate(hitParticle, hit.Point, MathUtil.LookRotation(hit.Normal));
        Destroy(spark, 0.5f);
    }

    /// <summary>Starts a jump, unless one is already running.</summary>
    public void Jump()
    {
        Log.Info("jump");
        if (isJamp) return;
        isJamp = true;
        jumpRun = StartSequence(Title.isOniGokko || Title.isOniTaiji ? CourseJump() : PlainJump());
    }

    /// <summary>Stops a running jump and puts the body back as it floats between jumps.</summary>
    public void EndJump()
    {
        StopSequence(jumpRun);
        jumpRun = null;
        if (!isJamp) return;
        isJamp = false;
        if (rb is not null && (Title.isOniGokko || Title.isOniTaiji)) rb.UseGravity = false;
        if (sphere is not null) sphere.IsTrigger = false;
        if (box is not null) box.IsTrigger = true;
    }

    /// <summary>
    /// Turns the view back to where it looked at the start (into the course) and puts the camera
    /// and its wall detector back in their places, so the first frame after a revive shows the hero.
    /// </summary>
    public void FaceCourse()
    {
        if (rightStick is { IsDestroyed: false } stick)
        {
            stick.rotX = startViewYaw;
            stick.rotY = startViewPitch;
        }
        else (StickValues.RightRotX, StickValues.RightRotY) = (startViewYaw, startViewPitch);
        FaceYaw(startViewYaw);
        if (cameraPivot is not null) cameraPivot.Transform.Rotation = MathUtil.Euler(startViewPitch, startViewYaw, 0f);
        ResetCameraPull();
    }

    private Vector3 JumpDirection()
    {
        var up = Transform.Up;
        var forward = Transform.Forward;
        return new Vector3(up.X + forward.X, 1f, up.Z + forward.Z);
    }

    /// <summary>In a course the body rides up on its box for a second, under gravity, then floats on its sphere again.</summary>
    private IEnumerator CourseJump()
    {
        if (sphere is not null) sphere.IsTrigger = true;
        if (rb is not null)
        {
            rb.UseGravity = true;
            rb.AddForce(JumpDirection() * 300f);
        }
        if (box is not null) box.IsTrigger = false;
        yield return Wait.Seconds(1f);
        if (rb is not null) rb.UseGravity = false;
        if (sphere is not null) sphere.IsTrigger = false;
        if (box is not null) box.IsTrigger = true;
        yield return Wait.Seconds(1f);
        isJamp = false;
    }

    private IEnumerator PlainJump()
    {
        rb?.AddForce(JumpDirection() * 250f);
        yield return Wait.Seconds(1.5f);
        isJamp = false;
    }

    private void FaceYaw(float degrees) => Transform.Rotation = MathUtil.Euler(0f, degrees, 0f);

    /// <summary>The jump button or Space on the right stick starts a jump.</summary>
    private void WatchJumpButton(float dt)
    {
        if (rightStick is null || rightStick.IsDestroyed)
        {
            rightStick = null;
            stickSearchWait -= dt;
            if (stickSearchWait > 0f) return;
            stickSearchWait = 1f;
            rightStick = Host.FindComponent<RightStick>();
            if (rightStick is null) return;
        }
        if (rightStick.JumpPressed) Jump();
    }
}
