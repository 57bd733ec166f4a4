/*
 * Builds the name and value pairs that describe a match in analytics events. The public methods
 * each return a new Parameter, and apart from Status they read the board, language, context or
 * clock when called, so two calls can differ if play moved on in between. Team values hang on
 * PlayerTeam and OpponentTeam, both worked out from the South seat. Where there is no opponent
 * team, the value falls back to empty text or 0.
 */
using System.Globalization;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Bus;
using Spades.Framework.Localization;

namespace Spades.Services.Analytics;

/// <summary>
/// The named parameters of the match events, each read from the current game state at the moment
/// it is built. Numbers sent as text are plain invariant decimals; booleans "True"/"False".
/// </summary>
internal sealed class GameParameters
{
    /// <summary>
    /// Fixes the order in which seat names appear in the comma-joined penalty lists.
    /// </summary>
    private static readonly PlayerSide[] TableOrder = [PlayerSide.North, PlayerSide.East, PlayerSide.South, PlayerSide.West];

    private readonly BoardDataVariable _board;
    private readonly LanguageVariable _language;
    private readonly IAnalyticsContext _context;
    private readonly ISessionClock _clock;

    public GameParameters(BoardDataVariable board, LanguageVariable language, IAnalyticsContext context, ISessionClock clock)
    {
        _board = board;
        _language = language;
        _context = context;
        _clock = clock;
    }

    private BoardData Board => _board.Value;

    /// <summary>
    /// A special hand wins over any seed the board holds; "random" is sent only when the seed is
    /// null or empty.
    /// </summary>
    public Parameter Seed() => new("seed", Board.SpecialHand ? "special_hand" : string.IsNullOrEmpty(Board.Seed) ? "random" : Board.Seed);
    public Parameter RoundNumber() => new("round_number", (long)Board.Round);
    public Parameter RoundsInGame() => new("rounds_in_game", (long)Board.Round);
    public Parameter Mode() => new("mode", Board.GameType.ToString());
    /// <summary>
    /// The room index starts at 0 and is sent counting from 1, so league 2 with room index 0 gives
    /// "2-1".
    /// </summary>
    public Parameter Room() => new("room", Invariant($"{_context.PlayingLeague}-{_context.PlayingRoom + 1}"));
    public Parameter TotalRoundsStarted() => new("total_rounds_started", (long)_context.AllTimeRoundsPlayed);
    public Parameter TotalRoundsWon() => new("total_rounds_won", (long)_context.AllTimeRoundsWon);
    /// <summary>
    /// The cast binds before the addition, so the sum is made in long and cannot wrap at the int
    /// limit.
    /// </summary>
    public Parameter TotalGamesStarted(int extra = 0) => new("total_games_started", (long)_context.AllTimeGamesPlayed + extra);
    public Parameter TotalGamesWon() => new("total_games_won", (long)_context.AllTimeGamesWon);
    public Parameter PlayerLevel() => new("player_level", Text(_context.PlayerLevel));
    public Parameter WinningScore() => new("winning_score", (long)Board.WinningScore);
    public Parameter GameWinScore() => new("game_win_score", (long)Board.WinningScore);
    public Parameter MercyRule() => new("mercy_rule", Text(Board.MercyRuleActive));
    public Parameter SandbagPenalty() => new("sandbag_penalty", Text(Board.SandbagPenaltyActive));
    public Parameter BlindNil() => new("blind_nil", Text(Board.BlindNilActivate));
    public Parameter SpadesCurrency() => new("spades_currency", _context.SpadesBalance);
    public Parameter ThemeBackground() => new("theme_background", _context.ThemeBackgroundId ?? "");
    public Parameter ThemeCardBack() => new("theme_card_back", _context.ThemeCardBackId ?? "");
    public Parameter ThemeCardFace() => new("theme_card_face", _context.ThemeCardFaceId ?? "");
    public Parameter Emotes() => new("emotes", Text(_context.EmotesEnabled));
    public Parameter Language() => new("language", _language.Value.ToString());

    public Parameter PlayerTeamBid() => new("player_team_bid", Text(Board.GetTeamBid(PlayerTeam)));
    public Parameter OpponentTeamBid() =>
        new("opponent_team_bid", OpponentTeam is { } team ? Text(Board.GetTeamBid(team)) : "");

    public Parameter PlayerTeamGameScore() => new("player_team_score", (long)Board.GetTeamScore(PlayerTeam));
    public Parameter OpponentTeamGameScore() =>
        new("opponent_team_score", OpponentTeam is { } team ? Board.GetTeamScore(team) : 0L);
    /// <summary>
    /// Uses the same key as PlayerTeamGameScore but carries the last round's points, not the game
    /// score, so the two are told apart only by the event they are in.
    /// </summary>
    public Parameter PlayerTeamRoundPoints() => new("player_team_score", LastRoundPoints(PlayerTeam));
    public Parameter OpponentTeamRoundPoints() =>
        new("opponent_team_score", OpponentTeam is { } team ? LastRoundPoints(team) : 0L);

