using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Meta.Tournaments;

namespace Spades.Events.Tournaments;

/// <summary>
/// The tournament's remote values; each remote key is the storage key. The switch and the
/// configurations are shared with the feature gating and the themes, so they come in from outside.
/// </summary>
public sealed class TournamentRecords
{
    public const string NamesKey = "tournament_names";
    public const string UnlockTimeKey = "tournament_unlock_days";

    public static readonly string[] DefaultNames =
        ["tournament_name_1", "tournament_name_2", "tournament_name_3", "tournament_name_4", "tournament_name_5", "tournament_name_6"];

    public TournamentRecords(Dispatcher dispatcher, RemoteConfigFeed feed, IReactiveVariable<bool> tournamentActive, TournamentsData_Configurable tournamentsData)
    {
        TournamentActive = tournamentActive;
        TournamentsData = tournamentsData;
        TournamentNames = new StringArrayVariable_Configurable(dispatcher, feed, NamesKey, DefaultNames);
        InterstitialsPlacement = new InterstitialsPlacementTournament_Configurable(dispatcher, feed);
        TournamentUnlockTime = new IntVariable_Configurable(dispatcher, feed, UnlockTimeKey, 1);
    }

    public IReactiveVariable<bool> TournamentActive { get; }

    public TournamentsData_Configurable TournamentsData { get; }

    /// <summary>Localisation keys of the tournaments' display names, in rotation order.</summary>
    public StringArrayVariable_Configurable TournamentNames { get; }

    public InterstitialsPlacementTournament_Configurable InterstitialsPlacement { get; }

    /// <summary>Days to wait before the very first tournament.</summary>
    public IntVariable_Configurable TournamentUnlockTime { get; }

    /// <summary>The records built here, for the remote-configuration service.</summary>
    public IEnumerable<IConfigurableVariable> All => [TournamentNames, InterstitialsPlacement, TournamentUnlockTime];
}
