using Spades.Framework.Bus;

namespace Spades.Framework.Systems;

/// <summary>A command handler the sequencer creates and adds to the bus; stand-ins ("Mock" in the name) go last.</summary>
public sealed class InitializerItemSubsystem : InitializerItem
{
    private readonly string _className;

    public InitializerItemSubsystem(string className, Func<Subsystem> create)
    {
        _className = className;
        Create = create;
        var shortName = className[(className.LastIndexOf('.') + 1)..];
        Mock = shortName.Contains("Mock", StringComparison.Ordinal);
    }

    public static InitializerItemSubsystem Of<T>() where T : Subsystem, new() =>
        new(typeof(T).FullName ?? typeof(T).Name, () => new T());

    public Func<Subsystem> Create { get; }

    public bool Mock { get; }

    public override string Name => _className;

    public override bool IsValid => true;
}
