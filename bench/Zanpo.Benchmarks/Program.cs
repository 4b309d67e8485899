using Zanpo.Benchmarks;

// Prints the engine's cost figures. `dotnet run -c Release --project bench/Zanpo.Benchmarks [-- name...]`
// runs every benchmark, or only those named (frame, store, physics, navigation, sounds, chasebot,
// chaseroute, sprites2d, pile2d...). The window benchmarks re-run themselves under xvfb-run when
// there is no display.
var all = new (string Name, Action<TextWriter> Run)[]
{
    ("frame", FrameBench.Run),
    ("store", StoreBench.Run),
    ("physics", PhysicsBench.Run),
    ("physics2d", Physics2DBench.Run),
    ("navigation", NavigationBench.Run),
    ("yard", YardBench.Run),
    ("sounds", SoundLevelsBench.Run),
    ("chasebot", ChaseBotBench.Run),
    ("chaseroute", ChaseBotBench.Record),
    ("pile2d", Pile2DBench.Run),
    ("sprites2d", Sprites2DBench.Run),
};
string[] needWindow = { "sprites2d" };
var chosen = args.Length == 0 ? all.Where(b => b.Name != "chaseroute").ToArray() : all.Where(b => args.Contains(b.Name)).ToArray();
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
