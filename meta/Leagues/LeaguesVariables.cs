using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Meta.Leagues;

/// <summary>The player's persisted leagues state.</summary>
public sealed class LeaguesVariables
{
    public LeaguesVariables(Dispatcher dispatcher)
    {
        PlayingLeagueId = new IntVariable(dispatcher, "PlayerData_PlayingLeagueId");
        PlayingLeagueRoomId = new IntVariable(dispatcher, "PlayerData_PlayingLeagueRoomId");
        LatestRankDifference = new IntVariable(dispatcher, "PlayerData_LatestRankDifference");
        NewLeaguePlayed = new BoolVariable(dispatcher, "PlayerData_NewLeaguePlayed", true);
        UnlockedLeagueId = new IntVariable(dispatcher, "PlayerData_UnlockedLeagueId");
    }

    /// <summary>The id of the league of the current or last league game.</summary>
    public IntVariable PlayingLeagueId { get; }

    /// <summary>The room index in that league.</summary>
    public IntVariable PlayingLeagueRoomId { get; }

    /// <summary>The last change of rank to show: negative for places lost, positive for places won.</summary>
    public IntVariable LatestRankDifference { get; }

    /// <summary>False while a newly reached league has not been opened from the events hub.</summary>
    public BoolVariable NewLeaguePlayed { get; }

    /// <summary>The current league index at the last new-league check.</summary>
    public IntVariable UnlockedLeagueId { get; }

    public IEnumerable<ISerialized> All => [PlayingLeagueId, PlayingLeagueRoomId, LatestRankDifference, NewLeaguePlayed, UnlockedLeagueId];
}