    public Parameter FirstToBid() => new("first_to_bid", Board.Dealer.ToString());

    /// <summary>
    /// An empty seat sends "", which keeps it distinct from a seated player's bid of 0, sent as
    /// "0".
    /// </summary>
    public Parameter Bid(PlayerSide side) => new(SeatName(side, "bid"), Board.GetPlayer(side) is { } p ? Text(p.Bid) : "");
    public Parameter Tricks(PlayerSide side) => new(SeatName(side, "tricks"), Board.GetPlayer(side) is { } p ? Text(p.Tricks) : "");

    public Parameter PowerUpUsed(PowerUps powerUp) => new(powerUp + "_used", (long)Board.GetPowerUpUsage(powerUp));

    public Parameter BlindNilApplied() =>
        new("blind_nil_applied", Text(Board.GetPlayer(PlayerSide.South)?.BlindNilApplied ?? false));

    public Parameter SandbagPenaltyApplied() => new("sandbag_penalty_applied", string.Join(",", SandbagPenaltyNames()));

    /// <summary>
    /// Lists the seats that bid 0 and still took a trick: bid 0 with 2 tricks is named, bid 0 with
    /// 0 tricks is not. A seat without a player fails the pattern, and with no match the text is
    /// empty.
    /// </summary>
    public Parameter NilPenaltyApplied() =>
        new("nil_penalty_applied", string.Join(",", TableOrder
            .Where(side => Board.GetPlayer(side) is { Bid: 0, Tricks: > 0 })
            .Select(LowerName)));

    public Parameter XpEarned() => new("xp_earned", (long)_context.TotalXp);
    public Parameter SpadesEarned() => new("spades_earned", _context.TotalSpadesEarned);
    /// <summary>
    /// The start time must be on this process's clock; for a board saved by an earlier process,
    /// that holds only after SavedGameTimes has rebased it.
    /// </summary>
    public Parameter RoundTime() => new("time", SavedGameTimes.SecondsSince(Board.RoundStartTime, _clock));
    public Parameter GameTime() => new("time", SavedGameTimes.SecondsSince(Board.GameStartTime, _clock));
    public static Parameter Status(string status) => new("status", status ?? "");

    /// <summary>
    /// Falls back to Team1 when nobody sits at South, so callers need no null check.
    /// </summary>
    private PlayerTeam PlayerTeam => Board.GetPlayer(PlayerSide.South)?.Team ?? PlayerTeam.Team1;

    /// <summary>None at the solo table, where no seat is a team-mate or a team opponent.</summary>
    private PlayerTeam? OpponentTeam
    {
        get
        {
            if (Board.IsSoloMode || Board.GetPlayer(PlayerSide.South) is null) return null;
            var opponents = Board.GetOpponentPlayers(PlayerSide.South);
            return opponents.Count > 0 ? opponents[0].Team : null;
        }
    }

    private long LastRoundPoints(PlayerTeam team) => Board.GetLastRoundDetails(team)?.RoundPoints ?? 0;

    /// <summary>
    /// The negated pattern also matches null, so a team without last-round details counts as true;
    /// only a record whose penalty is exactly 0 gives false.
    /// </summary>
    private bool HasPenaltyOrNoRecord(PlayerTeam team) => Board.GetLastRoundDetails(team) is not { SandbagPenalty: 0 };

    /// <summary>
    /// Yields seat names such as "north" at the solo table, and "players" or "opponents" in a team
    /// game.
    /// </summary>
    private IEnumerable<string> SandbagPenaltyNames()
    {
        if (Board.IsSoloMode)
        {
            return TableOrder
                .Where(side => HasPenaltyOrNoRecord(Board.GetTeamBySide(side)))
                .Select(LowerName);
        }
        var opponents = OpponentTeam;
        // A team that is neither the player's nor the opponents' gives "", which still takes a
        // place in the joined text.
        return Player.AllTeams
            .Where(HasPenaltyOrNoRecord)
            .Select(team => team == PlayerTeam ? "players" : team == opponents ? "opponents" : "");
    }

    /// <summary>
    /// South's names carry no seat: "bid" becomes "player_bid" for South but "player_east_bid" for
    /// East.
    /// </summary>
    private static string SeatName(PlayerSide side, string what) =>
        side == PlayerSide.South ? "player_" + what : "player_" + LowerName(side) + "_" + what;

    private static string LowerName(PlayerSide side) => side.ToString().ToLowerInvariant();

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(bool value) => value ? "True" : "False";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
