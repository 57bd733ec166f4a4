/*
 * Reports what happens in the game as named events with parameters. Most Send methods collect
 * values from one shared GameParameters and end in Log, which passes them to the facade.
 * Milestones go through SendMilestone, which sends the name as an attribution command and also
 * logs it as an event without parameters. Nothing is queued or remembered here, so the moment of
 * the call decides which totals and scores are reported, and a repeated call reports again.
 */
using System.Globalization;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Bus;
using Spades.Framework.Localization;
using static Spades.Services.Analytics.AnalyticsEventNames;

namespace Spades.Services.Analytics;

/// <summary>
/// The game's one writer of usage analytics, attribution events and companion milestones. Every
/// event is built from the game state of the moment and handed to the bus at once; none of the
/// commands requires a receiver.
/// </summary>
public sealed class AnalyticsHandler
{
    /// <summary>
    /// Fixes the seat order for both the bid and the trick parameters, so the two groups line up in
    /// the round result.
    /// </summary>
    private static readonly PlayerSide[] BidOrder = [PlayerSide.South, PlayerSide.West, PlayerSide.North, PlayerSide.East];

    private readonly Facade _facade;
    private readonly BoardDataVariable _board;
    private readonly IAnalyticsContext _context;
    private readonly ISessionClock _clock;
    /// <summary>
    /// Holds the counts and levels that earn a milestone of their own; numbers not in it send no
    /// numbered milestone.
    /// </summary>
    private readonly AnalyticsMilestones _milestones;
    private readonly GameParameters _p;

    public AnalyticsHandler(Facade facade, BoardDataVariable board, LanguageVariable language,
        IAnalyticsContext context, ISessionClock clock, AnalyticsMilestones milestones)
    {
        _facade = facade;
        _board = board;
        _context = context;
        _clock = clock;
        _milestones = milestones;
        // Built on the same board, context and clock that this class holds, so one instance serves
        // all events.
        _p = new GameParameters(board, language, context, clock);
    }

    /// <summary>The "room" parameter: the league and room being played, as "league-room" with rooms counted from 1.</summary>
    public Parameter p_Room => _p.Room();

    // ---- Match events ----

    public void SendRoundStartEvent() => Log(RoundStart, RoundStartParameters());

    /// <summary>
    /// Also moves the start times of a board saved by an earlier process onto this process's clock,
    /// so that the "time" of the resumed round and game is measured against this run.
    /// </summary>
    public void SendGameResumedEvent()
    {
        // The round-start parameters carry no time, so the shift shows up later, in the round and
        // game times of the end events.
        SavedGameTimes.RebaseIfFromEarlierProcess(_board.Value, _clock);
        Log(GameResumed, RoundStartParameters());
    }

    public void SendBidEvent() => Log(Bid,
    [
        _p.Seed(), _p.TotalRoundsStarted(), _p.TotalRoundsWon(), _p.Mode(), p_Room,
        _p.PlayerTeamBid(), _p.OpponentTeamBid(), _p.FirstToBid(),
        .. BidOrder.Select(_p.Bid),
    ]);

    /// <summary>
    /// Describes the round within the game: its length, the use of five power-ups and both teams'
    /// game scores. The bids and tricks of each seat go into the round result event instead.
    /// </summary>
    public void SendRoundEndEvent(string status) => Log(RoundEnd,
    [
        GameParameters.Status(status), _p.Seed(), _p.RoundNumber(), _p.TotalRoundsStarted(), _p.TotalRoundsWon(),
        _p.PlayerLevel(), _p.Mode(), p_Room, _p.WinningScore(), _p.MercyRule(), _p.SandbagPenalty(), _p.BlindNil(),
        _p.SpadesCurrency(), _p.RoundTime(), .. PowerUpUsage(),
        _p.PlayerTeamGameScore(), _p.OpponentTeamGameScore(), _p.PlayerTeamBid(), _p.OpponentTeamBid(),
        _p.SandbagPenaltyApplied(), _p.NilPenaltyApplied(),
    ]);

