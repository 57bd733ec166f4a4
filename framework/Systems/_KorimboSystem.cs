using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.Systems;

/// <summary>
/// Base of every long-lived service: dependencies, a two-phase start and a ready report. The
/// start-up sequencer binds the service to the <see cref="SystemRuntime"/> and calls
/// <see cref="PreInitialize"/> and <see cref="Initialize"/>; the service calls
/// <see cref="MarkInitialized"/> when it is ready, at once or later, from any thread.
/// </summary>
public abstract class _KorimboSystem
{
    private const string NamePrefix = "KorimboSystem_";

    private readonly string? _name;
    private bool _initialized;
    private float _initStartTime;
    private long _initStartFrame;
    private RoutineHandle? _forceInitRoutine;

    /// <summary>The service's name in logs and reports; the class name unless given.</summary>
    public string Name { get => _name ?? GetType().Name; init => _name = value; }

    /// <summary>Services that must be ready first; a null entry stands for an empty slot and is ignored.</summary>
    public List<_KorimboSystem?> Dependencies { get; } = [];

    /// <summary>When set, the service is marked ready after <see cref="ForceInitTime"/> seconds if it has not reported.</summary>
    public bool UseFailsafe { get; init; }
    public float ForceInitTime { get; init; }

    public bool WasForceInit { get; private set; }
    public SystemInitializationStatus InitializationStatus { get; private set; }
    public float InitializationTime { get; private set; }
    public int InitializationFrames { get; private set; }

    public virtual bool Initialized => _initialized;
    public bool IsInitialized => Initialized;

    public virtual bool HasLateInitialization => false;

    /// <summary>Null until the sequencer binds the service; an unbound service applies its ready mark at once.</summary>
    protected SystemRuntime? Runtime { get; private set; }

    public event Action? OnSystemInitialized;
    public event Action? OnSystemLateInitialized;

    internal string ItemName => Name.Replace(NamePrefix, "", StringComparison.Ordinal);

    public void Bind(SystemRuntime runtime) => Runtime = runtime;

    public virtual void PreInitialize()
    {
    }

    /// <summary>Overrides call this first, then do their work and call <see cref="MarkInitialized"/>.</summary>
    public virtual void Initialize()
    {
        _initStartTime = Runtime?.LoadingTime.Current ?? 0f;
        _initStartFrame = Runtime?.Clock.Frame ?? 0;
        Log.Info(LogChannels.Systems, "Initializing " + Name + "...");
        if (UseFailsafe && Runtime != null)
        {
            _forceInitRoutine?.Stop();
            _forceInitRoutine = Runtime.Scheduler.CallAfter(ForceInitTime, ForceInitIfNeeded, realTime: true);
        }
    }

    public virtual void Reset() => _initialized = false;

    /// <summary>Applies in the next frame on the main thread; a second mark does nothing.</summary>
    public void MarkInitialized(SystemInitializationStatus status = SystemInitializationStatus.Ok)
    {
        if (Runtime == null) ApplyInitialized(status);
        else Runtime.Dispatcher.RunOnMain(() => ApplyInitialized(status));
    }

    public void ForceMarkInitialized(SystemInitializationStatus status) => MarkInitialized(status);

    protected void RaiseLateInitialized() => OnSystemLateInitialized?.Invoke();

    private void ApplyInitialized(SystemInitializationStatus status)
    {
        if (_initialized) return;
        _initialized = true;
        InitializationStatus = status;
        _forceInitRoutine?.Stop();
        _forceInitRoutine = null;
        InitializationTime = (Runtime?.LoadingTime.Current ?? 0f) - _initStartTime;
        InitializationFrames = (int)((Runtime?.Clock.Frame ?? 0) - _initStartFrame);
        OnSystemInitialized?.Invoke();
        Runtime?.RecordLoadTime(new SystemLoadTime(Name, status, _initStartTime, _initStartTime + InitializationTime));
        Log.Info(LogChannels.Systems, string.Format(CultureInfo.InvariantCulture,
            "{0} initialized in Time: {1}, Frames: {2}. STARTED AT: {3}", Name, InitializationTime, InitializationFrames, _initStartTime));
    }

    private void ForceInitIfNeeded()
    {
        if (Initialized || Runtime == null) return;
        WasForceInit = true;
        MarkInitialized(SystemInitializationStatus.Ok);
        Log.Warning(LogChannels.Systems, "Forcefully initializing system: " + Name);
        // The mark applies next frame, so report the time the service has waited so far.
        var waited = (double)(Runtime.LoadingTime.Current - _initStartTime);
        Runtime.Facade.LogEvent("system_force_init", [new Parameter("system", Name), new Parameter("time", waited)]);
    }
}
