/*
 * Tests the three timed items, invincibility, shrink and speed, along with the way their effects
 * overlap on the hero. The bar tests run once per item from one table, with Choose setting the
 * flag before loading and Timer reading the matching countdown afterwards. Other tests write a
 * countdown directly, which starts the effect without a press or a saved item. Size and pace are
 * then compared at moments picked on either side of a timer's end.
 */
using System.Numerics;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class TimedItemTests
{
    /// <summary>
    /// Each row gives the item, its button's object name and its count label's object name.
    /// </summary>
    public static TheoryData<PlayItem, string, string> TimedItems => new()
    {
        { PlayItem.Muteki, "OnItemClick", "MutekiCountText" },
        { PlayItem.Small, "OnSmallItemClick", "SmallCountText" },
        { PlayItem.Fast, "OnFastItemClick", "FastCountText" },
    };

    /// <summary>
    /// Any item other than Muteki or Small is treated as Fast, so a new timed item needs its own
    /// arm here and in Timer.
    /// </summary>
    private static Action Choose(PlayItem item) => item switch
    {
        PlayItem.Muteki => () => TitleCoinCounter.isMutekiItem = true,
        PlayItem.Small => () => TitleCoinCounter.isSmallItem = true,
        _ => () => TitleCoinCounter.isFastItem = true,
    };

    private static float Timer(ItemCourseFixture c, PlayItem item) => item switch
    {
        PlayItem.Muteki => c.State.remainMutekiTime,
        PlayItem.Small => c.Small.remainSmallTime,
        _ => c.Fast.remainFastTime,
    };

    [Theory]
    [MemberData(nameof(TimedItems))]
    public void The_last_one_starts_the_effect_is_saved_at_once_and_gives_way_to_the_lock(PlayItem item, string button, string label)
    {
        var course = new ItemCourseFixture(Choose(item), new[] { (ItemUse.SaveKey(item), 1) });
        Assert.True(course.Press(button));
        // Press steps one frame after the click, so the timer may already be slightly under 10.
        Assert.InRange(Timer(course, item), 9.9f, 10f);
        Assert.Equal("×0", course.Text(label));
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(item)));
        Assert.False(course.Shown(button));
        Assert.True(course.Shown("lockButtonImage"));
    }

    [Theory]
    [MemberData(nameof(TimedItems))]
    public void A_second_press_sets_the_timer_back_to_ten_rather_than_adding(PlayItem item, string button, string label)
    {
        var course = new ItemCourseFixture(Choose(item), new[] { (ItemUse.SaveKey(item), 3) });
        course.Press(button);
        // Seven seconds leave about 3 on the timer. Adding would give about 13 after the next
        // press, while a reset gives 10, so the range tells the two apart. The count goes from 3
        // to 1 over the two presses.
        course.Seconds(7);
        course.Press(button);
        Assert.InRange(Timer(course, item), 9.9f, 10f);
        Assert.Equal("×1", course.Text(label));
        Assert.Equal(1, course.Saved(ItemUse.SaveKey(item)));
    }

    [Theory]
    [MemberData(nameof(TimedItems))]
    public void A_press_with_none_owned_starts_nothing_spends_nothing_and_shows_the_lock(PlayItem item, string button, string label)
    {
        var course = new ItemCourseFixture(Choose(item), new[] { (ItemUse.SaveKey(item), 0) });
        // The result of the press is ignored on purpose: what matters is that timer, label and
        // saved count stay as they were.
        course.Press(button);
        Assert.True(Timer(course, item) <= 0f);
        Assert.Equal("×0", course.Text(label));
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(item)));
        Assert.True(course.Shown("lockButtonImage"));
    }

    [Fact]
    public void The_hero_walks_at_fourteen_and_the_speed_item_makes_it_seven_then_fourteen_again()
    {
        var course = new ItemCourseFixture(Choose(PlayItem.Fast), new[] { (ItemUse.SaveKey(PlayItem.Fast), 1) });
        Assert.Equal(HeroPace.Normal, course.Movement.moveSpeed);
        course.Press("OnFastItemClick");
        Assert.Equal(HeroPace.Fast, course.Movement.moveSpeed);
        // A tenth of a second past the ten is enough for the speed to have run out.
        course.Seconds(10.1);
        Assert.Equal(HeroPace.Normal, course.Movement.moveSpeed);
    }

    [Fact]
    public void Shrink_and_speed_overlapping_keep_the_small_size_until_both_are_spent()
    {
        var course = new ItemCourseFixture();
        course.Small.remainSmallTime = 10f;
        // Shrink has about 6 seconds left when speed starts at 10. One second later they stand
        // near 5 and 9, with both effects active.
        course.Seconds(4);
        course.Fast.remainFastTime = 10f;
        course.Seconds(1);
        Assert.Equal(new Vector3(0.25f), course.Hero.Transform.LocalScale);
        Assert.Equal(HeroPace.Fast, course.Movement.moveSpeed);
        // Shrink ran out about half a second ago, while speed has about 3.5 seconds left.
        course.Seconds(5.5);
        // The shrink is over, the speed is not: still small, still fast.
        Assert.Equal(new Vector3(0.25f), course.Hero.Transform.LocalScale);
        Assert.Equal(HeroPace.Fast, course.Movement.moveSpeed);
        // Speed is now spent as well, by about half a second, so size and pace both return to
        // normal.
        course.Seconds(4);
        Assert.Equal(Vector3.One, course.Hero.Transform.LocalScale);
        Assert.Equal(HeroPace.Normal, course.Movement.moveSpeed);
    }

    [Fact]
    public void A_shrunk_hero_moves_at_twelve()
    {
        var course = new ItemCourseFixture();
        course.Small.remainSmallTime = 10f;
        course.Seconds(0.1);
        Assert.Equal(HeroPace.Small, course.Movement.moveSpeed);
    }

    [Fact]
    public void A_small_skin_hero_comes_back_to_seven_tenths_after_the_shrink()
    {
        var course = new ItemCourseFixture(() =>
        {
            PlayerSkinList.isPlayerZanpo = false;
            PlayerSkinList.isPlayerCat = true;
        });
        // A one-second shrink is checked halfway through and again half a second after its end.
        // The hero must return to the skin's own scale of 0.7, not to full size.
        course.Small.remainSmallTime = 1f;
        course.Seconds(0.5);
        Assert.Equal(new Vector3(0.25f), course.Hero.Transform.LocalScale);
        course.Seconds(1);
        Assert.Equal(new Vector3(0.7f), course.Hero.Transform.LocalScale);
    }

    [Fact]
    public void Outside_the_chase_play_the_timers_count_down_but_change_nothing()
    {
        var course = new ItemCourseFixture();
        // Switched off after loading, since the fixture turns it on. The timers still run from 10
        // to about 9, but scale and pace must not follow them.
        Title.isOniGokko = false;
        course.Small.remainSmallTime = 10f;
        course.Fast.remainFastTime = 10f;
        course.Seconds(1);
        Assert.InRange(course.Small.remainSmallTime, 8.9f, 9.1f);
        Assert.Equal(Vector3.One, course.Hero.Transform.LocalScale);
        Assert.Equal(HeroPace.Normal, course.Movement.moveSpeed);
    }

    [Fact]
    public void The_countdowns_over_the_hero_show_one_decimal()
    {
        var course = new ItemCourseFixture(Choose(PlayItem.Muteki), new[] { (ItemUse.SaveKey(PlayItem.Muteki), 1) });
        course.Press("OnItemClick");
        course.Seconds(0.5);
        var text = course.Host.Find("LimitTime")!.GetComponentInChildren<Zanpo.Engine.Rendering.WorldText>()!.Text;
        // About 9.5 seconds remain. The pattern wants exactly one digit after the point, so text
        // such as 9 or 9.48 fails.
        Assert.Matches(@"^9\.\d$", text);
    }
}
