/*
 * Binds the tutorial flags to JsonRecordVariable, passing it the dispatcher and key.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Events.Tournaments.Screens;

public sealed class TournamentTutorialDataVariable : JsonRecordVariable<TournamentTutorialData>
{
    public const string DefaultKey = "PlayerData_TournamentTutorialData";

    /// <summary>
    /// The default is compiled into callers, so changing DefaultKey means rebuilding them.
    /// </summary>
    public TournamentTutorialDataVariable(Dispatcher dispatcher, string key = DefaultKey) : base(dispatcher, key) { }
}
