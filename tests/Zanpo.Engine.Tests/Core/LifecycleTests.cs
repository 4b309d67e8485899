/*
 * Pins down when a component's callbacks run: waking, starting, updating, hiding, disabling and
 * destruction. Each test builds a small scene on a fresh host, steps it a known number of frames,
 * and compares the journal that Recorder components wrote. Small private components supply the
 * events a Recorder can't cause, such as hiding another object or throwing. The journal is often
 * cleared midway so that an assertion sees only what the last action caused.
 */
using Zanpo.Engine;

namespace Zanpo.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_built_scene_wakes_after_its_fields_are_set_and_starts_in_creation_order()
    {
        var host = Hosts.New();
        var journal = new List<string>();
        host.Scenes.Register("S", h =>
        {
            var a = new GameObject(h, "A").AddComponent<Recorder>();
            // Both recorders write to one list, since separate lists could not show the order
            // between the two objects.
            a.Journal = journal;
            a.Label = "a";
            var b = new GameObject(h, "B").AddComponent<Recorder>();
            b.Journal = journal;
            b.Label = "b";
        });
        host.LoadSceneNow("S");
        // Labels were set by the builder after AddComponent, so Awake saw them.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);

        journal.Clear();
        // A frame of exactly 0.02 s owes one fixed step, so each callback appears once per
        // component.
        host.Step(0.02);
        Assert.Equal(new[]
        {
            "a.Start", "b.Start",
            "a.FixedUpdate", "b.FixedUpdate",
            "a.Update", "b.Update",
            "a.LateUpdate", "b.LateUpdate",
        }, journal);
    }

    [Fact]
    public void A_component_on_a_hidden_object_wakes_when_the_object_is_first_shown()
    {
        var host = Hosts.New();
        var panel = new GameObject(host, "Panel");
        panel.SetActive(false);
        var r = new GameObject(host, "Child", panel).AddComponent<Recorder>();
        // Setting the label this late still works because the hidden parent holds back Awake.
        r.Label = "r";
        host.StepFrames(2);
        Assert.Empty(r.Journal);

        panel.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);
        host.StepFrames(1);
        Assert.Contains("r.Start", r.Journal);

        r.Journal.Clear();
        // A second hide and show brings only the disable and enable pair; Awake belongs to the
        // first showing.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, r.Journal);
    }

    /// <summary>Hides another object from its own Start, as a panel hides its pages.</summary>
    private sealed class HidesInStart : Component
    {
        public GameObject? Target;
        protected internal override void Start() => Target?.SetActive(false);
    }

    [Fact]
    public void A_component_hidden_by_an_earlier_start_of_the_same_frame_starts_when_shown_again()
    {
        var host = Hosts.New();
        // The hider must be created before the page: Start runs in creation order, so the page is
        // hidden while its own Start is still due in that frame.
        var hider = new GameObject(host, "Panel").AddComponent<HidesInStart>();
        var page = new GameObject(host, "Page");
        var r = page.AddComponent<Recorder>();
        r.Label = "r";
        hider.Target = page;
        host.StepFrames(2);
        Assert.DoesNotContain("r.Start", r.Journal);

        page.SetActive(true);
        host.StepFrames(1);
        // Start was held over, not lost, and the further frame below shows that it isn't run
        // twice.
        Assert.Single(r.Journal, "r.Start");
        host.StepFrames(1);
        Assert.Single(r.Journal, "r.Start");
    }

    [Fact]
    public void Destroy_calls_disable_then_destroy_at_the_end_of_the_frame_and_only_for_woken_components()
    {
        var host = Hosts.New();
        var live = new GameObject(host, "Live").AddComponent<Recorder>();
        var hidden = new GameObject(host, "Hidden");
        hidden.SetActive(false);
        var sleeper = hidden.AddComponent<Recorder>();
        host.StepFrames(1);
        live.Journal.Clear();

        // Destroy only queues the object. It still gets Update and LateUpdate in the coming frame,
        // and IsDestroyed turns true at that frame's end.
        host.Destroy(live.GameObject);
        host.Destroy(hidden);
        Assert.False(live.GameObject.IsDestroyed);
        host.StepFrames(1);

        Assert.True(live.GameObject.IsDestroyed);
        // No label was set, so entries begin with a dot. Fixed updates are filtered out because a
        // 1/60 s frame is shorter than a 0.02 s step and may hold none.
        Assert.Equal(new[] { ".Update", ".LateUpdate", ".OnDisable", ".OnDestroy" }, live.Journal.Where(e => e != ".FixedUpdate"));
        Assert.Empty(sleeper.Journal);
        Assert.Null(host.Find("Live"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_for_that_much_game_time()
    {
        var host = Hosts.New();
        var obj = new GameObject(host, "Effect");
        host.Destroy(obj, 0.5f);
        // 0.45 s is just short of the 0.5 s delay, and the next 0.1 s carries the clock past it to
        // 0.55 s.
        host.Advance(0.45);
        Assert.False(obj.IsDestroyed);
        host.Advance(0.1);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var host = Hosts.New();
        // Created first, so its Update throws before the recorder's turn comes.
        new GameObject(host, "Broken").AddComponent<Thrower>();
        var after = new GameObject(host, "After").AddComponent<Recorder>();
        host.StepFrames(1);
        Assert.Contains(after.Journal, e => e.EndsWith("Update"));
        Assert.Contains(host.Log.Lines, l => l.Contains("Broken") && l.Contains("Thrower.Update"));
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_object()
    {
        var host = Hosts.New();
        var r = new GameObject(host, "R").AddComponent<Recorder>();
        host.StepFrames(1);
        r.Enabled = false;
        // Clearing after the switch drops what disabling wrote, so an entry found later must come
        // from the three frames.
        r.Journal.Clear();
        host.StepFrames(3);
        Assert.Empty(r.Journal);
        r.Enabled = true;
        host.StepFrames(1);
        // Start is absent because it already ran in the first frame; enabling again doesn't repeat
        // it.
        Assert.Equal(new[] { ".OnEnable", ".Update", ".LateUpdate" }, r.Journal.Where(e => !e.EndsWith("FixedUpdate")));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
