using Zanpo.Engine.Physics;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Tilemaps;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The field hero's mover: walks four ways while a direction button is held, notices people,
/// things and treasure in reach (talk and search buttons), runs conversations in the message
/// window and saves the hero's place. Walls stop him: a step that would take him into a solid
/// collider on the wall layers is not taken.
/// </summary>
public sealed partial class RPGmoveController : Component
{
    public const string HumanTag = "PixelHuman", ItemTag = "PixelItem", TakeItemTag = "PixelTakeItem", TreasureTag = "PixelTreasure";
    public const string TalkCheckName = "TalkCheck";

    // The held direction; at most one is set.
    public bool isUpMove, isDownMove, isLeftMove, isRightMove;

    /// <summary>Distance walked per physics step, in world units.</summary>
    public float moveSpeed;

    public float input_x, input_y;

    public GameObject? upCol, downCol, leftCol, rightCol;

    public GameObject? talkButton;

    /// <summary>The person, thing or treasure last come within reach.</summary>
    public GameObject? human;

    public GameObject? messageWindow;
    public bool isTalkEnd;
    public Label? nameText, messageText, messageSecondText, messageThirdText;

    public AudioSource? audioSource;
    public AudioClip? talkSE;

    public GameObject? findButton;
    public GameObject? talkSkipSprite;

    public RPGGameSceneManager? gMane, gMana;
    public GameObject? moveBox;

    public bool isWeaponShop, isShieldShop, isToolShop, isCoinShop, isKing;
    public GameObject? weaponShopWindow, shieldShopWindow, toolShopWindow, coinShopWindow, kingWindow;

    /// <summary>A conversation is open; reach detection pauses while it is set.</summary>
    public bool isFind;

    /// <summary>The layers whose solid colliders stop the hero.</summary>
    public int wallLayers;

    /// <summary>How far ahead of his centre a wall stops him, in his own (unscaled) units.</summary>
    public float wallReach = 0.14f;

    /// <summary>Half his width across the walking direction, in his own units: walls are felt at both shoulders.</summary>
    public float shoulder = 0.09f;

    /// <summary>Whether a direction is held (walking) or not (standing).</summary>
    public bool IsWalking => isLeftMove || isRightMove || isUpMove || isDownMove;

    private RPGGameSceneManager? Manager => gMane ?? gMana;

    protected override void FixedUpdate()
    {
        Vector3 dir = isLeftMove ? -Vector3.UnitX : isRightMove ? Vector3.UnitX : isUpMove ? Vector3.UnitY : isDownMove ? -Vector3.UnitY : Vector3.Zero;
        if (dir != Vector3.Zero && !Blocked(new Vector2(dir.X, dir.Y)))
            Transform.Position += Vector3.Transform(dir, Transform.Rotation) * moveSpeed;
        input_x = Input.GetAxis("Horizontal");
        input_y = Input.GetAxis("Vertical");
    }

    private bool Blocked(Vector2 dir)
    {
        if (wallLayers == 0) return false;
        var world = Host.Service<PhysicsWorld2D>();
        var p = Transform.Position;
        float scale = MathF.Abs(Transform.LossyScale.X);
        var side = new Vector2(-dir.Y, dir.X) * shoulder * scale;
        float reach = wallReach * scale + moveSpeed;
        var centre = new Vector2(p.X, p.Y);
        foreach (var from in new[] { centre, centre + side, centre - side })
            if (world.Raycast(from, dir, reach, wallLayers) is { } hit && !hit.Collider.IsTrigger) return true;
        return false;
    }

    // ---- the direction buttons ----

    public void LeftMove() => Press(ref isLeftMove, leftCol, "LeftMove");
    public void RightMove() => Press(ref isRightMove, rightCol, "RightMove");
    public void UpMove() => Press(ref isUpMove, upCol, "UpMove");
    public void DownMove() => Press(ref isDownMove, downCol, "DownMove");

    public void LeftMoveCansel() => Release(ref isLeftMove);
    public void RightMoveCansel() => Release(ref isRightMove);
    public void UpMoveCansel() => Release(ref isUpMove);
    public void DownMoveCansel() => Release(ref isDownMove);

    private void Press(ref bool direction, GameObject? col, string animationBool)
    {
        AllCansel();
        direction = true;
        if (Manager is { } m) m.isMove = true;
        col?.SetActive(true);
        GetComponent<Animator>()?.SetBool(animationBool, true);
    }

