using System.Globalization;
using Zanpo.Engine.Animation;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Items;

/// <summary>
/// The item bar of a course ("Item Button"): shows the one button of the item chosen in the shop
/// (or of the oni hunt's weapon) with its "×" count, the lock picture when there is none, and on
/// a press spends one from the saved count and starts the item. Every spend is saved at once, so
/// leaving the play at any moment keeps what was spent. Weapons are never spent and show no count.
/// </summary>
public sealed partial class ItemUse : Component
{
    public const string ObjectName = "Item Button";
    public const string PouseBool = "BazookaPouse";

    public int mutekiItem, smallItem, fastItem, bazookaItem, shoppingCartItem, homeRunBatItem, injectionItem, dummyItem, toilletItem, bobunMegaItem;

    public Label? mutekiCountText, smallCountText, fastCountText, bazookaCountText, shoppingCartCountText, homeRunBatCountText, injectionCountText, dummyCountText, toilletCountText, bobunCountText;

    public GameObject? mutekiButtonImage, smallButtonImage, fastButtonImage, bazookaButtonImage, shoppingCartButton, homeRunBatButton, injectionButton, dummyButton, toilletButton, bobunMegaPhoneButton;
    public GameObject? lockButtonImage;

    public GameObject? itemButtontrue, shoppingCartShotButton, shoppingCartPutButton, shoppingCartCout, homeRanBatShotButton, injectionTrueButton, bobunMegaPhoneTrueButton, bobunShotButton, bobunFalseImage;

    public bool isBazooka;

    public GameObject? player, playerBox, bazooka, bazookaArea, shoppingCartSpawn, homeRunBatAria;
    public Template? shoppingCartPrefab, injectionPrefab, toilletPrefab;
    public GameObject? homeRunBat1, homeRunBat4, bobunMegaPhone, bobunMegaPhoneSmall;

    /// <summary>One row per item: its saved key, label name, shop flag, weapon flag and where its count, label and button live.</summary>
    private sealed record Row(
        PlayItem Item,
        string Key,
        string LabelName,
        Func<bool> Chosen,
        Func<bool> Weapon,
        Func<ItemUse, int> Get,
        Action<ItemUse, int> Set,
        Func<ItemUse, Label?> GetLabel,
        Action<ItemUse, Label?> SetLabel,
        Func<ItemUse, GameObject?> Button);

    private static readonly Func<bool> NoWeapon = () => false;

    private static readonly Row[] Rows =
    {
        new(PlayItem.Muteki, "MutekiItem", "MutekiCountText", () => TitleCoinCounter.isMutekiItem, NoWeapon, u => u.mutekiItem, (u, v) => u.mutekiItem = v, u => u.mutekiCountText, (u, l) => u.mutekiCountText = l, u => u.mutekiButtonImage),
        new(PlayItem.Small, "SmallItem", "SmallCountText", () => TitleCoinCounter.isSmallItem, NoWeapon, u => u.smallItem, (u, v) => u.smallItem = v, u => u.smallCountText, (u, l) => u.smallCountText = l, u => u.smallButtonImage),
        new(PlayItem.Fast, "FastItem", "FastCountText", () => TitleCoinCounter.isFastItem, NoWeapon, u => u.fastItem, (u, v) => u.fastItem = v, u => u.fastCountText, (u, l) => u.fastCountText = l, u => u.fastButtonImage),
        new(PlayItem.Bazooka, "BazookaItem", "BazookaCountText", () => TitleCoinCounter.isBazookaItem, () => OniTaijiSetting.isBazookaTaiji, u => u.bazookaItem, (u, v) => u.bazookaItem = v, u => u.bazookaCountText, (u, l) => u.bazookaCountText = l, u => u.bazookaButtonImage),
        new(PlayItem.ShoppingCart, "ShoppingCartItem", "ShoppingCartCountText", () => TitleCoinCounter.isShoppingCart, () => OniTaijiSetting.isShoppingCartTaiji, u => u.shoppingCartItem, (u, v) => u.shoppingCartItem = v, u => u.shoppingCartCountText, (u, l) => u.shoppingCartCountText = l, u => u.shoppingCartButton),
        new(PlayItem.HomeRunBat, "HomeRunBatItem", "HomeRunBarCountText ", () => TitleCoinCounter.isHomeRunBat, () => OniTaijiSetting.isHomeRunBatTaiji, u => u.homeRunBatItem, (u, v) => u.homeRunBatItem = v, u => u.homeRunBatCountText, (u, l) => u.homeRunBatCountText = l, u => u.homeRunBatButton),
        new(PlayItem.Injection, "InjectionItem", "injectionCountText", () => TitleCoinCounter.isInjection, NoWeapon, u => u.injectionItem, (u, v) => u.injectionItem = v, u => u.injectionCountText, (u, l) => u.injectionCountText = l, u => u.injectionButton),
        new(PlayItem.Dummy, "DummyItem", "DummyCountText", () => TitleCoinCounter.isDummyItem, NoWeapon, u => u.dummyItem, (u, v) => u.dummyItem = v, u => u.dummyCountText, (u, l) => u.dummyCountText = l, u => u.dummyButton),
        new(PlayItem.Toillet, "ToilletItem", "ToilletCountText", () => TitleCoinCounter.isToillet, NoWeapon, u => u.toilletItem, (u, v) => u.toilletItem = v, u => u.toilletCountText, (u, l) => u.toilletCountText = l, u => u.toilletButton),
        new(PlayItem.BobunMega, "BobunMegaItem", "BobunCountText", () => TitleCoinCounter.isBobunMega, () => OniTaijiSetting.isBobunMegaTaiji, u => u.bobunMegaItem, (u, v) => u.bobunMegaItem = v, u => u.bobunCountText, (u, l) => u.bobunCountText = l, u => u.bobunMegaPhoneButton),
    };

