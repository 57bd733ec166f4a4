/*
 * Drives the remote-value start-up: PreInitialize enables the variables, then Initialize
 * subscribes to attribution and either finishes at once, when nothing can be fetched, or asks the
 * bus about the launch and starts the fetch. A blocking launch ends with whichever comes first,
 * OnFetchCompleted or OnBlockingTimeout; a non-blocking one reports ready while the fetch is still
 * under way. These paths meet in FinishInitialization, where _reportedInitialized lets one report
 * through until Reset. Overrides run beside this, on an attribution report and again after a
 * successful fetch.
 */
using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Systems;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.Remote;

/// <summary>
/// Fetches remote values at start, pushes them into every configurable variable through the
/// fetched event, reports the fetch in analytics, and applies the attribution-dependent override
/// documents. The first launch after an install or an upgrade holds the loading screen for the
/// fetch, at most <see cref="BlockingFetchLimitSeconds"/>; other launches never wait.
/// </summary>
public sealed class RemoteConfigSystem : _KorimboSystem_Configurable<KorimboGameConfig_RemoteConfig>, ISubsystemCreatorGeneric
{
    public const double BlockingFetchLimitSeconds = 10.0;

    private readonly RemoteConfigFeed _feed;
    private readonly ConfigOverrideEvaluator _overrides;
    private readonly Dictionary<string, object?> _expressionVariables = new(StringComparer.Ordinal);
    private AttributionData _attributionData = new("", "", "");
    /// <summary>
    /// Null until the first attribution report; while it is null, SyncAllOverrides applies nothing.
    /// </summary>
    private AttributionState? _currentAttributionState;
    private bool _isBlocking;
    private bool _reportedInitialized;
    private float _initStart;
    private RoutineHandle? _blockingTimeout;

    public RemoteConfigSystem(KorimboGameConfig_RemoteConfig config, RemoteConfigFeed feed, ConfigOverrideConditionDB conditions)
        : base(config)
    {
        _feed = feed;
        _overrides = new ConfigOverrideEvaluator(conditions);
    }

    public override string ConfigName => "GameConfig_RemoteConfig";

    /// <summary>The start-up's sequence id for the analytics events; the sequencer's id in the app.</summary>
    public Func<string> LoadingSequenceId { get; init; } = () => "";

    /// <summary>
    /// Setting these three applies nothing by itself; the new values count from the next
    /// SyncAllOverrides.
    /// </summary>
    public bool IsPayToEarnUser { get; set; }
    public bool? IsLumeloInstalled { get; set; }
    public bool? IsLumeloUser { get; set; }

    public bool IsBlocking => _isBlocking;
    public AttributionState? CurrentAttributionState => _currentAttributionState;

    public Subsystem CreateSubsystem() => new RemoteConfigSubsystem(Config);

    /// <summary>
    /// An unset name gives null, the same answer as a name stored with a null value.
    /// </summary>
    public object? GetExpressionVariable(string name) => _expressionVariables.GetValueOrDefault(name);

    public void SetExpressionVariable(string name, object? value) => _expressionVariables[name] = value;

    /// <summary>Gives every configurable variable its default and the values cached from earlier launches.</summary>
    public override void PreInitialize()
    {
        // Enable also subscribes the variable to the fetched event, so this must come before
        // Initialize starts a fetch. With DontSync the variables get neither the cached values nor
        // that subscription here.
        if (Config.DontSync) return;
        foreach (var variable in Config.Objects) variable.Enable();
    }

    public override void Initialize()
    {
        base.Initialize();
        _initStart = Runtime?.LoadingTime.Current ?? 0f;
        // With history on, a report sent before this subscription still arrives, so attribution
        // may start before or after this system.
        Runtime?.Facade.AddSubscriber(AttributionNotifications.StateUpdated, OnAttributionNotified, this, history: true);

        if (!_feed.Values.CanFetch)
        {
            // No address: nothing touches the network and the loading screen never waits.
            SendStart();
            FinishInitialization(SystemInitializationStatus.Ok, "");
            return;
        }
        // The answers may come in a later frame, so Initialize can return before the fetch has
        // started.
        AskWhetherBlocking(StartFetch);
    }

