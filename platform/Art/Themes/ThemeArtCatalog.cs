/*
 * Holds the colours and styles of the themes as three tables keyed by item id, filled when a
 * catalogue is constructed. The entries are data only; painters turn them into images.
 */
using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Themes;

/// <summary>Every theme item the game can draw, by catalogue id; an id missing here has no art and no preview.</summary>
public sealed class ThemeArtCatalog
{
    /// <summary>
    /// Static because property initializers cannot call instance methods.
    /// </summary>
    private static Rgba H(uint rgb) => ArtColors.Hex(rgb);

    /// <summary>
    /// The Id is both the key here and the stem of the sprite names, so "background_green" also
    /// yields "background_green_cell". Two entries with one Id would make ToDictionary throw during
    /// construction. For the wood entry, the two felt colours serve as the light and dark tones of
    /// the grain.
    /// </summary>
    public Dictionary<string, BackgroundDesign> Backgrounds { get; } = new[]
    {
        new BackgroundDesign("background_green", H(0x1F7A47), H(0x0A3B20), H(0x0F4A2A), H(0xF2C14E), H(0xF5A623)),
        new BackgroundDesign("background_blue", H(0x2065B0), H(0x0A2350), H(0x123569), H(0x7FD3FF), H(0x29B6F6)),
        new BackgroundDesign("background_red", H(0xA11D2E), H(0x45070F), H(0x5A0E18), H(0xF2C14E), H(0xFFB300)),
        new BackgroundDesign("background_purple", H(0x5E2C8A), H(0x220A3A), H(0x391756), H(0xF48FB1), H(0xBA68C8)),
        new BackgroundDesign("background_wood", H(0xA0683A), H(0x4A2A12), H(0x3B2110), H(0xE7C27D), H(0x7CB342), Wood: true),
    }.ToDictionary(d => d.Id);

    /// <summary>
    /// Classic and large share their colours and differ only in index style; the four-colour face
    /// keeps the classic index and changes the first two colours.
    /// </summary>
    public Dictionary<string, CardFaceStyle> CardFaces { get; } = new[]
    {
        new CardFaceStyle("card_face_classic", CardIndexStyle.Classic, ArtColors.Red, ArtColors.Black, ArtColors.Red, ArtColors.Black),
        new CardFaceStyle("card_face_large", CardIndexStyle.Large, ArtColors.Red, ArtColors.Black, ArtColors.Red, ArtColors.Black),
        new CardFaceStyle("card_face_four_color", CardIndexStyle.Classic, ArtColors.Blue, ArtColors.Green, ArtColors.Red, ArtColors.Black),
    }.ToDictionary(s => s.Id);

    /// <summary>
    /// Each back combines three colours with its own pattern and emblem, and no pattern or emblem
    /// repeats in the list.
    /// </summary>
    public Dictionary<string, CardBackDesign> CardBacks { get; } = new[]
    {
        new CardBackDesign("card_back_1", H(0xB3122B), H(0xF5D27A), H(0xFFFFFF), BackPattern.Lattice, BackEmblem.Spade),
        new CardBackDesign("card_back_2", H(0x1346A0), H(0xE6EEFA), H(0xFFFFFF), BackPattern.Rosettes, BackEmblem.FourSuits),
        new CardBackDesign("card_back_3", H(0x17693A), H(0xF2C14E), H(0xFFFFFF), BackPattern.Chevrons, BackEmblem.Club),
        new CardBackDesign("card_back_4", H(0x141419), H(0xD4AF37), H(0x26262C), BackPattern.Sunburst, BackEmblem.Diamond),
        new CardBackDesign("card_back_5", H(0x5B2A86), H(0xF2C14E), H(0xE9C15A), BackPattern.Scales, BackEmblem.Crown),
        new CardBackDesign("card_back_6", H(0x0E6F7A), H(0xFFE08A), H(0xFFFFFF), BackPattern.Rays, BackEmblem.Star),
    }.ToDictionary(d => d.Id);
}
