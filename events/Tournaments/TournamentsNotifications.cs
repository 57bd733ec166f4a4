/*
 * Turns the tournament's current state into local notifications. Initialize hands four methods to
 * the notification system as callbacks; each reads the state, scores and clock afresh when called,
 * and returns null when its message does not apply. The two opponent messages exclude each other,
 * one needing the player to have games left and the other needing them finished, while the
 * games-left reminder can accompany the first.
 */
using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Framework.Device;

namespace Spades.Events.Tournaments;

/// <summary>
/// The tournament's four local notifications, asked each time the app goes to the background: a
/// new tournament, games left before the deadline, the opponent about to take the lead, and the
/// opponent finishing its games.
/// </summary>
public sealed class TournamentsNotifications
{
    private const long HurrySeconds = 4 * 3600;

    private readonly TournamentsSystem _system;
    private readonly LocalNotifSystem _notifications;
    private readonly Facade _facade;
    private bool _initialized;

    public TournamentsNotifications(TournamentsSystem system, LocalNotifSystem notifications, Facade facade)
    {
        _system = system;
        _notifications = notifications;
        _facade = facade;
    }

    /// <summary>States in which the clock counts down to the next tournament.</summary>
    public IReadOnlyList<TournamentState> StatesTournamentStart { get; init; } = [TournamentState.Locked, TournamentState.Cooldown];

    /// <summary>States in which the player has a stage's games to play.</summary>
    public IReadOnlyList<TournamentState> StatesNotPlayedAllMatches { get; init; } =
        [TournamentState.InQualifications, TournamentState.FirstRoundUnlock, TournamentState.InRound];

    public void Initialize()
    {
        if (_initialized) return;
        // Guards against registering the same four callbacks twice on a repeated call.
        _initialized = true;
        _notifications.AddManagedNotification(TournamentStart);
        _notifications.AddManagedNotification(GamesLeft);
        _notifications.AddManagedNotification(OpponentTakesTheLead);
        _notifications.AddManagedNotification(OpponentCompletes);
    }

    public ManagedLocalNotification? TournamentStart()
    {
        if (!StatesTournamentStart.Contains(_system.TournamentState)) return null;
        var message = _facade.Localize("tournament_notification_1", _facade.Localize(_system.CurrentTournamentName), NextStep());
        // The delay is the whole time left, so the message is due when the countdown ends.
        return new ManagedLocalNotification(_facade.Localize("new_tournament"), message, RemainingSeconds, "");
    }

    public ManagedLocalNotification? GamesLeft()
    {
        if (!StatesNotPlayedAllMatches.Contains(_system.TournamentState)) return null;
        // The reminder is due four hours before the deadline: with six hours left the delay is
        // 21600 - 14400 = 7200 seconds. At four hours or less that moment has passed, so there is
        // none.
        if (_system.MatchesPlayed >= _system.MatchesPerRound(_system.CurrentRound) || RemainingSeconds <= HurrySeconds) return null;
        return new ManagedLocalNotification(_facade.Localize("hurry_up"), _facade.Localize("tournament_notification_2", NextStep()),
            RemainingSeconds - HurrySeconds, "");
    }

    /// <summary>The opponent's first future game after which its total passes the player's.</summary>
    public ManagedLocalNotification? OpponentTakesTheLead()
    {
        if (!InKnockoutRound) return null;
        var opponent = _system.Data.OpponentData;
        var games = _system.MatchesPerRound(_system.CurrentRound);
        // The opponent must be level or behind, and both sides must still have games to play, for
        // a coming change of lead to matter.
        if (_system.Score < opponent.Score || _system.MatchesPlayed >= games || opponent.MatchesPlayed >= games) return null;
        var times = _system.OpponentsHandler.PlayTimes;
        var now = _system.StateTimer.NowTimestamp;
        var total = opponent.Score;
        // Starts at the first game not yet counted in the opponent's score and stops at the
        // shorter list. With the player on 300 and opponent games of 200, 80 and 90, one of them
        // played, the total goes 200, 280, 370, so the third game triggers the message.
        for (var k = opponent.MatchesPlayed; k < Math.Min(opponent.Scores.Length, times.Count); k++)
        {
            total += opponent.Scores[k];
            // A tie goes to the player when the round is decided, so an equal total is not yet a
            // lead.
            if (total <= _system.Score) continue;
            // If the overtaking game is already due, the lead is no longer news, and later games
            // must not be announced as the moment it changed.
            if (times[k] <= now) return null;
            // Whole hours from that game to the round's end, rounded down: 3 hours 59 minutes
            // gives 3.
            var hoursLeft = (_system.StateTimer.Value.RoundEndDateTime - times[k]) / 3600;
            return new ManagedLocalNotification(_facade.Localize("breaking_news", RoundName()),
                _facade.Localize("tournament_notification_3", opponent.Scores[k], k + 1, hoursLeft), times[k] - now, "");
        }
        return null;
    }

    public ManagedLocalNotification? OpponentCompletes()
    {
        if (!InKnockoutRound) return null;
        var games = _system.MatchesPerRound(_system.CurrentRound);
        var times = _system.OpponentsHandler.PlayTimes;
        // The empty check also protects the read of the last play time below.
        if (_system.MatchesPlayed < games || _system.Data.OpponentData.MatchesPlayed >= games || times.Count == 0) return null;
        return new ManagedLocalNotification(_facade.Localize("breaking_news", RoundName()), _facade.Localize("tournament_notification_4"),
            times[^1] - _system.StateTimer.NowTimestamp, "");
    }

    /// <summary>
    /// The unlock state counts too, because the opponent's scores and play times are drawn before
    /// the round's state is set.
    /// </summary>
    private bool InKnockoutRound => _system.TournamentState is TournamentState.InRound or TournamentState.FirstRoundUnlock;

    private long RemainingSeconds => (long)_system.StateTimer.GetRemainingTime().TotalSeconds;

    /// <summary>
    /// Names the stage after the current one, so round 1 gives the semi finals here but the quarter
    /// finals in RoundName.
    /// </summary>
    private string NextStep() => _system.CurrentRound switch
    {
        -1 => _facade.Localize("qualify"),
        0 => _facade.Localize("play_the", _facade.Localize("quarter_finals")),
        1 => _facade.Localize("play_the", _facade.Localize("semi_finals")),
        2 => _facade.Localize("play_the", _facade.Localize("finals")),
        _ => _facade.Localize("victory"),
    };

    private string RoundName() => _system.CurrentRound switch
    {
        1 => _facade.Localize("quarter_finals"),
        2 => _facade.Localize("semi_finals"),
        _ => _facade.Localize("finals"),
    };
}
