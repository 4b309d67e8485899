/*
 * Fills the RPG scene with its town stalls, treasury and king's job choice, wiring each to the
 * conversation or controller that opens it. AddShops is the entry: it needs hero, mover, manager,
 * menu and canvas already in the parts it receives, and builds the windows before the people,
 * since each keeper's talk is handed a finished shop component. Each window method creates the
 * component, builds controls that call its methods, stores those controls back in its fields, and
 * hands the window's root to the movement controller. At run time the treasury chest works through
 * an animator flag: the coin shop sets it, and ChestLook turns it into a picture.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Audio;
using Zanpo.Game.Games.RPG.Content;
using Zanpo.Game.Games.RPG.Jobs;
using Zanpo.Game.Games.RPG.Jobs.Content;
using Zanpo.Game.Games.RPG.MenuPages.Scenes;
using Zanpo.Game.Games.RPG.Shops;
using Zanpo.Game.Games.RPG.Shops.Content;
using Zanpo.Game.Games.RPG.Shops.Scenes;
using Zanpo.Game.Games.RPG.Treasure.Scenes;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>
/// The shops' part of "RPGScene": the weapon, shield and item stalls by the castle road
/// with their keepers, the coin chest's keeper in the castle, the king's job window, the
/// treasure chests of the field, and the menu's item pages.
/// </summary>
public static partial class RPGSceneBuilder
{
    /// <summary>The stalls' lower left cells in the town, either side of the castle road: weapons, shields, items.</summary>
    public static readonly (int X, int Y)[] StallCells = { (21, 22), (25, 22), (15, 22) };

    /// <summary>The coin keeper's place in the castle, and his chest's.</summary>
    public const float CoinKeeperX = 20.5f, CoinKeeperY = 10.5f;

    /// <summary>
    /// Runs in a fixed order: the item names first, then windows, keepers, king, job pictures, and
    /// lastly the treasures and item page, which are given the same items object. The mover's four
    /// talk labels must be set by then, because the ! marks on them only quiet the compiler and do
    /// not check anything.
    /// </summary>
    static partial void AddShops(RpgSceneParts parts)
    {
        var host = parts.Host;
        var (stats, items) = HeroStats(parts.Hero);
        // The names are filled in only when the list is empty, so names already present are kept.
        // ToList makes a copy, so changing the hero's list leaves the shared RpgGoods names as
        // they were.
        if (items.weaponNameList.Count == 0) items.weaponNameList = RpgGoods.WeaponNames.ToList();
        if (items.shieldNameList.Count == 0) items.shieldNameList = RpgGoods.ShieldNames.ToList();
        var mover = parts.Mover;
        var labels = new RpgMessageLabels(mover.nameText!, mover.messageText!, mover.messageSecondText!, mover.messageThirdText!);
        var townMap = RpgWorldMaps.Town();
        var castleMap = RpgWorldMaps.Castle();
        // Reuses the scene's People object even if it is inactive, and makes one only when none is
        // found, so the keepers and the chest have a parent either way.
        var people = host.FindIncludingInactive("People") ?? new GameObject(host, "People");

        // The windows come before the keepers because the lambdas below store these components in
        // each conversation. JobWindow returns nothing: it is reached through the mover's
        // kingWindow instead.
        var weapon = WeaponShopWindow(parts, mover);
        var shield = ShieldShopWindow(parts, mover);
        var tool = ToolShopWindow(parts, mover);
        var coin = CoinShopWindow(parts, mover);
        JobWindow(parts, mover);

        // The lambda sets the flag and the shop reference together. Both must name the same kind
        // of shop, and the kind, cell and window passed here must agree too, since nothing checks
        // them against each other.
        Keeper(host, people, townMap, labels, parts.Manager, ShopArt.Kind.Weapon, StallCells[0], "ぶきや",
            "「いらっしゃい！」", "「ぶきがあれば、こうげきりょくアップや！」", "「みていってや！」", t => { t.isWeaponShop = true; t.wShop = weapon; });
        Keeper(host, people, townMap, labels, parts.Manager, ShopArt.Kind.Shield, StallCells[1], "ぼうぐや",
            "「いらっしゃいませ～。」", "「たてがあれば、HPがアップするよ！」", "「ゆっくりみてってね！」", t => { t.isShieldShop = true; t.sShop = shield; });
        Keeper(host, people, townMap, labels, parts.Manager, ShopArt.Kind.Tool, StallCells[2], "どうぐや",
            "「へい、らっしゃい！」", "「バトルで、たべるとげんきになるで！」", "「なにがいる？」", t => { t.isToolShop = true; t.tShop = tool; });
        // The coin keeper is made directly, not through Keeper, which would put up a stall and
        // place him on the town map. His position is read against the castle map.
        var keeper = RpgPeopleBuilder.Person(host, people, new RpgPerson("coinKeeper", ShopArt.CoinKeeper, true, CoinKeeperX, CoinKeeperY, "ほうもつこのばん",
            "「ここは、おしろのほうもつこ。」", "「どうがをみたら、たからばこをあけてええで。」", "「なにがでるかな～？」"), castleMap, parts.Manager, labels);
        keeper.isCoinShop = true;
        keeper.cShop = coin;
        var chest = new GameObject(host, "TreasuryChest", people);
        // Works out at cell position 21.7, 10.3, just beside the keeper. This object gets a
        // renderer only, with no collider or button; the chest that is tapped is a separate one
        // inside the coin shop window.
        chest.Transform.Position = castleMap.World(CoinKeeperX + 1.2f, CoinKeeperY - 0.2f);
        chest.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        var cr = chest.AddComponent<SpriteRenderer>();
        cr.Sprite = ShopArt.Chest(false);
        cr.SortingLayer = RpgStageBuilder.PeopleLayer;

        // The king must already be in the scene with a conversation on him. If he is not, this
        // step is skipped silently and the rest of the scene is still built.
        if (host.FindIncludingInactive("King")?.GetComponent<HumanTalkConversation>() is { } king)
        {
            king.isKing = true;
            king.messageThird = "「しょくぎょうを、かえてみるか？」";
        }

        JobPortraits(parts);
        FieldHat(parts);
        // Both builders take the items object whose name lists were filled at the top of this
        // method, so they belong after that step.
        RpgTreasureBuilder.Build(host, parts, items, labels);
        var itemPage = RpgItemPagesBuilder.Build(parts, stats, items);
        parts.Manager.menuPages.Add(itemPage);
    }

    /// <summary>The field hero walks in his job's outfit, with its hat over it.</summary>
    private static void FieldHat(RpgSceneParts parts)
    {
        // As a child of the hero the hat moves with him, and the small z offset and sorting order
        // 1 serve to draw it over his body. It has no sprite yet, so its renderer starts disabled.
        var hat = new GameObject(parts.Host, "JobHat", parts.Hero);
        hat.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var r = hat.AddComponent<SpriteRenderer>();
        r.SortingLayer = RpgStageBuilder.HeroLayer;
        r.SortingOrder = 1;
        r.Enabled = false;
        parts.HeroState.jobHat = r;
        // Both job lists are indexed by job number, from 0 to JobCount - 1, so their order has to
        // stay that of JobArt.
        parts.HeroState.jobHatList = Enumerable.Range(0, JobArt.JobCount).Select(JobArt.FieldHat).ToList();
        // Remembers the sheet the hero is wearing now, before any job outfit is applied. It is
        // null if the hero has no renderer or no current frame.
        parts.HeroState.fieldWalkSheet = parts.Hero.GetComponent<SpriteRenderer>()?.Frame?.Texture;
        parts.HeroState.fieldWalkJobList = Enumerable.Range(0, JobArt.JobCount).Select(j => (Sprite?)JobArt.FieldWalk(j).Texture).ToList();
        // Comes last so that the hat renderer, the original sheet and both job lists are in place
        // when the job's look is applied.
        parts.HeroState.BattleJobChange();
    }

    /// <summary>The status page shows the hero dressed for his job: the cook's, knight's and king's pictures beside his own.</summary>
    private static void JobPortraits(RpgSceneParts parts)
    {
        // Entry 0 of the list must be the hero's own portrait, as the others copy its position.
        // Without the status component or that entry nothing is added and MenuState is not called.
        if (parts.Menu.StateBox.GetComponent<Hero.RPGMenuState>() is not { } status || status.jobMenuImageList.Count == 0 || status.jobMenuImageList[0] is not { } own) return;
        // Each stands where the hero's own portrait stands, in a frame of its own.
        var at = own.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        // Starts at 1 because job 0 is the hero's own picture. With that one entry in the list,
        // each append lands on its job's index: job 1 at index 1, job 2 at index 2.
        for (int job = 1; job < JobArt.JobCount; job++)
        {
            var frame = UiFactory.Panel(parts.Menu.StateBox, "jobMenuImage" + job, at, new Vector2(200, 200), Color.FromHex("#2d3470"), 16);
            frame.Outline = RpgCanvasBuilder.WindowRim;
            var picture = MenuUi.Picture(frame.GameObject, "jobMenuPicture" + job, JobArt.Outfit(job), new Vector2(0, 5), new Vector2(180, 180));
            frame.GameObject.SetActive(false);
            status.jobMenuImageList.Add(frame.GameObject);
        }
        // Called once the list is complete; the new frames were all added hidden, so the refresh
        // has to decide which one shows.
        status.MenuState();
    }

    /// <summary>
    /// Puts up one town stall: picture, solid counter and keeper. The cell is the lower left of a
    /// three by three block, and the shop callback receives the finished conversation at the end.
    /// </summary>
    private static void Keeper(GameHost host, GameObject people, RpgMap town, RpgMessageLabels labels, RPGGameSceneManager manager, ShopArt.Kind kind,
        (int X, int Y) cell, string name, string line1, string line2, string line3, Action<HumanTalkConversation> shop)
    {
        var stall = new GameObject(host, kind + "Stall", people) { Layer = RpgStageBuilder.WallLayer };
        // Adding 1.5 gives the middle of the block, matching the sprite's centred pivot: cell (21,
        // 22) puts the stall at (22.5, 23.5).
        stall.Transform.Position = town.World(cell.X + 1.5f, cell.Y + 1.5f);
        stall.Transform.LocalScale = new Vector3(4f * town.Cell, 4f * town.Cell, 1);
        var r = stall.AddComponent<SpriteRenderer>();
        r.Sprite = ShopArt.Stall(kind);
        r.SortingLayer = RpgStageBuilder.PeopleLayer;
        r.SortingOrder = 2;
        var counter = new GameObject(host, "Counter", stall) { Layer = RpgStageBuilder.WallLayer };
        // Local units are stretched by the stall's scale of four cells. An offset of -0.25 is
        // therefore one cell below the centre, and 0.75 by 0.25 is three cells by one, so the
        // collider fills the block's bottom row. Changing the stall's scale moves and resizes it
        // too.
        counter.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
        counter.AddComponent<BoxCollider2D>().Size = new Vector2(0.75f, 0.25f);
        // The keeper stands 0.1 cell above the stall's middle, which leaves him behind the counter
        // as seen from the road below.
        var who = new RpgPerson(kind + "Keeper", ShopArt.Keeper(kind), false, cell.X + 1.5f, cell.Y + 1.6f, name, line1, line2, line3);
        var talk = RpgPeopleBuilder.Person(host, people, who, town, manager, labels);
        // The counter stands between: the keeper hears the hero from its far side.
        if (talk.GetComponent<BoxCollider2D>() is { } reach) reach.Size = new Vector2(reach.Size.X * 1.3f, reach.Size.Y * 2.4f);
        // Runs last, when the conversation exists, and ties it to its shop window.
        shop(talk);
    }

    /// <summary>
    /// The component is made before the window because the window's buttons take its methods as
    /// handlers; the window's controls are then copied back into its fields. Both directions are
    /// needed for the shop to work.
    /// </summary>
    private static WeaponShop WeaponShopWindow(RpgSceneParts parts, RPGmoveController mover)
    {
        var holder = new GameObject(parts.Host, "WeaponShopHolder");
        var shop = holder.AddComponent<WeaponShop>();
        // Integer division gives four weapons to each rarity: 0 to 3 take the first, 4 to 7 the
        // second, 8 to 11 the third. Names and prices need at least 12 entries, or the indexing
        // throws.
        var goods = Enumerable.Range(0, 12).Select(i => (RpgGoods.WeaponNames[i], RpgGoods.WeaponIcon(i), RpgGoods.WeaponPrices[i], RpgGoods.Rarities[i / 4])).ToList();
        // Position in this array decides which weapon a row selects, so it must keep the order of
        // goods. A swap would make a row select something other than what it shows.
        Action[] acts = { shop.Weapon1BuySelect, shop.Weapon2BuySelect, shop.Weapon3BuySelect, shop.Weapon4BuySelect, shop.Weapon5BuySelect, shop.Weapon6BuySelect,
            shop.Weapon7BuySelect, shop.Weapon8BuySelect, shop.Weapon9BuySelect, shop.Weapon10BuySelect, shop.Weapon11BuySelect, shop.Weapon12BuySelect };
        // Names count from 1 while indexes count from 0, so index 0 becomes Weapon1BuySelect, the
        // same name as its method.
        var select = acts.Select((a, i) => ("Weapon" + (i + 1) + "BuySelect", a)).ToList();
        var w = RpgShopWindows.Build(parts.Canvas, holder, "weaponShopWindow", "WeaponShop", new("WeaponShop.shopWindow", "weaponShopMessageWindow", "weaponShopMessageText", "weaponPageText", "weaponShopPageList"), ShopArt.Kind.Weapon, "ぶきや", goods, select,
            ("WeaponBuy", shop.WeaponBuy), ("WeaponBuyCansel", shop.WeaponBuyCansel), ("WeaponListNextPage", shop.WeaponListNextPage), ("WeaponListBackPage", shop.WeaponListBackPage), mover.ShopReturn);
        shop.coinText = w.CoinText;
        shop.weaponShopPageList = w.Pages.Select(p => (GameObject?)p).ToList();
        (shop.weaponShopPageNextButton, shop.weaponShopPageBackButton, shop.weaponPageText) = (w.Next, w.Back, w.PageText);
        (shop.weaponShopMessageWindow, shop.weaponShopMessageText) = (w.Message, w.MessageText);
        (shop.buyButton, shop.buyCanselButton, shop.buyReturnButton, shop.shopWindow) = (w.Buy, w.Cancel, w.Return, w.List);
        shop.pixelZanpo = parts.Hero;
        // A copy of the same prices the rows display. Taking both from RpgGoods keeps the shown
        // price and the shop's own list equal.
        shop.weaponPrice = RpgGoods.WeaponPrices.ToList();
        mover.weaponShopWindow = w.Root;
        return shop;
    }

    /// <summary>
    /// Follows the weapon window's pattern, except that the pages go into two separate fields, so
    /// the built window must have at least two pages or the indexing throws.
    /// </summary>
    private static ShieldShop ShieldShopWindow(RpgSceneParts parts, RPGmoveController mover)
    {
        var holder = new GameObject(parts.Host, "ShieldShopHolder");
        var shop = holder.AddComponent<ShieldShop>();
        // The rarities are uneven here: shields 0 and 1 take the first, 2 and 3 the second, and 4
        // to 7 the third.
        var goods = Enumerable.Range(0, 8).Select(i => (RpgGoods.ShieldNames[i], RpgGoods.ShieldIcon(i), RpgGoods.ShieldPrices[i], RpgGoods.Rarities[i < 2 ? 0 : i < 4 ? 1 : 2])).ToList();
        Action[] acts = { shop.Shield1BuySelect, shop.Shield2BuySelect, shop.Shield3BuySelect, shop.Shield4BuySelect, shop.Shield5BuySelect, shop.Shield6BuySelect, shop.Shield7BuySelect, shop.Shield8BuySelect };
        var select = acts.Select((a, i) => ("Shield" + (i + 1) + "BuySelect", a)).ToList();
        var w = RpgShopWindows.Build(parts.Canvas, holder, "shieldShopWindow", "ShieldShop", new("ShieldShop.shieldShopWindow", "shieldShopMessageWindow", "shieldShopMessageText", "shieldPageText", "ShieldShop.shieldPage"), ShopArt.Kind.Shield, "ぼうぐや", goods, select,
            ("ShieldBuy", shop.ShieldBuy), ("ShieldBuyCansel", shop.ShieldBuyCansel), ("ShieldNextPage", shop.ShieldNextPage), ("ShieldBackPage", shop.ShieldBackPage), mover.ShopReturn);
        shop.coinText = w.CoinText;
        (shop.shield1Page, shop.shield2Page) = (w.Pages[0], w.Pages[1]);
        (shop.shieldShopPageNextButton, shop.shieldShopPageBackButton, shop.shieldPageText) = (w.Next, w.Back, w.PageText);
        (shop.shieldShopMessageWindow, shop.shieldShopMessageText, shop.shieldShopWindow) = (w.Message, w.MessageText, w.List);
        (shop.buyButton, shop.buyCanselButton, shop.buyReturnButton) = (w.Buy, w.Cancel, w.Return);
        shop.pixelZanpo = parts.Hero;
        shop.shieldPriceList = RpgGoods.ShieldPrices.ToList();
        mover.shieldShopWindow = w.Root;
        return shop;
    }

    /// <summary>
    /// Built like the other goods windows, but without paging: no page list, page buttons or page
    /// text are copied into the shop.
    /// </summary>
    private static ToolShop ToolShopWindow(RpgSceneParts parts, RPGmoveController mover)
    {
        var holder = new GameObject(parts.Host, "ToolShopHolder");
        var shop = holder.AddComponent<ToolShop>();
        // The fourth value is the tool's note, where the weapon and shield windows put a rarity.
        var goods = Enumerable.Range(0, 4).Select(i => (ToolNames[i], RpgGoods.ToolIcon(i), RpgGoods.ToolPrices[i], RpgGoods.ToolNotes[i])).ToList();
        Action[] acts = { shop.Tool1BuySelect, shop.Tool2BuySelect, shop.Tool3BuySelect, shop.Tool4BuySelect };
        var select = acts.Select((a, i) => ("Tool" + (i + 1) + "BuySelect", a)).ToList();
        // The two nulls stand where the other shops pass their next and back page handlers.
        var w = RpgShopWindows.Build(parts.Canvas, holder, "toolShopWindow", "ToolShop", new("ToolShop.toolShopWindow", "toolShopMessageWindow", "toolShopMessageText", "ToolShop.pageText", "ToolShop.page"), ShopArt.Kind.Tool, "どうぐや", goods, select,
            ("TooldBuy", shop.TooldBuy), ("ToolBuyCansel", shop.ToolBuyCansel), null, null, mover.ShopReturn);
        shop.coinText = w.CoinText;
        (shop.toolShopMessageWindow, shop.toolShopMessageText, shop.toolShopWindow) = (w.Message, w.MessageText, w.List);
        (shop.buyButton, shop.buyCanselButton, shop.buyReturnButton) = (w.Buy, w.Cancel, w.Return);
        shop.pixelZanpo = parts.Hero;
        shop.toolPriceList = RpgGoods.ToolPrices.ToList();
        mover.toolShopWindow = w.Root;
        return shop;
    }

    /// <summary>
    /// Laid out by hand instead of through RpgShopWindows.Build, as it sells no rows of goods. Its
    /// component also sits inside the window it controls, not on a separate holder.
    /// </summary>
    private static RPGCoinShopState CoinShopWindow(RpgSceneParts parts, RPGmoveController mover)
    {
        var host = parts.Host;
        var bank = host.Service<AudioSystem>().Sounds;
        var root = MenuUi.Layer(parts.Canvas, "coinShopWindow");
        var inside = UiFactory.FullPanel(root, "TreasuryInside", Color.White).GetComponent<Image>()!;
        inside.Sprite = ShopArt.Inside(ShopArt.Kind.Coin);
        var holder = UiFactory.Element(root, "RPGCoinShopState", Vector2.Zero, Vector2.Zero);
        var shop = holder.AddComponent<RPGCoinShopState>();
        shop.audioSource = holder.AddComponent<AudioSource>();
        shop.openSE = bank.Get(RpgSounds.Quest);
        shop.zoomSE = bank.Get(RpgSounds.Gate);
        var board = UiFactory.Panel(root, "CoinShopBoard", new Vector2(0, 30), new Vector2(760, 560), RpgShopWindows.Navy, 20);
        board.Outline = RpgShopWindows.Rim;
        board.OutlineWidth = 6;
        UiFactory.Label(board.GameObject, "CoinShopTitle", "ほうもつこのたからばこ", new Vector2(0, 235), new Vector2(700, 60), 40, Palette.Gold);
        var coinIcon = UiFactory.Panel(board.GameObject, "CoinShopCoinIcon", new Vector2(-90, 180), new Vector2(30, 30), Palette.Gold, 15);
        coinIcon.Outline = Color.FromHex("#c99a1a");
        shop.coinText = UiFactory.Label(board.GameObject, "RPGCoinShopState.coinText", "0", new Vector2(40, 180), new Vector2(220, 44), 34, Color.White, TextAlign.MiddleLeft);
        // This button and the chest below take turns. The button starts visible and the chest
        // hidden; CoinReardAds swaps them once the ad gate lets it through, and ChestOpen swaps
        // them back after paying.
        shop.waitButton = UiFactory.Button(board.GameObject, "CoinReardAds", "どうがをみて たからばこをだす", new Vector2(0, -200), new Vector2(520, 80), Palette.ButtonOrange, shop.CoinReardAds, "CoinReardAds", 30).GameObject;
        var chest = UiFactory.Element(board.GameObject, "rewardButton", new Vector2(0, -20), new Vector2(260, 260));
        var chestImage = chest.AddComponent<Image>();
        chestImage.Sprite = ShopArt.Chest(false);
        chest.AddComponent<Button>().OnClick("ChestOpenAnim", shop.ChestOpenAnim);
        var chestState = chest.AddComponent<RPGChestState>();
        // Closes the circle between shop and chest: a tap runs ChestOpenAnim, which waits 0.8
        // seconds and calls the chest's CoinRewardClick, which calls ChestOpen on this shop. With
        // cState unset that last call would do nothing and no prize would be paid.
        chestState.cState = shop;
        var animator = chest.AddComponent<Animator>();
        // The name must match the string used by RPGCoinShopState and ChestLook, since the flag is
        // the only link between the shop's logic and the lid's picture.
        animator.AddBool("Open");
        var look = chest.AddComponent<ChestLook>();
        (look.image, look.shut, look.open) = (chestImage, ShopArt.Chest(false), ShopArt.Chest(true));
        UiFactory.Label(chest, "ChestHint", "タップしてあける！", new Vector2(0, -150), new Vector2(360, 40), 28, Color.White);
        chest.SetActive(false);
        shop.rewardButton = chest;
        shop.chestImage = animator;
        shop.chest = chestState;
        // One picture is added per entry of Prizes, in the same order, because ChestOpen uses one
        // index for both. A draw of 50 gives index 2, which pays 10000 coins and shows picture 2.
        for (int i = 0; i < RPGCoinShopState.Prizes.Length; i++)
        {
            var prize = MenuUi.Picture(board.GameObject, "rewardCoinImageList" + i, ShopArt.Prize(i), new Vector2(0, 10), new Vector2(220, 220));
            prize.GameObject.SetActive(false);
            shop.rewardCoinImageList.Add(prize.GameObject);
        }
        shop.rewardText = UiFactory.Label(board.GameObject, "rewardText", "", new Vector2(0, -120), new Vector2(600, 60), 44, Palette.Gold);
        shop.rewardText.Outline = Color.FromHex("#3a2a10");
        shop.rewardText.OutlineWidth = 4;
        shop.rewardText.GameObject.SetActive(false);
        // AllCansel goes first so the prize is put away before the mover takes over. It leaves
        // isOpen alone, so a chest earned but not yet opened is there again on the next visit.
        var leave = UiFactory.Button(root, "CoinShopReturn", "もどる", new Vector2(-130, -60), new Vector2(220, 70), Palette.ButtonRed, () => { shop.AllCansel(); mover.ShopReturn(); }, "ShopReturn", 30, anchor: new Vector2(1, 1));
        leave.GetComponent<Image>()!.Outline = RpgShopWindows.Rim;
        root.SetActive(false);
        mover.coinShopWindow = root;
        return shop;
    }

    /// <summary>
    /// Builds two panels in one box: the choice of jobs, and the king's message with its yes and no
    /// buttons. JobShop drives both through the fields filled here.
    /// </summary>
    private static void JobWindow(RpgSceneParts parts, RPGmoveController mover)
    {
        var host = parts.Host;
        var jobBox = MenuUi.Layer(parts.Canvas, "jobBox");
        MenuUi.Shade(jobBox, "JobShade", 0.55f);
        var holder = UiFactory.Element(jobBox, "JobShop", Vector2.Zero, Vector2.Zero);
        var shop = holder.AddComponent<JobShop>();
        shop.gState = parts.HeroState;
        shop.mCon = mover;
        shop.jobBox = jobBox;
        var window = UiFactory.Panel(jobBox, "jobWindow", new Vector2(0, 20), new Vector2(1100, 600), RpgShopWindows.Navy, 20);
        window.Outline = RpgShopWindows.Rim;
        window.OutlineWidth = 6;
        UiFactory.Label(window.GameObject, "JobTitle", "しょくぎょうを えらぶ", new Vector2(0, 250), new Vector2(700, 60), 42, Palette.Gold);
        // The handlers, their names and the notes are parallel arrays in job order, which JobArt's
        // outfits and names must share. Adding a job means extending each of them and the loop's
        // count of 4.
        Action[] choose = { shop.ZanpoJobTrue, shop.FoodoJobTrue, shop.KnightioJobTrue, shop.KingJobTrue };
        string[] handlers = { "ZanpoJobTrue", "FoodoJobTrue", "KnightioJobTrue", "KingJobTrue" };
        string[] notes = { "ひっさつ: 2ばいのいちげき", "ひっさつ: こうげき+かいふく", "ひっさつ: 3ターンまもる", "ひっさつ: へいしのだいこうしん" };
        for (int i = 0; i < 4; i++)
        {
            // Steps of 260 from -390 to 390 centre the four buttons, and a width of 240 leaves 20
            // between them. The button's own text is empty because the picture and labels below
            // form its face.
            var b = UiFactory.Button(window.GameObject, handlers[i], "", new Vector2(-390 + i * 260, 40), new Vector2(240, 300), Color.FromHex("#2d3470"), choose[i], handlers[i]);
            b.GetComponent<Image>()!.Outline = RpgShopWindows.Rim.WithAlpha(0.6f);
            // With RaycastTarget off the picture does not catch the tap, so it reaches the button
            // underneath.
            MenuUi.Picture(b.GameObject, "jobPicture", JobArt.Outfit(i), new Vector2(0, 40), new Vector2(190, 190)).RaycastTarget = false;
            UiFactory.Label(b.GameObject, "jobName", JobArt.JobNames[i], new Vector2(0, -90), new Vector2(220, 44), 34, Color.White);
            UiFactory.Label(b.GameObject, "jobNote", notes[i], new Vector2(0, -128), new Vector2(230, 30), 18, Color.FromHex("#c9c2e0"));
            var mark = MenuUi.Highlight(b.GameObject, "jobButtonTrueList" + i, Vector2.Zero, new Vector2(250, 310), Palette.Gold);
            mark.GameObject.SetActive(false);
            // Frames and stars are added in loop order, so the index in either list is the job
            // number. Both start hidden, and JobShop has the lists to show them by.
            shop.jobButtonTrueList.Add(mark.GameObject);
            var big = UiFactory.Label(b.GameObject, "jobImageList" + i, "★", new Vector2(95, 125), new Vector2(40, 40), 34, Palette.Gold);
            big.GameObject.SetActive(false);
            shop.jobImageList.Add(big.GameObject);
        }
        UiFactory.Button(window.GameObject, "JobSelectButton", "これにする！", new Vector2(-140, -220), new Vector2(300, 76), Palette.ButtonGreen, shop.JobSelectButton, "JobSelectButton", 34);
        UiFactory.Button(window.GameObject, "JobLeave", "やめる", new Vector2(200, -220), new Vector2(220, 76), Palette.ButtonRed, shop.TalkEnd, "TalkEnd", 34);
        shop.jobWindow = window.GameObject;

        var message = UiFactory.Panel(jobBox, "jobMessageWindow", new Vector2(0, 130), new Vector2(1180, 220), RpgShopWindows.Navy, 18, new Vector2(0.5f, 0));
        message.Outline = RpgShopWindows.Rim;
        message.OutlineWidth = 6;
        UiFactory.Label(message.GameObject, "JobKingName", "おうさま", new Vector2(-420, 70), new Vector2(300, 40), 30, Palette.Gold, TextAlign.MiddleLeft);
        shop.messageText = UiFactory.Label(message.GameObject, "JobShop.messageText", "", new Vector2(-60, 15), new Vector2(1000, 60), 38, Color.White, TextAlign.MiddleLeft);
        var yes = UiFactory.Button(message.GameObject, "JobShop.yesButton", "そうや！", new Vector2(-160, -60), new Vector2(240, 66), Palette.ButtonGreen, shop.YesSelect, "YesSelect", 32);
        var no = UiFactory.Button(message.GameObject, "JobShop.noButton", "ちゃう！", new Vector2(120, -60), new Vector2(240, 66), Palette.ButtonBlue, shop.NoSelect, "NoSelect", 32);
        // The labels are looked up inside the finished buttons and may be null, hence the checks
        // before they are renamed. The new names tell the two apart in the scene.
        shop.yesText = yes.GameObject.GetComponentInChildren<Label>();
        shop.noText = no.GameObject.GetComponentInChildren<Label>();
        if (shop.yesText is not null) shop.yesText.GameObject.Name = "yesText";
        if (shop.noText is not null) shop.noText.GameObject.Name = "noText";
        (shop.yesButton, shop.noButton) = (yes.GameObject, no.GameObject);
        var tap = UiFactory.Button(message.GameObject, "JobTalkEnd", "▼", new Vector2(520, -70), new Vector2(90, 70), Palette.ButtonOrange, shop.TalkEnd, "TalkEnd", 36);
        tap.GameObject.AddComponent<TalkSkipFlash>();
        // Starts hidden and is handed to JobShop as talkSkipSprite, so the mark that ends the talk
        // appears only when something turns it on.
        tap.GameObject.SetActive(false);
        shop.talkSkipSprite = tap.GameObject;
        message.GameObject.SetActive(false);
        shop.jobMessageWindow = message.GameObject;
        // Hides the whole box once it is wired. The message panel was hidden separately, but the
        // job panel was not, so showing the box alone brings up the choices without the message.
        jobBox.SetActive(false);
        mover.kingWindow = jobBox;
    }
}

/// <summary>The treasury chest's picture follows its animator's "Open": shut, or flung open.</summary>
public sealed class ChestLook : Component
{
    public Image? image;
    public Sprite? shut, open;

    /// <summary>
    /// Reads the flag on each update and holds no state of its own, so clearing Open is enough to
    /// shut the lid again. Without an image or an animator it leaves the picture as it is.
    /// </summary>
    protected override void Update()
    {
        if (image is null || GetComponent<Animator>() is not { } a) return;
        image.Sprite = a.GetBool("Open") ? open : shut;
    }
}
