namespace Spades.Framework.Systems;

/// <summary>A service to start, with its progress through start-up.</summary>
public sealed class InitializerItemSystem : InitializerItem
{
    public InitializerItemSystem(_KorimboSystem system) => System = system;

    public _KorimboSystem System { get; }

    public InitializerState State { get; internal set; }

    /// <summary>The service's name without "KorimboSystem_".</summary>
    public override string Name => System.ItemName;

    public override bool IsValid => true;

    public override void Reset()
    {
        State = InitializerState.None;
        System.Reset();
    }
}
