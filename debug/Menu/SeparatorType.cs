namespace Spades.Debug.Menu;

public enum SeparatorType
{
    /// <summary>A label line; an open row stays open.</summary>
    Header = 0,

    /// <summary>A label line that opens a row: the items after it sit side by side until an <see cref="End"/>.</summary>
    Horizontal = 1,

    /// <summary>A small gap.</summary>
    Grid = 2,

    /// <summary>Closes the open row and adds it to the tab.</summary>
    End = 3,
}
