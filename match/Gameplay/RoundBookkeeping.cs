/*
 * Records a finished round and decides whether the player gets the special hand. UpdateStats
 * changes the statistics and saves them, SendEndGameEvents and SendLumeloMilestone report to
 * analytics, and CheckIfSpecialHandRequired compares recent results with the difficulty settings
 * and may set a flag on the board. They share the board and statistics variables, and the first
 * three add their game-level part only once GameplayManager.IsGameFinished holds for the board.
 */
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Variables;
using Spades.Meta.Stats;
using Spades.Platform.Logging;
using Spades.Services.Analytics;

namespace Spades.Match.Gameplay;

/// <summary>
/// What a round leaves behind: the player's statistics, the end-of-round and end-of-game
/// analytics, the companion service's milestones, and the dynamic difficulty that gives a player
/// on a bad run the special hand.
/// </summary>
public sealed class RoundBookkeeping : IRoundBookkeeping
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string GamesLostReason = "games_lost";
    public const string PlayerTricksReason = "player_tricks";
    public const string UnknownModeFormat = "SendLumeloMilestone: unknown game mode {0}";

    /// <summary>The word each game type adds to its milestones.</summary>
    public static readonly IReadOnlyDictionary<GameType, string> ModeWords = new Dictionary<GameType, string>
    {
        [GameType.Casual] = "casual",
        [GameType.Multiplayer] = "multiplayer",
        [GameType.Leagues] = "leagues",
        [GameType.Tournaments] = "tournaments",
        [GameType.Jokers] = "jokers",
        [GameType.JokerJokerDeuce] = "joker_joker_deuce",
        [GameType.JokerJokerDeuceDeuce] = "joker_joker_deuce_deuce",
        [GameType.Solo] = "solo",
    };

    private readonly BoardDataVariable _board;
    private readonly StatsDataVariable _stats;
    private readonly AnalyticsHandler _analytics;
    private readonly DynamicDifficultySettings_Configurable _dynamicDifficultySettingsConfig;
    private readonly IntVariable _playerLevelVariable;
    /// <summary>
    /// A function rather than a number, so the room is asked for only at the moment a league game's
    /// win is reported.
    /// </summary>
    private readonly Func<int> _playingRoom;

    /// <param name="playerLevelVariable">The player's round counter.</param>
    /// <param name="playingRoom">The room index of the league game being played.</param>
    public RoundBookkeeping(BoardDataVariable board, StatsDataVariable stats, AnalyticsHandler analytics,
        DynamicDifficultySettings_Configurable dynamicDifficultySettingsConfig, IntVariable playerLevelVariable, Func<int> playingRoom)
    {
        _board = board;
        _stats = stats;
        _analytics = analytics;
        _dynamicDifficultySettingsConfig = dynamicDifficultySettingsConfig;
        _playerLevelVariable = playerLevelVariable;
        _playingRoom = playingRoom;
    }

    /// <summary>
    /// Read through the variable on each use, so a board put in its place later is the one seen.
    /// </summary>
    private BoardData Board => _board.Value;
    private StatsData Stats => _stats.Value;

    /// <summary>
    /// Call it once per round: the counters are incremented, so a second call would count the same
    /// round again.
    /// </summary>
    public void UpdateStats(bool roundWon)
    {
        var board = Board;
        var stats = Stats;
        var south = board.GetLocalPlayer();
        stats.OnRoundFinished(roundWon, south.Tricks);
        // Counts South's own tricks, not the team's; the partner's tricks do not help towards a
        // shutout.
        if (south.Tricks == BoardData.TricksPerRound) stats.Shutouts += 1;
        // The two nil kinds are counted apart. A blind nil that took 2 tricks adds 1 to
        // BlindNilsPlayed and leaves BlindNilsWon, NilsPlayed and NilsWon as they were.
        if (south.Bid == 0)
        {
            // Only a nil bid before seeing the cards is a blind nil, even where the table allows one.
            var nilWon = south.Tricks == 0;
            if (south.BlindNilApplied)
            {
                stats.BlindNilsPlayed += 1;
                if (nilWon) stats.BlindNilsWon += 1;
            }
            else
            {
                stats.NilsPlayed += 1;
                if (nilWon) stats.NilsWon += 1;
            }
        }
        // Compared after every round, so a peak reached mid-game stays the record even if the
        // team's score drops later.
        stats.HighestScore = Math.Max(stats.HighestScore, board.GetTeamScore(south.Team));
        if (GameplayManager.IsGameFinished(board))
        {
            // The game's result comes from the board, not from roundWon, and goes in at index 0,
            // so GamesResults runs from newest to oldest.
            var won = board.GameWon();
            (stats.GamesResults ??= []).Insert(0, won);
            stats.OnGameCompleted(won);
        }
        // Saved last, so the round's and the game's changes are stored together.
        _stats.Save();
    }

    /// <summary>
    /// The round status comes from the caller and the game status from the board, so they can
    /// differ: losing the last round of a won game sends "lose" for the round and "win" for the
    /// game.
    /// </summary>
    public void SendEndGameEvents(bool roundWon)
    {
        var status = roundWon ? Win : Lose;
        _analytics.SendRoundEndEvent(status);
        _analytics.SendRoundResultEvent(status);
        _analytics.SendDealCompletedEvent();
        var board = Board;
        if (!GameplayManager.IsGameFinished(board)) return;
        _analytics.SendGameEndEvent(board.GameWon() ? Win : Lose);
        _analytics.SendGameCompletedEvent();
    }

    public void SendLumeloMilestone()
    {
        var board = Board;
        // A game type without a word in ModeWords logs an error and sends no milestone at all, so
        // a new type needs an entry there.
        if (!ModeWords.TryGetValue(board.GameType, out var mode))
        {
            Log.Error(GameplayManager.LogChannel, string.Format(UnknownModeFormat, board.GameType));
            return;
        }
        var leagues = board.IsLeaguesMode;
        var tournament = board.IsTournamentsMode;
        var special = board.IsSpecialsMode;

        var roundWon = board.LastRoundWon();
        Send((roundWon ? "round_won_" : "round_lost_") + mode);
        if (roundWon)
        {
            if (tournament) Send("round_won_tournament");
            if (special) Send("round_won_special_room");
        }
        if (!GameplayManager.IsGameFinished(board)) return;

        var gameWon = board.GameWon();
        // League wins are named by room, counted from 1: room index 0 sends game_won_room1. Other
        // types use their mode word, as in bonus_game_won_casual.
        if (!leagues) Send((gameWon ? "bonus_game_won_" : "bonus_game_lost_") + mode);
        else Send(gameWon ? $"game_won_room{_playingRoom() + 1}" : "game_lost_leagues");
        if (!gameWon) return;
        if (leagues) Send("game_won_league");
        if (tournament) Send("game_won_tournament");
        if (special) Send("game_won_special_room");
    }

    /// <summary>
    /// Only ever turns SpecialHand on; when neither check holds, the flag stays as it was.
    /// </summary>
    public void CheckIfSpecialHandRequired()
    {
        var settings = _dynamicDifficultySettingsConfig.Value;
        if (_playerLevelVariable.Value < settings.UnlockRound) return;
        var board = Board;
        var stats = Stats;
        var reason = "";

        // A missing list counts as empty, so a player without history fails the full-window test
        // below.
        var results = (stats.LastRoundsResults ?? []).Take(settings.RoundsLostLookbackGames).ToList();
        // The count matters because All also holds for a short or empty list: with a window of 3,
        // two losses are not enough, three are.
        if (FullWindow(results.Count, settings.RoundsLostLookbackGames) && results.All(won => !won))
        {
            board.SpecialHand = true;
            reason = GamesLostReason;
        }

        var tricks = (stats.LastRoundsTricks ?? []).Take(settings.PlayerTricksLookbackGames).ToList();
        // Both bounds are inclusive: with 1 and 3 as limits, rounds of 1, 3 and 2 tricks qualify,
        // while a single 4 fails the check.
        if (FullWindow(tricks.Count, settings.PlayerTricksLookbackGames)
            && tricks.All(t => t >= settings.LowestPoorTricks && t <= settings.HighestPoorTricks))
        {
            board.SpecialHand = true;
            // When both checks hold, this reason replaces the lost-games one, so the event carries
            // just player_tricks.
            reason = PlayerTricksReason;
        }

        if (board.SpecialHand) _analytics.SendDynamicDifficultyEvent(reason, tricks, results.Select(won => won ? Win : Lose));
    }

    // A window of no rounds would hold for every round: it turns its check off instead.
    private static bool FullWindow(int taken, int window) => window > 0 && taken >= window;

    private void Send(string milestone) => _analytics.SendLumeloMilestone(milestone);
}
