using Raylib_cs;
using Spades.Platform.Ui.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Rendering;

/// <summary>A GPU texture of the window; disposing unloads it (main thread only).</summary>
public sealed class RaylibTexture(Texture2D texture) : ITexture
{
    private bool _disposed;

    public Texture2D Texture { get; } = texture;
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Rl.UnloadTexture(Texture);
    }
}
