using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;

namespace Spades.Meta.Themes.Art;

/// <summary>A generated picture with its sprite name and 9-slice borders.</summary>
public sealed record ThemeSprite(string Name, RgbaImage Image, Borders Border = default);
