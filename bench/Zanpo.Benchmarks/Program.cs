using Zanpo.Benchmarks;

// Prints the engine's cost figures. `dotnet run -c Release --project bench/Zanpo.Benchmarks [-- name...]`
// runs every benchmark, or only those named (frame, store, physics, navigation, sounds, items, chasebot, chaseroute).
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
};
var chosen = args.Length == 0 ? all.Where(b => b.Name != "chaseroute").ToArray() : all.Where(b => args.Contains(b.Name)).ToArray();
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"unknown benchmark; choose from: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}
foreach (var (_, run) in chosen) run(Console.Out);
return 0;
