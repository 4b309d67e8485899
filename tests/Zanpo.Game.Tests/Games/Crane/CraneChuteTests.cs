/*
 * Checks what the crane game pays for dolls in the exit chute, when it pays and which zones must
 * not count. The tests drive the game through CranePlay and put dolls straight into the chute, so
 * no catch by the claw is involved. After a few frames for the physics to notice the doll, they
 * compare the stored balance, the manager's counters and the flags. Completing a set adds a bonus
 * of 600, which several expected sums include.
 */
using System.Numerics;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Games.Crane;

namespace Zanpo.Game.Tests.Games.Crane;

/// <summary>
/// The crane game keeps state in static fields, so these tests must not run beside others that use
/// it.
/// </summary>
[Collection(FlagCollection.Name)]
public class CraneChuteTests
{
    /// <summary>
    /// Each row names the set button, the doll's size and its coins. The mixed rows show that the
    /// pay follows the doll's size and not the chosen set.
    /// </summary>
    public static TheoryData<string, string, int> Pays() => new()
    {
        { nameof(DollSpawnGenarator.SmallDollSpawn), "small", 5 },
        { nameof(DollSpawnGenarator.DollMiddleSpawn), "middle", 100 },
        { nameof(DollSpawnGenarator.LargeDollSpawn), "large", 200 },
        { nameof(DollSpawnGenarator.MixDollSpawn), "small", 5 },
        { nameof(DollSpawnGenarator.MixDollSpawn), "middle", 100 },
        { nameof(DollSpawnGenarator.MixDollSpawn), "large", 200 },
    };

    [Theory]
    [MemberData(nameof(Pays))]
    public void A_doll_in_the_chute_pays_its_coins_at_once_and_is_gone_five_seconds_later(string set, string size, int coins)
    {
        // The set's own dolls do not matter here, so there is no wait for them to settle.
        var play = new CranePlay(coins: 1000).Choose(set, settle: 0.1);
        var template = size switch { "small" => play.Spawner.smallDoll!, "middle" => play.Spawner.middleDoll!, _ => play.Spawner.largeDoll! };
        var doll = play.DropInChute(template);
        play.Host.StepFrames(3);
        Assert.Equal(1000 + coins, play.Balance);
        Assert.Equal(1000 + coins, play.Manager.coin);
        Assert.Equal((1000 + coins).ToString(), play.Text("coinCounter"));
        Assert.True(play.Manager.isGet);
        Assert.Equal(1, play.Manager.WonCount);
        Assert.True(play.Manager.isExitFlash);
        // Paying turns the doll's sensing box off while the doll itself stays for five seconds.
        Assert.False(doll.GetComponent<ZanpoDollState>()!.colBox!.Enabled);
        // A tight claw's win: one cheer, however many dolls follow on this try.
        play.DropInChute(template);
        play.Host.StepFrames(3);
        Assert.Single(play.Manager.GetComponent<AudioSource>()!.OneShots, s => s.Clip == play.Manager.yatta && s.VolumeScale == 0.75f);
        // Two large dolls are the whole large set: its bonus comes with the second.
        int bonus = set == nameof(DollSpawnGenarator.LargeDollSpawn) ? 600 : 0;
        // For the large set this is 1000 + 2 * 200 + 600 = 2000; one small doll after another
        // gives 1010.
        Assert.Equal(1000 + 2 * coins + bonus, play.Balance);
        Assert.Equal(2, play.Manager.WonCount);
        play.Seconds(1.7);
        Assert.False(play.Manager.isExitFlash);
        Assert.False(play.Active("exitFlash"));
        Assert.False(doll.IsDestroyed);
        // Together with the 1.7 seconds above this passes the five-second mark by 0.1.
        play.Seconds(3.3 + 0.1);
        Assert.True(doll.IsDestroyed);
        Assert.Equal(1000 + 2 * coins + bonus, play.Balance);
    }

