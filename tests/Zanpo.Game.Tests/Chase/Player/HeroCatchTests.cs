/*
 * Checks what a chaser's touch does to the hero: the catch, the revive and the guards that prevent
 * a catch. Each test puts a chaser four units from the hero and lets it walk into him, then waits
 * for ZanpoState.isDeath or, for a knock, EnemyState.resetTime. The hero is two objects, the body
 * with its state and collider and the parent Mover with movement and rigidbody, so a catch or
 * revive has to change both.
 */
using System.Numerics;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Chase.Player;

[Collection(FlagCollection.Name)]
public class HeroCatchTests
{
    public enum Guard { None, Invincible, Toilet, Decoy, NotAChasePlay }

    [Fact]
    public void A_chasers_touch_catches_the_hero_and_the_retry_screen_follows_one_and_a_half_seconds_later()
    {
        var play = new ChaseFixture();
        var chaser = play.AddChaser(new Vector3(0f, 0f, 4f));

        Assert.True(play.RunUntil(() => play.State.isDeath, 5), "the chaser never caught the hero");
        Assert.Equal("Game Over", play.GameOverText.Text);
        Assert.False(play.Movement.Enabled);
        Assert.False(play.Hero.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, play.Mover.GetComponent<Rigidbody>()!.Constraints);
        Assert.False(play.RetryButton.ActiveSelf);

        play.Seconds(1.4);
        Assert.False(play.RetryButton.ActiveSelf);
        // Read before the retry button appears, while the caught body is still in its flight.
        float heightAfterFlying = play.Hero.Transform.Position.Y;
        play.Seconds(0.2);
        Assert.True(play.RetryButton.ActiveSelf);
        Assert.True(heightAfterFlying > 10f, $"the caught hero should fly up, was at {heightAfterFlying}");
        Assert.NotNull(chaser);
    }

    [Fact]
    public void A_revive_puts_the_hero_back_at_the_respawn_point_ready_to_play()
    {
        var play = new ChaseFixture();
        play.AddChaser(new Vector3(0f, 0f, 4f));
        Assert.True(play.RunUntil(() => play.State.isDeath, 5));
        // Two seconds are past the 1.5 at which the retry button appears, so the revive has a
        // visible button to hide.
        play.Seconds(2);

        play.State.PlayerResurrection();
        play.Host.StepFrames(2);

        Assert.False(play.State.isDeath);
        Assert.Equal("", play.GameOverText.Text);
        Assert.False(play.RetryButton.ActiveSelf);
        Assert.True(play.Movement.Enabled);
        Assert.True(play.Hero.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, play.Mover.GetComponent<Rigidbody>()!.Constraints);
        // The catch sent the body flying away from its parent, so moving the Mover alone would not
        // bring it back; its local offset has to be restored too.
        Assert.Equal(ZanpoState.BodyOffset, play.Hero.Transform.LocalPosition);
        var respawn = play.RespawnPoint.Transform.Position;
        Assert.Equal(respawn.X, play.Mover.Transform.Position.X, 1);
        Assert.Equal(respawn.Z, play.Mover.Transform.Position.Z, 1);
        // The respawn point lies at BodyHeight, yet the body ends at height 0, because its offset
        // from the Mover brings it down to the floor.
        Assert.Equal(0f, play.Hero.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(Guard.Invincible, true)]
    [InlineData(Guard.Toilet, true)]
    [InlineData(Guard.Decoy, false)]
    [InlineData(Guard.NotAChasePlay, false)]
    public void A_guarded_hero_is_not_caught_and_knocks_the_chaser_away_only_when_invincible_or_riding(Guard guard, bool knocked)
    {
        var play = new ChaseFixture(() =>
        {
            if (guard == Guard.Toilet) ToilletRideAble.isToillet = true;
            if (guard == Guard.Decoy) DummyCloneState.isDummy = true;
            // The fixture turns isOniGokko on before it calls this callback, so switching it off
            // here holds.
            if (guard == Guard.NotAChasePlay) Title.isOniGokko = false;
        });
        // Remaining invincibility belongs to the hero's own state, so it can only be set once the
        // fixture has built him; the other guards are static flags.
        if (guard == Guard.Invincible) play.State.remainMutekiTime = 100f;
        var chaser = play.AddChaser(new Vector3(0f, 0f, 4f));
        var state = chaser.GetComponent<EnemyState>()!;

        // For the guards that do not knock, the full four seconds pass and this returns false,
        // which gives the chaser time to cover the distance.
        bool wasKnocked = play.RunUntil(() => state.resetTime > 0f, 4);

        Assert.False(play.State.isDeath);
        Assert.Equal(knocked, wasKnocked);
        if (knocked)
        {
            Assert.False(chaser.GetComponent<NavAgent>()!.Enabled);
            Assert.False(chaser.GetComponent<CapsuleCollider>()!.Enabled);
            Assert.False(chaser.GetComponent<Zanpo.Game.Chase.Enemies.Chase>()!.Enabled);
        }
    }

    [Fact]
    public void Invincibility_runs_out_by_the_fixed_step_and_then_a_touch_catches()
    {
        var play = new ChaseFixture();
        play.State.remainMutekiTime = 1f;
        play.Seconds(1.1);
        // The countdown goes past zero: 1 second less 1.1 leaves about -0.1. The chaser is added
        // only now, so no touch can come while the hero is still invincible.
        Assert.True(play.State.remainMutekiTime < 0f);

        play.AddChaser(new Vector3(0f, 0f, 4f));
        Assert.True(play.RunUntil(() => play.State.isDeath, 5));
    }
}