    /// <summary>
    /// The order in which the choice is made: the first three items, bazooka, cart and bat, then
    /// the three oni-hunt weapons of those (no count shown), the last four items, and the
    /// megaphone weapon. A weapon entry is marked by its second value.
    /// </summary>
    private static readonly (PlayItem Item, bool AsWeapon)[] ChoiceOrder =
    {
        (PlayItem.Muteki, false), (PlayItem.Small, false), (PlayItem.Fast, false),
        (PlayItem.Bazooka, false), (PlayItem.ShoppingCart, false), (PlayItem.HomeRunBat, false),
        (PlayItem.Bazooka, true), (PlayItem.ShoppingCart, true), (PlayItem.HomeRunBat, true),
        (PlayItem.Injection, false), (PlayItem.Dummy, false), (PlayItem.Toillet, false), (PlayItem.BobunMega, false),
        (PlayItem.BobunMega, true),
    };

    /// <summary>The saved key of an item's count.</summary>
    public static string SaveKey(PlayItem item) => Rows[(int)item].Key;

    /// <summary>The name of the object holding an item's count label.</summary>
    public static string CountLabelName(PlayItem item) => Rows[(int)item].LabelName;

    /// <summary>The item whose button shows, or null when only the lock picture does.</summary>
    public PlayItem? Shown { get; private set; }

    protected override void Start()
    {
        foreach (var row in Rows) row.Set(this, Store.GetInt(row.Key, 0));
        ChooseButton();
        player ??= FindWithTag(HeroBuilder.PlayerTag);
        playerBox ??= Find(PlayerOpen.ObjectName);
        shoppingCartSpawn ??= Find(ShoppingCartSpawnName);
        if (player is not null)
        {
            bazooka ??= player.FindDescendant("M72");
            bazookaArea ??= player.FindDescendant("BazookaArea");
            homeRunBatAria ??= player.FindDescendant("HomeRunBatAria");
        }
    }

    private void ChooseButton()
    {
        foreach (var row in Rows) row.Button(this)?.SetActive(false);
        lockButtonImage?.SetActive(false);
        foreach (var (item, asWeapon) in ChoiceOrder)
        {
            var row = Rows[(int)item];
            if (!(asWeapon ? row.Weapon() : row.Chosen())) continue;
            Shown = item;
            row.Button(this)?.SetActive(true);
            if (!asWeapon) ShowCount(row);
            else if (LabelOf(row) is { } label) label.GameObject.SetActive(false);
            return;
        }
        Shown = null;
        lockButtonImage?.SetActive(true);
    }

    private Label? LabelOf(Row row)
    {
        var label = row.GetLabel(this);
        if (label is null || label.IsDestroyed)
        {
            label = Find(row.LabelName)?.GetComponent<Label>();
            row.SetLabel(this, label);
        }
        return label;
    }

    private void ShowCount(Row row)
    {
        if (LabelOf(row) is { } label) label.Text = "×" + row.Get(this).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One fewer of the item: the label shows it and the store keeps it at once. Nothing below zero.</summary>
    private bool Spend(PlayItem item)
    {
        var row = Rows[(int)item];
        int count = row.Get(this);
        if (count <= 0) return false;
        row.Set(this, count - 1);
        ShowCount(row);
        SaveCount(row);
        return true;
    }

    private void SaveCount(Row row)
    {
        Store.SetInt(row.Key, row.Get(this));
        Store.Save();
    }

    private int Count(PlayItem item) => Rows[(int)item].Get(this);

    private static bool IsWeapon(PlayItem item) => Rows[(int)item].Weapon();

    private static bool IsChosen(PlayItem item) => Rows[(int)item].Chosen();

    private void SwapForLock(GameObject? button)
    {
        button?.SetActive(false);
        lockButtonImage?.SetActive(true);
    }

    private PlayerOpen? Open => playerBox?.GetComponent<PlayerOpen>();

    private void Pose(bool on) => player?.GetComponent<Animator>()?.SetBool(PouseBool, on);

    private T? OnHero<T>() where T : Component => player?.GetComponent<T>();
}
