using System.Numerics;
using System.Runtime.CompilerServices;

namespace Spades.Engine.Model;

/// <summary>
/// A set of the round's cards by id, one bit per card (the deck has 52). The bots keep hands and played
/// cards in this form, so a card choice combines a few masks instead of building lists.
/// </summary>
public readonly struct CardSet : IEquatable<CardSet>
{
    public static readonly CardSet Empty = default;

    public CardSet(ulong bits) => Bits = bits;

    public ulong Bits { get; }

    public int Count => BitOperations.PopCount(Bits);

    public bool IsEmpty => Bits == 0;

    public bool Any => Bits != 0;

    /// <summary>The smallest id in the set; 64 when it is empty.</summary>
    public int LowestId => BitOperations.TrailingZeroCount(Bits);

    /// <summary>The largest id in the set; -1 when it is empty.</summary>
    public int HighestId => 63 - BitOperations.LeadingZeroCount(Bits);

    /// <summary>The set of one card; an id outside 0 to 63 gives the empty set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CardSet Of(int id) => (uint)id < 64 ? new CardSet(1UL << id) : Empty;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(int id) => (uint)id < 64 && (Bits & (1UL << id)) != 0;

    public static CardSet operator &(CardSet a, CardSet b) => new(a.Bits & b.Bits);

    public static CardSet operator |(CardSet a, CardSet b) => new(a.Bits | b.Bits);

    /// <summary>The cards of the first set that are not in the second.</summary>
    public static CardSet operator -(CardSet a, CardSet b) => new(a.Bits & ~b.Bits);

    public static bool operator ==(CardSet a, CardSet b) => a.Bits == b.Bits;

    public static bool operator !=(CardSet a, CardSet b) => a.Bits != b.Bits;

    public bool Equals(CardSet other) => Bits == other.Bits;

    public override bool Equals(object? obj) => obj is CardSet other && Equals(other);

    public override int GetHashCode() => Bits.GetHashCode();

    /// <summary>The ids in rising order.</summary>
    public Enumerator GetEnumerator() => new(Bits);

    public override string ToString() => "{" + string.Join(",", ToIds()) + "}";

    private List<int> ToIds()
    {
        var ids = new List<int>(Count);
        foreach (var id in this) ids.Add(id);
        return ids;
    }

    public struct Enumerator
    {
        private ulong _left;

        internal Enumerator(ulong bits)
        {
            _left = bits;
            Current = -1;
        }

        public int Current { get; private set; }

        public bool MoveNext()
        {
            if (_left == 0) return false;
            Current = BitOperations.TrailingZeroCount(_left);
            _left &= _left - 1;
            return true;
        }
    }
}
