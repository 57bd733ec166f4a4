using Spades.Framework.Extensions;
using Spades.Framework.Randomness;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The opponents: each has play times drawn at race start, consumed by the race clock. At every
/// tick each opponent plays the passed play times, so an app opened after a break catches up at once.
/// </summary>
public sealed class EpicRaceOpponentsController
{
    public const int DaySeconds = 86400;
    public const int FirstMinuteOffset = 60;

    private readonly EpicRacesSystem _system;
    private readonly IRandomSource _random;

    public EpicRaceOpponentsController(EpicRacesSystem system, IRandomSource random)
    {
        _system = system;
        _random = random;
    }

    /// <summary>
    /// The nodes one play time gives: the play time's index k, the player's nodes p, the opponent's o
    /// and the pace change c. Every fourth play time gives a node; the one between unless the
    /// opponent leads by c; the odd ones only while it trails by c.
    /// </summary>
    public static int NodesForPlayTime(int k, int playerNodes, int opponentNodes, int paceChange)
    {
        var slowedDown = opponentNodes >= playerNodes + paceChange;
        var spedUp = opponentNodes <= playerNodes - paceChange;
        return (k % 4) switch
        {
            0 => 1,
            2 => slowedDown ? 0 : 1,
            _ => spedUp && !slowedDown ? 1 : 0,
        };
    }

    /// <summary>Two play times per game per race day at random seconds, and one or two early starters a minute in.</summary>
    public void GenerateOpponentsPlayTimes()
    {
        var configuration = _system.Configuration;
        var start = _system.Variables.Timer.Value.StartTimestamp;
        var opponents = new EpicRaceOpponentPlayTimes[EpicRacesSystem.Opponents];
        for (var i = 0; i < opponents.Length; i++)
        {
            var pace = configuration.OpponentsPace[i];
            var gamesPerDay = pace.Max > pace.Min ? _random.Range(pace.Min, pace.Max) : pace.Min;
            var times = new List<long>();
            for (var day = 0; day < configuration.Duration; day++)
            {
                var dayStart = start + (long)day * DaySeconds;
                for (var j = 0; j < 2 * gamesPerDay; j++) times.Add(dayStart + _random.Range(0, DaySeconds));
            }
            opponents[i] = new EpicRaceOpponentPlayTimes { PlayTimes = times };
        }

        var early = Enumerable.Range(0, opponents.Length).Shuffle(_random);
        var earlyCount = _random.Range(1, 3);
        for (var n = 0; n < earlyCount; n++)
        {
            var extra = _random.Range(1, 3);
            for (var e = 0; e < extra; e++) opponents[early[n]].PlayTimes.Add(start + FirstMinuteOffset);
        }

        foreach (var opponent in opponents) opponent.PlayTimes.Sort();
        _system.Variables.OpponentsPlayTimes.Value.OpponentsPlayTimes = opponents;
        _system.Variables.OpponentsPlayTimes.ForceSerialize();
    }

    /// <summary>On every race-clock tick: play every passed play time of every opponent.</summary>
    public void OnTimerTick()
    {
        var scores = _system.Data.PlayersScores;
        if (scores == null || scores.Length < EpicRacesSystem.Racers) return;
        var opponents = _system.Variables.OpponentsPlayTimes.Value.OpponentsPlayTimes;
        var now = _system.Now;
        var paceChange = _system.Configuration.NodesPaceChange;
        var moved = false;
        for (var i = 0; i < Math.Min(opponents.Length, EpicRacesSystem.Opponents); i++)
        {
            var opponent = opponents[i];
            if (opponent == null) continue;
            while (opponent.CurrentPlayTimeIndex < opponent.PlayTimes.Count && opponent.PlayTimes[opponent.CurrentPlayTimeIndex] - now <= 0)
            {
                var k = opponent.CurrentPlayTimeIndex;
                opponent.CurrentPlayTimeIndex = k + 1;
                scores[i + 1] += NodesForPlayTime(k, scores[0], scores[i + 1], paceChange);
                moved = true;
            }
        }
        if (!moved) return;
        _system.Variables.OpponentsPlayTimes.ForceSerialize();
        _system.SaveData();
        _system.SortPlayers();
    }

    /// <summary>
    /// Seconds until the opponent (racer 1 to 4) passes the player if nobody else scores; -1 when it
    /// is already ahead or never passes. Even play times count, odd ones only while it trails by the pace change.
    /// </summary>
    public long SecondsUntilPassing(int racer)
    {
        var scores = _system.Data.PlayersScores;
        var opponents = _system.Variables.OpponentsPlayTimes.Value.OpponentsPlayTimes;
        if (scores == null || racer < 1 || racer >= scores.Length || racer - 1 >= opponents.Length) return -1;
        var player = scores[0];
        var nodes = scores[racer];
        if (nodes > player) return -1;
        var paceChange = _system.Configuration.NodesPaceChange;
        var times = opponents[racer - 1];
        for (var k = times.CurrentPlayTimeIndex; k < times.PlayTimes.Count; k++)
        {
            if (k % 2 == 0 || nodes <= player - paceChange) nodes++;
            if (nodes > player) return times.PlayTimes[k] - _system.Now;
        }
        return -1;
    }
}
