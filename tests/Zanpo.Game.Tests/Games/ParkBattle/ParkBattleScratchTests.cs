/*
 * Two quick runs through the park battle on the ParkBattlePlay driver: one from the first gathered
 * minion to the clear text, the other from the first boss bump to game over.
 */
namespace Zanpo.Game.Tests.Games.ParkBattle;

[Collection(FlagCollection.Name)]
public class ParkBattleScratchTests
{
    [Fact]
    public void Scratch()
    {
        var play = new ParkBattlePlay().HoldBoss();
        Assert.Equal(30, play.Count("Minion"));
        Assert.Equal("0/30", play.Text("minionCountText"));
        Assert.True(play.Gather(), "gather");
        Assert.Equal("1/30", play.Text("minionCountText"));
        var fly = play.TakeInHand();
        Assert.NotNull(fly);
        var shot = play.Throw();
        Assert.NotNull(shot);
        // Set while the minion is already in flight, so the landing takes the boss's last point.
        play.Level(1);
        play.LandOnBoss(shot!);
        Assert.Equal(0, play.Boss.bossMokujinHp);
        play.Seconds(3.2);
        Assert.Equal("もくじんせんせいをたおした！", play.Text("gameClearText"));
    }

    [Fact]
    public void ScratchLives()
    {
        var play = new ParkBattlePlay().HoldBoss();
        play.BossBumps();
        Assert.Equal(2, play.State.zanpoHP);
        // BossBumps has already moved the boss away, so the next call makes a fresh touch.
        play.Seconds(1.5);
        play.BossBumps();
        Assert.Equal(1, play.State.zanpoHP);
        play.Seconds(1.5);
        play.BossBumps();
        Assert.True(play.State.isGameOver);
    }
}
