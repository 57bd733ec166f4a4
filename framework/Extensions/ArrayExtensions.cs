using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Framework.Extensions;

public static class ArrayExtensions
{
    /// <summary>True when an element equals the value, scanning from the start.</summary>
    public static bool Contains<T>(this T[] array, T value)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (var element in array)
        {
            if (comparer.Equals(element, value)) return true;
        }
        return false;
    }

    /// <summary>A uniformly chosen element; an empty array logs and gives the default value.</summary>
    public static T? Random<T>(this T[] array, IRandomSource random)
    {
        if (array.Length == 0)
        {
            Log.Warning(LogChannels.Core, "Random pick from an empty array");
            return default;
        }
        return array[random.Range(0, array.Length)];
    }
}
