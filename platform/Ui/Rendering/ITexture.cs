namespace Spades.Platform.Ui.Rendering;

/// <summary>A texture owned by the renderer that created it.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }
}
