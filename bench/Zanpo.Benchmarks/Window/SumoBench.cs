using Zanpo.Engine;
using Zanpo.Game.Games.Sumo;

namespace Zanpo.Benchmarks.Window;

/// <summary>
/// "SumouBattle" drawn at 1280×720 in the real window, uncapped: the bout, its fever (the demon
/// form with its effects) and the final phase, at the normal rank and in heaven. The fighters
/// are held where they stand so each phase is measured for its whole run.
/// </summary>
public static class SumoBench
{
    private enum Phase { Bout, Fever, Final }

    public static void Run(TextWriter output)
    {
        foreach (var (tier, phase) in new[] { (SumoTier.Nomal, Phase.Bout), (SumoTier.Nomal, Phase.Fever), (SumoTier.Nomal, Phase.Final), (SumoTier.God, Phase.Bout) })
        {
            if (BenchWindow.MeasureRuns(() => Load(tier, phase), output, warmUp: 30, frames: 240) is not { } figures) return;
            output.WriteLine($"sumo: {tier} {phase.ToString().ToLowerInvariant()} at 1280x720: {figures}");
        }
        Zanpo.Game.CrossSceneFlags.ResetAll();
        BenchWindow.Close();
    }

    private static GameHost Load(SumoTier tier, Phase phase)
    {
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        Zanpo.Game.CrossSceneFlags.ResetAll();
        Zanpo.Game.GameSetup.Configure(host);
        SumoLaunch.Select(tier);
        host.LoadSceneNow(SumoLaunch.SumouBattleScene);
        host.StepFrames(1);
        var manager = host.FindComponent<SumouBattleGameSceneManager>()!;
        var zanpo = host.FindComponent<SumouBattleZanpoState>()!;
        var dummy = host.FindComponent<SumouBattleEnemyState>()!;
        manager.PlayStart();
        zanpo.moveSpeed = 0f;
        dummy.moveSpeed = 0f;
        dummy.attackWaitTime = 1e6f;
        if (phase == Phase.Fever)
        {
            manager.isFever = true;
            host.StepFrames(70); // past the change of form
        }
        if (phase == Phase.Final) manager.isFinalRound = true;
        host.StepFrames(2);
        return host;
    }
}
