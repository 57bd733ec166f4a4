using Spades.Meta.Themes.Art;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Cards;

namespace Spades.Table.Preview;

/// <summary>A fixed card look painted by the themes' art painters, for previews and screenshots without the themes service.</summary>
public sealed class PaintedCardLook : ICardLook
{
    private readonly Dictionary<string, Sprite> _faces = [];

    public PaintedCardLook(SpriteRegistry registry, GlyphFont? font, CardFaceStyle style, CardBackDesign back, int width = CardFacePainter.DesignWidth)
    {
        foreach (var (name, image) in new CardFacePainter(font).PaintAll(style, width))
            _faces[name] = registry.AddSprite("preview_face/" + name, image);
        CardBack = registry.AddSprite("preview_back", CardBackPainter.Paint(back, width));
    }

    public Sprite? CardBack { get; }

    public event Action OnCardBackLoaded = delegate { };
    public event Action OnCardFaceLoaded = delegate { };

    public Sprite? GetCardFace(string key) => _faces.GetValueOrDefault(key);

    /// <summary>Tells every bound view that the look changed.</summary>
    public void RaiseLoaded()
    {
        OnCardFaceLoaded();
        OnCardBackLoaded();
    }
}
