/*
 * Makes small pictures of card faces, card backs and table themes by reusing the full painters at
 * reduced size. CardFace needs the CardFacePainter given to the constructor, while CardBack and
 * Background are static and work from the design alone.
 */
using Spades.Platform.Art.Cards;
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Themes;

/// <summary>The collection screen's thumbnails: a fan of three cards, a card back, a miniature table.</summary>
public sealed class PreviewPainter
{
    public const int FaceSize = 200;
    public const int BackWidth = 120;
    public const int BackgroundWidth = 120;

    private readonly CardFacePainter _faces;

    public PreviewPainter(CardFacePainter faces) => _faces = faces;

    public RgbaImage CardFace(CardFaceStyle style)
    {
        using var canvas = new ArtCanvas(FaceSize, FaceSize);
        const int cardWidth = 104;
        var cardHeight = CardFacePainter.HeightFor(cardWidth);
        (Suit Suit, Rank Value, float Angle)[] fan =
            [(Suit.Diamond, Rank.Ten, -0.32f), (Suit.Heart, Rank.King, 0f), (Suit.Spade, Rank.Ace, 0.32f)];
        // The list order is the stacking order: the ten leans left at the bottom, the king stands
        // upright over it, and the ace leans right on top.
        foreach (var (suit, value, angle) in fan)
        {
            // Read left to right: the card's bottom centre moves to the origin, the card turns
            // there, then goes to (100, 180). All three cards therefore pivot on one point;
            // rotating first would scatter them.
            var place = Matrix3x2.CreateTranslation(-cardWidth / 2f, -cardHeight) * Matrix3x2.CreateRotation(angle)
                * Matrix3x2.CreateTranslation(FaceSize / 2f, FaceSize * 0.9f);
            var shadow = new ArtPath(Matrix3x2.CreateTranslation(2, 3) * place).RoundedRect(0, 0, cardWidth, cardHeight, 7);
            canvas.FillSoft(shadow, 6, Rgba.Black, 0.35f);
            canvas.DrawImage(_faces.Paint(style, suit, value, cardWidth), place);
        }
        return canvas.ToImage();
    }

    public static RgbaImage CardBack(CardBackDesign design) => CardBackPainter.Paint(design, BackWidth);

    public static RgbaImage Background(BackgroundDesign design)
    {
        var screen = BackgroundPainter.PaintScreen(design, BackgroundWidth);
        // The canvas takes the painted screen's own size, 120 x 213, and the 540 must match
        // BackgroundPainter.ScreenWidth so that the shapes below can use screen units.
        using var c = new ScaledCanvas(screen.Width, screen.Height, BackgroundWidth / 540f);
        c.Canvas.DrawImage(screen, 0, 0);
        // A hint of the screen: top bar, two panels and a play button.
        c.Fill(c.Path().Rect(0, 0, 540, 120), ArtColors.Darken(design.Panel, 0.25f));
        c.Fill(c.Path().Rect(0, 112, 540, 8), design.Accent);
        foreach (var y in new[] { 240f, 480f })
        {
            var cell = c.Path().RoundedRect(60, y, 420, 190, 36);
            c.Fill(cell, design.Panel, 0.85f);
            c.Stroke(cell, 8, design.Accent);
        }
        // Radius 55 is half the height of 110, which makes the ends full half circles.
        var button = c.Path().RoundedRect(110, 760, 320, 110, 55);
        c.Fill(button, c.Linear(0, 760, 0, 870, ArtColors.Lighten(design.Button, 0.25f), ArtColors.Darken(design.Button, 0.15f)));
        c.Stroke(button, 6, ArtColors.Darken(design.Button, 0.5f));
        return c.ToImage();
    }
}
