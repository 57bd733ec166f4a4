using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Meta.Records;
using Spades.Platform.Logging;

namespace Spades.Meta.Xp;

/// <summary>
/// The remote XP record; its remote key is its storage key. A loaded level table that is not
/// usable (fewer than two rows, totals not strictly rising) is replaced by the built-in table.
/// </summary>
public sealed class XpDataVariable_Configurable : JSONVariable_Configurable<XpData>
{
    public const string DefaultKey = "xp_data";
    public const string DefaultFile = "xp_data.json";

    public XpDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, XpData defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }

    public override void Serialized_Load(string text)
    {
        base.Serialized_Load(text);
        if (XpLevels.IsUsable(Value.Levels)) return;
        Log.Warning(BuiltInRecord.LogChannel, $"{Key}: the level table needs two or more rows with rising totals; using the built-in table");
        Value.Levels = BuiltInLevels();
    }

    private List<XpLevelData> BuiltInLevels()
    {
        var levels = DefaultValue.Levels ?? [];
        return levels.Select(l => new XpLevelData { Level = l.Level, XpTotal = l.XpTotal }).ToList();
    }
}
