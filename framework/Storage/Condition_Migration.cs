using Spades.Framework.Conditions;

namespace Spades.Framework.Storage;

/// <summary>Holds while the store still carries a key of the old app version, so its values are to be imported.</summary>
public sealed class Condition_Migration : Condition
{
    public static readonly string[] OldKeys = ["Coins", "NumTimesOpened"];

    private readonly IKeyValueStore _store;

    public Condition_Migration(IKeyValueStore store) => _store = store;

    public override bool IsValid => OldKeys.Any(_store.HasKey);
}
