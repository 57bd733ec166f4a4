using Spades.Framework.Systems;

namespace Spades.Framework.Tests.Support;

/// <summary>A service that reports ready at once, later on request, or throws, and records the calls.</summary>
public sealed class TestSystem : _KorimboSystem
{
    private readonly List<string> _journal;

    public TestSystem(string name, List<string> journal)
    {
        Name = name;
        _journal = journal;
    }

    public bool ReadyAtOnce { get; init; } = true;
    public bool Throws { get; init; }
    public int InitializeCalls { get; private set; }

    public override void PreInitialize() => _journal.Add("pre " + Name);

    public override void Initialize()
    {
        base.Initialize();
        InitializeCalls++;
        _journal.Add("init " + Name);
        if (Throws) throw new InvalidOperationException("boom");
        if (ReadyAtOnce) MarkInitialized();
    }
}
