/*
 * Reports tournament progress by listening to the system's data changes and comparing the state
 * with the last one reported. Initialize sends the session event and then subscribes; from there
 * each state move sends one update, with its values read from the system at that moment.
 */
using System.Globalization;
using Spades.Framework.Bus;

namespace Spades.Events.Tournaments;

/// <summary>
/// The tournament's status events: one at start-up, then one at every data change that moves the
/// state. Nine text parameters, in this order.
/// </summary>
public sealed class TournamentsAnalytics
{
    public const string StartSessionEvent = "tournament_status_start_session";
    public const string UpdateEvent = "tournament_status_update";

    private readonly TournamentsSystem _system;
    private readonly Facade _facade;
    /// <summary>
    /// Null until Initialize has run, so it also serves as the guard against subscribing twice.
    /// </summary>
    private TournamentState? _lastState;

    public TournamentsAnalytics(TournamentsSystem system, Facade facade)
    {
        _system = system;
        _facade = facade;
    }

    public void Initialize()
    {
        if (_lastState != null) return;
        // Recorded before subscribing, so the first data change is compared with the state already
        // reported at start-up.
        _lastState = _system.TournamentState;
        _facade.LogEvent(StartSessionEvent, Parameters());
        _system.OnTournamentDataChanged += OnDataChanged;
    }

    private void OnDataChanged()
    {
        // Score and screen changes raise the same event; without this test each finished game
        // would send an update even when the state stays put.
        if (_system.TournamentState == _lastState) return;
        _lastState = _system.TournamentState;
        _facade.LogEvent(UpdateEvent, Parameters());
    }

    private List<Parameter> Parameters()
    {
        var data = _system.Data;
        return
        [
            new("state", data.TournamentState.ToString()),
            Text("tournaments_played", _system.Variables.TournamentsPlayed.Value),
            Text("tournaments_won", _system.Variables.TournamentsWon.Value),
            new("tournament_name", _system.CurrentTournamentName),
            Text("round", data.Round),
            Text("score", data.Score),
            Text("matches_played", data.MatchesPlayed),
            Text("opponent_matches_played", data.OpponentData.MatchesPlayed),
            Text("opponent_score", data.OpponentData.Score),
        ];
    }

    private static Parameter Text(string name, int value) => new(name, value.ToString(CultureInfo.InvariantCulture));
}