    private void Release(ref bool direction)
    {
        direction = false;
        if (Manager is { } m) m.isMove = false;
    }

    /// <summary>Stops every direction and closes the message window.</summary>
    public void AllCansel()
    {
        isUpMove = isDownMove = isLeftMove = isRightMove = false;
        if (GetComponent<Animator>() is { } animator)
            foreach (var name in new[] { "LeftMove", "RightMove", "UpMove", "DownMove" }) animator.SetBool(name, false);
        upCol?.SetActive(false);
        downCol?.SetActive(false);
        leftCol?.SetActive(false);
        rightCol?.SetActive(false);
        talkSkipSprite?.SetActive(false);
        RpgText.Clear(nameText);
        RpgText.Clear(messageText);
        RpgText.Clear(messageSecondText);
        RpgText.Clear(messageThirdText);
        messageWindow?.SetActive(false);
        isTalkEnd = false;
        isFind = false;
    }

    protected override void Update()
    {
        // Standing, the walk holds its frame: the pose of the last direction stays.
        if (GetComponent<Animator>() is { } animator) animator.Speed = IsWalking && Enabled ? 1f : 0f;
    }

    // ---- reach ----

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = TilemapCollider2D.OwnerOf(other);
        Reach(obj);
        Manager?.EnterArea(obj.Name);
    }

    protected override void OnTriggerStay2D(Collider2D other) => Reach(TilemapCollider2D.OwnerOf(other));

    private void Reach(GameObject other)
    {
        if (isFind || Manager is { isMenu: true }) return;
        switch (other.Tag)
        {
            case HumanTag:
                human = other;
                other.Transform.Find(TalkCheckName)?.GameObject.SetActive(true);
                talkButton?.SetActive(true);
                break;
            case ItemTag:
            case TakeItemTag:
                human = other;
                findButton?.SetActive(true);
                break;
        }
        if (other.Tag == TreasureTag)
        {
            human = other;
            findButton?.SetActive(true);
        }
    }

    protected override void OnTriggerExit2D(Collider2D col)
    {
        var other = TilemapCollider2D.OwnerOf(col);
        switch (other.Tag)
        {
            case HumanTag:
                other.Transform.Find(TalkCheckName)?.GameObject.SetActive(false);
                talkButton?.SetActive(false);
                break;
            case ItemTag:
            case TakeItemTag:
                findButton?.SetActive(false);
                break;
        }
    }

    // ---- talking ----

    /// <summary>The talk and the search buttons: opens the window and runs the conversation of what is in reach.</summary>
    public void Talk()
    {
        isFind = true;
        if (talkSE is not null) audioSource?.PlayOneShot(talkSE, 0.3f);
        talkButton?.SetActive(false);
        findButton?.SetActive(false);
        messageWindow?.SetActive(true);
        talkSkipSprite?.SetActive(true);
        moveBox?.SetActive(false);
        human?.GetComponent<HumanTalkConversation>()?.HumanMessage();
    }

    /// <summary>A tap on the message window: closes it once the conversation has ended, or opens the shop it led to.</summary>
    public void TalkSkip()
    {
        if (!isTalkEnd)
        {
            var shop = isWeaponShop ? weaponShopWindow : isShieldShop ? shieldShopWindow : isToolShop ? toolShopWindow
                : isCoinShop ? coinShopWindow : isKing ? kingWindow : null;
            bool anyShop = isWeaponShop || isShieldShop || isToolShop || isCoinShop || isKing;
            if (!anyShop) return;
            messageWindow?.SetActive(false);
            talkSkipSprite?.SetActive(false);
            shop?.SetActive(true);
            return;
        }
        messageWindow?.SetActive(false);
        talkSkipSprite?.SetActive(false);
        moveBox?.SetActive(true);
        isFind = false;
    }

    /// <summary>Leaves a shop window.</summary>
    public void ShopReturn()
    {
        weaponShopWindow?.SetActive(false);
        shieldShopWindow?.SetActive(false);
        toolShopWindow?.SetActive(false);
        coinShopWindow?.SetActive(false);
        moveBox?.SetActive(true);
        isWeaponShop = isShieldShop = isToolShop = isCoinShop = isKing = false;
        isFind = false;
    }
}
