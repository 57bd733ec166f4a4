using Spades.Framework.Randomness;

namespace Spades.Engine.Deck;

/// <summary>
/// The order of a shuffle by one uniform draw per item, drawn in item order, with equal draws keeping item
/// order: the order the framework's list shuffle gives for the same draws, without allocating.
/// </summary>
internal static class StableShuffle
{
    public const int MaxItems = 64;

    /// <summary>Fills <paramref name="order"/> with the item indexes 0 to its length - 1, shuffled.</summary>
    public static void Order(Span<int> order, IRandomSource random)
    {
        if (order.Length > MaxItems) throw new ArgumentOutOfRangeException(nameof(order), order.Length, "too many items");
        Span<long> keyed = stackalloc long[order.Length];
        for (var i = 0; i < keyed.Length; i++) keyed[i] = ((long)SortKey(random.Value) << 32) | (uint)i;
        keyed.Sort();
        for (var i = 0; i < order.Length; i++) order[i] = (int)(keyed[i] & 0xFFFFFFFF);
    }

    // An integer in the order of float comparison: NaN first, and -0 equal to 0.
    private static int SortKey(float value)
    {
        if (float.IsNaN(value)) return int.MinValue;
        if (value == 0f) return 0;
        var bits = BitConverter.SingleToInt32Bits(value);
        return bits >= 0 ? bits : -(bits & 0x7FFFFFFF);
    }
}
