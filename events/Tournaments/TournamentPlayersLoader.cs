/*
 * Fills the bracket with bot profiles and keeps their photos in memory. GeneratePlayers draws new
 * bots and saves them in the tournament's data, while LoadCurrentPlayers only fetches photos for
 * the bots already stored. Both run as one guarded scheduler routine, and starting either stops
 * the one before. Results gather in local arrays and replace the shared ones at the end, so a
 * stopped load leaves the earlier bracket and photos as they were. IsLoading and its event frame
 * each run.
 */
using System.Collections;
using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Framework.Players;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Imaging;

namespace Spades.Events.Tournaments;

/// <summary>
/// The bracket's seven bots and their photos. A profile that does not come is asked for again
/// after a pause, so an offline device neither stalls the frame nor floods the loader.
/// </summary>
public sealed class TournamentPlayersLoader
{
    public const double RetryDelaySeconds = 3;

    private readonly TournamentsSystem _system;
    private readonly IBotProfiles _profiles;
    private readonly Scheduler _scheduler;
    private readonly Facade _facade;
    private RgbaImage?[] _photos = new RgbaImage?[TournamentData.BracketSize];
    private RoutineHandle? _routine;

    public TournamentPlayersLoader(TournamentsSystem system, IBotProfiles profiles, Scheduler scheduler, Facade facade)
    {
        _system = system;
        _profiles = profiles;
        _scheduler = scheduler;
        _facade = facade;
    }

    public bool IsLoading { get; private set; }

    public event Action? OnLoadingStateChanged;

    /// <summary>A bracket slot's photo; in memory only.</summary>
    public RgbaImage? GetPhoto(int slot) => slot >= 0 && slot < _photos.Length ? _photos[slot] : null;

    /// <summary>
    /// Resets the flag without raising OnLoadingStateChanged, unlike SetLoading.
    /// </summary>
    public void ClearLoading() => IsLoading = false;

    /// <summary>Draws a bot for every slot but the player's: the first alone, the other six together.</summary>
    public void GeneratePlayers() => Run(Generate(), "Bracket profiles");

    /// <summary>Loads the photos of the stored bots again.</summary>
    public void LoadCurrentPlayers() => Run(LoadPhotos(), "Bracket photos");

    /// <summary>Stops a load in progress (a new tournament begins); nothing of it is written.</summary>
    public void Stop()
    {
        _routine?.Stop();
        _routine = null;
        // Listeners are told only if the flag is still set, so a load that has already reported
        // its end is not reported twice.
        if (IsLoading) SetLoading(false);
    }

    private void Run(IEnumerator routine, string what)
    {
        _routine?.Stop();
        _routine = _scheduler.Start(GuardedRoutine.Run(routine, _facade, EventsLog.Tournaments, what));
    }

    private IEnumerator Generate()
    {
        SetLoading(true);
        try
        {
            var players = new PlayerInfo?[TournamentData.BracketSize];
            var photos = new RgbaImage?[TournamentData.BracketSize];
            // With the player in slot 3 this gives 0, 1, 2, 4, 5, 6, 7: slot 0 is fetched first
            // and the other six start together after it.
            var slots = Enumerable.Range(0, TournamentData.BracketSize).Where(s => s != _system.Data.PlayerIndex).ToList();
            // Stepped by hand inside this routine, so nothing else is requested until the first
            // profile has arrived.
            var first = Fetch(slots[0], players, photos);
            while (first.MoveNext()) yield return first.Current;
            var rest = slots.Skip(1).Select(slot => _scheduler.Start(Fetch(slot, players, photos))).ToList();
            try
            {
                foreach (var handle in rest) yield return handle;
            }
            finally
            {
                // The six fetches are scheduler routines of their own and retry without limit, so
                // ending this iterator early would otherwise leave them asking on.
                foreach (var handle in rest) handle.Stop();
            }
            // Reached only when all seven slots are filled; players and photos are swapped
            // together, then saved, so they match slot by slot.
            _system.Data.TournamentPlayers = players;
            _photos = photos;
            _system.SaveData();
        }
        finally
        {
            SetLoading(false);
        }
    }

    /// <summary>
    /// Ends only once its slot is filled. It writes to the caller's arrays, not to the tournament's
    /// data.
    /// </summary>
    private IEnumerator Fetch(int slot, PlayerInfo?[] players, RgbaImage?[] photos)
    {
        while (true)
        {
            Task<LoadedPlayerData?> request;
            try
            {
                request = _profiles.GetPlayer();
            }
            catch (Exception e)
            {
                // A call that throws at once becomes a failed task, so it takes the same warning
                // and pause as a request that fails later.
                request = Task.FromException<LoadedPlayerData?>(e);
            }
            yield return request;
            // A failed or cancelled request and a null profile all fall through to the retry.
            if (request.IsCompletedSuccessfully && request.Result is { } profile)
            {
                players[slot] = profile.LoadedPlayerInfo;
                photos[slot] = profile.Photo;
                yield break;
            }
            Log.Warning(EventsLog.Tournaments, $"No bot profile for bracket slot {slot}; asking again in {RetryDelaySeconds} s");
            yield return Wait.RealSeconds(RetryDelaySeconds);
        }
    }

    private IEnumerator LoadPhotos()
    {
        SetLoading(true);
        try
        {
            var stored = _system.Data.TournamentPlayers ?? [];
            var requests = new Task<RgbaImage?>?[TournamentData.BracketSize];
            // The stored array may be missing or of another length, so the loop stays within the
            // shorter of the two; slots beyond it get no photo.
            for (var slot = 0; slot < Math.Min(stored.Length, requests.Length); slot++)
            {
                if (slot == _system.Data.PlayerIndex || stored[slot] is not { } player) continue;
                try
                {
                    requests[slot] = _profiles.GetPlayerPhoto(player);
                }
                catch (Exception e)
                {
                    Log.Exception(EventsLog.Tournaments, e, $"The photo of bracket slot {slot} could not be asked for");
                }
            }
            // The requests are already under way, so waiting for them in turn takes about as long
            // as the slowest, not the sum.
            foreach (var request in requests)
            {
                if (request != null) yield return request;
            }
            var photos = new RgbaImage?[TournamentData.BracketSize];
            // Result is read only from a task that succeeded; an empty slot or a failed request
            // leaves null, and no retry follows here.
            for (var slot = 0; slot < requests.Length; slot++)
                photos[slot] = requests[slot] is { IsCompletedSuccessfully: true } done ? done.Result : null;
            _photos = photos;
        }
        finally
        {
            SetLoading(false);
        }
    }

    private void SetLoading(bool loading)
    {
        // The flag is set before the event, so listeners that read IsLoading see the new value.
        IsLoading = loading;
        OnLoadingStateChanged?.Invoke();
    }
}
