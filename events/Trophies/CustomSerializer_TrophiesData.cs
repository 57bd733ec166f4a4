using System.Text.Json;
using System.Text.Json.Nodes;
using Spades.Events.Common;
using Spades.Framework.Variables.Serializers;
using Spades.Platform.Logging;

namespace Spades.Events.Trophies;

/// <summary>
/// The stored trophy list, {"trophies": [...]}. Reading never throws: an element that cannot be read
/// is kept as it was (logged) and written back in its place, and a text that is no list at all is
/// kept under "unreadable" beside the list that replaces it, so no save writes over the player's trophies.
/// </summary>
public sealed class CustomSerializer_TrophiesData : _CustomSerializer<TrophiesData>
{
    public const string TrophiesKey = "trophies";
    public const string UnreadableKey = "unreadable";

    /// <summary>The definitions stored trophies are matched against; set once by the variable.</summary>
    public GameConfig_Trophies? Config { get; set; }

    public override string Serialize(TrophiesData value)
    {
        var known = value.Trophies.Where(t => t.Trophy != null).ToList();
        var unread = value.Unread.OrderBy(u => u.Index).ToList();
        var array = new JsonArray();
        int k = 0, u = 0;
        while (k < known.Count || u < unread.Count)
        {
            // Unread elements go back to their old positions; the list only grows at its end.
            if (u < unread.Count && (unread[u].Index <= array.Count || k == known.Count))
                array.Add(unread[u++].Element?.DeepClone());
            else
                array.Add(CustomSerializer_TrophyData.Write(known[k++]));
        }
        var root = new JsonObject { [TrophiesKey] = array };
        if (value.UnreadableText != null) root[UnreadableKey] = value.UnreadableText;
        return root.ToJsonString();
    }

    public override TrophiesData Deserialize(string text)
    {
        var data = new TrophiesData();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            root = null;
        }
        if (root is not JsonObject obj || obj[TrophiesKey] is not JsonArray array)
        {
            Log.Error(EventsLog.Trophies, "The stored trophies are not a trophy list; they are kept aside and a new list starts");
            data.UnreadableText = text;
            return data;
        }
        if (obj[UnreadableKey] is JsonValue kept && kept.TryGetValue<string>(out var keptText)) data.UnreadableText = keptText;

        for (var i = 0; i < array.Count; i++)
        {
            if (CustomSerializer_TrophyData.TryRead(array[i], Config, out var trophy, out var reason))
            {
                data.Trophies.Add(trophy);
                continue;
            }
            Log.Warning(EventsLog.Trophies, $"Stored trophy {i} is kept unread: {reason}");
            data.Unread.Add((i, array[i]?.DeepClone()));
        }
        return data;
    }
}
