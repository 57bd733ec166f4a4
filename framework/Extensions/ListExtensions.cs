using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Framework.Extensions;

public static class ListExtensions
{
    /// <summary>A uniformly chosen element; an empty list logs and gives the default value.</summary>
    public static T? Random<T>(this IReadOnlyList<T> list, IRandomSource random)
    {
        if (list.Count == 0)
        {
            Log.Warning(LogChannels.Core, "Random pick from an empty list");
            return default;
        }
        return list[random.Range(0, list.Count)];
    }

    public static void AddUnique<T>(this IList<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
