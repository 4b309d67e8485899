using System.Diagnostics;
using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Benchmarks;

/// <summary>
/// The role-playing battles in "RPGScene": the cost of one battle turn headless (the attack, its
/// hit, the monster's answer and the HP labels, with the turn's waits run through in large
/// frames), the cost of an ordinary frame while the battle waits for a command, and the frame
/// rate of the battle overlay in the window at 1280x720.
/// </summary>
public static class RpgBattleBench
{
    /// <summary>A turn runs through in this many frames of this length (its waits add up to about 3 s).</summary>
    private const int TurnFrames = 24;
    private const double FrameSeconds = 0.25;

    public static void Run(TextWriter output)
    {
        var host = Load();
        var battle = host.FindComponent<RPGBattleGameManager>()!;
        var clock = new Stopwatch();
        double idleTotal = 0, turnTotal = 0, hitTotal = 0;
        const int warm = 40, measured = 240;
        for (int turn = 0; turn < warm + measured; turn++)
        {
            battle.eState!.enemyHp = 1_000_000;
            battle.eState.enemyAttack = 0;
            battle.eState.enemySpeed = 9999;
            // The same frames with no command run first: what the turn adds over them is its own work.
            clock.Restart();
            for (int i = 0; i < TurnFrames; i++) host.Step(FrameSeconds);
            clock.Stop();
            double idle = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            battle.Attack();
            for (int i = 0; i < TurnFrames; i++) host.Step(FrameSeconds);
            clock.Stop();
            if (battle.isWait) throw new InvalidOperationException($"a turn outlasted its frames (turn {turn}, chain {battle.chainCount}, hero {battle.zanpoHp}, end {battle.isBattleEnd}, over {host.FindIncludingInactive("gameOverBox")!.ActiveSelf})");
            if (turn < warm) continue;
            idleTotal += idle;
            turnTotal += clock.Elapsed.TotalMilliseconds;
            hitTotal += battle.attackRange;
        }
        double perTurn = (turnTotal - idleTotal) / measured;
        output.WriteLine($"rpgbattle: headless, one battle turn (attack, hit, the monster's answer, HP labels), its cost over the same {TurnFrames} frames of {FrameSeconds} s without one, averaged over {measured} turns: {perTurn:F3} ms (the frames themselves: {turnTotal / measured:F3} ms a turn; mean hit {hitTotal / measured:F1})");
        var frameCosts = FrameBench.Measure(host, warmup: 60, frames: 600);
        output.WriteLine($"rpgbattle: headless, a frame of the battle waiting for a command ({host.AllObjects.Count} objects): median {FrameBench.Median(frameCosts):F1} µs, p99 {FrameBench.Percentile(frameCosts, 0.99):F1} µs");

        Window(output, "the field before the battle", inBattle: false);
        Window(output, "the battle overlay in the grassland", inBattle: true);
        BenchWindow.Close();
    }

    private static void Window(TextWriter output, string what, bool inBattle)
    {
        if (BenchWindow.MeasureRuns(() => Load(inBattle), output, warmUp: 30, frames: 240) is not { } figures) return;
        output.WriteLine($"rpgbattle: window 1280x720, {what}: {figures}");
    }

    private static GameHost Load(bool inBattle = true)
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 5, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        host.Service<AdsService>().ForceReady(true);
        host.Store.SetInt("OpeningFlag", 1);
        host.Store.SetInt("RPGBackStage", 1);
        host.Store.SetInt("RPGFieldFlag", 1);
        host.Store.SetFloat("RPGPosX", 228);
        host.Store.SetFloat("RPGPosY", 14);
        host.LoadSceneNow(RPGLaunch.RPGScene);
        host.Advance(0.2);
        if (!inBattle) return host;
        var battle = host.FindComponent<RPGBattleGameManager>()!;
        battle.encountTime = 0.01f;
        host.FindComponent<RPGmoveController>()!.UpMove();
        while (!battle.isEncountWait) host.StepFrames(1);
        host.FindComponent<RPGmoveController>()!.UpMoveCansel();
        battle.eState!.enemyHp = 1_000_000;
        battle.eState.enemyAttack = 0;
        host.Advance(0.5);
        return host;
    }
}