    /// <summary>
    /// Describes the round itself: bids and tricks seat by seat, the points each team took and only
    /// the two power-ups bid_raise and save_nil.
    /// </summary>
    public void SendRoundResultEvent(string status) => Log(RoundResult,
    [
        _p.Seed(), _p.RoundNumber(), _p.SandbagPenalty(), _p.TotalRoundsStarted(), _p.TotalRoundsWon(),
        p_Room, _p.Mode(), GameParameters.Status(status),
        _p.PowerUpUsed(PowerUps.bid_raise), _p.PowerUpUsed(PowerUps.save_nil),
        .. BidOrder.Select(_p.Bid), .. BidOrder.Select(_p.Tricks),
        _p.GameWinScore(), _p.PlayerTeamRoundPoints(), _p.OpponentTeamRoundPoints(),
        _p.BlindNilApplied(), _p.SandbagPenaltyApplied(),
    ]);

    public void SendGameStartEvent() => Log(GameStart,
    [
        // Sent before the statistics count the new game.
        _p.TotalGamesStarted(extra: 1), _p.TotalGamesWon(), _p.PlayerLevel(), _p.Mode(), p_Room,
        _p.WinningScore(), _p.MercyRule(), _p.SandbagPenalty(), _p.BlindNil(), _p.SpadesCurrency(), _p.Language(),
    ]);

    public void SendGameEndEvent(string status) => Log(GameEnd,
    [
        GameParameters.Status(status), _p.TotalGamesStarted(), _p.TotalGamesWon(), _p.PlayerLevel(), _p.Mode(), p_Room,
        _p.WinningScore(), _p.MercyRule(), _p.SandbagPenalty(), _p.BlindNil(), _p.SpadesCurrency(), _p.GameTime(),
        .. PowerUpUsage(), _p.PlayerTeamGameScore(), _p.OpponentTeamGameScore(),
        _p.RoundsInGame(), _p.XpEarned(), _p.SpadesEarned(),
    ]);

    /// <summary>The caller's parameters follow the five common ones; the caller's list is left as it was.</summary>
    public void SendPowerUpUsedEvent(PowerUps powerUp, IReadOnlyList<Parameter>? parameters = null) =>
        Log(string.Format(CultureInfo.InvariantCulture, PowerUpUsedFormat, powerUp),
        [
            _p.Seed(), _p.TotalRoundsStarted(), _p.TotalGamesStarted(), _p.Mode(), p_Room,
            .. parameters ?? [],
        ]);

    // ---- Screens, tutorials and offers ----

    public void SendTutorialEvent(string id) => Log(Tutorial, [new Parameter("id", id ?? "")]);

    public void SendProfilePicChangedEvent() => Log(ProfilePicChanged, [_p.TotalRoundsStarted(), _p.TotalGamesStarted()]);

    public void SendProfileNameChangedEvent() => Log(ProfileNameChanged, [_p.TotalRoundsStarted(), _p.TotalGamesStarted()]);

    /// <summary>
    /// A null text is sent as an empty one, here and in the similar events around it, so the
    /// parameter is present either way.
    /// </summary>
    public void SendChangeHandEvent(string type) => Log(ChangeHandType, [new Parameter("type", type ?? "")]);

    public void SendBidRaiseEvent(string type) => Log(BidRaiseType, [new Parameter("type", type ?? "")]);

    public void SendGameStuckEvent(string placement) => Log(GameStuck, [new Parameter("placement", placement ?? "")]);

    /// <summary>
    /// Both sequences are joined into one text each, so tricks of 3, 5 and 2 become "3,5,2" and an
    /// empty sequence becomes an empty text. Only the reason may be null; a null sequence throws.
    /// </summary>
    public void SendDynamicDifficultyEvent(string reason, IEnumerable<int> tricks, IEnumerable<string> results) =>
        Log(DynamicDifficultyTrigger,
        [
            new Parameter("reason", reason ?? ""),
            new Parameter("player_tricks_lookback", string.Join(",", tricks.Select(t => t.ToString(CultureInfo.InvariantCulture)))),
            new Parameter("games_lost_lookback", string.Join(",", results)),
        ]);

    public void SendKnowHowToPlayEvent(string status) => Log(KnowHowToPlayPrompt, [GameParameters.Status(status)]);

    /// <summary>
    /// Opening the rules counts as viewing slide 1 of the help screen, so both share one event.
    /// </summary>
    public void SendHowToPlayEvent(string source) => SendHelpScreenEvent(source, 1);

    public void SendHelpScreenEvent(string source, int slide) =>
        Log(HelpScreen, [new Parameter("source", source ?? ""), new Parameter("slide", (long)slide)]);

