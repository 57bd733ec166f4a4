using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Engine.Difficulty;

/// <summary>
/// Reads a remote-tunable record from its JSON text. A text that does not parse, lacks a key or holds
/// an unusable value gives the built-in defaults and one log line, so the bots always have a record.
/// </summary>
public static class ConfigRecordReader
{
    public const string LogChannel = LogChannels.RemoteConfig;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static T Read<T>(string? json, Func<T> createDefault, string recordName)
        where T : class, IConfigRecord
    {
        if (string.IsNullOrWhiteSpace(json)) return createDefault();
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            Log.Warning(LogChannel, $"{recordName}: unreadable record ({e.Message}); using the defaults");
            return createDefault();
        }
        return Validated(record, createDefault, recordName);
    }

    /// <summary>The record when usable, else the defaults with a log line.</summary>
    public static T Validated<T>(T? record, Func<T> createDefault, string recordName)
        where T : class, IConfigRecord
    {
        if (record is null)
        {
            Log.Warning(LogChannel, $"{recordName}: empty record; using the defaults");
            return createDefault();
        }
        var problem = record.FindProblem();
        if (problem is null) return record;
        Log.Warning(LogChannel, $"{recordName}: {problem}; using the defaults");
        return createDefault();
    }
}
