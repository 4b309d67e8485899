/*
 * Switches the shop panel between items purely by activating and deactivating objects. Each click
 * handler passes its item to ShowOnly, which asks GroupOf for the three objects belonging to an
 * item, hides the groups of all items and then shows the one pressed. No selection is stored here
 * and no chosen-item flag is set: what is active on screen is the only record of the last press.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub;

/// <summary>
/// The shop's item panel: pressing an item's icon shows that item's buy button, picture and price
/// and hides every other item's, hides the announcement and shows the count board. Shrink and
/// speed share one price label, which stays shown for either.
/// </summary>
public sealed class ItemButtonSelect : Component
{
    /// <summary>
    /// Every reference may be left null; ShowOnly then skips that object and still switches the
    /// rest.
    /// </summary>
    public GameObject? itemAnnounce;
    public GameObject? itemCountBoard;

    public GameObject? mutekiItemButton, mutekiItemImage, mutekiPrice;
    /// <summary>
    /// This price label belongs to both the Small and the Fast group, which is why ShowOnly hides
    /// everything before it shows anything.
    /// </summary>
    public GameObject? smallItemButton, smallItemImage, fastSmallPraice;
    public GameObject? fastItemButton, fastItemImage;
    public GameObject? bazookaItemButton, bazookaItemImage, bazookaPrice;
    public GameObject? shoppingCartItemButton, shoppingCartItemImage, shoppingCartPrice;
    public GameObject? homeRunBatItemButton, homeRunBatItemImage, homeRunBatPrice;
    public GameObject? injectionItemButton, injectionItemImage, injectionPrice;
    public GameObject? dummyItemButton, dummyItemImage, dummyPrice;
    public GameObject? toilletItemButton, toilletImage, toilletPrice;
    public GameObject? bobunMegaItemButton, bobunMegaImage, bobunMegaPrice;

    public void OnMutekiItemButtonClick() => ShowOnly(PlayItem.Muteki);
    public void OnSmallItemButtonCleck() => ShowOnly(PlayItem.Small);
    public void OnFastItemButtonClick() => ShowOnly(PlayItem.Fast);
    public void OnBazookaItemButtonClick() => ShowOnly(PlayItem.Bazooka);
    public void OnShoppingCartItemButtonClick() => ShowOnly(PlayItem.ShoppingCart);
    public void OnHomeRunBatItemButtonClick() => ShowOnly(PlayItem.HomeRunBat);
    public void OnInjectionItemButtonClick() => ShowOnly(PlayItem.Injection);
    public void DammyItemButtonClick() => ShowOnly(PlayItem.Dummy);
    public void ToilletItemButtonClick() => ShowOnly(PlayItem.Toillet);
    public void BobunMegaItemButtonClick() => ShowOnly(PlayItem.BobunMega);

    /// <summary>The buy button, picture and price label of an item, in the shop's order.</summary>
    public GameObject?[] GroupOf(PlayItem item) => item switch
    {
        PlayItem.Muteki => new[] { mutekiItemButton, mutekiItemImage, mutekiPrice },
        PlayItem.Small => new[] { smallItemButton, smallItemImage, fastSmallPraice },
        PlayItem.Fast => new[] { fastItemButton, fastItemImage, fastSmallPraice },
        PlayItem.Bazooka => new[] { bazookaItemButton, bazookaItemImage, bazookaPrice },
        PlayItem.ShoppingCart => new[] { shoppingCartItemButton, shoppingCartItemImage, shoppingCartPrice },
        PlayItem.HomeRunBat => new[] { homeRunBatItemButton, homeRunBatItemImage, homeRunBatPrice },
        PlayItem.Injection => new[] { injectionItemButton, injectionItemImage, injectionPrice },
        PlayItem.Dummy => new[] { dummyItemButton, dummyItemImage, dummyPrice },
        PlayItem.Toillet => new[] { toilletItemButton, toilletImage, toilletPrice },
        _ => new[] { bobunMegaItemButton, bobunMegaImage, bobunMegaPrice },
    };

    /// <summary>
    /// Pressing the same item twice ends in the same state, since the result depends only on the
    /// argument.
    /// </summary>
    private void ShowOnly(PlayItem item)
    {
        itemAnnounce?.SetActive(false);
        itemCountBoard?.SetActive(true);
        // Hiding must be finished before showing starts. If one loop both showed and hid, pressing
        // Small could show the shared price label and then lose it again when Fast's group was
        // hidden. The loop takes its items from the enum, so a new PlayItem is visited without a
        // change here, but it needs its own arm in GroupOf, whose last arm otherwise answers with
        // the BobunMega objects.
        foreach (var other in Enum.GetValues<PlayItem>())
            foreach (var obj in GroupOf(other))
                obj?.SetActive(false);
        foreach (var obj in GroupOf(item)) obj?.SetActive(true);
    }
}
