using System.Text.Json;

namespace Spades.Framework.Variables.Serializers;

/// <summary>JSON with the reader's default settings; dictionaries become objects keyed by the keys' text.</summary>
public class CustomSerializer_JSON_Extended<T> : _CustomSerializer<T>
{
    public override string Serialize(T value) => JsonSerializer.Serialize(value);

    public override T Deserialize(string text) =>
        JsonSerializer.Deserialize<T>(text) ?? throw new JsonException("The value is null");
}
