using System.Numerics;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

/// <summary>
/// An <see cref="ArtCanvas"/> addressed in design units: a picture is laid out once at its design
/// size and drawn at any pixel size by <see cref="Scale"/>, its design origin at <see cref="Origin"/> pixels.
/// </summary>
public sealed class ScaledCanvas : IDisposable
{
    public ScaledCanvas(int width, int height, float scale, Vector2 origin = default)
    {
        Canvas = new ArtCanvas(width, height);
        Scale = scale;
        Origin = origin;
    }

    public ArtCanvas Canvas { get; }
    public float Scale { get; }
    public Vector2 Origin { get; }

    /// <summary>A path whose coordinates are design units, optionally through a local transform first.</summary>
    public ArtPath Path(Matrix3x2? local = null) =>
        new((local ?? Matrix3x2.Identity) * Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Origin));

    public void Fill(ArtPath path, Paint paint, float opacity = 1f) => Canvas.Fill(path, paint, opacity);

    public void Stroke(ArtPath path, float thickness, Paint paint, bool closed = true, float opacity = 1f) =>
        Canvas.Stroke(path, thickness * Scale, paint, closed, opacity);

    public void FillSoft(ArtPath path, float blur, Paint paint, float opacity = 1f) => Canvas.FillSoft(path, blur * Scale, paint, opacity);

    /// <summary>Fills, then outlines in <paramref name="outline"/>.</summary>
    public void FillOutlined(ArtPath path, Paint paint, Rgba outline, float thickness)
    {
        Canvas.Fill(path, paint);
        Canvas.Stroke(path, thickness * Scale, outline);
    }

    public Paint Linear(float x0, float y0, float x1, float y1, Rgba start, Rgba end) =>
        Paint.Linear(new Vector2(x0, y0) * Scale + Origin, new Vector2(x1, y1) * Scale + Origin, start, end);

    public Paint Radial(float cx, float cy, float radius, Rgba inner, Rgba outer) =>
        Paint.Radial(new Vector2(cx, cy) * Scale + Origin, radius * Scale, inner, outer);

    /// <summary>A pattern given in design units.</summary>
    public Paint Pattern(Func<float, float, Rgba> colorAt) => Paint.Pattern((x, y) => colorAt((x - Origin.X) / Scale, (y - Origin.Y) / Scale));

    public RgbaImage ToImage() => Canvas.ToImage();

    public void Dispose() => Canvas.Dispose();
}
