namespace Spades.App.Tests;

/// <summary>The log is process-wide: tests that read it, or launch a game that writes it, run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRootCollection
{
    public const string Name = "GameRoot";
}
