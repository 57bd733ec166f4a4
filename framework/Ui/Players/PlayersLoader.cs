/*
 * Turns each request for a bot profile into a scheduler routine that races a download against a
 * deadline and then, if needed, picks a built-in one. GetPlayer starts GetPlayerRoutine, which
 * runs DownloadPath as a second routine and reads its outcome from a DownloadAttempt. Concurrent
 * requests share the downloaded list and its pending request, and each takes its own entry off
 * that list. Names handed out go into one of two played lists, which later picks are filtered
 * against. GetPlayerPhoto stands apart: it touches neither the lists nor the deadline.
 */
using System.Collections;
using Spades.Framework.Extensions;
using Spades.Framework.Http;
using Spades.Framework.Randomness;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Imaging;

namespace Spades.Framework.Players;

/// <summary>
/// Gives bot profiles with photos: from the file server when it answers within 3 s, otherwise
/// from the built-in list. Names already used are avoided; a request always ends with a profile.
/// Without a file server address only the built-in list is used, with no network wait.
/// </summary>
public sealed class PlayersLoader
{
    public const string ListFileName = "players.json";
    public const double DownloadTimeoutSeconds = 3.0;
    public const double BuiltInDelaySeconds = 0.5;
    public const long MaxListBytes = 1024 * 1024;
    public const long MaxPhotoBytes = 512 * 1024;

    private const string Channel = PlayersListReader.Channel;

    private readonly Scheduler _scheduler;
    private readonly BuiltInPlayers _localPlayers;
    /// <summary>
    /// Names given out from the download; the built-in names have their own list, so restarting the
    /// built-in round leaves this one untouched.
    /// </summary>
    private readonly ListVariable_String _playedPlayers;
    private readonly ListVariable_String _playedPlayersLocal;
    private readonly IRandomSource _random;
    private readonly IImageDecoder _decoder;
    private readonly HttpService? _http;
    /// <summary>
    /// Non-null only when ParseFileServer was given an HTTP client, which is what the _http! uses
    /// rely on.
    /// </summary>
    private readonly Uri? _fileServer;
    /// <summary>
    /// Null until a list has been read, then shrinking as profiles are taken. Empty is not null:
    /// once used up, it is not downloaded again by this loader.
    /// </summary>
    private List<PlayerInfo>? _loadedPlayersInfo;
    private Task<HttpResult>? _listRequest;

    /// <param name="fileServerAddress">Base address of the file server; empty means the built-in list only.</param>
    public PlayersLoader(Scheduler scheduler, BuiltInPlayers localPlayers, ListVariable_String playedPlayers,
        ListVariable_String playedPlayersLocal, IRandomSource random, IImageDecoder decoder,
        HttpService? http = null, string? fileServerAddress = null)
    {
        _scheduler = scheduler;
        _localPlayers = localPlayers;
        _playedPlayers = playedPlayers;
        _playedPlayersLocal = playedPlayersLocal;
        _random = random;
        _decoder = decoder;
        _http = http;
        _fileServer = ParseFileServer(http, fileServerAddress);
    }

    public bool UsesFileServer => _fileServer != null;

    /// <summary>A profile with its photo; completes on the main thread, never with none.</summary>
    public Task<LoadedPlayerData> GetPlayer(bool loadLocal = false)
    {
        var completion = new TaskCompletionSource<LoadedPlayerData>();
        _scheduler.Start(GetPlayerRoutine(loadLocal, completion));
        return completion.Task;
    }

