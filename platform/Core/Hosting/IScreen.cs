namespace Spades.Platform.Hosting;

/// <summary>The drawable area in pixels, and the part of it not covered by system bars.</summary>
public interface IScreen
{
    int Width { get; }
    int Height { get; }

    /// <summary>The safe area in pixels (x, y from the top left). A desktop window has no notch: the whole window.</summary>
    (float X, float Y, float Width, float Height) SafeArea { get; }
}
