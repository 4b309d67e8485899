/*
 * Takes the shopping cart from press to release for the item bar. A press spawns a cart as the
 * hero's child and brings up the shot and put buttons; either of those calls an operation by name
 * on the tagged cart and restores the bar. ZanpoState.isShoppingCartField, set on the press and
 * cleared on release, links the two steps.
 */
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

public sealed partial class ItemUse
{
    /// <summary>A new cart in front of the hero, facing its way, pushed along with it.</summary>
    public void OnShoppingCartClick()
    {
        if (shoppingCartItem <= 0 && !IsWeapon(PlayItem.ShoppingCart)) return;
        OnHero<DestroyAudioPlay>()?.ShoppingCartClipPlay();
        if (OnHero<ZanpoState>() is { } state) state.isShoppingCartField = true;
        if (shoppingCartPrefab is not null && player is not null)
        {
            var cart = Instantiate(shoppingCartPrefab, SpawnPoint(), MathUtil.LookRotation(player.Transform.Forward));
            cart.Transform.SetParent(player.Transform, keepWorldPose: true);
        }
        shoppingCartCout?.SetActive(false);
        shoppingCartShotButton?.SetActive(true);
        shoppingCartPutButton?.SetActive(true);
        if (!IsWeapon(PlayItem.ShoppingCart)) Spend(PlayItem.ShoppingCart);
    }

    public void ShoppingCartShotClick() => LetGoOfCart("ShoppingCartShot", showCountAlways: false);

    public void ShoppingCartPutClick() => LetGoOfCart("ShoppingCartPut", showCountAlways: true);

    private void LetGoOfCart(string operation, bool showCountAlways)
    {
        // With no tagged cart to be found the operation is skipped, but the buttons below still go
        // back.
        if (FindWithTag(ZanpoState.ShoppingCartTag) is { } cart) OperationCaller.CallOnObject(cart, operation, Log);
        shoppingCartButton?.SetActive(true);
        shoppingCartShotButton?.SetActive(false);
        shoppingCartPutButton?.SetActive(false);
        if (showCountAlways || Title.isOniGokko) shoppingCartCout?.SetActive(true);
        if (OnHero<ZanpoState>() is { isShoppingCartField: true } state)
        {
            // Has to follow the SetActive(true) above: it hides the button again when the cart is
            // not the shop's choice and isOniTaiji is off. Clearing the flag keeps a second
            // release from repeating this.
            if (!TitleCoinCounter.isShoppingCart && !Title.isOniTaiji) shoppingCartButton?.SetActive(false);
            state.isShoppingCartField = false;
        }
    }

    /// <summary>The hero took a parked cart again: its shot and put buttons come back.</summary>
    public void TriggaerShoppingCart()
    {
        shoppingCartCout?.SetActive(false);
        shoppingCartShotButton?.SetActive(true);
        shoppingCartPutButton?.SetActive(true);
    }
}
