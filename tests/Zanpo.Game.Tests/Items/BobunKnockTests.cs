/*
 * Checks what one megaphone ball does to a chaser, both in a normal chase and in the hunt mode.
 * BallAtChaser sets up the shot and returns the course with its target, and each test then
 * advances time and reads the target's height, its components or whether it still exists. Turning
 * off the chaser's own BobunEnemyState separates what the ball does alone from what that part
 * adds.
 */
using System.Numerics;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class BobunKnockTests
{
    /// <summary>Sets a lone chaser before the megaphone's muzzle and fires one ball at it.</summary>
    private static (ItemCourseFixture Course, GameObject Chaser) BallAtChaser(bool chaserPart = true, bool hunt = false)
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isBobunMega = true, new[] { (ItemUse.SaveKey(PlayItem.BobunMega), 1), (CoinWallet.CoinKey, 100) });
        course.State.remainMutekiTime = 1000f;
        course.Press("BobunMegaPhoneClick");
        if (hunt)
        {
            // The mode is switched after the course has started and the megaphone is in hand, so
            // the setup is the same as for the chase and just the hit is handled as a hunt.
            Title.isOniGokko = false;
            Title.isOniTaiji = true;
        }
        var chaser = course.Host.FindAllWithTag("Enemy")[0];
        chaser.GetComponent<BobunEnemyState>()!.Enabled = chaserPart;
        var muzzle = course.Host.FindIncludingInactive("bobunSpawnPoint")!.Transform;
        // Places the target 2.5 units along the muzzle's forward line, with its height set to 0 so
        // it stands on the ground and not at muzzle level.
        var at = muzzle.Position + muzzle.Forward * 2.5f;
        chaser.GetComponent<Rigidbody>()!.Position = new Vector3(at.X, 0, at.Z);
        course.Host.StepFrames(1);
        // The other chasers are switched off so that the ball cannot strike one of them first or
        // have them disturb the target.
        course.Host.FindAllWithTag("Enemy").Where(c => c != chaser).ToList().ForEach(c => c.SetActive(false));
        course.Bar.playerBox!.GetComponent<BobunMegaPhoneState>()!.BobunSpawn();
        return (course, chaser);
    }

    private static float PeakHeight(ItemCourseFixture course, GameObject chaser, double seconds)
    {
        float peak = float.MinValue;
        // Samples the height once per 60th of a second, so 1.5 s gives 90 samples. The peak is
        // kept because the chaser may be falling again by the end.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            course.Seconds(1.0 / 60);
            peak = MathF.Max(peak, chaser.Transform.Position.Y);
        }
        return peak;
    }

    [Fact]
    public void The_chaser_s_own_part_adds_an_upward_push_to_the_ball_s()
    {
        var (plain, plainChaser) = BallAtChaser(chaserPart: false);
        var (pushed, pushedChaser) = BallAtChaser();
        // The 0.2 margin keeps small physics differences between the two courses from passing as
        // an extra push.
        Assert.True(PeakHeight(pushed, pushedChaser, 1.5) > PeakHeight(plain, plainChaser, 1.5) + 0.2f);
    }

    [Fact]
    public void A_ball_hit_switches_the_chaser_off_and_it_comes_back_standing_with_its_capsule()
    {
        var (course, chaser) = BallAtChaser();
        course.Seconds(0.5);

        Assert.False(chaser.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(chaser.GetComponent<NavAgent>()!.Enabled);
        Assert.False(chaser.GetComponent<Zanpo.Game.Chase.Enemies.Chase>()!.Enabled);

        // One second beyond the return delay leaves time to settle. The height range below then
        // rules out a chaser that fell through the ground or stayed in the air.
        course.Seconds(EnemyState.ReturnDelay + 1);
        Assert.True(chaser.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(chaser.GetComponent<Zanpo.Game.Chase.Enemies.Chase>()!.Enabled);
        Assert.InRange(chaser.Transform.Position.Y, -1f, 3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_oni_hunt_a_knocked_chaser_is_counted_and_removed_rather_than_left_falling(bool chaserPart)
    {
        var (course, chaser) = BallAtChaser(chaserPart, hunt: true);
        course.Seconds(0.5);
        Assert.Equal(1, course.Host.Service<ItemKnockOuts>().Count);
        Assert.False(chaser.GetComponent<CapsuleCollider>()!.Enabled);
        // The checks fall at 4.8 s and 5.2 s after the shot, so the removal has to come between
        // them. Both theory cases expect this, so it does not depend on the chaser's own part.
        course.Seconds(4.3);
        Assert.False(chaser.IsDestroyed);
        course.Seconds(0.4);
        Assert.True(chaser.IsDestroyed);
    }
}
