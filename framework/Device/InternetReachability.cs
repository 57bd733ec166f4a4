/*
 * Runs an endless scheduler routine that refreshes HasInternet and raises an event when the answer
 * changes. Initialize starts CheckLoop, which waits for CheckWithRetries to fill in a Check
 * object, compares the result with the last known state and then sleeps for CheckInterval. The
 * Check object is needed because an iterator cannot return a value to the routine that waits on
 * it.
 */
using System.Collections;
using System.Net.NetworkInformation;
using Spades.Framework.Systems;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.Device;

/// <summary>
/// Whether the internet is reachable, checked every few seconds. Without a probe (no test address
/// in the settings) the checks are off and the game counts as always online.
/// </summary>
public sealed class InternetReachability : _KorimboSystem
{
    private const string Channel = LogChannels.Reachability;

    private readonly InternetReachabilityConfig _config;
    private readonly Scheduler _scheduler;
    private readonly IReachabilityProbe? _probe;
    private readonly Func<bool> _networkAvailable;
    private RoutineHandle? _loop;

    /// <param name="networkAvailable">Whether the machine has any network at all; the operating system's answer unless given.</param>
    public InternetReachability(InternetReachabilityConfig config, Scheduler scheduler, IReachabilityProbe? probe,
        Func<bool>? networkAvailable = null)
    {
        _config = config;
        _scheduler = scheduler;
        _probe = probe;
        _networkAvailable = networkAvailable ?? NetworkInterface.GetIsNetworkAvailable;
    }

    /// <summary>
    /// Starts as true, so a successful first check raises no event while a failed one does.
    /// </summary>
    public bool HasInternet { get; private set; } = true;

    public event Action<bool>? OnInternetConnectionChanged;

    public bool ChecksEnabled => _probe != null;

    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
        if (_probe == null) Log.Info(Channel, "No reachability address is set: counting as online");
        // Stopping an earlier loop keeps a repeated Initialize from leaving two loops running.
        _loop?.Stop();
        _loop = _scheduler.Start(CheckLoop());
    }

    private IEnumerator CheckLoop()
    {
        while (true)
        {
            var check = new Check();
            yield return CheckWithRetries(check);
            if (check.Result != HasInternet)
            {
                // Set before the event is raised, so handlers that read the property see the new
                // value.
                HasInternet = check.Result;
                OnInternetConnectionChanged?.Invoke(HasInternet);
                Log.Info(Channel, $"Internet connectivity changed. HasInternet: {HasInternet}.");
            }
            yield return Wait.RealSeconds(_config.CheckInterval);
        }
    }

    /// <summary>
    /// Result stays false unless a branch sets it. The fake switch is tested first, so it wins even
    /// when there is no probe.
    /// </summary>
    private IEnumerator CheckWithRetries(Check check)
    {
        if (_config.FakeNoInternet) yield break;
        if (_probe == null)
        {
            check.Result = true;
            yield break;
        }
        for (var attempt = 0; attempt < _config.RetryAttempts; attempt++)
        {
            // Without any network the whole check ends as offline at once, skipping the remaining
            // attempts.
            if (!_networkAvailable()) yield break;
            var answer = _probe.CheckAsync(CancellationToken.None);
            yield return answer;
            // A faulted or cancelled probe counts as a failed attempt; testing completion first
            // keeps Result from throwing.
            if (answer.IsCompletedSuccessfully && answer.Result)
            {
                check.Result = true;
                yield break;
            }
            // The pause follows each failed attempt: with the defaults, three failed probes add
            // three one-second waits.
            if (_config.RecheckWait > 0) yield return Wait.RealSeconds(_config.RecheckWait);
        }
    }

    private sealed class Check
    {
        public bool Result { get; set; }
    }
}
