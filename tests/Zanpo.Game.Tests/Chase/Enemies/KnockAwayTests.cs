/*
 * Follows one knock from start to finish: a chaser walks into an invincible hero, flies up, and
 * twenty seconds later is walking again from the factory's only spot. EnemyState.resetTime is the
 * signal throughout, above zero while the chaser is away and at zero or below once it is due back.
 */
using System.Numerics;
using Zanpo.Engine.Navigation;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Tests.Chase.Player;

namespace Zanpo.Game.Tests.Chase.Enemies;

[Collection(FlagCollection.Name)]
public class KnockAwayTests
{
    [Fact]
    public void An_invincible_hero_knocks_a_chaser_away_and_it_returns_twenty_seconds_later_at_a_spawn_spot()
    {
        var play = new ChaseFixture();
        var spot = new Vector3(0f, 0f, 8f);
        var factory = ChaserBuilder.BuildFactory(play.Host, new[] { spot });
        factory.GetComponent<EnemySpown>()!.enemyCount = 1;
        play.State.remainMutekiTime = 1000f;
        play.Host.StepFrames(1);
        var chaser = play.Host.FindWithTag("Enemy")!;
        var state = chaser.GetComponent<EnemyState>()!;

        Assert.True(play.RunUntil(() => state.resetTime > 0f, 6), "the chaser never reached the hero");
        Assert.False(play.State.isDeath);
        float knockedAt = play.Host.Time.Time;
        play.Seconds(1);
        Assert.True(chaser.Transform.Position.Y > 15f, $"a knocked chaser flies up, was at {chaser.Transform.Position.Y}");

        Assert.True(play.RunUntil(() => state.resetTime <= 0f, 20));
        float away = play.Host.Time.Time - knockedAt;
        Assert.InRange(away, 19.9f, 20.1f);
        play.Host.StepFrames(1);
        Assert.True(chaser.GetComponent<NavAgent>()!.Enabled);
        Assert.Equal(spot.X, chaser.Transform.Position.X, 0);
        // The chaser comes back at z = 8 and at once heads for the hero at z = 0, so the range
        // leaves more room below 8 than above it.
        Assert.InRange(chaser.Transform.Position.Z, 6f, 8.5f);
        Assert.InRange(chaser.Transform.Position.Y, -0.1f, 0.1f);
    }
}
