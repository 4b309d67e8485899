using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>
/// One falling food: gone during the cut-in and after the end, fast and tagged "FeverFood" in a
/// fever, gone when a fever's leftover meets ordinary play. Landing ends the combo outside a fever.
/// </summary>
public sealed class FoodItemState : Component
{
    public const string GroundTag = "Ground";
    public const float FeverGravity = 10f;
    public const float LandedSeconds = 0.5f;

    public FoodActionZanpoState? player;
    public float gravitySpeed = 0.2f;

    private Rigidbody2D? body;
    private bool landed;

    protected override void Start()
    {
        player ??= FindWithTag("Player")?.GetComponent<FoodActionZanpoState>();
        body = GetComponent<Rigidbody2D>();
        if (body is not null) body.GravityScale = player?.isFever == true ? FeverGravity : gravitySpeed;
    }

    protected override void Update()
    {
        if (player is null) return;
        if (player.isReverse || player.isEnd)
        {
            Destroy(GameObject);
            return;
        }
        if (player.isFever)
        {
            if (body is not null) body.GravityScale = FeverGravity;
            GameObject.Tag = FoodActionZanpoState.FeverFoodTag;
        }
        else
        {
            if (body is not null) body.GravityScale = gravitySpeed;
            if (GameObject.Tag == FoodActionZanpoState.FeverFoodTag) Destroy(GameObject);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (landed || collision.GameObject.Tag != GroundTag) return;
        landed = true;
        Destroy(GameObject, LandedSeconds);
        if (player is not null && !player.isFever) player.comboCount = 0;
    }
}
