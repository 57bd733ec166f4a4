/*
 * Stands in for a graphics device so that sprite tests can inspect what was uploaded and drawn.
 * Clearing, clipping and masking do nothing, so Quads keeps growing across frames and holds each
 * quad as it was passed, unclipped.
 */
using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Tests.Sprites;

/// <summary>Keeps uploaded textures with their pixels and records drawn quads.</summary>
internal sealed class FakeRenderer : IRenderer
{
    public List<FakeTexture> Textures { get; } = [];
    public List<(ITexture? Texture, Quad Quad)> Quads { get; } = [];

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The span is valid only during the call, so the pixels are copied into an array that the
        // texture can keep.
        var texture = new FakeTexture(width, height, rgba.ToArray());
        Textures.Add(texture);
        return texture;
    }

    public void Clear(Rgba color) { }
    public void DrawQuad(ITexture? texture, in Quad quad) => Quads.Add((texture, quad));
    public void PushClip(float x, float y, float width, float height) { }
    public void PopClip() { }
    public void PushEllipseMask(Vector2 center, Vector2 radii) { }
    public void PopEllipseMask() { }

    internal sealed class FakeTexture(int width, int height, byte[] pixels) : ITexture
    {
        public int Width => width;
        public int Height => height;
        public byte[] Pixels => pixels;
        /// <summary>
        /// Disposing only sets this flag; the pixels stay readable for later checks.
        /// </summary>
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
}
