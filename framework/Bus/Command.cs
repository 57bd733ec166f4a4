namespace Spades.Framework.Bus;

/// <summary>
/// A command kind of the bus. Commands are compared by identity: each group declares its
/// commands once as static fields.
/// </summary>
public sealed class Command
{
    public const string UnnamedText = "Command name not found";

    public Command(string name) => Name = string.IsNullOrEmpty(name) ? UnnamedText : name;

    public string Name { get; }

    public override string ToString() => Name;
}
