/*
 * Ties the TournamentData record to its storage key; the storing itself is inherited from
 * JsonRecordVariable.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Events.Tournaments;

public sealed class TournamentDataVariable : JsonRecordVariable<TournamentData>
{
    public const string DefaultKey = "PlayerData_TournamentData";

    public TournamentDataVariable(Dispatcher dispatcher, string key = DefaultKey) : base(dispatcher, key) { }
}
