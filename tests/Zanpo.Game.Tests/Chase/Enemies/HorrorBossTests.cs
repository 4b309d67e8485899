/*
 * Checks when the horror course's boss sleeps, wakes and leaves, in a small scene put together by
 * hand. HorrorPlay sets out three keys, the GameSceneManager that holds the key counts, the
 * GoalCondition and the hidden arrows, and hands the arrows to the boss. The tests then steer the
 * play by writing keyCount or isGameClear directly and running frames.
 */
using System.Numerics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Tests.Chase.Player;

namespace Zanpo.Game.Tests.Chase.Enemies;

[Collection(FlagCollection.Name)]
public class HorrorBossTests
{
    private sealed class HorrorPlay
    {
        public readonly ChaseFixture Play;
        public readonly GameObject Boss;
        public readonly GameObject Arrows;
        public readonly GameSceneManager Manager;
        public readonly GoalCondition Goal;

        public HorrorPlay()
        {
            Play = new ChaseFixture(() => ChaseCourse.Select(CourseKind.Horror, CourseLevel.Normal));
            var host = Play.Host;
            // The keys are in place before the first frame runs, after which maxKeyCount is
            // expected to be 3. They stand about 28 units from the hero at the origin.
            for (int i = 0; i < 3; i++) new GameObject(host, "key" + i) { Tag = Keycontroller.KeyTag }.Transform.Position = new Vector3(20f + i, 0f, 20f);
            Manager = new GameObject(host, GameSceneManager.ObjectName).AddComponent<GameSceneManager>();
            Goal = new GameObject(host, GoalCondition.ObjectName).AddComponent<GoalCondition>();
            Arrows = new GameObject(host, "direction_Arrows");
            Arrows.SetActive(false);
            Boss = ChaserBuilder.BuildHorrorBoss(host, new Vector3(0f, 0f, 8f), Arrows);
            // Lasts longer than any run in these tests, so a catch by the boss shows that
            // invincibility does not hold against it.
            Play.State.remainMutekiTime = 1000f;
            host.StepFrames(1);
        }
    }

    [Fact]
    public void The_boss_sleeps_until_the_last_key_then_shows_the_arrows_and_catches_even_an_invincible_hero()
    {
        var horror = new HorrorPlay();
        var start = horror.Boss.Transform.Position;
        Assert.Equal(3, horror.Manager.maxKeyCount);

        // One key short of the three: the boss must not move at all in three seconds, hence the
        // exact comparison of positions.
        horror.Manager.keyCount = 2;
        horror.Play.Seconds(3);
        Assert.Equal(start, horror.Boss.Transform.Position);
        Assert.False(horror.Arrows.ActiveSelf);

        horror.Manager.keyCount = 3;
        Assert.True(horror.Play.RunUntil(() => horror.Play.State.isDeath, 8), "the woken boss never caught the hero");
        Assert.True(horror.Arrows.ActiveSelf);
        Assert.Equal("Game Over", horror.Play.GameOverText.Text);
    }

    [Fact]
    public void After_the_clear_the_boss_can_no_longer_catch_and_goes()
    {
        var horror = new HorrorPlay();
        horror.Manager.keyCount = 3;
        // Set before a frame has run with all keys in, so the boss gets the wake-up and the clear
        // together and the clear has to win.
        horror.Goal.isGameClear = true;
        horror.Play.Host.StepFrames(2);

        Assert.True(horror.Boss.IsDestroyed);
        horror.Play.Seconds(6);
        Assert.False(horror.Play.State.isDeath);
    }

    /// <summary>The boss's own state, without the parts that remove it: at the clear it stops and loses its tag.</summary>
    [Fact]
    public void At_the_clear_the_boss_state_stops_the_boss_and_takes_its_tag()
    {
        var horror = new HorrorPlay();
        // ToList collects the matches first, so destroying components does not disturb the
        // enumeration they come from.
        foreach (var remover in horror.Boss.Components.Where(c => c is HorrorBossFreeze or EnemyState).ToList())
            horror.Play.Host.DestroyImmediate(remover);
        horror.Play.Seconds(0.5);
        // Shows that taking the two components away did not itself change the tag, so the change
        // below comes from the clear.
        Assert.Equal("HorrorBoss", horror.Boss.Tag);

        horror.Goal.isGameClear = true;
        horror.Play.Host.StepFrames(1);
        Assert.Equal("Untagged", horror.Boss.Tag);
        Assert.False(horror.Boss.GetComponent<Zanpo.Game.Chase.Enemies.Chase>()!.Enabled);
        Assert.False(horror.Boss.GetComponent<Zanpo.Engine.Navigation.NavAgent>()!.Enabled);
    }
}
