/*
 * Adds a start balance to the currency resource. Enable must run before the systems-initialised
 * event is raised, because that event has no replay; Disable removes the subscription.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Framework.Storage;
using Spades.Framework.Variables;

namespace Spades.Framework.Inventory;

/// <summary>The 32-bit hard currency; a new player starts with the start amount.</summary>
public class Resource_HardCurrency : Resource
{
    private readonly NewPlayerStart _newPlayerStart;

    public Resource_HardCurrency(Dispatcher dispatcher, Facade facade, string key, int defaultValue,
        SimpleEvent? onSystemsInitialized, StorageSystem? storageSystem, IReactiveVariable<int>? start)
        : base(dispatcher, facade, key, defaultValue)
    {
        // The start amount is read when the event fires, not here, and a null start gives
        // DefaultValue. The balance is replaced directly, without Award, so no resource_source
        // event is posted.
        _newPlayerStart = new NewPlayerStart(onSystemsInitialized, storageSystem, () => Value = start?.Value ?? DefaultValue);
    }

    public void Enable() => _newPlayerStart.Enable();

    public void Disable() => _newPlayerStart.Disable();
}
