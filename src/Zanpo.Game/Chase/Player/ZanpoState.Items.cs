using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Player;

public sealed partial class ZanpoState
{
    public const string ShoppingCartFieldTag = "ShoppingCartField";
    public const string ShoppingCartTag = "ShoppingCart";
    public const string ItemButtonName = "Item Button";

    /// <summary>A shrink pickup sets the shrink state's timer (the item's own component, wherever it sits on the hero).</summary>
    private void StartShrink()
    {
        foreach (var holder in new[] { GameObject, playerMovement, Find(PlayerOpen.ObjectName) })
        {
            if (holder is null) continue;
            if (MemberProbe.TryWrite(MemberProbe.ComponentNamed(holder, "SmallState"), "remainSmallTime", SmallItemSeconds)) return;
        }
    }

    /// <summary>A standing cart the hero walks into becomes the hero's: it rides in front, facing the hero's way.</summary>
    private void RideCart(GameObject cart)
    {
        effects?.ShoppingCartClipPlay();
        cart.Tag = ShoppingCartTag;
        cart.Transform.SetParent(Transform, keepWorldPose: true);
        if (shoppingCartSpawn is not null) cart.Transform.Position = shoppingCartSpawn.Transform.Position;
        cart.Transform.Rotation = MathUtil.LookRotation(Transform.Forward);
        isShoppingCartField = true;
        shopingCartButton?.SetActive(true);
        if (Find(ItemButtonName) is { } itemBar) OperationCaller.CallOnObject(itemBar, "TriggaerShoppingCart", Log);
        if (cart.GetComponent<Zanpo.Game.Items.ShoppingCartState>() is { isRaidEnemy: true } loaded) loaded.ShopppingCartDistantCaemera();
    }
}
