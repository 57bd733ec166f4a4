using Spades.Platform.Logging;
using Spades.Events.Common;

namespace Spades.Events.Trophies;

/// <summary>Every trophy definition that a stored or provided trophy can name.</summary>
public sealed class GameConfig_Trophies
{
    public const string Name = "GameConfig_Trophies";

    private Dictionary<string, TrophyBase>? _trophiesDict;

    /// <summary>May grow after the first lookup: a name not found rebuilds the lookup.</summary>
    public List<TrophyBase> Trophies { get; init; } = [];

    public TrophyBase? GetTrophy(string name)
    {
        if (_trophiesDict == null || !_trophiesDict.ContainsKey(name)) _trophiesDict = BuildDictionary();
        return _trophiesDict.GetValueOrDefault(name);
    }

    private Dictionary<string, TrophyBase> BuildDictionary()
    {
        var dictionary = new Dictionary<string, TrophyBase>(StringComparer.Ordinal);
        foreach (var trophy in Trophies)
        {
            // A second definition of one name would make stored trophies ambiguous; the first one wins.
            if (!dictionary.TryAdd(trophy.TrophyName, trophy))
                Log.Error(EventsLog.Trophies, $"Two trophy definitions are named '{trophy.TrophyName}'; the first one is used");
        }
        return dictionary;
    }
}
