/*
 * Picks the four colours of a court figure from its rank and suit. For is a plain lookup with no
 * state, and its arms are tried from the top, so each arm that names a suit must stay above its
 * rank's catch-all. The catch-alls serve spades, and the arms that name no rank serve the jacks. A
 * rank other than king or queen therefore gets a jack's colours: an ace of hearts yields the
 * saffron robe with the red band.
 */
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Cards;

/// <summary>The colours of one court figure: robe, trim band and sleeves, hair (or beard) and headwear.</summary>
public readonly record struct CourtPalette(Rgba Robe, Rgba Band, Rgba Hair, Rgba Hat)
{
    private static readonly Rgba RoyalRed = ArtColors.Hex(0xC8102E);
    /// <summary>
    /// Serves as a band only for the king of hearts, whose robe already has the red of the other
    /// kings' bands.
    /// </summary>
    private static readonly Rgba RoyalBlue = ArtColors.Hex(0x1F3F8F);
    private static readonly Rgba Saffron = ArtColors.Hex(0xE8B030);
    private static readonly Rgba Forest = ArtColors.Hex(0x1E6B3A);
    private static readonly Rgba Plum = ArtColors.Hex(0x5E2B97);

    /// <summary>Each of the twelve courts has its own colours, so the suits' figures never look alike.</summary>
    public static CourtPalette For(Rank rank, Suit suit) => (rank, suit) switch
    {
        (Rank.King, Suit.Heart) => new(RoyalRed, RoyalBlue, ArtColors.Hex(0x7A4A22), ArtColors.Gold),
        (Rank.King, Suit.Diamond) => new(Saffron, RoyalRed, ArtColors.Hex(0xA0522D), ArtColors.Gold),
        (Rank.King, Suit.Club) => new(RoyalBlue, RoyalRed, ArtColors.Hex(0xD5D5D5), ArtColors.Gold),
        (Rank.King, _) => new(Forest, RoyalRed, ArtColors.Hex(0xF2F2F2), ArtColors.Gold),
        (Rank.Queen, Suit.Heart) => new(RoyalBlue, RoyalRed, ArtColors.Hex(0xE2A83A), ArtColors.Gold),
        (Rank.Queen, Suit.Diamond) => new(RoyalRed, Saffron, ArtColors.Hex(0xB5562A), ArtColors.Gold),
        (Rank.Queen, Suit.Club) => new(Forest, Saffron, ArtColors.Hex(0x5A3418), ArtColors.Gold),
        (Rank.Queen, _) => new(Plum, Saffron, ArtColors.Hex(0x2A1A10), ArtColors.Gold),
        (_, Suit.Heart) => new(Saffron, RoyalRed, ArtColors.Hex(0x8A5A2B), RoyalBlue),
        (_, Suit.Diamond) => new(RoyalBlue, Saffron, ArtColors.Hex(0xD9A441), RoyalRed),
        (_, Suit.Club) => new(RoyalRed, Saffron, ArtColors.Hex(0x3B2412), Forest),
        _ => new(Forest, RoyalRed, ArtColors.Hex(0x22160D), RoyalBlue),
    };
}
