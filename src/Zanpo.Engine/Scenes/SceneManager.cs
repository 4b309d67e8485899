namespace Zanpo.Engine.Scenes;

/// <summary>
/// The registry of scene builders by name and the pending load. A load requested during a frame
/// happens at the end of that frame; the last request of a frame wins.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<GameHost>> builders = new(StringComparer.Ordinal);
    private readonly GameHost host;

    internal SceneManager(GameHost host) => this.host = host;

    public string ActiveSceneName { get; internal set; } = "";
    public string? PendingScene { get; private set; }
    public int LoadCount { get; internal set; }
    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<GameHost> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Queues a load; an unknown name is logged and changes nothing.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            host.Log.Error($"there is no scene named \"{name}\"; staying in \"{ActiveSceneName}\"");
            return;
        }
        PendingScene = name;
    }

    internal bool TryTakePending(out string name, out Action<GameHost> builder)
    {
        name = PendingScene ?? "";
        builder = null!;
        PendingScene = null;
        return name.Length > 0 && builders.TryGetValue(name, out builder!);
    }
}
