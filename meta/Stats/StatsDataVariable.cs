/*
 * Keeps the statistics record filled in and saved. After Enable, the main-systems event runs
 * Initialize, which adds missing per-mode entries, and Disable drops that subscription. Initialize
 * and Reset both finish through Save, which hands over to the base class's ForceSerialize.
 */
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Meta.Stats;

/// <summary>The persisted statistics record. Writers edit <c>Value</c> in place, then call <see cref="Save"/>.</summary>
public sealed class StatsDataVariable : JsonRecordVariable<StatsData>
{
    public const string DefaultKey = "PlayerData_StatsData";

    private readonly SimpleEvent _onMainSystemsInitializedEvent;

    public StatsDataVariable(Dispatcher dispatcher, SimpleEvent onMainSystemsInitializedEvent, string key = DefaultKey)
        : base(dispatcher, key)
    {
        _onMainSystemsInitializedEvent = onMainSystemsInitializedEvent;
    }

    public void Enable() => _onMainSystemsInitializedEvent.Subscribe(Initialize);

    public void Disable() => _onMainSystemsInitializedEvent.Unsubscribe(Initialize);

    /// <summary>Gives every mode an entry, in the enumeration's order; saves when one was added.</summary>
    public void Initialize()
    {
        // A null list is replaced inside Value itself, so the entries added below land in the
        // record that Save writes.
        var list = Value.AllTimeGamesPlayedByGameType ??= [];
        var added = false;
        foreach (var gameType in Enum.GetValues<GameType>())
        {
            // Modes already listed are skipped, so a second run adds nothing and does not save
            // again. Null entries are stepped over.
            if (list.Any(e => e is not null && e.GameType == gameType)) continue;
            list.Add(new StatByGameType { GameType = gameType, Value = 0 });
            added = true;
        }
        if (added) Save();
    }

    public void Save() => ForceSerialize();

    /// <summary>A profile reset: the all-time counters, the per-mode counts and the recent rounds stay.</summary>
    public void Reset()
    {
        var old = Value;
        // Anything not copied here falls back to the default that StatsData gives it, so a new
        // counter that must survive a reset has to be added to this list.
        Value = new StatsData
        {
            AllTimeDealsStarted = old.AllTimeDealsStarted,
            AllTimeDealsCompleted = old.AllTimeDealsCompleted,
            AllTimeGamesPlayed = old.AllTimeGamesPlayed,
            AllTimeGamesWon = old.AllTimeGamesWon,
            AllTimeGamesCompleted = old.AllTimeGamesCompleted,
            AllTimeRoundsPlayed = old.AllTimeRoundsPlayed,
            AllTimeRoundsWon = old.AllTimeRoundsWon,
            AllTimeGamesPlayedByGameType = (old.AllTimeGamesPlayedByGameType ?? [])
                .Where(e => e is not null)
                .Select(e => new StatByGameType { GameType = e.GameType, Value = e.Value })
                .ToList(),
            LastRoundsResults = old.LastRoundsResults ?? [],
            LastRoundsTricks = old.LastRoundsTricks ?? [],
        };
        // Saving comes after the swap, so the new record is the one written.
        Save();
    }
}
