using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Items;

/// <summary>
/// The shrink on the hero body: counts its seconds down every fixed step and, in a chase play,
/// keeps the hero a quarter size and slightly faster while they last. The normal size and pace
/// come back only once the speed item is spent too (checked every step).
/// </summary>
public sealed class SmallState : Component
{
    public float remainSmallTime;
    public GameObject? playerBox;
    public GameObject? playerMovement;

    private PlayerMovement? movement;
    private PlayerOpen? open;
    private FastState? fast;

    protected override void Start()
    {
        playerBox ??= Find(PlayerOpen.ObjectName);
        open = playerBox?.GetComponent<PlayerOpen>();
        playerMovement ??= GameObject.Parent;
        movement = playerMovement?.GetComponent<PlayerMovement>();
        fast = GetComponent<FastState>();
    }

    protected override void FixedUpdate()
    {
        remainSmallTime -= Time.DeltaTime;
        if (!Title.isOniGokko) return;
        if (remainSmallTime > 0f)
        {
            Transform.LocalScale = new Vector3(HeroPace.ShrunkScale);
            if (movement is not null) movement.moveSpeed = HeroPace.Small;
        }
        else if ((fast?.remainFastTime ?? 0f) <= 0f)
        {
            Transform.LocalScale = new Vector3(open is { isSmallSize: true } ? HeroPace.SmallSkinScale : 1f);
            if (movement is not null) movement.moveSpeed = HeroPace.Normal;
        }
    }
}
