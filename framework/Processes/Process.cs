namespace Spades.Framework.Processes;

/// <summary>A named running process made of sub-processes, oldest first.</summary>
public sealed class Process
{
    public Process(string name) => Name = name;

    public string Name { get; }
    public List<Subprocess> Subprocesses { get; } = [];
}
