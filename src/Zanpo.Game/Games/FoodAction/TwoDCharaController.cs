using Zanpo.Engine.Animation;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>
/// The 2D walker of the food action game: two on-screen buttons (or the "Horizontal" keys) pick a
/// direction; each fixed step sets the horizontal velocity and leaves gravity the vertical one.
/// The body faces its direction by the sign of its x scale, taken from the eater's growing scale.
/// Its direction flags are statics shared with the buttons' pictures.
/// </summary>
public sealed class TwoDCharaController : Component
{
    public const string SpeedKey = "MOVE_SPEED";
    public const float StartSpeed = 12f;

    public enum MoveDirection { stop = 0, left = 1, right = 2 }

    public static bool isLeft;
    public static bool isRight;
    public static bool isRun;

    public Rigidbody2D? rBody;
    public float MOVE_SPEED = StartSpeed;
    public float moveSpeed;
    public GameObject? leftPushImage, rightPushImage;
    public MoveDirection moveDirection;
    public bool usingButtons;
    /// <summary>The animator of the body, whose bool "Run" follows the running flag.</summary>
    public Animator? bodyAnimator;
    public FoodActionZanpoState? zanpoState;

    internal static void ResetStatics() => isLeft = isRight = isRun = false;

    protected override void Start()
    {
        MOVE_SPEED = Store.GetFloat(SpeedKey, MOVE_SPEED);
        rBody ??= GetComponent<Rigidbody2D>();
        zanpoState ??= GetComponent<FoodActionZanpoState>();
    }

    protected override void Update()
    {
        if (usingButtons) return;
        float axis = Input.GetAxis("Horizontal");
        moveDirection = axis < 0 ? MoveDirection.left : axis > 0 ? MoveDirection.right : MoveDirection.stop;
    }

    public void PushLeftButton() { moveDirection = MoveDirection.left; usingButtons = true; }

    public void PushRightButton() { moveDirection = MoveDirection.right; usingButtons = true; }

    public void ReleaseMoveButton() { moveDirection = MoveDirection.stop; usingButtons = false; }

    protected override void FixedUpdate()
    {
        switch (moveDirection)
        {
            case MoveDirection.right:
                moveSpeed = MOVE_SPEED;
                isRight = true; isLeft = false; isRun = true;
                rightPushImage?.SetActive(true);
                leftPushImage?.SetActive(false);
                break;
            case MoveDirection.left:
                moveSpeed = -MOVE_SPEED;
                isLeft = true; isRight = false; isRun = true;
                leftPushImage?.SetActive(true);
                rightPushImage?.SetActive(false);
                break;
            default:
                moveSpeed = 0f;
                isRun = false;
                leftPushImage?.SetActive(false);
                rightPushImage?.SetActive(false);
                break;
        }
        if (rBody is not null) rBody.Velocity = new Vector2(moveSpeed, rBody.Velocity.Y);

        var scale = zanpoState?.zanpoScale ?? new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        // Faces left by default; facing right mirrors the body.
        float x = isRight ? -scale.X : scale.X;
        Transform.LocalScale = new Vector3(x, scale.Y, 1f);
        bodyAnimator?.SetBool("Run", isRun);
    }
}
