/*
 * Builds suit symbols as path outlines that callers can place at any size. Add sets a transform on
 * the path, lets one private method append its unit-box outline, then puts the caller's transform
 * back. Create does the same on a new path.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;

namespace Spades.Platform.Art.Cards;

/// <summary>The four suit symbols as outlines in a unit box centred on the origin (y down, about 1 tall).</summary>
public static class SuitShapes
{
    /// <summary>Adds a suit symbol <paramref name="size"/> pixels tall centred on (cx, cy), upside down when <paramref name="flipped"/>.</summary>
    public static void Add(ArtPath path, Suit suit, float cx, float cy, float size, bool flipped = false)
    {
        var saved = path.Transform;
        // The leftmost matrix applies first: scale, turn, move, then the caller's own transform.
        // With size 40 at (100, 50), the heart's tip (0, 0.5) lands on (100, 70), or on (100, 30)
        // when flipped.
        path.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(flipped ? MathF.PI : 0) * Matrix3x2.CreateTranslation(cx, cy) * saved;
        switch (suit)
        {
            case Suit.Heart: Heart(path); break;
            case Suit.Diamond: Diamond(path); break;
            case Suit.Club: Club(path); break;
            // Takes spades and any value outside the enum.
            default: Spade(path); break;
        }
        // Without this, shapes the caller adds next would be scaled and moved too.
        path.Transform = saved;
    }

    public static ArtPath Create(Suit suit, float cx, float cy, float size, bool flipped = false)
    {
        var path = new ArtPath();
        Add(path, suit, cx, cy, size, flipped);
        return path;
    }

    private static void Heart(ArtPath p)
    {
        p.MoveTo(0, 0.5f)
            .CubicTo(-0.1f, 0.36f, -0.5f, 0.1f, -0.5f, -0.17f)
            .CubicTo(-0.5f, -0.4f, -0.34f, -0.5f, -0.24f, -0.5f)
            .CubicTo(-0.11f, -0.5f, -0.03f, -0.42f, 0, -0.3f)
            .CubicTo(0.03f, -0.42f, 0.11f, -0.5f, 0.24f, -0.5f)
            .CubicTo(0.34f, -0.5f, 0.5f, -0.4f, 0.5f, -0.17f)
            .CubicTo(0.5f, 0.1f, 0.1f, 0.36f, 0, 0.5f)
            .Close();
    }

    private static void Diamond(ArtPath p)
    {
        // The control points lie inside the straight edges, so the sides curve inwards.
        p.MoveTo(0, -0.5f)
            .QuadTo(0.16f, -0.2f, 0.4f, 0)
            .QuadTo(0.16f, 0.2f, 0, 0.5f)
            .QuadTo(-0.16f, 0.2f, -0.4f, 0)
            .QuadTo(-0.16f, -0.2f, 0, -0.5f)
            .Close();
    }

    private static void Spade(ArtPath p)
    {
        p.MoveTo(0, -0.5f)
            .CubicTo(0.1f, -0.36f, 0.5f, -0.13f, 0.5f, 0.12f)
            .CubicTo(0.5f, 0.31f, 0.37f, 0.4f, 0.25f, 0.4f)
            .CubicTo(0.14f, 0.4f, 0.05f, 0.33f, 0.02f, 0.24f)
            .LineTo(-0.02f, 0.24f)
            .CubicTo(-0.05f, 0.33f, -0.14f, 0.4f, -0.25f, 0.4f)
            .CubicTo(-0.37f, 0.4f, -0.5f, 0.31f, -0.5f, 0.12f)
            .CubicTo(-0.5f, -0.13f, -0.1f, -0.36f, 0, -0.5f)
            .Close();
        // Covers the narrow flat notch at y 0.24 and carries the symbol down to 0.5.
        Stem(p);
    }

    private static void Club(ArtPath p)
    {
        p.Circle(0, -0.25f, 0.235f);
        p.Circle(-0.255f, 0.08f, 0.235f);
        p.Circle(0.255f, 0.08f, 0.235f);
        // Fills the middle, where the lower leaves stay 0.04 apart: their centres are 0.51 apart,
        // their radii total 0.47.
        p.Circle(0, 0.02f, 0.13f);
        Stem(p);
    }

    private static void Stem(ArtPath p)
    {
        p.MoveTo(-0.045f, 0.12f)
            .LineTo(0.045f, 0.12f)
            .QuadTo(0.06f, 0.42f, 0.21f, 0.5f)
            .LineTo(-0.21f, 0.5f)
            .QuadTo(-0.06f, 0.42f, -0.045f, 0.12f)
            .Close();
    }
}
