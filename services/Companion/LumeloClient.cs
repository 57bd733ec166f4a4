/*
 * Asks the companion service for the player's status and reports milestones to it. Both calls
 * check that an address was accepted and that consent is given, serialize a small body and hand it
 * to SendAsync without waiting. SendAsync posts through the transport, then queues the result on
 * the dispatcher, where failures are logged and the status is updated. Callers therefore read the
 * last applied status, not the outcome of the request they just started.
 */
using System.Text.Json;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Services.Companion;

/// <summary>
/// The client of the rewards companion service. It is off unless a valid HTTPS address is set,
/// and sends nothing while the player has not consented; either way its status stays unknown.
/// Answers are applied on the main thread.
/// </summary>
public sealed class LumeloClient
{
    private readonly LumeloSettings _settings;
    private readonly BoolVariable _consent;
    private readonly ILumeloTransport _transport;
    private readonly Dispatcher _dispatcher;
    private readonly string _userId;
    /// <summary>
    /// Null means the client is off; otherwise it ends in a slash. It is set once, so later changes
    /// need a new client.
    /// </summary>
    private readonly Uri? _address;
    /// <summary>
    /// Replaced only in the callback RefreshStatus queues on the main thread. Read it through
    /// Status, which also checks consent.
    /// </summary>
    private UserStatus_Lumelo _status = UserStatus_Lumelo.Unknown;

    /// <param name="consent">The player's consent to share play data with the companion service; false by default.</param>
    /// <param name="userId">The install's id, which identifies the player to the service.</param>
    public LumeloClient(LumeloSettings settings, BoolVariable consent, ILumeloTransport transport, Dispatcher dispatcher, string userId)
    {
        _settings = settings;
        _consent = consent;
        _transport = transport;
        _dispatcher = dispatcher;
        _userId = userId;
        _address = ParseAddress(settings.Address, settings.AllowLoopbackHttp);
    }

    public bool IsEnabled => _address is not null;

    /// <summary>
    /// Consent is read on each call, so withdrawing it hides a status already received, and giving
    /// it again shows that status without a new request.
    /// </summary>
    public UserStatus_Lumelo Status => CanSend ? _status : UserStatus_Lumelo.Unknown;

    private bool CanSend => IsEnabled && _consent.Value;

    /// <summary>Asks the service for the player's status.</summary>
    public void RefreshStatus()
    {
        if (!CanSend) return;
        var body = JsonSerializer.Serialize(new LumeloStatusBody { UserId = _userId });
        // The task is discarded, so transport failures have to come back as a response rather than
        // as an exception nobody observes.
        _ = SendAsync("status", body, response =>
        {
            // A failed request keeps the earlier status, whereas a successful but unreadable
            // answer resets it to Unknown.
            if (!response.Succeeded) return;
            _status = ParseStatus(response.Body);
            Log.Info(LogChannels.Analytics, "Companion status: " + _status);
        });
    }

    public void FireMilestone(string milestoneId)
    {
        if (string.IsNullOrEmpty(milestoneId))
        {
            Log.Warning(LogChannels.Analytics, "Companion milestone without an id ignored");
            return;
        }
        if (!CanSend)
        {
            Log.Debug(LogChannels.Analytics, $"Companion milestone '{milestoneId}' not sent: {(IsEnabled ? "no consent" : "companion off")}");
            return;
        }
        var body = JsonSerializer.Serialize(new LumeloMilestoneBody { UserId = _userId, MilestoneId = milestoneId });
        _ = SendAsync("milestones", body, _ => { });
    }

    private async Task SendAsync(string path, string body, Action<LumeloResponse> onMain)
    {
        // The address is not null here because both callers return early when CanSend is false.
        var request = new LumeloRequest(new Uri(_address!, path), Headers(), body);
        LumeloResponse response;
        try
        {
            // No caller can cancel, so any time limit has to come from the transport.
            response = await _transport.PostAsync(request, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Turns a throwing transport into an ordinary failure, so the callback below still
            // runs.
            response = LumeloResponse.Failed(e.Message);
        }
        // The await may resume on a worker thread, so logging and the callback move to the main
        // thread together.
        _dispatcher.RunOnMain(() =>
        {
            if (!response.Succeeded) Log.Warning(LogChannels.Analytics, $"Companion request '{path}' failed: {response.Error}");
            onMain(response);
        });
    }

    private KeyValuePair<string, string>[] Headers() =>
    [
        new(LumeloHeaders.Platform, _settings.Platform),
        new(LumeloHeaders.BundleId, _settings.BundleId),
        new(LumeloHeaders.BundleVersion, _settings.BundleVersion),
    ];

    private static Uri? ParseAddress(string address, bool allowLoopbackHttp)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        // A rejected address only turns the client off with a warning; construction still
        // succeeds.
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || !HttpsLumeloTransport.IsAllowed(uri, allowLoopbackHttp))
        {
            Log.Warning(LogChannels.Analytics, $"Companion service off: '{address}' is not an HTTPS address");
            return null;
        }
        // A trailing slash makes "status" and "milestones" resolve under the base, not beside it.
        return uri.AbsoluteUri.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
    }

    private static UserStatus_Lumelo ParseStatus(string body)
    {
        try
        {
            var answer = JsonSerializer.Deserialize<LumeloStatusAnswer>(body);
            // Names match in any case, so "banned" gives Banned. Enum.TryParse also takes digits,
            // so the last test refuses "2", which would otherwise read as Restricted.
            if (answer is not null
                && Enum.TryParse<UserStatus_Lumelo>(answer.Status, ignoreCase: true, out var status)
                && Enum.IsDefined(status)
                && !int.TryParse(answer.Status, out _))
                return status;
            Log.Warning(LogChannels.Analytics, $"Companion status '{answer?.Status}' not understood; taken as unknown");
        }
        catch (JsonException e)
        {
            Log.Warning(LogChannels.Analytics, "Companion status answer unreadable: " + e.Message);
        }
        return UserStatus_Lumelo.Unknown;
    }
}
