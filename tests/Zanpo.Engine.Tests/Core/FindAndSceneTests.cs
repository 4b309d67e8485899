/*
 * Checks object lookup, scene changes and template instantiation on a bare host. Scenes and
 * templates are small builder functions, and time moves only when a test steps frames. Because a
 * requested load waits for the end of the frame, the scene tests step once before they look at the
 * result. Two private components record what they see from inside Update and Awake, which outside
 * assertions could not observe.
 */
using Zanpo.Engine;
using Zanpo.Engine.Scenes;

namespace Zanpo.Engine.Tests.Core;

public class FindAndSceneTests
{
    [Fact]
    public void Finds_by_name_and_tag_see_only_active_objects_and_runtime_tag_changes()
    {
        var host = Hosts.New();
        var e1 = new GameObject(host, "Enemy1") { Tag = "Enemy" };
        var e2 = new GameObject(host, "Enemy2") { Tag = "Enemy" };
        var parent = new GameObject(host, "Hidden");
        var e3 = new GameObject(host, "Enemy3", parent) { Tag = "Enemy" };
        // Only the parent is switched off, yet its child must vanish from host-wide searches too.
        // FindDescendant, called on the parent, still reaches it.
        parent.SetActive(false);

        Assert.Equal(new[] { e1, e2 }, host.FindAllWithTag("Enemy"));
        Assert.Null(host.Find("Enemy3"));
        Assert.Same(e3, parent.FindDescendant("Enemy3"));

        e1.Tag = "Untagged";
        Assert.Same(e2, host.FindWithTag("Enemy"));
        // Reactivating the parent is enough to bring the child back, while e1 stays out because
        // its tag changed.
        parent.SetActive(true);
        Assert.Equal(new[] { e2, e3 }, host.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void Loading_a_scene_keeps_only_objects_that_survive_and_happens_at_the_end_of_the_frame()
    {
        var host = Hosts.New();
        host.Scenes.Register("One", h => new GameObject(h, "OnlyInOne"));
        host.Scenes.Register("Two", h => new GameObject(h, "OnlyInTwo"));
        host.LoadSceneNow("One");
        var keeper = new GameObject(host, "Keeper") { SurvivesSceneLoad = true };
        // Not marked to survive itself; it must be kept because its parent is.
        var child = new GameObject(host, "KeeperChild", keeper);
        var loader = new GameObject(host, "Loader").AddComponent<LoadOnUpdate>();
        loader.Target = "Two";

        // One frame covers both steps: Update asks for the new scene, and the swap follows at the
        // end of that frame.
        host.StepFrames(1);

        Assert.Equal("Two", host.Scenes.ActiveSceneName);
        Assert.True(loader.SawOldSceneAfterRequest);
        Assert.Null(host.Find("OnlyInOne"));
        Assert.NotNull(host.Find("OnlyInTwo"));
        Assert.False(keeper.IsDestroyed);
        Assert.False(child.IsDestroyed);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_scene_stays()
    {
        var host = Hosts.New();
        host.Scenes.Register("Home", h => new GameObject(h, "HomeThing"));
        host.LoadSceneNow("Home");
        host.Scenes.LoadScene("Nowhere");
        // Without this step the test would prove little, since even a valid load would not have
        // happened yet.
        host.StepFrames(1);
        Assert.Equal("Home", host.Scenes.ActiveSceneName);
        Assert.NotNull(host.Find("HomeThing"));
        Assert.Contains(host.Log.Lines, l => l.Contains("\"Nowhere\""));
    }

    [Fact]
    public void Instantiate_wakes_the_template_after_placing_it()
    {
        var host = Hosts.New();
        // Starts at zero so that an Awake that ran before placement would show up as a wrong
        // position.
        var seen = System.Numerics.Vector3.Zero;
        var template = new Template("Coin", h =>
        {
            var coin = new GameObject(h, "Coin") { Tag = "Coin" };
            coin.AddComponent<PositionAtAwake>().Seen = p => seen = p;
            return coin;
        });
        var made = host.Instantiate(template, new System.Numerics.Vector3(3, 0, 4));
        Assert.Equal(new System.Numerics.Vector3(3, 0, 4), seen);
        Assert.Equal("Coin", made.Tag);
    }

    private sealed class LoadOnUpdate : Component
    {
        public string Target = "";
        public bool SawOldSceneAfterRequest;

        protected internal override void Update()
        {
            Scenes.LoadScene(Target);
            // Looks for the old scene's object right after the request, which proves that
            // LoadScene does not swap scenes in the middle of Update.
            SawOldSceneAfterRequest = Host.Find("OnlyInOne") is not null;
        }
    }

    private sealed class PositionAtAwake : Component
    {
        /// <summary>
        /// The template replaces this only after AddComponent returns. If Awake ran during
        /// AddComponent, the call would go to this empty default and the test would see zero.
        /// </summary>
        public Action<System.Numerics.Vector3> Seen = _ => { };
        protected internal override void Awake() => Seen(Transform.Position);
    }
}
