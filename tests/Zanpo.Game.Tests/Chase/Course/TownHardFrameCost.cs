using System.Diagnostics;
using Xunit.Abstractions;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

/// <summary>
/// The cost of one headless frame of Town at Hard (30 chasers, 100 coins, the hero), printed for
/// reading and never compared with a limit: the figure depends on the machine. Each frame is
/// 0.02 s, so it runs exactly one fixed step. A first play warms the code up; the second is
/// measured. See it with
/// <c>dotnet test tests/Zanpo.Game.Tests -c Release --filter TownHardFrameCost --logger "console;verbosity=detailed"</c>.
/// </summary>
[Collection(FlagCollection.Name)]
public class TownHardFrameCost(ITestOutputHelper output)
{
    private const int WarmUpFrames = 500;
    private const int MeasuredFrames = 1000;

    [Fact]
    public void Prints_the_cost_of_a_town_hard_frame()
    {
        Play(WarmUpFrames);
        var (samples, host) = Play(MeasuredFrames);
        samples.Sort();
        double median = samples[samples.Count / 2], p99 = samples[(int)(samples.Count * 0.99)];
        output.WriteLine($"Town Hard headless: median {median:F0} µs, p99 {p99:F0} µs per frame with one fixed step (n={samples.Count}, one core, {host.AllObjects.Count} objects)");
        Assert.Equal(30, EnemyCountAtStart);
    }

    private int EnemyCountAtStart { get; set; }

    private (List<double> Samples, GameHost Host) Play(int frames)
    {
        var host = GameHosts.New(seed: 3);
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Hard);
        host.LoadSceneNow(ChaseCourse.TownScene);
        host.Step(0.02);
        EnemyCountAtStart = host.FindAllWithTag("Enemy").Length;
        var samples = new List<double>(frames);
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            host.Step(0.02);
            clock.Stop();
            samples.Add(clock.Elapsed.TotalMicroseconds);
        }
        return (samples, host);
    }
}
