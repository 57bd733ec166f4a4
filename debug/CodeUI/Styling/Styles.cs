namespace Spades.Debug.CodeUI.Styling;

/// <summary>
/// An ordered list of style records handed down an element tree. An element looks up the record
/// of the type it needs; the first match is the one nearest to the element, because its own
/// styles come before the inherited ones.
/// </summary>
public sealed class Styles
{
    /// <summary>Empty, with no list: a record to be filled as data.</summary>
    public Styles()
    {
    }

    /// <summary>A copy of another's list (an empty list when it has none).</summary>
    public Styles(Styles? other) => Items = other?.Items is { Count: > 0 } items ? [.. items] : [];

    /// <summary><paramref name="stylesA"/>'s entries, then <paramref name="stylesB"/>'s.</summary>
    public Styles(Styles? stylesA, Styles? stylesB) : this(stylesA)
    {
        if (stylesB?.Items is { Count: > 0 } more) Items!.AddRange(more);
    }

    public List<Style>? Items { get; set; }

    public static Styles Of(params Style[] styles) => new() { Items = [.. styles] };

    /// <summary>
    /// The first entry of type <typeparamref name="T"/> (subtypes count) whose tag equals
    /// <paramref name="tag"/>; without such an entry, or without a tag, the first of the type.
    /// </summary>
    public T? GetStyle<T>(string? tag = null) where T : Style
    {
        if (Items is null) return null;
        T? first = null;
        foreach (var style in Items)
        {
            if (style is not T match) continue;
            if (!string.IsNullOrEmpty(tag) && match.Tag == tag) return match;
            first ??= match;
        }
        return first;
    }
}
