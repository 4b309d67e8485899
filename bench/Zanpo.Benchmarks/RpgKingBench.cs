using System.Diagnostics;
using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Battle;
using Zanpo.Game.Games.RPG.Jobs;

namespace Zanpo.Benchmarks;

/// <summary>
/// The heaviest job special: the king's soldiers, five every tenth of a second, each a moving 2D
/// body until it reaches the far wall. Headless frames of a battle during the march against the
/// same battle waiting for a command, and how many soldiers marched at most at once.
/// </summary>
public static class RpgKingBench
{
    public static void Run(TextWriter output)
    {
        var host = Load();
        var battle = host.FindComponent<RPGBattleGameManager>()!;
        var idle = FrameBench.Measure(host, warmup: 30, frames: 240);
        var march = new List<double>();
        int most = 0, uses = 0;
        var clock = new Stopwatch();
        for (int use = 0; use < 5; use++)
        {
            battle.specialCount = RPGBattleGameManager.SpecialPips;
            battle.SpecialAttack();
            uses++;
            // The march runs from about 1.5 s after the press to the seventh hit, some 4 s later.
            for (int i = 0; i < 90; i++) host.Step(1 / 60.0);
            for (int i = 0; i < 240; i++)
            {
                clock.Restart();
                host.Step(1 / 60.0);
                clock.Stop();
                march.Add(clock.Elapsed.TotalMilliseconds * 1000);
                most = Math.Max(most, host.AllObjects.Count(o => o.Name.StartsWith("KingSoldier", StringComparison.Ordinal)));
            }
            while (battle.isWait) host.Step(0.1);
        }
        int soldiers = host.FindComponent<RPGKingSpecialState>(true)!.soldierCount;
        output.WriteLine($"rpgking: headless, a battle frame waiting for a command: median {FrameBench.Median(idle):F1} µs, p99 {FrameBench.Percentile(idle, 0.99):F1} µs");
        output.WriteLine($"rpgking: headless, a battle frame during the king's march ({uses} specials, {soldiers} soldiers, at most {most} at once): median {FrameBench.Median(march):F1} µs, p99 {FrameBench.Percentile(march, 0.99):F1} µs");
    }

    private static GameHost Load()
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 5, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        host.Service<AdsService>().ForceReady(true);
        host.Store.SetInt("OpeningFlag", 1);
        host.Store.SetInt("RPGBackStage", 1);
        host.Store.SetInt("RPGFieldFlag", 1);
        host.Store.SetInt("RPGJobNum", 3);
        host.Store.SetFloat("RPGPosX", 228);
        host.Store.SetFloat("RPGPosY", 14);
        host.LoadSceneNow(RPGLaunch.RPGScene);
        host.Advance(0.2);
        var battle = host.FindComponent<RPGBattleGameManager>()!;
        battle.encountTime = 0.01f;
        host.FindComponent<RPGmoveController>()!.UpMove();
        while (!battle.isEncountWait) host.StepFrames(1);
        host.FindComponent<RPGmoveController>()!.UpMoveCansel();
        battle.eState!.enemyHp = 100_000_000;
        battle.eState.enemyAttack = 0;
        host.Advance(0.5);
        return host;
    }
}
