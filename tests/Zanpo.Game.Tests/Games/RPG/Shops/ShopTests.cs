/*
 * Checks the town's weapon, shield and tool shops and the coin chest by driving the game's own
 * components inside an RpgPlay. InTown seeds the save with a place in town and a balance, and F
 * fetches the component under test. The purchase tests then call load, select and buy in that
 * order. Results are read from the labels on screen and from Host.Store, so a purchase that
 * updates just one of the two fails. The balance lives under the "Coin" key, which tests also
 * write directly.
 */
using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Content;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Games.RPG.Shops;
using Zanpo.Game.Games.RPG.Shops.Content;

namespace Zanpo.Game.Tests.Games.RPG.Shops;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests never overlap with
/// other classes in this collection.
/// </summary>
[Collection(FlagCollection.Name)]
public class ShopTests
{
    /// <summary>
    /// The optional callback runs after the values set here, so a test can add to them or overwrite
    /// them.
    /// </summary>
    internal static RpgPlay InTown(int coins, Action<GameHost>? more = null) => new(1, h =>
    {
        h.Store.SetInt(RpgSaveKeys.OpeningFlag, 1);
        h.Store.SetInt(RpgSaveKeys.BackStage, RpgStage.Town);
        h.Store.SetFloat(RpgSaveKeys.PosX, RpgWorldMaps.TownOrigin.X + 15);
        h.Store.SetFloat(RpgSaveKeys.PosY, RpgWorldMaps.TownOrigin.Y + 12);
        h.Store.SetInt("Coin", coins);
        more?.Invoke(h);
    });

    /// <summary>One shop as a test sees it: its loader, a good's selection and buy, its lines, its key and its price.</summary>
    public sealed record Shop(string Name, Action<RpgPlay> Load, Action<RpgPlay> Select, Action<RpgPlay> Buy, string Message, string Key, int Price,
        string Question, string Bought, string Poor);

    /// <summary>
    /// Method names count goods from one, while save keys and price lists count from zero:
    /// Weapon3BuySelect goes with RPGWeapon2 and WeaponPrices[2]. Prices come from RpgGoods, so a
    /// price change needs no edit here, but the spoken lines are literals.
    /// </summary>
    public static IEnumerable<object[]> Shops()
    {
        yield return new object[] { new Shop("weapon", p => F<WeaponShop>(p).WeponCoinLoad(), p => F<WeaponShop>(p).Weapon3BuySelect(), p => F<WeaponShop>(p).WeaponBuy(),
            "weaponShopMessageText", "RPGWeapon2", RpgGoods.WeaponPrices[2], "「" + RpgGoods.WeaponPrices[2] + "コインだけどかうか？」", "「まいどあり！そうびわすれるなよ！」", "「コインがたりないぞ！」") };
        yield return new object[] { new Shop("shield", p => F<ShieldShop>(p).ShieldCoinLoad(), p => F<ShieldShop>(p).Shield2BuySelect(), p => F<ShieldShop>(p).ShieldBuy(),
            "shieldShopMessageText", "RPGShield1", RpgGoods.ShieldPrices[1], "「" + RpgGoods.ShieldPrices[1] + "コインだけどかうかい？」", "「はい！そうびわすれずにね！」", "「コインがたりないよ！」") };
        yield return new object[] { new Shop("food", p => F<ToolShop>(p).ToolCoinLoad(), p => F<ToolShop>(p).Tool1BuySelect(), p => F<ToolShop>(p).TooldBuy(),
            "toolShopMessageText", "RPGItem0", RpgGoods.ToolPrices[0], "「" + RpgGoods.ToolPrices[0] + "コインだけどかう？」", "「おまたせ！バトル中にたべてね！」", "「コインがたりないね…」") };
        // Uses the same loader, buy and message label as the food row; it is listed because the
        // thanks after a purchase differ by good.
        yield return new object[] { new Shop("wing", p => F<ToolShop>(p).ToolCoinLoad(), p => F<ToolShop>(p).Tool4BuySelect(), p => F<ToolShop>(p).TooldBuy(),
            "toolShopMessageText", "RPGItem3", RpgGoods.ToolPrices[3], "「" + RpgGoods.ToolPrices[3] + "コインだけどかう？」", "「まいごになったらつかってね！」", "「コインがたりないね…」") };
    }

    /// <summary>
    /// The null-forgiving operator checks nothing at run time, so a missing component shows up as a
    /// NullReferenceException in the calling test.
    /// </summary>
    private static T F<T>(RpgPlay p) where T : Component => p.Host.FindComponent<T>(true)!;

    [Theory]
    [MemberData(nameof(Shops))]
    public void A_good_is_asked_about_bought_twice_with_the_coins_and_the_count_saved_together_and_refused_when_too_dear(Shop shop)
    {
        // Enough for exactly two copies with 5 left over: at a price of 100 the balance goes 205,
        // 105, 5. The third attempt is refused only while the good costs more than 5.
        var play = InTown(shop.Price * 2 + 5);
        shop.Load(play);
        shop.Select(play);
        Assert.Equal(shop.Question, play.Text(shop.Message));
        shop.Buy(play);
        Assert.Equal(shop.Bought, play.Text(shop.Message));
        Assert.Equal(1, play.Host.Store.GetInt(shop.Key, 0));
        Assert.Equal(shop.Price + 5, play.Host.Store.GetInt("Coin", 0));

        shop.Select(play);
        shop.Buy(play);
        Assert.Equal(2, play.Host.Store.GetInt(shop.Key, 0));
        Assert.Equal(5, play.Host.Store.GetInt("Coin", 0));

        // The selection itself already answers with the refusal, and a buy called anyway must
        // leave both count and balance alone.
        shop.Select(play);
        Assert.Equal(shop.Poor, play.Text(shop.Message));
        shop.Buy(play);
        Assert.Equal(2, play.Host.Store.GetInt(shop.Key, 0));
        Assert.Equal(5, play.Host.Store.GetInt("Coin", 0));
    }