    public void SendSpecialAdOfferEvent(string status, string type) =>
        Log(SpecialOffer, [GameParameters.Status(status), new Parameter("type", type ?? "")]);

    public void SendPowerHandEvent(string condition, string status) =>
        Log(PowerHand, [new Parameter("condition", condition ?? ""), GameParameters.Status(status)]);

    /// <summary>
    /// Sends the given name unchanged and without parameters, so the caller answers for its
    /// spelling.
    /// </summary>
    public void SendEvent(string name) => Log(name, []);

    // ---- Retention ----

    /// <summary>Only the first ten counted days are reported.</summary>
    public void SendActiveDaysEvent(int day)
    {
        // Zero, negative days and days past the limit are dropped silently, so the caller can pass
        // its counter without checking it.
        if (day is < 1 or > LastReportedActiveDay) return;
        Log(Format(ActiveDaysFormat, day), []);
    }

    // ---- Milestones ----

    public void SendDealStartedEvent()
    {
        SendMilestone(NewDeal);
        // The total is read as it stands now, so this deal is included only if the caller has
        // already counted it. With 5 in the configured set, a total of 5 sends "New Deal" and then
        // "DealStarted5".
        var count = _context.AllTimeDealsStarted;
        if (_milestones.DealStarted.Contains(count)) SendMilestone(Format(DealStartedFormat, count));
    }

    public void SendDealCompletedEvent()
    {
        // Unlike a started deal or a completed game, a completed deal has no general milestone: a
        // total outside the configured set sends nothing at all.
        var count = _context.AllTimeDealsCompleted;
        if (_milestones.DealCompleted.Contains(count)) SendMilestone(Format(DealCompleteFormat, count));
    }

    public void SendGameCompletedEvent()
    {
        // The general milestone goes out for each completed game, and the numbered one follows
        // only when the total is in the configured set.
        SendMilestone(GameComplete);
        var count = _context.AllTimeGamesCompleted;
        if (_milestones.GameCompleted.Contains(count)) SendMilestone(Format(GameCompleteFormat, count));
    }

    public void SendLevelEvent(int level)
    {
        // The level comes from the caller and not from the context. Reporting the same configured
        // level twice sends its milestone twice.
        if (_milestones.Level.Contains(level)) SendMilestone(Format(LevelFormat, level));
    }

    /// <summary>
    /// Goes to the companion command alone, with no attribution event and no analytics entry beside
    /// it.
    /// </summary>
    public void SendLumeloMilestone(string id) =>
        _facade.Execute(LumeloCommands.FireMilestone, id ?? "", requireReceiver: false);

    /// <summary>
    /// Sends one name to two destinations, so attribution and analytics use the same spelling for a
    /// milestone.
    /// </summary>
    private void SendMilestone(string name)
    {
        _facade.Execute(AttributionCommands.TrackEvent, name, requireReceiver: false);
        Log(name, []);
    }

    /// <summary>
    /// Shared by the round-start and game-resumed events; a parameter added here appears in both.
    /// </summary>
    private Parameter[] RoundStartParameters() =>
    [
        _p.Seed(), _p.RoundNumber(), _p.TotalRoundsStarted(), _p.TotalRoundsWon(), _p.PlayerLevel(), _p.Mode(), p_Room,
        _p.WinningScore(), _p.MercyRule(), _p.SandbagPenalty(), _p.BlindNil(),
        _p.ThemeBackground(), _p.ThemeCardBack(), _p.ThemeCardFace(), _p.SpadesCurrency(), _p.Emotes(),
    ];

    /// <summary>
    /// The round-end and game-end events both spread this list, so its five power-ups and their
    /// order are the same in each.
    /// </summary>
    private IEnumerable<Parameter> PowerUpUsage() =>
        new[] { PowerUps.hint_bidding, PowerUps.cards_played, PowerUps.hand_change, PowerUps.bid_raise, PowerUps.save_nil }
            .Select(_p.PowerUpUsed);

    /// <summary>
    /// The invariant culture keeps the number in an event name the same whatever the device's
    /// regional settings.
    /// </summary>
    private static string Format(string format, int count) => string.Format(CultureInfo.InvariantCulture, format, count);

    private void Log(string name, IReadOnlyList<Parameter> parameters) => _facade.LogEvent(name, parameters);
}