    [Fact]
    public void A_doll_pays_once_however_often_it_enters_the_chute()
    {
        // Two large dolls make the whole set, so counting this one twice would also pay the bonus
        // and set isComp.
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.LargeDollSpawn), settle: 0.1);
        var doll = play.DropInChute(play.Spawner.largeDoll!);
        play.Host.StepFrames(2);
        Assert.Equal(200, play.Balance);
        for (int bounce = 0; bounce < 3; bounce++)
        {
            // Out of the chute's zone and back in, with both its body and its sensing box.
            CranePlay.MoveTo(doll, CranePlay.InChute + new Vector3(0, 4, 0));
            // The first payment switched this box off. It is switched on again so that the doll
            // can be sensed, and the test does not pass merely because nothing touched the zone.
            doll.GetComponent<ZanpoDollState>()!.colBox!.Enabled = true;
            play.Host.StepFrames(2);
            CranePlay.MoveTo(doll, CranePlay.InChute);
            play.Host.StepFrames(2);
        }
        Assert.Equal(200, play.Balance);
        Assert.Equal(1, play.Manager.getLargeDoll);
        Assert.False(play.Manager.isComp);
    }

    [Fact]
    public void Only_the_exit_chute_counts_a_doll_not_the_claw_s_sensor_nor_any_other_zone()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.LargeDollSpawn), settle: 0.1);
        // Another trigger zone in the machine, and the claw's own catch sensor.
        var zone = new GameObject(play.Host, "someZone");
        zone.Transform.Position = new Vector3(0, 5, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(3, 3);
        var sensor = play.Host.Find("catchSensor")!.Transform.Position;
        var inZone = play.Host.Instantiate(play.Spawner.largeDoll!, new Vector3(0, 5, 0));
        var atClaw = play.Host.Instantiate(play.Spawner.largeDoll!, sensor + new Vector3(0, -1.2f, 0));
        // Without gravity the dolls stay where they were put and cannot drift out of the zones
        // being tested.
        foreach (var d in new[] { inZone, atClaw }) d.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        play.Host.StepFrames(5);

        Assert.Equal(0, play.Manager.getLargeDoll);
        Assert.Equal(0, play.Balance);
        Assert.False(ZanpoDollState.isUnbelievable);
        Assert.False(play.Manager.isExitFlash);
        // A box still enabled shows that the doll was not used up and can be paid later.
        Assert.All(new[] { inZone, atClaw }, d => Assert.True(d.GetComponent<ZanpoDollState>()!.colBox!.Enabled));

        // The same doll still counts when it does reach the exit.
        CranePlay.MoveTo(inZone, CranePlay.InChute);
        // Gravity comes back for the part in the chute, where the doll should behave like a normal
        // one.
        inZone.GetComponent<Rigidbody2D>()!.GravityScale = 1;
        play.Host.StepFrames(3);
        Assert.Equal(1, play.Manager.getLargeDoll);
        Assert.Equal(200, play.Balance);
    }

    [Fact]
    public void The_eightieth_small_doll_completes_the_set_and_pays_the_bonus_once()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.SmallDollSpawn));
        // Starting the counter two short of the full set means two drops are enough: the first
        // must not complete it, the second must.
        play.Manager.getSmallDoll = DollSetRules.SmallCount - 2;
        play.DropInChute(play.Spawner.smallDoll!);
        play.Host.StepFrames(3);
        Assert.False(play.Manager.isComp);
        Assert.Equal(5, play.Balance);
        play.DropInChute(play.Spawner.smallDoll!);
        play.Host.StepFrames(3);
        Assert.True(play.Manager.isComp);
        Assert.Equal(5 + 5 + 600, play.Balance);
        Assert.False(play.Active("craneBox"));
        // The box's texts are set now, under the box that waits.
        Assert.True(play.Host.FindIncludingInactive("completeText")!.ActiveSelf);
        Assert.False(play.Host.FindIncludingInactive("dollCountText")!.ActiveSelf);
        Assert.Equal(play.Balance.ToString(), play.Text("endCoinText"));
        // The tight claw cheers at once; the box waits three and a half seconds.
        Assert.Contains(play.Manager.GetComponent<AudioSource>()!.OneShots, s => s.Clip == play.Manager.compVoice);
        Assert.False(play.Active("retryBox"));
        play.Seconds(3.5 + 0.1);
        Assert.True(play.Active("retryBox"));
        Assert.False(play.Active("retryButton"));
        Assert.True(play.Active("NewGameClick") && play.Active("HomeClick"));
        // More time with the set complete shows that the bonus is not paid again.
        play.Seconds(2);
        Assert.Equal(5 + 5 + 600, play.Balance);
    }

    [Fact]
    public void The_whole_mixed_set_through_the_chute_pays_twelve_hundred_with_its_bonus()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.MixDollSpawn));
        // The list is fixed before any doll moves, so hiding dolls in the loop does not change
        // what is still to come.
        var dolls = play.Host.FindAllWithTag(ZanpoDollState.SmallTag)
            .Concat(play.Host.FindAllWithTag(ZanpoDollState.MiddleTag))
            .Concat(play.Host.FindAllWithTag(ZanpoDollState.LargeTag)).ToList();
        Assert.Equal(DollSetRules.MixCount, dolls.Count);
        for (int i = 0; i < dolls.Count; i++)
        {
            // Checked before each doll, so the set can be completed by the last of the 43 and no
            // sooner.
            Assert.False(play.Manager.isComp);
            CranePlay.MoveTo(dolls[i], CranePlay.InChute);
            play.Host.StepFrames(2);
            Assert.Equal(i + 1, play.Manager.getMixDoll);
            // Out of the way of the next one.
            dolls[i].SetActive(false);
        }
        Assert.True(play.Manager.isComp);
        play.Seconds(1);
        Assert.Equal(40 * 5 + 2 * 100 + 200 + 600, play.Balance);
        Assert.Equal(1200, play.Balance);
    }
}