    /// <summary>The photo of a stored profile: painted for a built-in one, downloaded otherwise; null when it cannot be had.</summary>
    public Task<RgbaImage?> GetPlayerPhoto(PlayerInfo info)
    {
        if (_localPlayers.HasPhoto(info.Photo)) return Task.FromResult<RgbaImage?>(_localPlayers.GetPicture(info.Photo));
        // Built-in ids were answered above, so they work without a server; a stored id that is not
        // a plain file name must not become part of an address.
        if (_fileServer == null || !PhotoIds.IsPlainFileName(info.Photo)) return Task.FromResult<RgbaImage?>(null);
        // The continuation is not tied to the main thread, unlike the completion of GetPlayer, and
        // no time-out is applied here.
        return _http!.GetAsync(PhotoAddress(info.Photo), MaxPhotoBytes).ContinueWith(
            done => DecodePhoto(done.Result, info.Photo), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private IEnumerator GetPlayerRoutine(bool loadLocal, TaskCompletionSource<LoadedPlayerData> completion)
    {
        if (!loadLocal && _fileServer != null)
        {
            var attempt = new DownloadAttempt();
            using var cancel = new CancellationTokenSource();
            var download = _scheduler.Start(DownloadPath(attempt, cancel.Token));
            var deadline = _scheduler.Clock.RealTime + DownloadTimeoutSeconds;
            // The small tolerance ends the wait on a tick that rounding leaves just short of the
            // deadline.
            yield return Wait.Until(() => !download.IsRunning || _scheduler.Clock.RealTime >= deadline - 1e-6);
            // Checked before IsRunning, so a profile that arrives on the deadline tick is still
            // used.
            if (attempt.Result != null)
            {
                completion.TrySetResult(attempt.Result);
                yield break;
            }
            if (download.IsRunning)
            {
                // Stopped before cancelling, so the routine does not resume on a cancelled photo
                // request or record a name nobody received. The token reaches the photo request
                // only.
                download.Stop();
                cancel.Cancel();
                Log.Info(Channel, $"Bot profile download from {_fileServer} took over {DownloadTimeoutSeconds} s; using a built-in profile");
            }
        }
        // Applies to local requests and after a failed download too: a download that times out
        // gives its built-in profile after about 3 + 0.5 = 3.5 s.
        yield return Wait.RealSeconds(BuiltInDelaySeconds);
        completion.TrySetResult(PickBuiltIn());
    }

    private IEnumerator DownloadPath(DownloadAttempt attempt, CancellationToken cancellation)
    {
        if (_loadedPlayersInfo == null)
        {
            // One list request at a time, shared by concurrent callers and not cut short by their time-outs.
            var request = _listRequest ??= _http!.GetAsync(ListAddress(), MaxListBytes);
            yield return request;
            // Another caller waiting on the same request may have read the list already; reading
            // it again would bring back profiles already taken.
            if (_loadedPlayersInfo == null && !ReadList(request.Result))
            {
                // Forgetting the failed request lets a later call try again; the comparison spares
                // a newer request that another caller has started meanwhile.
                if (ReferenceEquals(_listRequest, request)) _listRequest = null;
                yield break;
            }
        }

        var players = _loadedPlayersInfo!;
        if (players.Count == 0)
        {
            Log.Info(Channel, "Every downloaded bot profile has been used; using a built-in profile");
            yield break;
        }
        var player = players[0];
        // Taken off before the photo is requested, so a concurrent caller gets a different entry.
        // It is not put back if the photo fails or time runs out.
        players.RemoveAt(0);

        var photoRequest = _http!.GetAsync(PhotoAddress(player.Photo), MaxPhotoBytes, cancellation);
        yield return photoRequest;
        var photo = DecodePhoto(photoRequest.Result, player.Photo);
        if (photo == null) yield break;

        // Recorded only once the photo is decoded, so a failed attempt does not mark the name as
        // used.
        _playedPlayers.Add(player.Name);
        attempt.Result = new LoadedPlayerData(player, photo);
    }

    private bool ReadList(HttpResult result)
    {
        if (!result.Success)
        {
            Log.Warning(Channel, $"Bot profile download failed ({ListAddress()}: {result})");
            return false;
        }
        if (!PlayersListReader.TryRead(result.Body, out var players, out var error))
        {
            Log.Warning(Channel, $"Bot profile download failed ({ListAddress()}: {error})");
            return false;
        }
        var used = _playedPlayers.Value.ToHashSet(StringComparer.Ordinal);
        // Used names are filtered out here alone, so the result can be empty even though the list
        // was valid; DownloadPath handles that case.
        _loadedPlayersInfo = players.Where(p => !used.Contains(p.Name)).Shuffle(_random);
        return true;
    }

    private RgbaImage? DecodePhoto(HttpResult result, string photoId)
    {
        if (!result.Success)
        {
            Log.Warning(Channel, $"Bot photo download failed ({PhotoAddress(photoId)}: {result})");
            return null;
        }
        var image = _decoder.Decode(result.Body, out var error);
        if (image == null) Log.Warning(Channel, $"Bot photo download failed ({PhotoAddress(photoId)}: {error})");
        return image;
    }

    private LoadedPlayerData PickBuiltIn()
    {
        var used = _playedPlayersLocal.Value.ToHashSet(StringComparer.Ordinal);
        var fresh = _localPlayers.Players.Where(p => !used.Contains(p.Name)).ToList();
        if (fresh.Count == 0)
        {
            // Every built-in name has been used: start the round again rather than give no one.
            Log.Info(Channel, "Every built-in bot profile has been used; they are all available again");
            _playedPlayersLocal.Value.Clear();
            // Clearing goes straight to the underlying list, so the change is flagged by hand.
            // With three profiles named Ace, Dealer and Lucky, the fourth pick finds none fresh,
            // clears the names and chooses among all three again.
            _playedPlayersLocal.IsDirty = true;
            fresh = [.. _localPlayers.Players];
        }
        // Cannot be null: BuiltInPlayers replaces an empty list with its fallback, so fresh has at
        // least one entry.
        var player = fresh.Random(_random)!;
        _playedPlayersLocal.Add(player.Name);
        // A new PlayerInfo keeps a caller's changes away from the shared built-in entry.
        return new LoadedPlayerData(new PlayerInfo { Name = player.Name, Photo = player.Photo }, _localPlayers.GetPicture(player.Photo));
    }

    private Uri ListAddress() => new(_fileServer!, ListFileName);

    private Uri PhotoAddress(string photoId) => new(_fileServer!, PhotoIds.ToFileName(photoId));

    private static Uri? ParseFileServer(HttpService? http, string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (http == null)
        {
            Log.Warning(Channel, "A file server address is set but no HTTP client is given; using the built-in profiles only");
            return null;
        }
        // A base without a final "/" would lose its last segment when the file names are added.
        var text = address.EndsWith('/') ? address : address + "/";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || !http.IsAllowed(uri, out _))
        {
            Log.Error(Channel, $"File server address '{address}' is not an HTTPS address; using the built-in profiles only");
            return null;
        }
        return uri;
    }

    /// <summary>
    /// Carries the result out of DownloadPath, since an iterator cannot have out parameters; Result
    /// stays null on failure.
    /// </summary>
    private sealed class DownloadAttempt
    {
        public LoadedPlayerData? Result { get; set; }
    }
}
