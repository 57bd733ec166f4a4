using System.Globalization;

namespace Spades.Engine.Simulation;

/// <summary>
/// The last characters written, up to a fixed capacity: a ring of characters, so keeping the tail never
/// moves what is kept. For developer logs that must not grow without end.
/// </summary>
internal sealed class TailText
{
    private readonly int _capacity;
    private char[] _ring = [];
    private int _start;

    public TailText(int capacity)
    {
        _capacity = capacity;
    }

    public int Length { get; private set; }

    public void Clear()
    {
        _start = 0;
        Length = 0;
    }

    public void Append(char c)
    {
        if (_ring.Length == 0) _ring = new char[_capacity];
        var end = (_start + Length) % _capacity;
        _ring[end] = c;
        if (Length < _capacity) Length++;
        else _start = (_start + 1) % _capacity;
    }

    public void Append(ReadOnlySpan<char> text)
    {
        foreach (var c in text) Append(c);
    }

    public void Append(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var written, provider: CultureInfo.InvariantCulture);
        Append(digits[..written]);
    }

    public override string ToString()
    {
        if (Length == 0) return "";
        var first = Math.Min(Length, _capacity - _start);
        return string.Concat(_ring.AsSpan(_start, first), _ring.AsSpan(0, Length - first));
    }
}
