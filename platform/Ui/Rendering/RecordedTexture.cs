namespace Spades.Platform.Ui.Rendering;

/// <summary>A texture of the headless renderer: keeps its pixels so tests can inspect them.</summary>
public sealed class RecordedTexture(int width, int height, byte[] rgba) : ITexture
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;
    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}
