using Zanpo.Benchmarks;
using Zanpo.Benchmarks.Window;

if (args is [StartupBench.BareWindowArgument]) return StartupBench.BareWindow();

// Prints the engine's cost figures. `dotnet run -c Release --project bench/Zanpo.Benchmarks [-- name...]`
// runs every benchmark but the long one, or only those named. The window's (render, startup,
// memory) need a display: run them under `xvfb-run -a -s "-screen 0 1280x720x24"`; memory plays
// ten minutes of Town Hard and runs only when named.
var all = new (string Name, Action<TextWriter> Run)[]
{
    ("frame", FrameBench.Run),
    ("store", StoreBench.Run),
    ("physics", PhysicsBench.Run),
    ("physics2d", Physics2DBench.Run),
    ("navigation", NavigationBench.Run),
    ("yard", YardBench.Run),
    ("town", TownBench.Run),
    ("render", RenderBench.Run),
    ("startup", StartupBench.Run),
    ("memory", MemoryBench.Run),
    ("shots", ShotsBench.Run),
};
const string LongOne = "memory";
var chosen = args.Length == 0 ? all.Where(b => b.Name != LongOne).ToArray() : all.Where(b => args.Contains(b.Name)).ToArray();
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"unknown benchmark; choose from: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}
foreach (var (_, run) in chosen) run(Console.Out);
return 0;
