using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>A stretch of underline, drawn as a flat-coloured box.</summary>
public readonly record struct PlacedUnderline(TextBox Box, Rgba Color, bool OwnColor = false);
