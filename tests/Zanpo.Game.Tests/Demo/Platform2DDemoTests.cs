/*
 * Drives the 2D demo scene on a headless host through simulated keys and pointer, and checks the
 * outcome in world positions. The first test walks the hero into a wall, the second lets the toys
 * settle and drags one out, and the third waits until the whole pile sleeps. Each loads the scene
 * anew, and input set on the host takes effect only when Advance runs the next frames.
 */
using System.Numerics;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Input;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Rendering;
using Zanpo.Game.Demo;

namespace Zanpo.Game.Tests.Demo;

[Collection(FlagCollection.Name)]
public class Platform2DDemoTests
{
    [Fact]
    public void Zanpo_walks_right_with_the_right_facing_frames_and_the_wall_stops_him()
    {
        var host = GameHosts.New();
        host.LoadSceneNow(Platform2DDemoScene.Name);
        var hero = host.Find("Zanpo")!;
        var start = hero.Transform.Position;

        host.Input.SetKey(Key.Right, true);
        var frames = new HashSet<object>();
        // One second of walking in single frames, so that each animation frame is seen; a single
        // Advance of a second would show only the last one.
        for (int i = 0; i < 60; i++)
        {
            host.Advance(1.0 / 60);
            frames.Add(hero.GetComponent<SpriteRenderer>()!.Frame!);
        }
        host.Input.SetKey(Key.Right, false);
        host.Advance(0.2);

        Assert.Equal("WalkRight", hero.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(4, frames.Count);
        // The pen's stone wall stands one cell to his right: he walks up to it and no further.
        float wallLeft = Platform2DDemoScene.MapOrigin.X + Platform2DDemoScene.PenLeft - 1;
        // The lower bound matters for the next assert: a hero who never moved would also be left
        // of the wall.
        Assert.True(hero.Transform.Position.X > start.X + 0.3f, $"did not move from {start}");
        Assert.True(hero.Transform.Position.X < wallLeft, $"walked through the wall to {hero.Transform.Position}");
        Assert.Contains(hero.GetComponent<SpriteRenderer>()!.Frame, Platform2DDemoArt.Walker().Row(Platform2DDemoArt.FaceRight), FrameComparer.Instance);
    }

    [Fact]
    public void The_pile_of_toys_settles_and_one_dragged_out_drops_where_the_pointer_lets_go()
    {
        var host = GameHosts.New();
        host.LoadSceneNow(Platform2DDemoScene.Name);
        // Six seconds let the pile come nearly to rest; the asserts below require no toy under the
        // pen's bottom and more than 180 slower than 0.2, so a few may still move.
        host.Advance(6);
        var toys = host.FindComponents<Rigidbody2D>().Where(b => b.Name.StartsWith("Toy")).ToList();
        Assert.Equal(Platform2DDemoScene.ToyCount, toys.Count);
        float penBottom = Platform2DDemoScene.MapOrigin.Y + Platform2DDemoScene.PenBottom;
        Assert.All(toys, t => Assert.True(t.Transform.Position.Y > penBottom, $"{t.Name} fell out of the pen"));
        Assert.True(toys.Count(t => t.Velocity.Length() < 0.2f) > 180, "the pile has not settled");

        var camera = Camera.Main(host)!;
        // The highest toy is the one to drag, as it is the least likely to be covered or held by
        // others.
        var top = toys.OrderByDescending(t => t.Transform.Position.Y).First();
        var grab = new Vector2(top.Transform.Position.X, top.Transform.Position.Y);
        var drop = new Vector2(Platform2DDemoScene.MapOrigin.X + 16, Platform2DDemoScene.MapOrigin.Y + 5);
        // Screen points count Y from the bottom and the pointer counts it from the top, hence the
        // flip: a screen Y of 0 becomes the full window height.
        Vector2 Window(Vector2 world)
        {
            var s = camera.WorldToScreenPoint(new Vector3(world, 0));
            return new Vector2(s.X, host.Screen.Height - s.Y);
        }
        // Presses on the toy and runs one frame before moving, so the grab happens where the toy
        // is.
        host.Input.SetPointer(Window(grab), true);
        host.Advance(1.0 / 60);
        // Half a second of dragging in 30 equal steps; i ends at 30, so the last step is exactly
        // the drop point.
        for (int i = 1; i <= 30; i++)
        {
            host.Input.SetPointer(Window(Vector2.Lerp(grab, drop, i / 30f)), true);
            host.Advance(1.0 / 60);
        }
        host.Input.SetPointer(Window(drop), false);
        host.Advance(1.0 / 60);

        // Measured one frame after letting go, while the toy has hardly begun to fall again.
        Assert.True(Vector2.Distance(new Vector2(top.Transform.Position.X, top.Transform.Position.Y), drop) < 0.3f,
            $"{top.Name} is at {top.Transform.Position}, not at the drop point {drop}");
        Assert.Equal(RigidbodyType2D.Dynamic, top.BodyType);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("threw"));
    }

    [Fact]
    public void The_settled_pile_falls_asleep_with_the_walker_and_the_pointer_in_the_scene()
    {
        var host = GameHosts.New();
        host.LoadSceneNow(Platform2DDemoScene.Name);
        host.Advance(12);
        var toys = host.FindComponents<Rigidbody2D>().Where(b => b.Name.StartsWith("Toy")).ToList();
        // Stricter than the test above: after twelve seconds no toy may be awake, not even a slow
        // one.
        int awake = toys.Count(t => !t.IsSleeping);
        Assert.True(awake == 0, $"{awake} of {toys.Count} toys still awake");
    }

    /// <summary>
    /// Compares frames by their rectangle, since the frames of a separately built Walker need not
    /// be the same objects as the hero's. Null equals nothing here, not even null.
    /// </summary>
    private sealed class FrameComparer : IEqualityComparer<Engine.Sprites.SpriteFrame?>
    {
        public static readonly FrameComparer Instance = new();
        public bool Equals(Engine.Sprites.SpriteFrame? a, Engine.Sprites.SpriteFrame? b) =>
            a is not null && b is not null && (a.X, a.Y, a.Width, a.Height) == (b.X, b.Y, b.Width, b.Height);
        /// <summary>
        /// One hash for all keeps the rule that equal frames have equal hashes; it only costs
        /// lookup speed.
        /// </summary>
        public int GetHashCode(Engine.Sprites.SpriteFrame? f) => 0;
    }
}
