using System.Numerics;

namespace Spades.Platform.Ui.Rendering;

/// <summary>The headless renderer: records every call of the current frame for tests to read.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<RenderCall> _calls = [];
    private int _clipDepth, _maskDepth;

    public IReadOnlyList<RenderCall> Calls => _calls;

    /// <summary>Quads in drawing order.</summary>
    public IEnumerable<RenderCall> Quads => _calls.Where(c => c.Kind == RenderCallKind.Quad);

    /// <summary>True when every push had its pop.</summary>
    public bool IsBalanced => _clipDepth == 0 && _maskDepth == 0;

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) =>
        new RecordedTexture(width, height, rgba.ToArray());

    /// <summary>Clear starts a new frame: the previous frame's record is dropped.</summary>
    public void Clear(Rgba color)
    {
        _calls.Clear();
        _calls.Add(new RenderCall(RenderCallKind.Clear, Color: color));
    }

    public void DrawQuad(ITexture? texture, in Quad quad) =>
        _calls.Add(new RenderCall(RenderCallKind.Quad, texture, quad, Color: quad.Color));

    public void PushClip(float x, float y, float width, float height)
    {
        _clipDepth++;
        _calls.Add(new RenderCall(RenderCallKind.PushClip, Position: new Vector2(x, y), Size: new Vector2(width, height)));
    }

    public void PopClip()
    {
        _clipDepth--;
        _calls.Add(new RenderCall(RenderCallKind.PopClip));
    }

    public void PushEllipseMask(Vector2 center, Vector2 radii)
    {
        _maskDepth++;
        _calls.Add(new RenderCall(RenderCallKind.PushEllipseMask, Position: center, Size: radii));
    }

    public void PopEllipseMask()
    {
        _maskDepth--;
        _calls.Add(new RenderCall(RenderCallKind.PopEllipseMask));
    }
}
