/*
 * Creates the tournament's variables once and holds them, so that the system and its helpers read
 * and write the same instances.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Timers;
using Spades.Framework.Variables;

namespace Spades.Events.Tournaments;

/// <summary>The tournament's persisted state.</summary>
public sealed class TournamentVariables
{
    public TournamentVariables(Dispatcher dispatcher, TimeUpdater timeUpdater, IWallClock clock)
    {
        Data = new TournamentDataVariable(dispatcher);
        StateTimer = new TournamentStateTimerVariable(dispatcher, timeUpdater, clock);
        OpponentTimer = new TournamentOpponentTimerVariable(dispatcher, timeUpdater);
        TournamentsPlayed = new IntVariable(dispatcher, "PlayerData_TournamentsPlayed");
        TournamentsWon = new IntVariable(dispatcher, "PlayerData_TournamentsWon");
    }

    public TournamentDataVariable Data { get; }
    public TournamentStateTimerVariable StateTimer { get; }
    public TournamentOpponentTimerVariable OpponentTimer { get; }
    public IntVariable TournamentsPlayed { get; }
    public IntVariable TournamentsWon { get; }

    /// <summary>
    /// Each read builds a new sequence over the same instances. A variable added to this class must
    /// be listed here too, or code that walks this sequence will miss it.
    /// </summary>
    public IEnumerable<ISerialized> All => [Data, StateTimer, OpponentTimer, TournamentsPlayed, TournamentsWon];
}
