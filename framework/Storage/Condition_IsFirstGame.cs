using Spades.Framework.Conditions;

namespace Spades.Framework.Storage;

/// <summary>Holds on a start with no saved player (or, negated, on a start with one).</summary>
public sealed class Condition_IsFirstGame : Condition
{
    private readonly StorageSystem? _storageSystem;
    private readonly bool _isNot;

    public Condition_IsFirstGame(StorageSystem? storageSystem, bool isNot = false)
    {
        _storageSystem = storageSystem;
        _isNot = isNot;
    }

    public override bool IsValid => _storageSystem is not null && !_storageSystem.Loaded != _isNot;
}
