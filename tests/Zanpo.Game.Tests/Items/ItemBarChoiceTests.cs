/*
 * Checks which single item button the bar shows for the choice flags set before a course starts,
 * and which count goes with it. Each row of Choices names its flags, and the test looks them up in
 * Flags, raises them while the course is being set up, and then reads the finished bar. A second
 * test covers an item that was chosen but is not owned.
 */
using Zanpo.Game.Content;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class ItemBarChoiceTests
{
    /// <summary>
    /// The test walks this whole list for each row, so a button missing from it would go unchecked
    /// when it wrongly appears.
    /// </summary>
    private static readonly string[] ButtonNames =
    {
        "OnItemClick", "OnSmallItemClick", "OnFastItemClick", "OnBazookaClick", "OnShoppingCartClick",
        "OnHomeRunBatClick", "OnInjectionClick", "DummyClick", "ToilletClick", "BobunMegaPhoneClick",
    };

    /// <summary>
    /// Maps names to actions, so the theory rows can hold plain strings and the flags are raised
    /// when a row runs, not when the table is built.
    /// </summary>
    private static readonly Dictionary<string, Action> Flags = new()
    {
        ["isMutekiItem"] = () => TitleCoinCounter.isMutekiItem = true,
        ["isSmallItem"] = () => TitleCoinCounter.isSmallItem = true,
        ["isFastItem"] = () => TitleCoinCounter.isFastItem = true,
        ["isBazookaItem"] = () => TitleCoinCounter.isBazookaItem = true,
        ["isShoppingCart"] = () => TitleCoinCounter.isShoppingCart = true,
        ["isHomeRunBat"] = () => TitleCoinCounter.isHomeRunBat = true,
        ["isInjection"] = () => TitleCoinCounter.isInjection = true,
        ["isDummyItem"] = () => TitleCoinCounter.isDummyItem = true,
        ["isToillet"] = () => TitleCoinCounter.isToillet = true,
        ["isBobunMega"] = () => TitleCoinCounter.isBobunMega = true,
        ["isBazookaTaiji"] = () => OniTaijiSetting.isBazookaTaiji = true,
        ["isShoppingCartTaiji"] = () => OniTaijiSetting.isShoppingCartTaiji = true,
        ["isHomeRunBatTaiji"] = () => OniTaijiSetting.isHomeRunBatTaiji = true,
        ["isBobunMegaTaiji"] = () => OniTaijiSetting.isBobunMegaTaiji = true,
    };

    /// <summary>Flags set, the one button shown (null: the lock), and the label it shows (null: none).</summary>
    public static TheoryData<string[], string?, string?> Choices => new()
    {
        { Array.Empty<string>(), null, null },
        { new[] { "isMutekiItem" }, "OnItemClick", "MutekiCountText" },
        { new[] { "isSmallItem" }, "OnSmallItemClick", "SmallCountText" },
        { new[] { "isFastItem" }, "OnFastItemClick", "FastCountText" },
        { new[] { "isBazookaItem" }, "OnBazookaClick", "BazookaCountText" },
        { new[] { "isShoppingCart" }, "OnShoppingCartClick", "ShoppingCartCountText" },
        { new[] { "isHomeRunBat" }, "OnHomeRunBatClick", "HomeRunBarCountText " },
        { new[] { "isInjection" }, "OnInjectionClick", "injectionCountText" },
        { new[] { "isDummyItem" }, "DummyClick", "DummyCountText" },
        { new[] { "isToillet" }, "ToilletClick", "ToilletCountText" },
        { new[] { "isBobunMega" }, "BobunMegaPhoneClick", "BobunCountText" },
        { new[] { "isBazookaTaiji" }, "OnBazookaClick", null },
        { new[] { "isShoppingCartTaiji" }, "OnShoppingCartClick", null },
        { new[] { "isHomeRunBatTaiji" }, "OnHomeRunBatClick", null },
        { new[] { "isBobunMegaTaiji" }, "BobunMegaPhoneClick", null },
        // Two flags: the earlier rule of the order wins.
        { new[] { "isFastItem", "isMutekiItem" }, "OnItemClick", "MutekiCountText" },
        { new[] { "isInjection", "isHomeRunBatTaiji" }, "OnHomeRunBatClick", null },
        { new[] { "isBobunMegaTaiji", "isToillet" }, "ToilletClick", "ToilletCountText" },
        { new[] { "isHomeRunBat", "isBazookaTaiji" }, "OnHomeRunBatClick", "HomeRunBarCountText " },
    };

    /// <summary>
    /// Where two flags are set, the expected button follows the bar's own order, not the order in
    /// the row. Row isFastItem, isMutekiItem still expects OnItemClick. Row isInjection,
    /// isHomeRunBatTaiji expects the bat, so a Taiji flag can come before a plain one, while
    /// isToillet wins over isBobunMegaTaiji.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void The_bar_shows_the_one_button_the_flags_choose_with_its_count(string[] flags, string? button, string? label)
    {
        // Each item is stocked with 3, so a correct label reads ×3 whichever item is chosen, and
        // no button can be missing for lack of stock.
        var course = new ItemCourseFixture(() => { foreach (var f in flags) Flags[f](); },
            counts: Enum.GetValues<PlayItem>().Select(i => (ItemUse.SaveKey(i), 3)).ToArray());

        // Compares each button with the expected name, so one extra visible button fails the row
        // just as a missing one does. With a null name, none may show.
        foreach (var name in ButtonNames) Assert.Equal(name == button, course.Shown(name));
        // The lock stands in for the buttons: it shows exactly when no flag chose one.
        Assert.Equal(button is null, course.Shown("lockButtonImage"));
        // The Taiji rows carry no label, so the count is checked just for rows that name one.
        // Names are matched as written, including the space at the end of the bat's label.
        if (label is not null)
        {
            Assert.True(course.Shown(label));
            Assert.Equal("×3", course.Text(label));
        }
    }

    [Fact]
    public void An_item_chosen_with_none_owned_shows_its_button_with_a_count_of_zero()
    {
        // No counts are passed, so nothing is saved for this item. The choice alone brings up the
        // button, and the missing count reads as ×0 instead of bringing back the lock.
        var course = new ItemCourseFixture(() => TitleCoinCounter.isToillet = true);
        Assert.True(course.Shown("ToilletClick"));
        Assert.Equal("×0", course.Text("ToilletCountText"));
    }
}
