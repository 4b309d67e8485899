/*
 * Checks what stands still while a shown object with PausesWorld pauses the game, and that a scene
 * load lifts the pause. World sets up a falling ball, a tweened box, a counter with a timed wait
 * and a hidden menu, all already in motion when a test receives it. The first test takes a
 * snapshot before the pause, during it and after it, and compares them field by field. The second
 * needs only a menu and an empty scene.
 */
using System.Collections;
using Zanpo.Engine;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;

namespace Zanpo.Engine.Tests.Core;

public class PauseTests
{
    private sealed class World
    {
        public readonly GameHost Host = Hosts.New();
        public readonly Rigidbody Falling;
        public readonly Transform Tweened;
        public readonly Counter Count;
        public readonly GameObject Menu;

        public World()
        {
            var ball = new GameObject(Host, "Ball");
            Falling = ball.AddComponent<Rigidbody>();
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            var box = new GameObject(Host, "Box");
            Tweened = box.Transform;
            Count = box.AddComponent<Counter>();
            Menu = new GameObject(Host, "Menu");
            Menu.AddComponent<PausesWorld>();
            Menu.SetActive(false);
            // This frame runs Start, which begins the counter's wait. The tween is added
            // afterwards and gets a frame of its own, so everything is under way before the menu
            // is shown.
            Host.StepFrames(1);
            Tweened.TweenMove(new Vector3(10, 0, 0), 2f);
            Host.StepFrames(1);
        }

        /// <summary>
        /// Copies the values into a tuple, so an earlier snapshot keeps its numbers while the world
        /// moves on.
        /// </summary>
        public (float Y, float X, long Steps, int Fixed, bool Waited, int Updates) Snapshot() =>
            (Falling.Position.Y, Tweened.Position.X, Host.Time.FixedStepCount, Count.FixedSteps, Count.Waited, Count.Updates);
    }

    private sealed class Counter : Component
    {
        public int FixedSteps, Updates;
        public bool Waited;
        protected internal override void Start() => StartSequence(WaitOne());
        protected internal override void FixedUpdate() => FixedSteps++;
        protected internal override void Update() => Updates++;

        private IEnumerator WaitOne()
        {
            // Shorter than the one second spent paused, so Waited would turn true if the wait
            // still counted time.
            yield return Wait.Seconds(0.5f);
            Waited = true;
        }
    }

    [Fact]
    public void A_shown_pausing_menu_stops_fixed_steps_physics_sequences_and_tweens_but_not_the_frame_loop()
    {
        var world = new World();
        world.Menu.SetActive(true);
        var before = world.Snapshot();
        world.Host.Advance(1);
        var during = world.Snapshot();

        Assert.Equal(before.Y, during.Y);
        Assert.Equal(before.X, during.X);
        Assert.Equal(before.Steps, during.Steps);
        Assert.Equal(before.Fixed, during.Fixed);
        Assert.False(during.Waited);
        // One second is 60 frames, and Update goes on in each of them during the pause.
        Assert.Equal(before.Updates + 60, during.Updates);

        world.Menu.SetActive(false);
        world.Host.Advance(1);
        var after = world.Snapshot();
        Assert.True(after.Y < during.Y - 1f, "the ball falls again once the menu is hidden");
        Assert.True(after.X > during.X + 1f);
        Assert.True(after.Waited);
    }

    [Fact]
    public void A_scene_load_while_paused_starts_the_new_scene_running()
    {
        var host = Hosts.New();
        host.Scenes.Register("Next", h => new GameObject(h, "Empty"));
        var menu = new GameObject(host, "Menu");
        menu.AddComponent<PausesWorld>();
        host.StepFrames(1);
        Assert.True(host.Time.Paused);

        host.LoadSceneNow("Next");
        // Read after the load, so only steps made in the new scene count. Six frames last 0.1 s,
        // time enough for several 0.02 s steps.
        long steps = host.Time.FixedStepCount;
        host.StepFrames(6);
        Assert.False(host.Time.Paused);
        Assert.True(host.Time.FixedStepCount > steps);
    }
}
