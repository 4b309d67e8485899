using Zanpo.Benchmarks;
using Zanpo.Benchmarks.Window;

if (args is [StartupBench.BareWindowArgument]) return StartupBench.BareWindow();

// Prints the engine's cost figures. `dotnet run -c Release --project bench/Zanpo.Benchmarks [-- name...]`
// runs every benchmark but three, or only those named. The window's (render, townhard, startup,
// memory, shots, foodwindow) need a display: run them under `xvfb-run -a -s "-screen 0 1280x720x24"`;
// sprites2d re-runs itself under xvfb-run when there is no display.
var all = new (string Name, Action<TextWriter> Run)[]
{
    ("frame", FrameBench.Run),
    ("store", StoreBench.Run),
    ("physics", PhysicsBench.Run),
    ("physics2d", Physics2DBench.Run),
    ("navigation", NavigationBench.Run),
    ("yard", YardBench.Run),
    ("sounds", SoundLevelsBench.Run),
    ("items", ItemsFrameBench.Run),
    ("chasebot", ChaseBotBench.Run),
    ("chaseroute", ChaseBotBench.Record),
    ("pile2d", Pile2DBench.Run),
    ("sprites2d", Sprites2DBench.Run),
    ("town", TownBench.Run),
    ("render", RenderBench.Run),
    ("townhard", RenderBench.RunTownHard),
    ("startup", StartupBench.Run),
    ("memory", MemoryBench.Run),
    ("shots", ShotsBench.Run),
    ("sumo", SumoBench.Run),
    ("food", FoodBench.Run),
    ("foodwindow", FoodBench.RunWindow),
    ("pushpop", PushPopBench.Run),
    ("flyrun", FlyRunBench.Run),
    ("tank", TankBench.Run),
    ("onihunt", OniHuntBench.Run),
    ("parkbattle", ParkBattleBench.Run),
    ("rpgbattle", RpgBattleBench.Run),
    ("rpgfield", RpgFieldBench.Run),
    ("cards", CardsBench.Run),
    ("crane", CraneBench.Run),
    ("towerdefense", TowerDefenseBench.Run),
    ("rpgking", RpgKingBench.Run),
};
string[] needWindow = { "sprites2d", "sumo" };
// The ten minutes of memory, Town Hard alone (render measures it too) and the route recorder run only when named.
string[] onlyWhenNamed = ["memory", "townhard", "chaseroute"];
var chosen = args.Length == 0 ? all.Where(b => !onlyWhenNamed.Contains(b.Name)).ToArray() : all.Where(b => args.Contains(b.Name)).ToArray();
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"unknown benchmark; choose from: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}
foreach (var (name, run) in chosen)
{
    if (needWindow.Contains(name) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    {
        if (!WindowRerun.UnderVirtualScreen(name, Console.Out)) return 1;
        continue;
    }
    run(Console.Out);
}
return 0;
