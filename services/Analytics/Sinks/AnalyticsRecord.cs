/*
 * Defines the record that analytics sinks receive and the JSON names it is stored under. Create is
 * the usual way to build one: it formats the time and converts each bus Parameter to its
 * serializable form, keeping their order.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Spades.Framework.Bus;

namespace Spades.Services.Analytics.Sinks;

/// <summary>One line of the local analytics log: when, on which channel, the name and the parameters in order.</summary>
public sealed record AnalyticsRecord
{
    public const string AnalyticsChannel = "analytics";
    public const string AdsChannel = "ads";
    public const string AttributionChannel = "attribution";
    public const string UserPropertyChannel = "user_property";

    /// <summary>UTC, ISO 8601 with milliseconds.</summary>
    [JsonPropertyName("time")] public string Time { get; init; } = "";
    [JsonPropertyName("channel")] public string Channel { get; init; } = "";
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("parameters")] public IReadOnlyList<AnalyticsRecordParameter> Parameters { get; init; } = [];

    /// <summary>
    /// A local or unspecified time is shifted to UTC, while a UTC one stays as it is. The
    /// parameters are copied into an array at once, so later changes to the source sequence do not
    /// alter the list.
    /// </summary>
    public static AnalyticsRecord Create(DateTime utc, string channel, string name, IEnumerable<Parameter> parameters) => new()
    {
        Time = utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
        Channel = channel,
        Name = name,
        Parameters = parameters.Select(AnalyticsRecordParameter.From).ToArray(),
    };
}
