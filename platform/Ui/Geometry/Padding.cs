namespace Spades.Platform.Ui.Geometry;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;

    public static Padding All(int width) => new(width, width, width, width);
}
