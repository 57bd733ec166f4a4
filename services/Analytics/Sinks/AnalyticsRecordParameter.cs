using System.Text.Json.Serialization;
using Spades.Framework.Bus;

namespace Spades.Services.Analytics.Sinks;

/// <summary>A parameter as written: texts stay JSON strings, 64-bit integers and doubles JSON numbers.</summary>
public sealed record AnalyticsRecordParameter
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("value")] public object Value { get; init; } = "";

    public static AnalyticsRecordParameter From(Parameter parameter) => new()
    {
        Name = parameter.ParameterName,
        Value = parameter.ParameterValue,
    };
}