    public override void Reset()
    {
        // Clearing the flag lets the next Initialize report again; the last attribution state and
        // data are kept.
        base.Reset();
        _reportedInitialized = false;
        _blockingTimeout?.Stop();
        Runtime?.Facade.RemoveSubscribers(AttributionNotifications.StateUpdated, this);
    }

    /// <summary>Applies the override documents of every variable for the current attribution state.</summary>
    public void SyncAllOverrides()
    {
        if (_currentAttributionState is not { } state)
        {
            Log.Info(LogChannels.RemoteConfig, "Attribution not yet updated, skipping overrides sync");
            return;
        }
        SetExpressionVariable("is_lumelo_user", IsLumeloUser);
        SetExpressionVariable("is_lumelo_installed", IsLumeloInstalled);
        var install = new InstallProfile(_attributionData, IsPayToEarnUser, IsLumeloInstalled, IsLumeloUser);
        foreach (var variable in Config.Objects)
        {
            // The override document sits under the variable's own key plus the suffix; an empty
            // text means there is none and leaves the variable as it is.
            var text = _feed.Values.GetString(variable.ConfigName + ConfigOverridesData.KeySuffix);
            if (text.Length > 0) _overrides.Apply(variable, text, state, install);
        }
    }

    public void AttributionUpdated(AttributionState state, AttributionData data)
    {
        // Both fields are stored first because SyncAllOverrides reads them.
        _currentAttributionState = state;
        _attributionData = data;
        SyncAllOverrides();
    }

    private void OnAttributionNotified(object? payload)
    {
        if (payload is AttributionReport report) AttributionUpdated(report.State, report.Data);
        else Log.Warning(LogChannels.RemoteConfig, "Ignoring an attribution notification without a report");
    }

