/*
 * Exercises the megaphone from button press to ball, hit and blob. Pressing the item button spends
 * a saved megaphone and shows the shot button, while firing goes through BobunSpawn and leaves the
 * saved count alone. A flying ball carries BallTag and changes to GroundTag once it lands, so the
 * tests look balls up by whichever tag fits their stage.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class MegaphoneTests
{
    /// <summary>
    /// Coins start at 100 so that a reward shows as a plain difference: one hit worth 20 leaves
    /// 120.
    /// </summary>
    private static ItemCourseFixture WithMegaphone(int owned = 2) =>
        new(() => TitleCoinCounter.isBobunMega = true, new[] { (ItemUse.SaveKey(PlayItem.BobunMega), owned), (CoinWallet.CoinKey, 100) });

    [Fact]
    public void Each_press_spends_one_even_with_the_megaphone_out_and_firing_spends_nothing()
    {
        var course = WithMegaphone();
        course.Press("BobunMegaPhoneClick");
        Assert.True(course.Shown("bobunMegaPhone"));
        Assert.True(course.Shown("bobunShotButton"));
        Assert.Equal(1, course.Saved(ItemUse.SaveKey(PlayItem.BobunMega)));
        // The megaphone is already out, yet this press still costs one, taking the saved count
        // from 1 to 0.
        course.Press("BobunMegaPhoneClick");
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(PlayItem.BobunMega)));
        // Firing needs no stock: with 0 saved, three shots still make three balls.
        for (int i = 0; i < 3; i++) course.Press("bobunShotButton");
        Assert.Equal(3, course.Host.FindAllWithTag(BobunBobunBallState.BallTag).Length);
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(PlayItem.BobunMega)));
    }

    [Fact]
    public void A_direct_hit_knocks_the_chaser_away_and_pays_twenty_at_once()
    {
        var course = WithMegaphone();
        course.State.remainMutekiTime = 1000f;
        course.Press("BobunMegaPhoneClick");
        var chaser = course.Host.FindAllWithTag("Enemy")[0];
        var muzzle = course.Host.FindIncludingInactive("bobunSpawnPoint")!.Transform;
        var at = muzzle.Position + muzzle.Forward * 2.5f;
        // The chaser stands on the floor below a point 2.5 units ahead of the muzzle, in the line
        // of fire.
        chaser.GetComponent<Rigidbody>()!.Position = new Vector3(at.X, 0, at.Z);
        course.Host.StepFrames(1);
        // With the other chasers inactive only this one can be hit, so the coins cannot rise by
        // more than one reward.
        course.Host.FindAllWithTag("Enemy").Where(c => c != chaser).ToList().ForEach(c => c.SetActive(false));
        course.Host.Find(ItemUse.ObjectName)!.GetComponent<ItemUse>()!.playerBox!.GetComponent<BobunMegaPhoneState>()!.BobunSpawn();
        course.Seconds(0.5);
        Assert.Equal(120, course.Saved(CoinWallet.CoinKey));
        // Half a second after the shot the return timer has run down a little from about 20.
        Assert.InRange(chaser.GetComponent<EnemyState>()!.resetTime, 19f, 20f);
    }

    [Fact]
    public void Balls_that_land_become_blobs_that_slow_chasers_and_melt_away()
    {
        var course = WithMegaphone();
        course.Press("BobunMegaPhoneClick");
        course.Press("bobunShotButton");
        var ball = course.Host.FindAllWithTag(BobunBobunBallState.BallTag).Single();
        course.Seconds(3);
        Assert.Equal(BobunBobunBallState.GroundTag, ball.Tag);
        var chaser = course.Host.FindAllWithTag("Enemy")[0];
        // Chase is switched off before the move so that it cannot change the position or speed
        // checked below.
        chaser.GetComponent<Zanpo.Game.Chase.Enemies.Chase>()!.Enabled = false;
        chaser.GetComponent<Rigidbody>()!.Position = ball.Transform.Position with { Y = 0 };
        course.Host.StepFrames(3);
        Assert.Equal(BobunBobunBallState.BlobSpeed, chaser.GetComponent<Zanpo.Engine.Navigation.NavAgent>()!.Speed);
        course.Seconds(BobunBobunBallState.GroundLife);
        Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void No_more_than_the_cap_of_balls_stay_in_a_scene()
    {
        var course = WithMegaphone();
        var megaphone = course.Bar.playerBox!.GetComponent<BobunMegaPhoneState>()!;
        // No frame runs between these calls, so the cap has to hold for a burst as well as for
        // steady firing.
        for (int i = 0; i < BobunBalls.Cap + 50; i++) megaphone.BobunSpawn();
        course.Host.StepFrames(2);
        // Landed balls change tag, so both tags are added up. The lower bound of 1 below stops an
        // empty scene from passing.
        int live = course.Host.FindAllWithTag(BobunBobunBallState.BallTag).Length + course.Host.FindAllWithTag(BobunBobunBallState.GroundTag).Length;
        Assert.InRange(live, 1, BobunBalls.Cap);
    }
}
