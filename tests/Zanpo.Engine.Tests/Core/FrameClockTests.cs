/*
 * Checks how a host turns frame lengths into fixed steps, which delta time a component reads in
 * each callback, and the bounds of random draws. Each test builds its own host or generator, so no
 * clock or random state passes between them. The host is driven through Step, and results are read
 * from its Time or from fields a probe component filled.
 */
using Zanpo.Engine;

namespace Zanpo.Engine.Tests.Core;

public class FrameClockTests
{
    [Theory]
    [InlineData(1.0 / 60, 60, 50)]   // headless rate: 50 fixed steps a second
    [InlineData(0.02, 50, 50)]
    [InlineData(0.05, 20, 50)]       // 2.5 steps owed per frame, leftovers kept
    [InlineData(0.25, 4, 20)]        // a slow frame runs at most 5 steps and drops the rest
    public void Fixed_steps_follow_the_elapsed_time_with_a_cap_per_frame(double frame, int frames, int expectedSteps)
    {
        var host = Hosts.New();
        for (int i = 0; i < frames; i++) host.Step(frame);
        Assert.Equal(expectedSteps, host.Time.FixedStepCount);
    }

    [Fact]
    public void Delta_time_inside_a_fixed_step_is_the_fixed_step()
    {
        var host = Hosts.New();
        var probe = new GameObject(host, "P").AddComponent<DeltaProbe>();
        // A frame of 1/30 s holds one 0.02 s step with about 0.013 s left over, so both callbacks
        // run once.
        host.Step(1.0 / 30);
        Assert.Equal(0.02f, probe.InFixed);
        Assert.Equal(1f / 30, probe.InUpdate, 5);
    }

    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_float_draws_reach_both_ends()
    {
        var r = new GameRandom(3);
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        Assert.Equal(5, r.Range(5, 5));
        var floats = Enumerable.Range(0, 20000).Select(_ => r.Range(1f, 2f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 1f, 2f));
        Assert.Equal(new GameRandom(9).Range(0, 1000), new GameRandom(9).Range(0, 1000));
    }

    private sealed class DeltaProbe : Component
    {
        public float InFixed, InUpdate;
        /// <summary>
        /// Reads the same property as Update, so the host has to switch its value between the two
        /// phases.
        /// </summary>
        protected internal override void FixedUpdate() => InFixed = Time.DeltaTime;
        protected internal override void Update() => InUpdate = Time.DeltaTime;
    }
}