    private void AskWhetherBlocking(Action then)
    {
        var facade = Runtime?.Facade;
        if (facade is null)
        {
            then();
            return;
        }
        var install = AskLaunch(facade, AnalyticsCommands.IsLaunchAfterInstall);
        var upgrade = AskLaunch(facade, AnalyticsCommands.IsLaunchAfterUpgrade);
        var both = Task.WhenAll(install, upgrade);
        void Continue()
        {
            // One yes is enough to block. If either question fails or is cancelled the launch does
            // not block, even when the other answered true; checking completion first also keeps
            // Result from waiting or throwing.
            _isBlocking = both.IsCompletedSuccessfully && (install.Result || upgrade.Result);
            then();
        }
        // Answers already there continue in this same call; later ones go through the dispatcher,
        // since Continue writes fields and starts the fetch.
        if (both.IsCompleted) Continue();
        else both.ContinueWith(_ => Runtime!.Dispatcher.RunOnMain(Continue), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static Task<bool> AskLaunch(Facade facade, Command command)
    {
        // Without a handler the launch counts as an ordinary one. The catch below covers a throw
        // during the call itself; a task that fails later is dealt with in Continue.
        if (!facade.HasHandler(command)) return Task.FromResult(false);
        try
        {
            return facade.AwaitableExecute<bool>(command);
        }
        catch (Exception e)
        {
            Log.Exception(LogChannels.RemoteConfig, e, "Could not ask " + command.Name);
            return Task.FromResult(false);
        }
    }

    private void StartFetch()
    {
        // Sent after the blocking question is settled, because the event carries that answer.
        SendStart();
        var fetch = _feed.Values.FetchAsync();
        if (_isBlocking)
        {
            _blockingTimeout = Runtime?.Scheduler.CallAfter(BlockingFetchLimitSeconds, OnBlockingTimeout, realTime: true);
        }
        else
        {
            FinishInitialization(SystemInitializationStatus.Ok, "");
        }
        // The fetch completes off the main thread; its result is handled in the next frame.
        fetch.ContinueWith(task => RunOnMain(() => OnFetchCompleted(task)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void OnBlockingTimeout()
    {
        // The time-out does not cancel the fetch: a late result still reaches OnFetchCompleted and
        // updates the variables, but the initialization report is not repeated.
        if (_reportedInitialized) return;
        Log.Warning(LogChannels.RemoteConfig, string.Format(CultureInfo.InvariantCulture,
            "FetchAsync time out. Last fetch status: {0} with reason: {1}", _feed.Values.LastFetchStatus, _feed.Values.LastFailureReason));
        _feed.OnFetch.Invoke(false);
        FinishInitialization(SystemInitializationStatus.Error, "timeout");
        ReportFetchStatus();
    }

    private void OnFetchCompleted(Task<RemoteFetchResult> task)
    {
        _blockingTimeout?.Stop();
        // A faulted or cancelled task becomes an ordinary failure; a cancelled one has no
        // exception, hence the fallback message.
        var result = task.IsCompletedSuccessfully
            ? task.Result
            : RemoteFetchResult.Failed(RemoteFetchFailureReason.Unknown, task.Exception?.GetBaseException().Message ?? "cancelled");
        if (result.Status == RemoteFetchStatus.Success)
        {
            // Activation must come before the event, because the variables answer it by reading
            // the active values again.
            var activated = _feed.Values.Activate();
            Log.Info(LogChannels.RemoteConfig, string.Format(CultureInfo.InvariantCulture, "fetched {0} Activated: {1}", result.Values.Count, activated));
            if (!Config.DontSync) _feed.OnFetch.Invoke(true);
            // The fetched values replaced any override applied earlier; apply them again.
            if (_currentAttributionState is not null) SyncAllOverrides();
        }
        else
        {
            Log.Warning(LogChannels.RemoteConfig, $"Remote config fetch failed ({result.Reason}): {result.Message}");
        }
        ReportFetchStatus();
        // A failed fetch still ends as Ok, since the variables keep the values they had; the
        // time-out is what reports Error. After a non-blocking start this call does nothing.
        FinishInitialization(SystemInitializationStatus.Ok, "");
    }

    private void SendStart() =>
        LogEvent("remote_config_start", [
            new Parameter("loading_sequence_id", LoadingSequenceId()),
            new Parameter("blocking", _isBlocking),
        ]);

    private void FinishInitialization(SystemInitializationStatus status, string error)
    {
        // The flag is set before MarkInitialized, so a call made from inside it returns here.
        if (_reportedInitialized) return;
        _reportedInitialized = true;
        MarkInitialized(status);
        // Loading time leaves out pauses: a start at 1.5 and an end at 6.0 give 4.5 seconds,
        // however long the window was minimised in between.
        var duration = (double)((Runtime?.LoadingTime.Current ?? 0f) - _initStart);
        LogEvent("remote_config_initialized", [
            new Parameter("loading_sequence_id", LoadingSequenceId()),
            new Parameter("success", status == SystemInitializationStatus.Ok),
            new Parameter("error", error),
            new Parameter("blocking", _isBlocking),
            new Parameter("net_init_duration", duration),
        ]);
    }

    /// <summary>
    /// Exceptions stop here because OnFetchCompleted still has to finish the initialization after
    /// this call. A failure caused by a time-out is sent as status "failure" with reason "timeout".
    /// </summary>
    private void ReportFetchStatus()
    {
        try
        {
            var status = _feed.Values.LastFetchStatus;
            var parameters = new List<Parameter> { new("status", status.ToString().ToLowerInvariant()) };
            if (status == RemoteFetchStatus.Failure)
                parameters.Add(new Parameter("reason", _feed.Values.LastFailureReason.ToString().ToLowerInvariant()));
            LogEvent("remote_config_fetch", parameters);
        }
        catch (Exception e)
        {
            Log.Error(LogChannels.RemoteConfig, "ReportFetchStatus exception: " + e.Message);
        }
    }

    private void LogEvent(string name, IReadOnlyList<Parameter> parameters) => Runtime?.Facade.LogEvent(name, parameters);

    private void RunOnMain(Action action)
    {
        // Without a runtime there is no queue, so the action runs at once on the calling thread.
        if (Runtime is null) action();
        else Runtime.Dispatcher.RunOnMain(action);
    }
}
