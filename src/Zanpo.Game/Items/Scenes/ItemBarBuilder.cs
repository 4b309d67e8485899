/*
 * Builds the item bar's objects and wires them to one ItemUse component. Build creates the bar,
 * adds ItemUse, then stores each button in the field ItemUse later switches on and off. Item
 * buttons, in-hand buttons and toilet buttons are all created hidden; which item button or lock
 * shows is settled when ItemUse starts. The names given here matter, since ItemUse finds its count
 * labels by name. Prefabs are not set here but by the caller, on the returned component.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Items.Content;

namespace Zanpo.Game.Items.Scenes;

/// <summary>
/// The course's item bar, top right under the balance: "Item Button" with the ten item buttons
/// (each showing its picture and its "×" count) and the lock picture in one place, and to its
/// left the buttons that come once an item is in hand (fire, put, ride, call, swing).
/// </summary>
internal static class ItemBarBuilder
{
    /// <summary>
    /// Shared by the bar, the item buttons, the lock and the toilet box, so they cover the same
    /// area size.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(124, 124);
    private static readonly Vector2 Anchor = new(1, 1);
    /// <summary>
    /// Offset from the top right corner, inward and down.
    /// </summary>
    private static readonly Vector2 At = new(-84, -176);
    private static readonly Color InHand = Color.FromHex("#ff7a2e");

    public static ItemUse Build(GameObject canvas)
    {
        var bar = UiFactory.Element(canvas, ItemUse.ObjectName, At, ButtonSize, Anchor);
        // Fully transparent, but it gives the bar the Image that BobunMegaPhoneClick fetches from
        // its own object.
        bar.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        // Added before the buttons because their press handlers are methods of this instance.
        var use = bar.AddComponent<ItemUse>();

        // All ten buttons sit on the same spot, which works because ItemUse shows one at a time.
        // The string is both the object's name and the name the click is registered under.
        use.mutekiButtonImage = ItemButton(bar, use, PlayItem.Muteki, "OnItemClick", use.OnItemClick);
        use.smallButtonImage = ItemButton(bar, use, PlayItem.Small, "OnSmallItemClick", use.OnSmallItemClick);
        use.fastButtonImage = ItemButton(bar, use, PlayItem.Fast, "OnFastItemClick", use.OnFastItemClick);
        use.bazookaButtonImage = ItemButton(bar, use, PlayItem.Bazooka, "OnBazookaClick", use.OnBazookaClick);
        use.shoppingCartButton = ItemButton(bar, use, PlayItem.ShoppingCart, "OnShoppingCartClick", use.OnShoppingCartClick);
        use.homeRunBatButton = ItemButton(bar, use, PlayItem.HomeRunBat, "OnHomeRunBatClick", use.OnHomeRunBatClick);
        use.injectionButton = ItemButton(bar, use, PlayItem.Injection, "OnInjectionClick", use.OnInjectionClick);
        use.dummyButton = ItemButton(bar, use, PlayItem.Dummy, "DummyClick", use.DummyClick);
        use.toilletButton = ItemButton(bar, use, PlayItem.Toillet, "ToilletClick", use.ToilletClick);
        use.bobunMegaPhoneButton = ItemButton(bar, use, PlayItem.BobunMega, "BobunMegaPhoneClick", use.BobunMegaPhoneClick);

        // Unlike the buttons, the lock is not hidden here; ChooseButton switches it off and brings
        // it back only when no item is chosen.
        var locked = UiFactory.Element(bar, "lockButtonImage", Vector2.Zero, ButtonSize);
        var lockBack = locked.AddComponent<Image>();
        lockBack.Color = Palette.PanelDark.WithAlpha(0.7f);
        lockBack.CornerRadius = 24;
        MenuUi.Picture(locked, "lockPicture", ItemBarPictures.Lock(), Vector2.Zero, new Vector2(90, 90));
        use.lockButtonImage = locked;

        // The in-hand buttons stand in a row to the bar's left; each shows only while its item is out.
        use.itemButtontrue = InHandButton(bar, "itemButtontrue", "うつのを やめる", 0, null, null);
        // Uses the same handler as the bazooka's item button: it shows while isBazooka is set, so
        // a press takes the branch that puts the bazooka away.
        use.itemButtontrue.GetComponent<Button>()!.OnClick("OnBazookaClick", use.OnBazookaClick);
        // Shot and put are on show together, hence slots 0 and 1. Buttons that share slot 0 belong
        // to different items.
        use.shoppingCartShotButton = InHandButton(bar, "shoppingCartShotButton", "カートを うつ", 0, "ShoppingCartShotClick", use.ShoppingCartShotClick);
        use.shoppingCartPutButton = InHandButton(bar, "shoppingCartPutButton", "カートを おく", 1, "ShoppingCartPutClick", use.ShoppingCartPutClick);
        // Points at the count label inside the cart button, so hiding it removes the "×" number
        // and leaves the button. The cart button must exist before this search.
        use.shoppingCartCout = use.shoppingCartButton.FindDescendant(ItemUse.CountLabelName(PlayItem.ShoppingCart));
        // playerBox is not set in this method, so the lambda reads it at the time of the press;
        // while it is null the press does nothing.
        use.homeRanBatShotButton = InHandButton(bar, "homeRanBatShotButton", "ふる！", 0, "HomeRunBatAtack", () => use.playerBox?.GetComponent<HomeRunBatAnim>()?.HomeRunBatAtack());
        // Has no press action here; it only shows that the syringe is in hand.
        use.injectionTrueButton = InHandButton(bar, InjectionState.TrueButtonName, "ちゅうしゃ ちゅう", 0, null, null);
        use.bobunMegaPhoneTrueButton = InHandButton(bar, "bobunMegaPhoneTrueButton", "メガホン", 1, null, null);
        use.bobunShotButton = InHandButton(bar, "bobunShotButton", "ボブン！", 0, "BobunSpawn", () => FireMegaphone(use));
        // With no such picture in this bar, the megaphone press skips hiding it.
        use.bobunFalseImage = null;
        ToilletBox(canvas, use);
        return use;
    }

    /// <summary>"ToilletBox" under the bar: ride (while at a toilet), get off (while riding) and call.</summary>
    private static void ToilletBox(GameObject canvas, ItemUse use)
    {
        // A child of the canvas, not of the bar, so it doesn't depend on the bar's state. It
        // shares the bar's anchor and x; at y -330 against -176 it sits 154 lower, which leaves a
        // gap of 30 below a bar 124 high.
        var box = UiFactory.Element(canvas, ToiletsState.BoxName, new Vector2(-84, -330), ButtonSize, Anchor);
        // Created first, because the three buttons below call its methods.
        var ride = box.AddComponent<ToilletRideAble>();
        box.AddComponent<Zanpo.Engine.Audio.AudioSource>();
        var sounds = canvas.Host.Service<Zanpo.Engine.Audio.AudioSystem>().Sounds;
        ride.rideSE = ItemSounds.Clip(sounds, ItemSounds.Ride);
        ride.rideVoice = Zanpo.Game.Chase.Audio.ChaseSounds.Clip(sounds, Zanpo.Game.Chase.Audio.ChaseSounds.Voice7Cart);
        var toilet = Color.FromHex("#4fb3ff");
        // Ride and get off share one position, as they belong to opposite states: at a toilet and
        // on it.
        var rideButton = UiFactory.Button(box, "RideButton", "のる！", Vector2.Zero, new Vector2(136, 96), toilet, ride.ToilletRideOn, nameof(ToilletRideAble.ToilletRideOn), fontSize: 28);
        rideButton.GameObject.SetActive(false);
        var getOff = UiFactory.Button(box, "getOffButton", "おりる", Vector2.Zero, new Vector2(136, 96), toilet, ride.ToilletGetOff, nameof(ToilletRideAble.ToilletGetOff), fontSize: 28);
        getOff.GameObject.SetActive(false);
        // The component receives the get-off and call buttons as fields; the ride button is
        // identified by its object name alone.
        ride.getOffButton = getOff.GameObject;
        // Set 150 to the left, so it can show beside ride or get off; with buttons 136 wide, 14
        // stays free between them.
        var call = UiFactory.Button(box, "CallButton", "よぶ", new Vector2(-150, 0), new Vector2(136, 96), toilet, ride.TolletCall, nameof(ToilletRideAble.TolletCall), fontSize: 28);
        call.GameObject.SetActive(false);
        ride.collButton = call.GameObject;
    }

    /// <summary>The shot button turns the hero to the nearest chaser, then fires one ball.</summary>
    private static void FireMegaphone(ItemUse use)
    {
        // Before the player box is known, a press does nothing.
        if (use.playerBox is not { } box) return;
        OperationCaller.CallOnObject(box, "EnemyLook", box.Host.Log);
        OperationCaller.CallOnObject(box, "BobunSpawn", box.Host.Log);
    }

    /// <summary>
    /// Makes one hidden item button from a framed background, the item's painted picture and a
    /// count label. The press goes to the given ItemUse method.
    /// </summary>
    private static GameObject ItemButton(GameObject bar, ItemUse use, PlayItem item, string handler, Action press)
    {
        var go = UiFactory.Element(bar, handler, Vector2.Zero, ButtonSize);
        var back = go.AddComponent<Image>();
        back.Color = Color.White.WithAlpha(0.88f);
        back.CornerRadius = 28;
        back.Outline = Palette.Gold;
        back.OutlineWidth = 5;
        var button = go.AddComponent<Button>();
        MenuUi.Picture(go, "itemPicture", ItemPictures.Paint(item), new Vector2(0, 6), new Vector2(100, 100));
        button.OnClick(handler, press);
        // Starts empty; ShowCount fills in the number. Its name must be the one from
        // CountLabelName, because LabelOf searches for the label by that name when none is cached.
        var label = UiFactory.Label(button.GameObject, ItemUse.CountLabelName(item), "", new Vector2(30, -44), new Vector2(90, 44), 34, Color.White, TextAlign.MiddleRight);
        label.Outline = Palette.ZanpoHair;
        label.OutlineWidth = 4;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// Makes a hidden button to the bar's left. Handler and press may both be null, for a button
    /// that is only a sign or gets its click added afterwards.
    /// </summary>
    private static GameObject InHandButton(GameObject bar, string name, string caption, int slot, string? handler, Action? press)
    {
        // Slot 0 lies at x -150 and slot 1 at -300; at 136 wide, neighbours keep 14 between them.
        var button = UiFactory.Button(bar, name, caption, new Vector2(-150 - slot * 150, 0), new Vector2(136, 96), InHand, press, handler, fontSize: 24);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
