using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;

namespace Spades.Meta.Themes;

/// <summary>
/// A theme asset painted and packed, not yet on the GPU: one picture and the sprites cut from it
/// (a single whole-picture sprite when <see cref="Sprites"/> is null). Made on any thread.
/// </summary>
public sealed record PaintedThemeArt(string Address, string Name, RgbaImage Image, IReadOnlyList<(string Name, Rect Place, Borders Border)>? Sprites);
