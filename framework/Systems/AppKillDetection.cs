/*
 * Keeps one Unix-seconds stamp per AppKillEvent in the key-value store and turns the stamps into
 * report parameters on the next start. Subscribe hooks the bus so that Stamp overwrites the
 * event's key each time it happens, leaving only the latest. ReadPreviousRun has to run before
 * this run's events are stamped, or it would report them as the previous run's.
 */
using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Storage;
using Spades.Platform.Logging;

namespace Spades.Framework.Systems;

/// <summary>
/// Stamps the last focus loss, pause and quit in the store, so the next start can report how
/// long ago and how the previous run ended.
/// </summary>
public sealed class AppKillDetection
{
    public const string KeyPrefix = "AppKillDetection.Timestamp";

    private readonly IKeyValueStore _store;
    private readonly Func<long> _unixSecondsNow;

    public AppKillDetection(IKeyValueStore store, Func<long>? unixSecondsNow = null)
    {
        _store = store;
        _unixSecondsNow = unixSecondsNow ?? (() => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>
    /// The enum member's name is part of the stored key, as in "AppKillDetection.Timestamp_pause",
    /// so renaming a member orphans stamps already stored.
    /// </summary>
    public static string KeyOf(AppKillEvent value) => string.Format("{0}_{1}", KeyPrefix, value);

    /// <summary>Reads and deletes the stamps of the previous run; no parameters when none was stored.</summary>
    public List<Parameter> ReadPreviousRun()
    {
        var now = _unixSecondsNow();
        var parameters = new List<Parameter>();
        foreach (var value in Enum.GetValues<AppKillEvent>())
        {
            var key = KeyOf(value);
            if (!_store.HasKey(key)) continue;
            var text = _store.GetString(key);
            // Deleted before parsing, so an unreadable stamp is also dropped and not met again.
            _store.DeleteKey(key);
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
            {
                Log.Warning(LogChannels.Core, $"Unreadable app kill timestamp '{text}' under {key}");
                continue;
            }
            // The current time is added once, ahead of the first readable stamp. With now 1000 and
            // a pause stamp of 940, the list holds 1000, 940 and seconds_since_pause 60.
            if (parameters.Count == 0) parameters.Add(new Parameter("current_timestamp_utc", now));
            parameters.Add(new Parameter(value + "_timestamp_utc", stored));
            parameters.Add(new Parameter("seconds_since_" + value, now - stored));
        }
        if (parameters.Count == 0) Log.Info(LogChannels.Core, "No existing timestamps found");
        else Log.Info(LogChannels.Core, "App Kill Detection result \n " + string.Join("\n ", parameters));
        return parameters;
    }

    public void Subscribe(Facade facade)
    {
        // Regaining focus or resuming leaves the earlier stamp in place.
        facade.AddSubscriber(ApplicationEvents.ApplicationFocus, p => { if (p is false) Stamp(AppKillEvent.focus_lost); }, this);
        facade.AddSubscriber(ApplicationEvents.ApplicationPause, p => { if (p is true) Stamp(AppKillEvent.pause); }, this);
        facade.AddSubscriber(ApplicationEvents.ApplicationQuit, _ => Stamp(AppKillEvent.quit), this);
    }

    private void Stamp(AppKillEvent value)
    {
        _store.SetString(KeyOf(value), _unixSecondsNow().ToString(CultureInfo.InvariantCulture));
        _store.Save();
    }
}
