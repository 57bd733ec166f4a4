using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Sprites;

/// <summary>
/// A region of a texture. <see cref="Source"/> is in texture pixels from the top left;
/// <see cref="Border"/> marks the 9-slice edges in the same pixels; <see cref="Pivot"/> is
/// normalised (0,0 bottom left), used where a sprite renderer places the sprite on its node.
/// </summary>
public sealed record Sprite(ITexture Texture, Rect Source, Borders Border = default, string Name = "")
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float Width => Source.Width;
    public float Height => Source.Height;
    public bool HasBorder => !Border.IsEmpty;

    public static Sprite FromTexture(ITexture texture, string name = "", Borders border = default) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), border, name);

    /// <summary>Texture coordinate (0..1, from the top left) of a point given in sprite pixels from the sprite's top left.</summary>
    public Vector2 Uv(float x, float y) =>
        new((Source.X + x) / Texture.Width, (Source.Y + y) / Texture.Height);
}
