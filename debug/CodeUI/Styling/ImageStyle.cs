/*
 * Changes an existing image's look; only the colour is written on every call.
 */
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Debug.CodeUI.Styling;

public sealed class ImageStyle
{
    public Sprite? Sprite { get; init; }
    public Rgba Color { get; init; } = Rgba.White;
    public float PixelsPerUnitMultiplier { get; init; } = 1f;

    /// <summary>A sprite with a border draws sliced; a style without a sprite only tints.</summary>
    public void ApplyStylingToImage(Image image)
    {
        if (Sprite is not null)
        {
            image.Sprite = Sprite;
            // A borderless sprite leaves the image's type and multiplier as they were.
            if (HasBorder(Sprite))
            {
                image.Type = ImageType.Sliced;
                image.PixelsPerUnitMultiplier = PixelsPerUnitMultiplier;
            }
        }
        // Replaces any earlier tint, with white when the style names no colour.
        image.Color = Color;
    }

    public static bool HasBorder(Sprite sprite)
    {
        var b = sprite.Border;
        // Squaring keeps sides from cancelling out: a lone 4-wide side gives 16.
        return b.Left * b.Left + b.Right * b.Right + b.Top * b.Top + b.Bottom * b.Bottom > 0;
    }
}
