using System.Text.Json.Nodes;

namespace Spades.Events.Trophies;

/// <summary>
/// The player's won trophies, oldest first. Stored elements this version cannot read (a definition
/// it does not know, a broken element) are kept as they were and written back in their places, so
/// that no save ever loses them.
/// </summary>
public sealed class TrophiesData
{
    public List<TrophyData> Trophies { get; set; } = [];

    /// <summary>Unread stored elements with their positions in the stored list.</summary>
    internal List<(int Index, JsonNode? Element)> Unread { get; } = [];

    /// <summary>A stored text that was no trophy list at all; kept beside the list that replaced it.</summary>
    internal string? UnreadableText { get; set; }

    public int UnreadCount => Unread.Count;
}
