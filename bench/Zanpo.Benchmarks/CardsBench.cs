using System.Diagnostics;
using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Game;
using Zanpo.Game.Games.Cards;
using Zanpo.Game.Hub;

namespace Zanpo.Benchmarks;

/// <summary>
/// The card battle held in its fever (elevens firing in all three lanes, enemies bursting): one
/// headless frame's cost (median and 99th percentile over 600 frames); then, with a display, the
/// frames a second at 1280×720 of the card battle in its fever and of the boss battle during a
/// ball attack (run under xvfb-run for those).
/// </summary>
public static class CardsBench
{
    private const int Frames = 600;

    public static void Run(TextWriter output)
    {
        var host = InFever();
        var samples = new List<double>(Frames);
        for (int i = 0; i < Frames; i++)
        {
            Hold(host);
            long start = Stopwatch.GetTimestamp();
            host.StepFrames(1);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        output.WriteLine($"cards: one headless frame of the card battle in its fever ({host.FindComponents<CardBattleState>().Count()} cards, " +
                         $"{host.FindComponent<CardGameSceneManager>()!.enemyKillCount} enemies down): median {FrameBench.Median(samples):F3} ms, " +
                         $"p99 {FrameBench.Percentile(samples, 0.99):F3} ms (target under 0.3 ms)");

        var battle = InFever();
        if (BenchWindow.TryShow(battle, output, out var window))
        {
            new GameObject(battle, "benchHold").AddComponent<FeverHold>();
            var (fps, cpu) = BenchWindow.FramesPerSecond(window, warmUp: 60, frames: 300);
            output.WriteLine($"cards: CardBattle in its fever at 1280x720: {fps:F0} fps, {cpu:F1} ms of processor time a frame (target 120 fps)");
            var boss = InBallAttack();
            BenchWindow.TryShow(boss, output, out var second);
            var (bossFps, bossCpu) = BenchWindow.FramesPerSecond(second, warmUp: 60, frames: 300);
            output.WriteLine($"cards: CardBossBattle during a ball attack at 1280x720: {bossFps:F0} fps, {bossCpu:F1} ms of processor time a frame (target 120 fps)");
            BenchWindow.Close();
        }
        CrossSceneFlags.ResetAll();
    }

    private static GameHost NewHost(bool cardBattle)
    {
        CrossSceneFlags.ResetAll();
        Title.isCardBattle = cardBattle;
        var host = new GameHost(seed: 3, log: new Log { Echo = null });
        GameSetup.Configure(host);
        host.LoadSceneNow(cardBattle ? CardsLaunch.CardBattleScene : CardsLaunch.CardBossBattleScene);
        host.StepFrames(2);
        return host;
    }

    private static GameHost InFever()
    {
        var host = NewHost(cardBattle: true);
        var m = host.FindComponent<CardGameSceneManager>()!;
        // Three equal numbers call the cut-in; the fever follows 3.5 s later.
        foreach (var lane in CardLanes.All) m.SetLaneNumber(lane, 7);
        for (int i = 0; i < 300 && !m.isFever; i++) host.StepFrames(1);
        for (int i = 0; i < 120; i++)
        {
            Hold(host);
            host.StepFrames(1);
        }
        return host;
    }

    private static GameHost InBallAttack()
    {
        var host = NewHost(cardBattle: false);
        var m = host.FindComponent<CardBossGameSceneManager>()!;
        for (int i = 0; i < 60 * 12 && !m.isBossAttack; i++) host.StepFrames(1);
        m.life = 1_000_000;
        host.StepFrames(60 * 4);
        return host;
    }

    /// <summary>Keeps the fever and the clock running however long the bench takes.</summary>
    private static void Hold(GameHost host)
    {
        if (host.FindComponent<CardGameSceneManager>() is not { } m) return;
        m.feverTime = 1f;
        m.limitTimeCount = 50f;
    }

    private sealed class FeverHold : Component
    {
        protected internal override void Update() => Hold(Host);
    }
}
