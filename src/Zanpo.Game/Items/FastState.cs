using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Items;

/// <summary>
/// The speed item on the hero body: counts its seconds down every fixed step and, in a chase
/// play, doubles the hero's pace while they last. It runs after <see cref="SmallState"/> (it is
/// added after it), so with both running the speed item's pace holds and the shrink's size.
/// </summary>
public sealed class FastState : Component
{
    public float remainFastTime;
    public GameObject? playerBox;
    public GameObject? playerMovement;

    private PlayerMovement? movement;
    private SmallState? small;

    protected override void Start()
    {
        playerBox ??= Find(PlayerOpen.ObjectName);
        playerMovement ??= GameObject.Parent;
        movement = playerMovement?.GetComponent<PlayerMovement>();
        small = GetComponent<SmallState>();
    }

    protected override void FixedUpdate()
    {
        remainFastTime -= Time.DeltaTime;
        if (!Title.isOniGokko || movement is null) return;
        if (remainFastTime > 0f) movement.moveSpeed = HeroPace.Fast;
        else if ((small?.remainSmallTime ?? 0f) <= 0f) movement.moveSpeed = HeroPace.Normal;
    }
}
