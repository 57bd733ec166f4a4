/*
 * Picks the four colours of a court figure from its rank and suit. The arms of For are tried from
 * the top, so the open arm closing the king and queen groups takes spades, and the last four take
 * every rank that is neither king nor queen. No input throws.
 */
using Spades.Engine.Model;
using Spades.Platform.Ui.Rendering;

namespace Spades.Meta.Themes.Art;

/// <summary>The colours of one court figure: robe, trim band and sleeves, hair (or beard) and headwear.</summary>
public readonly record struct CourtPalette(Rgba Robe, Rgba Band, Rgba Hair, Rgba Hat)
{
    /// <summary>
    /// Shared by robes, bands and a hat, so a change here recolours several figures, among them the
    /// robes of the king of hearts and the queen of diamonds.
    /// </summary>
    private static readonly Rgba RoyalRed = ArtColors.Hex(0xC8102E);
    private static readonly Rgba RoyalBlue = ArtColors.Hex(0x1F3F8F);
    /// <summary>
    /// Also the band of every queen except hearts.
    /// </summary>
    private static readonly Rgba Saffron = ArtColors.Hex(0xE8B030);
    private static readonly Rgba Forest = ArtColors.Hex(0x1E6B3A);
    /// <summary>
    /// Used only for the robe of the queen of spades.
    /// </summary>
    private static readonly Rgba Plum = ArtColors.Hex(0x5E2B97);

    /// <summary>Each of the twelve courts has its own colours, so the suits' figures never look alike.</summary>
    public static CourtPalette For(CardValue rank, CardSuit suit) => (rank, suit) switch
    {
        (CardValue.King, CardSuit.Heart) => new(RoyalRed, RoyalBlue, ArtColors.Hex(0x7A4A22), ArtColors.Gold),
        (CardValue.King, CardSuit.Diamond) => new(Saffron, RoyalRed, ArtColors.Hex(0xA0522D), ArtColors.Gold),
        (CardValue.King, CardSuit.Club) => new(RoyalBlue, RoyalRed, ArtColors.Hex(0xD5D5D5), ArtColors.Gold),
        (CardValue.King, _) => new(Forest, RoyalRed, ArtColors.Hex(0xF2F2F2), ArtColors.Gold),
        (CardValue.Queen, CardSuit.Heart) => new(RoyalBlue, RoyalRed, ArtColors.Hex(0xE2A83A), ArtColors.Gold),
        (CardValue.Queen, CardSuit.Diamond) => new(RoyalRed, Saffron, ArtColors.Hex(0xB5562A), ArtColors.Gold),
        (CardValue.Queen, CardSuit.Club) => new(Forest, Saffron, ArtColors.Hex(0x5A3418), ArtColors.Gold),
        (CardValue.Queen, _) => new(Plum, Saffron, ArtColors.Hex(0x2A1A10), ArtColors.Gold),
        (_, CardSuit.Heart) => new(Saffron, RoyalRed, ArtColors.Hex(0x8A5A2B), RoyalBlue),
        (_, CardSuit.Diamond) => new(RoyalBlue, Saffron, ArtColors.Hex(0xD9A441), RoyalRed),
        (_, CardSuit.Club) => new(RoyalRed, Saffron, ArtColors.Hex(0x3B2412), Forest),
        _ => new(Forest, RoyalRed, ArtColors.Hex(0x22160D), RoyalBlue),
    };
}
