namespace Spades.Framework.Bus;

/// <summary>A notification kind of the bus; compared by identity, declared once as a static field.</summary>
public sealed class NotificationKey
{
    public NotificationKey(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
