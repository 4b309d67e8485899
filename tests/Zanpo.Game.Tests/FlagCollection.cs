namespace Zanpo.Game.Tests;

/// <summary>Tests that touch the cross-scene statics run one at a time, each from a reset.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FlagCollection
{
    public const string Name = "cross-scene flags";
}
