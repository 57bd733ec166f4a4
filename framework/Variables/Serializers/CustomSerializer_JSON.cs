using System.Text.Json;

namespace Spades.Framework.Variables.Serializers;

/// <summary>Compact JSON of a record; its keys come from the record's own JSON declarations.</summary>
public class CustomSerializer_JSON<T> : _CustomSerializer<T>
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public override string Serialize(T value) => JsonSerializer.Serialize(value, Options);

    public override T Deserialize(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The record is null");
}
