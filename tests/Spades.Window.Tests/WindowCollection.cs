namespace Spades.Window.Tests;

/// <summary>Raylib holds one window per process, so window tests never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
