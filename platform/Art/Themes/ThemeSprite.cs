using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;

namespace Spades.Platform.Art.Themes;

/// <summary>A generated picture with its sprite name and 9-slice borders.</summary>
public sealed record ThemeSprite(string Name, RgbaImage Image, Borders Border = default);
