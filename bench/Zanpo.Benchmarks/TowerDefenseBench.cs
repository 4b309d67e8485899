using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Game.Games.TowerDefense;
using Zanpo.Game.Games.TowerDefense.Scenes;

namespace Zanpo.Benchmarks;

/// <summary>
/// The tower defense with 300 units on the field: piled in a fever, walking along the field (kept
/// there, none lost), and the end of a fever when the whole pile walks into the Mokujin and hits
/// it. One headless frame's cost (median and 99th percentile; the worst frame of the charge),
/// then the frames a second in a window at 1280×720 with the pile and the walk.
/// </summary>
public static class TowerDefenseBench
{
    private const int Units = 300;

    private enum Field { Piled, Walking }

    public static void Run(TextWriter output)
    {
        foreach (var field in new[] { Field.Piled, Field.Walking })
        {
            var host = Load(field);
            var samples = FrameBench.Measure(host, warmup: 60, frames: 600);
            output.WriteLine($"towerdefense: headless, {Label(field)} ({CountUnits(host)} units, {host.AllObjects.Count} objects): " +
                             $"median {Ms(FrameBench.Median(samples))} ms, p99 {Ms(FrameBench.Percentile(samples, 0.99))} ms per frame (target under 1 ms, one core)");
        }
        var charge = Load(Field.Piled, keep: false);
        charge.FindComponent<TDSpawnGenarator>()!.isFever = false;
        var run = FrameBench.Measure(charge, warmup: 0, frames: 180);
        output.WriteLine($"towerdefense: headless, the fever ends and {Units} piled units walk into the Mokujin ({Units - CountUnits(charge)} hits in 3 s): " +
                         $"median {Ms(FrameBench.Median(run))} ms, p99 {Ms(FrameBench.Percentile(run, 0.99))} ms, worst {Ms(run.Max())} ms per frame");

        // The chest game, a plain 2D scene of painted sprites, as this machine's yardstick at the moment.
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var chest = new GameHost(seed: 3, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(chest);
        chest.LoadSceneNow("CoinBonusScene");
        if (!BenchWindow.TryShow(chest, output, out var first)) return;
        var (chestFps, chestCpu) = BenchWindow.FramesPerSecond(first, warmUp: 60, frames: 300);
        output.WriteLine($"towerdefense: for comparison, CoinBonusScene at 1280x720: {chestFps:F0} fps, {chestCpu:F1} ms of processor time a frame");
        foreach (var field in new[] { Field.Piled, Field.Walking })
        {
            var host = Load(field);
            if (!BenchWindow.TryShow(host, output, out var window)) return;
            var (fps, cpuMs) = BenchWindow.FramesPerSecond(window, warmUp: 60, frames: 300);
            output.WriteLine($"towerdefense: window 1280x720, {Label(field)} ({CountUnits(host)} units): {fps:F0} fps, {cpuMs:F1} ms of processor time a frame (target 120 fps)");
        }
        BenchWindow.Close();
        Zanpo.Game.CrossSceneFlags.ResetAll();
    }

    private static string Ms(double micro) => (micro / 1000.0).ToString("F3");

    private static string Label(Field field) => field == Field.Piled ? "300 units piled in a fever" : "300 units walking";

    private static int CountUnits(GameHost host) => host.FindComponents<TDZanpoState>().Count();

    private static GameHost Load(Field field, bool keep = true)
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 3, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        // A boss that does not fall however long the bench runs.
        host.Store.SetFloat(TDGameSceneManager.MokujinHpKey, 1e9f);
        host.LoadSceneNow(TowerDefenseLaunch.TowerDefenseScene);
        host.StepFrames(1);
        var manager = host.FindComponent<TDGameSceneManager>()!;
        manager.feverRush = 1e6f;
        manager.enemySpawn!.spawnRandomTime = 1e6f;
        manager.mokujin!.attackTime = 1e6f;
        if (field == Field.Walking)
        {
            host.Advance(manager.feverEnd + 0.2);
            // The boss out of reach, so the walk never ends at it.
            manager.mokujin.GetComponent<Zanpo.Engine.Physics.Collider2D>()!.Enabled = false;
            manager.mokujin.Transform.Position = manager.mokujin.Transform.Position with { X = -50f };
        }
        var spawner = manager.spawnGena!;
        var units = new List<TDZanpoState>();
        for (int i = 0; i < Units; i++)
        {
            // Spread over the field between the boss and the nest, on the ground or in rows above it.
            float x = -7f + (i * 7.31f) % 17f;
            float y = field == Field.Piled ? TDSceneBuilder.GroundY + 1f + (i % 12) * 1.6f : TDSceneBuilder.GroundY + 0.05f;
            var unit = host.Instantiate(spawner.zanpoPrefab!, new System.Numerics.Vector3(x, y, 0));
            if (field == Field.Walking) unit.Tag = TDZanpoState.LandedTag;
            units.Add(unit.GetComponent<TDZanpoState>()!);
        }
        if (keep)
        {
            var keeper = new GameObject(host, "benchKeeper").AddComponent<FieldKeeper>();
            (keeper.spawner, keeper.field, keeper.units, keeper.boss) = (spawner, field, units, manager.mokujin.Transform);
        }
        host.Advance(3.0);
        return host;
    }

    /// <summary>
    /// Holds the field each frame: the fever kept on for the pile; for the walk, the (untouchable)
    /// boss moved from one far side to the other every 1.6 s, so the units turn and keep walking
    /// across the field, never lost.
    /// </summary>
    private sealed class FieldKeeper : Component
    {
        private const float TurnEvery = 1.6f;
        public TDSpawnGenarator? spawner;
        public Field field;
        public List<TDZanpoState> units = new();
        public Transform? boss;
        private float turn;

        protected internal override void Update()
        {
            if (field == Field.Piled)
            {
                spawner!.isFever = true;
                return;
            }
            foreach (var u in units) u.lostTime = 0f;
            turn += Time.DeltaTime;
            if (turn < TurnEvery || boss is null) return;
            turn = 0f;
            boss.Position = boss.Position with { X = -boss.Position.X };
        }
    }
}
