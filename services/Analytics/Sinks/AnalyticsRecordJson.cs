using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spades.Services.Analytics.Sinks;

/// <summary>The one-line JSON form of a record.</summary>
public static class AnalyticsRecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        // A NaN or infinite double must not cost the whole event.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = false,
    };

    public static string ToLine(AnalyticsRecord record) => JsonSerializer.Serialize(record, Options);
}
