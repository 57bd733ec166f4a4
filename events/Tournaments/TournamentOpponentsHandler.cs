using Spades.Framework.Randomness;

namespace Spades.Events.Tournaments;

/// <summary>
/// The knockout opponent: its game scores and play times are drawn at the round's start, and its
/// games count as the tournament clock passes their play times (all passed ones on the first tick).
/// </summary>
public sealed class TournamentOpponentsHandler
{
    /// <summary>Games are played in the first six hours of the round.</summary>
    public const int PlayWindowSeconds = 21600;
    public const int MinGapSeconds = 900;
    private const int MaxDrawsPerGame = 1000;

    private readonly TournamentsSystem _system;
    private readonly TournamentOpponentTimerVariable _timer;
    private readonly IRandomSource _random;
    private bool _initialized;

    public TournamentOpponentsHandler(TournamentsSystem system, TournamentOpponentTimerVariable timer, IRandomSource random)
    {
        _system = system;
        _timer = timer;
        _random = random;
    }

    public event Action? OnOpponentScoreChanged;

    public IReadOnlyList<long> PlayTimes => _timer.Value.PlayTimes ?? [];

    private TournamentOpponentData Opponent => _system.Data.OpponentData;

    /// <summary>Starts the opponent's clock, which runs for the rest of the session.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _timer.OnUpdate += () => CheckOpponentPlayTime(true);
        _timer.Start();
    }

    /// <summary>n game scores around target / n: uniform in [m - d, m + d) with d a tenth of m.</summary>
    public void GenerateOpponentScores()
    {
        var round = _system.CurrentRound;
        var games = _system.MatchesPerRound(round);
        var scores = new int[Math.Max(games, 0)];
        if (games >= 1)
        {
            var mean = _system.TargetScore(round) / games;
            var spread = (int)(mean * 0.1f);
            for (var i = 0; i < scores.Length; i++) scores[i] = spread == 0 ? mean : _random.Range(mean - spread, mean + spread);
        }
        _system.Data.OpponentData.Scores = scores;
    }

    public void GenerateOpponentPlayTimes() => GenerateOpponentPlayTimes(_system.StateTimer.Value.RoundStartDateTime);

    /// <summary>
    /// One play time per game in the round's first six hours, at least 15 minutes apart. Past 13 games
    /// the gap may not fit; after many tries a time is taken as drawn, so the draw always ends.
    /// </summary>
    public void GenerateOpponentPlayTimes(long roundStart)
    {
        var games = _system.MatchesPerRound(_system.CurrentRound);
        var times = new List<long>(Math.Max(games, 0));
        for (var i = 0; i < games; i++)
        {
            long t;
            var draws = 0;
            do t = roundStart + _random.Range(0, PlayWindowSeconds);
            while (times.Any(other => Math.Abs(other - t) < MinGapSeconds) && ++draws < MaxDrawsPerGame);
            times.Add(t);
        }
        times.Sort();
        _timer.Value.PlayTimes = [.. times];
        _timer.ForceSerialize();
    }

    /// <summary>Plays every game whose time has come, while a knockout round runs.</summary>
    public void CheckOpponentPlayTime(bool notify)
    {
        if (_system.TournamentState is not (TournamentState.FirstRoundUnlock or TournamentState.InRound)) return;
        var now = _system.StateTimer.NowTimestamp;
        var first = true;
        while (Opponent.MatchesPlayed < PlayTimes.Count && Opponent.MatchesPlayed < Opponent.Scores.Length
            && PlayTimes[Opponent.MatchesPlayed] <= now
            && _system.TournamentState is TournamentState.FirstRoundUnlock or TournamentState.InRound)
        {
            OpponentCompleteMatch(!first || notify);
            first = false;
        }
    }

    public void OpponentCompleteMatch(bool notify)
    {
        var opponent = Opponent;
        if (opponent.MatchesPlayed >= opponent.Scores.Length) return;
        opponent.Score += opponent.Scores[opponent.MatchesPlayed];
        opponent.MatchesPlayed++;
        if (!notify) return;
        _system.SaveData();
        OnOpponentScoreChanged?.Invoke();
    }

    /// <summary>The developer's form: a game with the given score.</summary>
    public void OpponentCompleteMatch(int score)
    {
        Opponent.MatchesPlayed++;
        Opponent.Score += score;
        _system.SaveData();
        OnOpponentScoreChanged?.Invoke();
    }
}
