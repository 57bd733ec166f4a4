using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;

namespace Spades.Engine.Difficulty;

/// <summary>
/// A remote-configurable record that is checked whenever a value is loaded (stored or fetched): a
/// record that does not read or holds unusable values is replaced by the built-in defaults, with a log line.
/// </summary>
public class ConfigRecordVariable<T> : JSONVariable_Configurable<T>
    where T : class, IConfigRecord, new()
{
    public ConfigRecordVariable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, T defaultValue)
        : base(dispatcher, feed, key, defaultValue)
    {
    }

    public override void Serialized_Load(string text)
    {
        // Unreadable text and missing keys are caught here and reset to the defaults.
        base.Serialized_Load(text);
        var problem = Value.FindProblem();
        if (problem is null) return;
        Log.Warning(ConfigRecordReader.LogChannel, $"{Name}: {problem}; using the defaults");
        SetDefaultValue();
    }
}
