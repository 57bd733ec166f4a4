using Spades.Framework.Events;
using Spades.Framework.Storage;

namespace Spades.Framework.Inventory;

/// <summary>
/// Gives a currency its start balance once all systems are initialised, on a first start only
/// (storage neither loaded a save nor imported old keys).
/// </summary>
public sealed class NewPlayerStart
{
    private readonly SimpleEvent? _onSystemsInitialized;
    private readonly StorageSystem? _storageSystem;
    private readonly Action _applyStartBalance;

    public NewPlayerStart(SimpleEvent? onSystemsInitialized, StorageSystem? storageSystem, Action applyStartBalance)
    {
        _onSystemsInitialized = onSystemsInitialized;
        _storageSystem = storageSystem;
        _applyStartBalance = applyStartBalance;
    }

    public void Enable()
    {
        if (_onSystemsInitialized != null && _storageSystem != null) _onSystemsInitialized.Subscribe(OnSystemsInitialized);
    }

    public void Disable() => _onSystemsInitialized?.Unsubscribe(OnSystemsInitialized);

    private void OnSystemsInitialized()
    {
        if (_storageSystem is { Loaded: false, Migrated: false }) _applyStartBalance();
    }
}
