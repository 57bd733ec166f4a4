using System.Text.Json.Serialization;
using Spades.Framework.Randomness;

namespace Spades.Match.TableTalk;

/// <summary>
/// The remote record of the bots' table talk: the switch, and for each reaction rule the keys it
/// may show with their weights. A key that contains "emote" is an animated face, any other a
/// taunt's localisation key.
/// </summary>
public sealed class EmotesAndTauntsData
{
    [JsonPropertyName("enabled")] public bool Enabled { get; set; } = true;
    [JsonPropertyName("data")] public List<Probability> Data { get; set; } = [];

    /// <summary>A key drawn from the first entry of the rule (a duplicate entry is never read); empty when the rule has none or its draw fails.</summary>
    public string GetKey(string ruleId, IRandomSource random)
    {
        var entry = (Data ?? []).FirstOrDefault(p => p is not null && string.Equals(p.Id, ruleId, StringComparison.Ordinal));
        return entry?.GetKey(random) ?? "";
    }

    /// <summary>One rule's keys. The sum of the weights is also the rule's chance to fire, in percent.</summary>
    public sealed class Probability
    {
        [JsonPropertyName("id")] public string Id { get; set; } = "";
        [JsonPropertyName("items")] public List<Item> Items { get; set; } = [];

        /// <summary>Items with no name never count; a negative weight counts as 0.</summary>
        [JsonIgnore]
        public int Total => Usable.Sum(i => i.Weight);

        private IEnumerable<Item> Usable => (Items ?? []).Where(i => i is not null && !string.IsNullOrEmpty(i.Name));

        /// <summary>
        /// Rolls 0 to 99 against <see cref="Total"/>; on a hit, picks the first item whose running
        /// sum of weights reaches a pick drawn from 0 to Total - 1. Empty on a miss. An item of
        /// weight 0 is never picked, so a rule whose weights are all 0 stays silent.
        /// </summary>
        public string GetKey(IRandomSource random)
        {
            var total = Total;
            var roll = random.Range(0, 100);
            if (total < roll) return "";
            var pick = total > 0 ? random.Range(0, total) : 0;
            foreach (var item in Usable.Where(i => i.Weight > 0))
            {
                pick -= item.Weight;
                if (pick <= 0) return item.Name;
            }
            return "";
        }

        public sealed class Item
        {
            [JsonPropertyName("name")] public string Name { get; set; } = "";
            [JsonPropertyName("value")] public int Value { get; set; }

            [JsonIgnore]
            public int Weight => Math.Max(0, Value);
        }
    }
}
