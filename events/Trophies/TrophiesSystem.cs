using Spades.Events.Common;
using Spades.Framework.Systems;
using Spades.Platform.Logging;

namespace Spades.Events.Trophies;

/// <summary>
/// The trophy collection: the won trophies as one stored list, and the managed trophies that the
/// live events compute afresh on every read (the running event's and the next one's).
/// </summary>
public sealed class TrophiesSystem : _KorimboSystem_Configurable<GameConfig_Trophies>
{
    private readonly TrophiesDataVariable _trophiesData;
    private readonly List<Func<TrophyData?>> _managedTrophiesFuncs = [];

    public TrophiesSystem(GameConfig_Trophies config, TrophiesDataVariable trophiesData) : base(config)
    {
        _trophiesData = trophiesData;
    }

    public override string ConfigName => GameConfig_Trophies.Name;

    /// <summary>The won trophies that this version can read, oldest first.</summary>
    public IReadOnlyList<TrophyData> Trophies => _trophiesData.Value.Trophies;

    /// <summary>The registered providers of managed trophies; each answers a trophy or none.</summary>
    public event Func<TrophyData?> ManagedTrophiesFuncs
    {
        add => _managedTrophiesFuncs.Add(value);
        remove => _managedTrophiesFuncs.Remove(value);
    }

    /// <summary>Registered providers, whether or not they answer a trophy now.</summary>
    public int ManagedTrophiesCount => _managedTrophiesFuncs.Count;

    // Providers registered before this runs are kept: the event services may start in any order.
    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
    }

    /// <summary>Appends the trophy and saves the list; the same record added twice is stored twice.</summary>
    public void AddTrophy(TrophyData trophy)
    {
        if (trophy.Trophy == null)
        {
            Log.Error(EventsLog.Trophies, "A trophy without a definition cannot be stored");
            return;
        }
        _trophiesData.Value.Trophies.Add(trophy);
        _trophiesData.ForceSerialize();
    }

    /// <summary>The providers' answers now, sooner events first (ascending seconds, ties in registration order).</summary>
    public List<TrophyData> ManagedTrophies()
    {
        var answers = new List<TrophyData>();
        foreach (var provider in _managedTrophiesFuncs.ToArray())
        {
            try
            {
                if (provider() is { } trophy) answers.Add(trophy);
            }
            catch (Exception e)
            {
                Log.Exception(EventsLog.Trophies, e, "A managed trophy provider failed");
            }
        }
        return [.. answers.OrderBy(t => t.TrophyCustomData?.Timestamp ?? 0)];
    }
}
