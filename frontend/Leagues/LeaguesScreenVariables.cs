using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Frontend.Leagues;

/// <summary>The selection the leagues screens share, and the flag by which a level-up hands a newly opened room to them.</summary>
public sealed class LeaguesScreenVariables
{
    public LeaguesScreenVariables(Dispatcher dispatcher)
    {
        SelectedLeagueIndex = new IntVariable(dispatcher, "PlayerData_SelectedLeagueIndex");
        SelectedRoomIndex = new IntVariable(dispatcher, "PlayerData_SelectedLeagueRoomIndex");
        LeagueRoomUnlocked = new BoolVariable(dispatcher, "PlayerData_LeagueRoomUnlocked");
    }

    /// <summary>The league shown, counted in the leagues record.</summary>
    public IntVariable SelectedLeagueIndex { get; }

    /// <summary>The room tab chosen; -1 when no room can be chosen (a league ahead of the player).</summary>
    public IntVariable SelectedRoomIndex { get; }

    /// <summary>Set by the level-up screen when a level opens a room; cleared by the first leagues layout that shows it.</summary>
    public BoolVariable LeagueRoomUnlocked { get; }

    public IEnumerable<ISerialized> All => [SelectedLeagueIndex, SelectedRoomIndex, LeagueRoomUnlocked];
}
