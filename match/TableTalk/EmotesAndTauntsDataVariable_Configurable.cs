using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;

namespace Spades.Match.TableTalk;

/// <summary>
/// The remote table-talk record; its remote key is its storage key. A record that does not read
/// falls back to the built-in one. Flaws inside a readable record are logged in one line per load
/// and played around: a rule without an entry never fires, a rule's second entry is never read, a negative weight counts as 0 and an
/// item with an empty name is skipped.
/// </summary>
public sealed class EmotesAndTauntsDataVariable_Configurable : JSONVariable_Configurable<EmotesAndTauntsData>
{
    public const string DefaultKey = "emotes_and_taunts_data";
    public const string DefaultFile = "emotes_and_taunts_data.json";
    public const string LogChannel = LogChannels.RemoteConfig;

    public EmotesAndTauntsDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, EmotesAndTauntsData defaultValue,
        string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }

    public override void Serialized_Load(string text)
    {
        base.Serialized_Load(text);
        if (FindFlaws(Value) is { } flaws) Log.Warning(LogChannel, $"{Key}: {flaws}");
    }

    /// <summary>What is wrong in a readable record, in one sentence; null when nothing is.</summary>
    public static string? FindFlaws(EmotesAndTauntsData record)
    {
        var entries = (record.Data ?? []).Where(p => p is not null).ToList();
        var items = entries.SelectMany(p => p.Items ?? []).Where(i => i is not null).ToList();
        var duplicates = entries.GroupBy(p => p.Id, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        var negative = items.Count(i => i.Value < 0);
        var unnamed = items.Count(i => string.IsNullOrEmpty(i.Name));
        var missing = ReactionRules.All.Where(id => !entries.Any(p => string.Equals(p.Id, id, StringComparison.Ordinal))).ToList();

        var flaws = new List<string>();
        if (missing.Count > 0) flaws.Add($"rules without an entry never fire ({string.Join(", ", missing)})");
        if (duplicates.Count > 0) flaws.Add($"rules listed twice use their first entry ({string.Join(", ", duplicates)})");
        if (negative > 0) flaws.Add($"{negative} negative weight(s) count as 0");
        if (unnamed > 0) flaws.Add($"{unnamed} item(s) without a name are skipped");
        return flaws.Count == 0 ? null : string.Join("; ", flaws);
    }
}
