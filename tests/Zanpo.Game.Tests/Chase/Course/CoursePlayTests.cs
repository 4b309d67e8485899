/*
 * Plays whole rounds on the small course of `CourseFixture` and checks what the player would see:
 * key count, goal, retry screen, coins and the cart sign. Each test builds its own fixture, moves
 * the hero by setting its body's position and stepping a few frames, then reads labels and active
 * objects by name. Keys, coins and the goal respond to physics contact, so the order of the walks
 * decides the outcome.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Tests.Chase.Course;

[Collection(FlagCollection.Name)]
public class CoursePlayTests
{
    [Fact]
    public void The_goal_does_nothing_with_two_of_three_keys_and_clears_after_the_third()
    {
        var course = new CourseFixture();
        Assert.Equal(3, course.Manager.maxKeyCount);

        course.TakeKey(0);
        course.TakeKey(1);
        // `EnterGoal` first puts the hero back at the start and then on the goal, so the later
        // call after the third key is a new entry and runs the goal's check again.
        course.EnterGoal();
        Assert.False(course.Goal.isGameClear);
        Assert.Equal("", course.Text("GameClear"));
        Assert.True(course.Active("stageBGM"));

        course.TakeKey(2);
        course.EnterGoal();
        Assert.True(course.Goal.isGameClear);
        Assert.Equal("おめでとう!!", course.Text("GameClear"));
        // This is the object the fixture handed to the goal as `enemySpown`; the clear switches it
        // off together with the music.
        Assert.False(course.Active("EnemyFactory"));
        Assert.False(course.Active("stageBGM"));
    }

    [Fact]
    public void The_key_label_reads_two_of_three_and_the_third_icon_shows_with_the_third_key()
    {
        var course = new CourseFixture();
        Assert.Equal("0/3", course.Text("keyCountText"));

        course.TakeKey(0);
        course.TakeKey(1);
        Assert.Equal("2/3", course.Text("keyCountText"));
        Assert.True(course.Active("keyImage1"));
        Assert.True(course.Active("keyImage2"));
        Assert.False(course.Active("keyImage3"));
        Assert.Single(course.Host.FindAllWithTag("Key"));

        course.TakeKey(2);
        Assert.Equal("3/3", course.Text("keyCountText"));
        Assert.True(course.Active("keyImage3"));
        Assert.Empty(course.Host.FindAllWithTag("Key"));
    }

    [Fact]
    public void A_key_walked_through_twice_counts_once()
    {
        var course = new CourseFixture();
        course.TakeKey(0);
        // Stepping away makes the second visit a fresh entry into the key's spot, rather than a
        // stay inside it.
        course.WalkTo(new(0, 0, -10));
        course.TakeKey(0);
        Assert.Equal(1, course.Manager.keyCount);
    }

    [Fact]
    public void After_the_clear_the_retry_screen_shows_four_and_a_half_seconds_later_with_the_reward_in_place_of_the_revive()
    {
        var course = new CourseFixture();
        for (int i = 0; i < 3; i++) course.TakeKey(i);
        course.EnterGoal();
        // The two runs bracket the delay: still hidden after 4.4 s, shown by 4.6 s. The few frames
        // `EnterGoal` spends on the goal count towards it too.
        course.Run(4.4);
        Assert.False(course.Active("retryButton"));
        course.Run(0.2);
        Assert.True(course.Active("retryButton"));
        Assert.True(course.Active("goalCoinButton"));
        Assert.False(course.Active("retryCoinButton"));
    }

    [Fact]
    public void A_coin_adds_ten_and_saves_at_once_also_after_the_clear()
    {
        var course = new CourseFixture(startCoins: 120);
        Assert.Equal("120", course.Text("CoinText"));
        var coins = course.Host.FindAllWithTag("Coin");
        // Town at Training asks for 50 coins, but the fixture lays out only six spots, so six are
        // placed.
        Assert.Equal(6, coins.Length);

        course.WalkTo(coins[0].Transform.Position);
        Assert.Equal(130, course.Saved);
        Assert.Equal("130", course.Text("CoinText"));

        for (int i = 0; i < 3; i++) course.TakeKey(i);
        course.EnterGoal();
        Assert.True(course.Goal.isGameClear);
        course.WalkTo(coins[1].Transform.Position);
        Assert.Equal(140, course.Saved);
        // Two of the six coins were taken, one on each side of the clear: 120 + 10 + 10 = 140
        // saved, four left.
        Assert.Equal(4, course.Host.FindAllWithTag("Coin").Length);
    }

    [Fact]
    public void The_cart_limit_sign_shows_only_while_the_count_is_at_the_limit()
    {
        var course = new CourseFixture(CourseKind.Horror, CourseLevel.Normal);
        Assert.Equal(5, course.Manager.enemyMaxCartCount);
        // The count is set by hand, so a frame must run before the sign reflects it.
        course.Manager.enemyShoppingCartCount = 5;
        course.Host.StepFrames(1);
        Assert.True(course.Active("enemyMaxImage"));
        course.Manager.enemyShoppingCartCount = 4;
        course.Host.StepFrames(1);
        Assert.False(course.Active("enemyMaxImage"));
    }
}
