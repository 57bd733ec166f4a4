using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Framework.Device;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The race's seven local notifications, asked each time the app goes to the background: the next
/// race started, the booster ready, the last day, and one per place the player would lose.
/// </summary>
public sealed class EpicRaceLocalNotifications
{
    private readonly EpicRacesSystem _system;
    private readonly LocalNotifSystem _notifications;
    private readonly Facade _facade;
    private List<(long Seconds, int Racer)> _overtakes = [];
    private bool _initialized;

    public EpicRaceLocalNotifications(EpicRacesSystem system, LocalNotifSystem notifications, Facade facade)
    {
        _system = system;
        _notifications = notifications;
        _facade = facade;
    }

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _notifications.AddManagedNotification(RaceStarted);
        _notifications.AddManagedNotification(BoosterReady);
        _notifications.AddManagedNotification(LastCall);
        // The first place provider works out the overtakes the other three read.
        for (var rank = 0; rank < EpicRacesSystem.Opponents; rank++)
        {
            var r = rank;
            _notifications.AddManagedNotification(() => PlaceLost(r));
        }
    }

    public ManagedLocalNotification? RaceStarted() => _system.EpicRaceState == EpicRaceState.Cooldown
        ? Notification(1, _system.SecondsLeft)
        : null;

    public ManagedLocalNotification? BoosterReady()
    {
        if (_system.EpicRaceState != EpicRaceState.InProgress) return null;
        var delay = _system.Variables.LastBoosterTimestamp.Value + _system.BoosterFrequencySeconds - _system.Now;
        return delay >= 0 ? Notification(2, delay) : null;
    }

    public ManagedLocalNotification? LastCall()
    {
        if (_system.EpicRaceState != EpicRaceState.InProgress) return null;
        var delay = _system.SecondsLeft - EpicRaceOpponentsController.DaySeconds;
        return delay >= 0 ? Notification(3, delay) : null;
    }

    /// <summary>The moment the rank-th soonest opponent would pass the player, who would then be rank + 2.</summary>
    public ManagedLocalNotification? PlaceLost(int rank)
    {
        if (_system.EpicRaceState != EpicRaceState.InProgress || _system.IsLoading) return null;
        if (rank == 0) _overtakes = ComputeOvertakes();
        if (rank >= _overtakes.Count || _overtakes[rank].Seconds < 0) return null;
        var (seconds, racer) = _overtakes[rank];
        var message = _facade.Localize("epic_race_notification_message_4", _system.PlayersLoader.GetPlayerName(racer), rank + 2);
        return new ManagedLocalNotification(_facade.Localize("epic_race_notification_title_4"), message, seconds, "");
    }

    // Opponents already ahead take the first places and those that never pass the last, so the
    // rank-th entry is the opponent that would push the player down to place rank + 2.
    private List<(long Seconds, int Racer)> ComputeOvertakes()
    {
        var scores = _system.Data.PlayersScores ?? [];
        return [.. Enumerable.Range(1, EpicRacesSystem.Opponents)
            .Select(racer => (Seconds: _system.OpponentsController.SecondsUntilPassing(racer), Racer: racer))
            .OrderBy(pair => pair.Seconds >= 0 ? pair.Seconds : IsAhead(pair.Racer) ? -1 : long.MaxValue)];

        bool IsAhead(int racer) => racer < scores.Length && scores.Length > 0 && scores[racer] > scores[0];
    }

    private ManagedLocalNotification Notification(int number, long delay) => new(
        _facade.Localize($"epic_race_notification_title_{number}"), _facade.Localize($"epic_race_notification_message_{number}"), delay, "");
}
