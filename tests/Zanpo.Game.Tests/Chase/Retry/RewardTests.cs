/*
 * Checks when the goal's coin button pays and how often. Each test starts from Cleared, which
 * plays a new course through to its goal with a known balance. It then sets whether an ad is
 * ready, clicks the button and steps time to one side or the other of the one-second payout delay,
 * comparing the saved balance with Start each time. The last two tests leave the scene before and
 * after that delay, to show that the sum is paid once either way.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Tests.Chase.Course;

namespace Zanpo.Game.Tests.Chase.Retry;

[Collection(FlagCollection.Name)]
public class RewardTests
{
    /// <summary>
    /// Not zero, so a payout that replaced the balance instead of adding to it would show: a hard
    /// clear must end at 1900, not 900.
    /// </summary>
    private const int Start = 1000;

    private static CourseFixture Cleared(CourseLevel level)
    {
        var course = new CourseFixture(CourseKind.Town, level, startCoins: Start);
        for (int i = 0; i < 3; i++) course.TakeKey(i);
        course.EnterGoal();
        // The button is not there straight after the goal, so time runs first; the assert below
        // then stops a test here rather than at a later, less clear click.
        course.Run(4.6);
        Assert.True(course.Active("goalCoinButton"));
        return course;
    }

    /// <summary>
    /// Gives false when the object or its Button is not found, so Assert.True on the result also
    /// proves that the button was there.
    /// </summary>
    private static bool Click(CourseFixture course, string name) =>
        course.Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;

    [Fact]
    public void After_a_hard_clear_the_label_reads_900_and_the_balance_moves_only_a_second_after_the_reward_with_an_ad()
    {
        var course = Cleared(CourseLevel.Hard);
        var ads = course.Host.Service<AdsService>();
        Assert.Equal("900", course.Text("goalCoinText"));
        Assert.Equal(Start, course.Saved);

        ads.ForceReady(false);
        // The results are ignored on purpose: what counts is that 1.5 seconds later, past the
        // payout delay, nothing was paid and the button still shows for another try.
        for (int i = 0; i < 3; i++) Click(course, "goalCoinButton");
        course.Run(1.5);
        Assert.Equal(Start, course.Saved);
        Assert.True(course.Active("goalCoinButton"));

        ads.ForceReady(true);
        Assert.True(Click(course, "goalCoinButton"));
        Assert.Equal(1, ads.ShownCount);
        course.Host.StepFrames(1);
        Assert.False(course.Active("goalCoinButton"));
        // One frame and 0.9 seconds stay just short of the delay; the further 0.2 seconds bring it
        // to about 1.1, so the two asserts enclose the moment of payment.
        course.Run(0.9);
        Assert.Equal(Start, course.Saved);
        course.Run(0.2);
        Assert.Equal(Start + 900, course.Saved);
        Assert.Equal((Start + 900).ToString(), course.Text("CoinText"));
    }

    [Theory]
    [InlineData(CourseLevel.Training, "300", 300)]
    [InlineData(CourseLevel.Normal, "600", 600)]
    public void The_reward_follows_the_difficulty(CourseLevel level, string label, int paid)
    {
        var course = Cleared(level);
        Assert.Equal(label, course.Text("goalCoinText"));
        course.Host.Service<AdsService>().ForceReady(true);
        Assert.True(Click(course, "goalCoinButton"));
        course.Run(1.1);
        Assert.Equal(Start + paid, course.Saved);
    }

    /// <summary>Leaving within the second after the reward still pays it: once, before the next scene reads the balance.</summary>
    [Theory]
    [InlineData("OnTitleClick")]
    [InlineData("OnRetrayClick")]
    public void A_reward_granted_just_before_leaving_is_paid_once(string leaveBy)
    {
        var course = Cleared(CourseLevel.Training);
        course.Host.Service<AdsService>().ForceReady(true);
        Assert.True(Click(course, "goalCoinButton"));
        course.Run(0.3);
        Assert.Equal(Start, course.Saved);

        Assert.True(Click(course, leaveBy));
        // Only about a third of a second has passed since the click, so the 300 seen here come
        // from leaving, not from the delay running out.
        course.Host.StepFrames(2);
        Assert.Equal(Start + 300, course.Saved);

        // Runs past the moment when the delayed payout was due, where a second payment would raise
        // the balance to 1600.
        course.Run(2);
        Assert.Equal(Start + 300, course.Saved);
    }

    [Fact]
    public void A_reward_paid_on_time_is_not_paid_again_when_the_scene_ends()
    {
        var course = Cleared(CourseLevel.Normal);
        course.Host.Service<AdsService>().ForceReady(true);
        Assert.True(Click(course, "goalCoinButton"));
        course.Run(1.1);
        Assert.Equal(Start + 600, course.Saved);

        Assert.True(Click(course, "OnTitleClick"));
        course.Run(1);
        Assert.Equal(Start + 600, course.Saved);
    }
}
