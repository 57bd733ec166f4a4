using Spades.Framework.Randomness;

namespace Spades.Framework.Extensions;

public static class EnumerableExtensions
{
    /// <summary>Orders the sequence by one random key drawn per element; equal keys keep their order.</summary>
    public static List<T> Shuffle<T>(this IEnumerable<T> source, IRandomSource random) =>
        source.Select(item => (Key: random.Value, Item: item))
            .OrderBy(pair => pair.Key)
            .Select(pair => pair.Item)
            .ToList();
}
