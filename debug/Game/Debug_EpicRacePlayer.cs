using Spades.Events.EpicRaces;
using Spades.Platform.Logging;

namespace Spades.Debug.Game;

/// <summary>
/// Moves one racer of the running race by a node or a lap, either way. A removal never takes a
/// racer below 0, and pulls the track's shown nodes down with it so the racer is not drawn ahead.
/// </summary>
public sealed class Debug_EpicRacePlayer(int playerIndex, EpicRacesSystem epicRacesSystem)
{
    public int PlayerIndex => playerIndex;

    /// <summary>The racer's nodes; 0 while no race has scores.</summary>
    public int Nodes => epicRacesSystem.Data.PlayersScores is { } scores && playerIndex >= 0 && playerIndex < scores.Length ? scores[playerIndex] : 0;

    public void AddNode(bool add) => Add(add ? 1 : -1);

    public void AddLap(bool add)
    {
        var lap = epicRacesSystem.Configuration.Nodes;
        Add(add ? lap : -lap);
    }

    private void Add(int amount)
    {
        if (epicRacesSystem.Data.PlayersScores is not { } scores || playerIndex < 0 || playerIndex >= scores.Length)
        {
            Log.Warning(DebugLogChannel.Name, $"No race is running: racer {playerIndex} has no score to change");
            return;
        }
        if (amount < 0) amount = -Math.Min(-amount, scores[playerIndex]);
        if (amount == 0) return;
        var shown = epicRacesSystem.Data.PlayersLastDisplayedScores;
        var belowShown = shown is { } s && playerIndex < s.Length && scores[playerIndex] + amount < s[playerIndex];
        epicRacesSystem.IncrementPlayerScore(playerIndex, amount, "", belowShown);
    }
}
