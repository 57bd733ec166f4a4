using Spades.Framework.Variables.Serializers;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.Extensions;

public static class ColorExtensions
{
    /// <summary>"#RRGGBB" with each channel clamped to 0..1; alpha dropped.</summary>
    public static string ToRGBHex(this Rgba color) => ColorText.ToRGBHex(color);
}
