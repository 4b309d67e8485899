namespace Zanpo.Engine;

/// <summary>
/// A template builds a fresh object tree each time it is instantiated (the chaser, a coin, an
/// effect). The builder runs inside a build, so components wake only after their fields are set.
/// </summary>
public sealed class Template
{
    private readonly Func<GameHost, GameObject> build;

    public Template(string name, Func<GameHost, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build(GameHost host) => build(host);

    public override string ToString() => Name;
}
