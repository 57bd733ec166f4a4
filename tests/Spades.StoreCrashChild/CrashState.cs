using System.Globalization;

namespace Spades.StoreCrashChild;

/// <summary>
/// One numbered state of the store with values derived from its number, so a reader can tell a
/// complete state from a mix of two. The text grows and shrinks with the number so that a torn
/// write would also change the file's length.
/// </summary>
public static class CrashState
{
    public const string CounterKey = "counter";
    public const int PayloadKeys = 8;

    public static void Write(Action<string, string> set, long counter)
    {
        set(CounterKey, counter.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < PayloadKeys; i++) set(PayloadKey(i), Payload(counter, i));
    }

    /// <summary>The counter of a complete state, or null when any value disagrees with it.</summary>
    public static long? Read(Func<string, string?> get)
    {
        if (!long.TryParse(get(CounterKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var counter)) return null;
        for (var i = 0; i < PayloadKeys; i++)
        {
            if (get(PayloadKey(i)) != Payload(counter, i)) return null;
        }
        return counter;
    }

    public static string PayloadKey(int index) => "payload_" + index.ToString(CultureInfo.InvariantCulture);

    public static string Payload(long counter, int index)
    {
        var length = 50 + (int)((counter * 7919 + index * 104729) % 3000);
        var fill = (char)('a' + (counter + index) % 26);
        return counter.ToString(CultureInfo.InvariantCulture) + ":" + new string(fill, length);
    }
}