    [Fact]
    public void Coins_spent_elsewhere_after_the_question_make_the_buy_refuse_and_take_nothing()
    {
        var play = InTown(1000);
        var shop = F<WeaponShop>(play);
        shop.WeponCoinLoad();
        shop.Weapon4BuySelect();
        // Bypasses the shop, which has already loaded 1000, so the buy has to go by the stored
        // balance of 10.
        play.Host.Store.SetInt("Coin", 10);
        shop.WeaponBuy();
        Assert.Equal("「コインがたりないぞ！」", play.Text("weaponShopMessageText"));
        Assert.Equal(0, play.Host.Store.GetInt("RPGWeapon3", 0));
        Assert.Equal(10, play.Host.Store.GetInt("Coin", 0));
    }

    [Fact]
    public void A_second_copy_of_the_equipped_weapon_strengthens_it_at_once_and_its_name_shows_the_extra()
    {
        // The first copy is owned and equipped before the scene starts, so the purchase below is
        // the second one.
        var play = InTown(10_000, h => { h.Store.SetInt("RPGWeapon2", 1); h.Store.SetInt("RPGWeaponEquip2", 1); });
        var stats = play.Host.FindComponent<RPGBattleZanpoState>()!;
        float before = stats.attackStrength;
        var shop = F<WeaponShop>(play);
        shop.WeponCoinLoad();
        shop.Weapon3BuySelect();
        shop.WeaponBuy();
        Assert.Equal(MathF.Ceiling((stats.attack + stats.weaponCostomList[2]) * stats.weaponStrengthList[2]), stats.attackStrength);
        Assert.True(stats.attackStrength > before);
        // The suffix counts copies beyond the first, so two owned copies read +1.
        Assert.Equal(RpgGoods.WeaponNames[2] + "+1", play.Text("weaponPulsText2"));
    }

    [Fact]
    public void The_keepers_talk_opens_their_shop_and_the_pages_count_through()
    {
        var play = InTown(500);
        var keeper = play.Obj("WeaponKeeper");
        play.Mover.human = keeper;
        play.Mover.Talk();
        play.Wait(2);
        Assert.True(play.Mover.isWeaponShop);
        Assert.Equal("500", play.Text("WeaponShop.coinText"));
        // Talking only marks the shop as chosen; the window opens once the talk has been skipped
        // through.
        play.Mover.TalkSkip();
        Assert.True(play.Active("weaponShopWindow"));
        var shop = F<WeaponShop>(play);
        shop.WeaponListNextPage();
        shop.WeaponListNextPage();
        Assert.Equal("3/3", play.Text("weaponPageText"));
        Assert.False(play.Active("WeaponListNextPage"));
        shop.WeaponListBackPage();
        shop.WeaponListBackPage();
        Assert.Equal("1/3", play.Text("weaponPageText"));
        Assert.False(play.Active("WeaponListBackPage"));
        var shields = F<ShieldShop>(play);
        shields.ShieldNextPage();
        Assert.Equal("2/2", play.Text("shieldPageText"));
        Assert.True(play.Click("ShopReturn"));
        Assert.False(play.Active("weaponShopWindow"));
        Assert.True(play.Active("moveBox"));
    }

    /// <summary>
    /// The draws sit on both sides of each step in the table: 10 still pays 100000 and 11 pays
    /// 10000, 5112 still pays 1000 and 5113 pays 500.
    /// </summary>
    [Theory]
    [InlineData(0, 1000000)]
    [InlineData(1, 100000)]
    [InlineData(10, 100000)]
    [InlineData(11, 10000)]
    [InlineData(111, 10000)]
    [InlineData(112, 1000)]
    [InlineData(5112, 1000)]
    [InlineData(5113, 500)]
    [InlineData(9999, 500)]
    public void The_chest_draw_pays_by_its_table(int draw, int coins) =>
        Assert.Equal(coins, RPGCoinShopState.Prizes[RPGCoinShopState.PrizeIndex(draw)]);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chest_comes_out_only_after_an_ad_and_pays_once(bool adReady)
    {
        var play = InTown(100);
        var ads = play.Host.Service<AdsService>();
        ads.AutoClose = true;
        ads.ForceReady(adReady);
        var chest = F<RPGCoinShopState>(play);
        play.Obj("coinShopWindow").SetActive(true);
        chest.CoinShopLoad();
        chest.CoinReardAds();
        play.Host.StepFrames(2);
        Assert.Equal(adReady, chest.rewardButton!.ActiveSelf);
        chest.ChestOpenAnim();
        play.Wait(RPGCoinShopState.LidSeconds + 0.2);
        int won = play.Host.Store.GetInt("Coin", 0) - 100;
        if (adReady) Assert.Contains(won, RPGCoinShopState.Prizes);
        else Assert.Equal(0, won);
        // A second opening must add nothing, so the balance stays at 100 plus the first win, or at
        // 100 when no ad was ready.
        chest.ChestOpen();
        Assert.Equal(100 + won, play.Host.Store.GetInt("Coin", 0));
        Assert.False(chest.rewardButton.ActiveSelf);
    }
}
