namespace Spades.Platform.Ui.Geometry;

/// <summary>Four edge widths, for 9-slice sprite borders (in sprite pixels).</summary>
public readonly record struct Borders(float Left, float Right, float Top, float Bottom)
{
    public bool IsEmpty => Left <= 0 && Right <= 0 && Top <= 0 && Bottom <= 0;
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static Borders All(float width) => new(width, width, width, width);
}
