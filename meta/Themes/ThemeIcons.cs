using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Themes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Themes;

/// <summary>Registers the icons that rich-text sprite tags name ("spade", "xp", "ticket", "info", "s_Spade", ...).</summary>
public static class ThemeIcons
{
    public const string AtlasName = "icons";

    public static SpriteAtlas Register(SpriteRegistry sprites, ArtFont? font) =>
        sprites.AddAtlas(AtlasName, new IconPainter(font).PaintAll().Select(icon => (icon.Name, icon.Image)).ToList());
}
