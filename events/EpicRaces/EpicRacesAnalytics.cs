/*
 * Turns the race's live state into named events sent through the Facade. EpicRacesSystem calls it
 * at start-up, after a player's gain that has a source, and when a race closes. Values are read at
 * the moment of the call, so where the call stands among the state changes decides what is
 * reported.
 */
using System.Globalization;
using Spades.Framework.Bus;

namespace Spades.Events.EpicRaces;

/// <summary>The race's analytics events; every value travels as text, in the order below.</summary>
public sealed class EpicRacesAnalytics
{
    public const string StatusStartSessionEvent = "epic_race_status_start_session";
    public const string StatusUpdateEvent = "epic_race_status_update";
    public const string ResultsEvent = "epic_race_results";
    public const string ScreenAccessedEvent = "epic_race_screen_accessed";

    private readonly EpicRacesSystem _system;
    private readonly Facade _facade;

    public EpicRacesAnalytics(EpicRacesSystem system, Facade facade)
    {
        _system = system;
        _facade = facade;
    }

    public void LogEpicRaceStatusStartSessionEvent()
    {
        List<Parameter> parameters = [Text("epic_race_status", Status(_system.EpicRaceState)), Text("epic_race_number", RaceNumber)];
        if (_system.EpicRaceState == EpicRaceState.InProgress)
        {
            // Without standings GetPlayerRank answers 0, which would report first place, so the
            // position is left out; this happens when the opponents' profiles failed to load.
            if (_system.SortedPlayers != null) parameters.Add(Text("current_position", Position));
            if (_system.Data.PlayersScores != null)
            {
                parameters.Add(Text("current_node", PlayerNodes));
                parameters.Add(new Parameter("opponents_positions", OpponentsNodes));
            }
        }
        _facade.LogEvent(StatusStartSessionEvent, parameters);
    }

    /// <summary>
    /// Called after the score is added and the standings are sorted, so nodes and position are the
    /// new ones.
    /// </summary>
    public void LogEpicRaceStatusUpdateEvent(string source, int nodesGained) =>
        _facade.LogEvent(StatusUpdateEvent,
        [
            Text("epic_race_number", RaceNumber), new Parameter("source", source), Text("nodes_gained", nodesGained),
            Text("new_node_position", PlayerNodes), Text("new_race_position", Position), new Parameter("opponents_positions", OpponentsNodes),
        ]);

    /// <summary>
    /// Has to run before EndRace raises the race count and clears the scores; afterwards the number
    /// would be one too high and the nodes 0.
    /// </summary>
    public void LogEpicRaceResultsEvent() =>
        _facade.LogEvent(ResultsEvent,
        [
            Text("epic_race_number", RaceNumber), Text("final_nodes", PlayerNodes), Text("final_position", Position),
            new Parameter("final_opponents_positions", OpponentsNodes),
        ]);

    /// <summary>Sources: "home", "result_screen", "trophies".</summary>
    public void LogEpicRaceScreenAccessedEvent(string source) => _facade.LogEvent(ScreenAccessedEvent, [new Parameter("source", source)]);

    /// <summary>
    /// An Ended race that is not yet closed also counts as "active".
    /// </summary>
    public static string Status(EpicRaceState state) => state switch
    {
        EpicRaceState.Locked => "locked",
        EpicRaceState.Cooldown => "cooldown",
        _ => "active",
    };

    /// <summary>
    /// The count rises when a race closes, so with 2 finished the running or next race is number 3.
    /// </summary>
    private int RaceNumber => _system.Variables.EpicRacesPlayed.Value + 1;

    private int Position => _system.GetPlayerRank(0) + 1;

    private int PlayerNodes => _system.Data.PlayersScores is { Length: > 0 } scores ? scores[0] : 0;

    /// <summary>
    /// Skips racer 0, the player: scores 12, 9, 14, 7, 11 give "{9,14,7,11}", and null scores give
    /// "{}".
    /// </summary>
    private string OpponentsNodes =>
        "{" + string.Join(",", (_system.Data.PlayersScores ?? []).Skip(1).Select(n => n.ToString(CultureInfo.InvariantCulture))) + "}";

    private static Parameter Text(string name, int value) => new(name, value.ToString(CultureInfo.InvariantCulture));

    private static Parameter Text(string name, string value) => new(name, value);
}
