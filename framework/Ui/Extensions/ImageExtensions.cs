using Spades.Platform.Ui.Components;

namespace Spades.Framework.Extensions;

public static class ImageExtensions
{
    /// <summary>Sets the graphic's alpha, keeping its red, green and blue.</summary>
    public static void SetAlpha(this Graphic image, float alpha) => image.Color = image.Color.WithAlpha(alpha);
}
