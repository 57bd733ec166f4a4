/*
 * Turns one trophy into a JSON object and back, storing the definition by name and only the custom
 * data in full. TryRead checks the element's shape first, then looks the name up in the config,
 * because the definition found there decides which type the data is deserialized to. Bad input is
 * reported through the return value and the reason.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Spades.Events.Trophies;

/// <summary>One stored trophy: {"trophy": the definition's name, "custom_data": its data object or null}.</summary>
public static class CustomSerializer_TrophyData
{
    public const string TrophyKey = "trophy";
    public const string CustomDataKey = "custom_data";

    /// <summary>
    /// Serializing by the data's runtime type keeps the fields of derived classes. A trophy without
    /// a definition is written with a null name, which TryRead refuses.
    /// </summary>
    public static JsonObject Write(TrophyData trophy) => new()
    {
        [TrophyKey] = trophy.Trophy?.TrophyName,
        [CustomDataKey] = trophy.TrophyCustomData is { } data ? JsonSerializer.SerializeToNode(data, data.GetType()) : null,
    };

    /// <summary>False, with the reason, when the element names no known definition or does not have the definition's form.</summary>
    public static bool TryRead(JsonNode? element, GameConfig_Trophies? config, out TrophyData trophy, out string reason)
    {
        trophy = new TrophyData();
        if (element is not JsonObject obj)
        {
            reason = "the element is not an object";
            return false;
        }
        if (!obj.TryGetPropertyValue(TrophyKey, out var nameNode) || nameNode is not JsonValue nameValue
            || !nameValue.TryGetValue<string>(out var name))
        {
            reason = $"the element has no \"{TrophyKey}\" name";
            return false;
        }
        // The key must be present, but its value may be null: the trophy is then read with null
        // data.
        if (!obj.TryGetPropertyValue(CustomDataKey, out var dataNode))
        {
            reason = $"the element has no \"{CustomDataKey}\"";
            return false;
        }
        var definition = config?.GetTrophy(name);
        if (definition == null)
        {
            reason = $"no trophy definition is named '{name}'";
            return false;
        }
        try
        {
            var data = dataNode?.Deserialize(definition.GetCustomDataType()) as TrophyDataBase;
            trophy = new TrophyData(definition, data);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            reason = $"its \"{CustomDataKey}\" is not {definition.GetCustomDataType().Name}: {e.Message}";
            return false;
        }
    }
}
