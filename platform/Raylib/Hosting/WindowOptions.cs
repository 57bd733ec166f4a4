namespace Spades.Platform.Raylib.Hosting;

public sealed class WindowOptions
{
    /// <summary>Portrait 9:16 design shape of the game.</summary>
    public const float PortraitAspect = 9f / 16f;

    public string Title { get; init; } = "Spades";

    /// <summary>Window size in pixels; null picks portrait 9:16 as tall as fits on the monitor.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }

    public bool Hidden { get; init; }

    /// <summary>4x multisampling; off by default, as the game's art is drawn with soft edges.</summary>
    public bool Multisampling { get; init; }
    public int TargetFps { get; init; } = 60;
}
