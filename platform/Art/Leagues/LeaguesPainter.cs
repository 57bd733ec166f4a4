/*
 * Draws each league picture from vector shapes: a public painting method opens its own ArtCanvas,
 * layers shapes from back to front, and calls ToImage before the canvas is disposed. Nothing is
 * kept between calls, so a picture depends on its arguments alone. Medal and Illustration take
 * their main colour from LeagueMetal, TierPlate from TierColor. Illustration also passes its
 * canvas to the private helpers for wings, laurels, cards and crown, and there the order of calls
 * decides what covers what.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Leagues;

/// <summary>
/// Paints the leagues' pictures: a medal and an illustration per league, the four tier plates,
/// the rank arrows, the room cards and tabs, the carousel's arrows, the lock, the exclamation
/// badge, and the sparkle of an opened room. Each at a fixed pixel size.
/// </summary>
public static class LeaguesPainter
{
    /// <summary>
    /// The centre and the ribbon ends follow this size, but the radii and other offsets in Medal
    /// are plain pixels, so a new value means adjusting those too.
    /// </summary>
    public const int MedalSize = 192;
    /// <summary>
    /// In Illustration the centre and the glow scale with width and height; the rays, shield, stars
    /// and helpers use fixed pixel sizes around that centre.
    /// </summary>
    public const int IllustrationWidth = 560;
    public const int IllustrationHeight = 360;

    /// <summary>The metal of each league, from the lowest: bronze, silver, gold, sapphire, amethyst; higher ones cycle hues.</summary>
    public static Rgba LeagueMetal(int league) => league switch
    {
        1 => ArtColors.Hex(0xC07A3E),
        2 => ArtColors.Hex(0xB9C4CF),
        3 => ArtColors.Hex(0xF2C14E),
        4 => ArtColors.Hex(0x3FA9F5),
        5 => ArtColors.Hex(0xA46BF0),
        _ => Hue((league * 0.137f) % 1f, 0.6f, 0.9f),
    };

    /// <summary>The colour of each of the four tiers: bronze, silver, gold, crystal.</summary>
    public static Rgba TierColor(int tier) => tier switch
    {
        0 => ArtColors.Hex(0xB8733A),
        1 => ArtColors.Hex(0x8E9BAA),
        2 => ArtColors.Hex(0xE0A526),
        _ => ArtColors.Hex(0x7E5BD6),
    };

    /// <summary>A colour from hue, saturation and value, each 0..1.</summary>
    public static Rgba Hue(float h, float s, float v)
    {
        // The remainder keeps its sign in C#, so adding 1 and wrapping again brings a negative hue
        // into range: -0.25 becomes 0.75, then 4.5 on the six-sector wheel.
        h = (h % 1f + 1f) % 1f * 6f;
        var i = (int)MathF.Floor(h);
        var f = h - i;
        // p is the lowest channel; across a sector q falls from v to p and t rises from p to v.
        // League 6 has hue 0.822, so sector 4 with f about 0.93, giving roughly (0.86, 0.36, 0.9).
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        // Neighbouring sectors meet without a jump: sector 0 ends, and sector 1 starts, at (v, v,
        // p).
        return i switch
        {
            0 => new Rgba(v, t, p),
            1 => new Rgba(q, v, p),
            2 => new Rgba(p, v, t),
            3 => new Rgba(p, q, v),
            4 => new Rgba(t, p, v),
            _ => new Rgba(v, p, q),
        };
    }

    /// <summary>A round medal on two ribbon tails: a notched rim, a lit disc and a spade, in the league's metal.</summary>
    public static RgbaImage Medal(int league)
    {
        const float S = MedalSize;
        using var c = new ArtCanvas(MedalSize, MedalSize);
        var metal = LeagueMetal(league);
        var dark = ArtColors.Darken(metal, 0.5f);
        var cx = S / 2f;
        // Sits above the middle, at about 84 of 192, to leave room for the ribbon tails.
        var cy = S * 0.44f;

        // Ribbon tails below the disc.
        var ribbon = ArtColors.Mix(ArtColors.Hex(0xC8283A), metal, 0.15f);
        // The upper corners lie within 68 px of the centre, so the disc painted later hides them;
        // the point at S - 24 cuts the swallowtail.
        c.Fill(new ArtPath().Polygon(new(cx - 46, cy + 30), new(cx - 10, cy + 40), new(cx - 30, S - 6), new(cx - 44, S - 24), new(cx - 60, S - 8)),
            ArtColors.Darken(ribbon, 0.15f));
        c.Fill(new ArtPath().Polygon(new(cx + 46, cy + 30), new(cx + 10, cy + 40), new(cx + 30, S - 6), new(cx + 44, S - 24), new(cx + 60, S - 8)), ribbon);

        // Notched rim.
        c.FillSoft(new ArtPath().Circle(cx, cy + 5, 74), 7, Rgba.Black, 0.45f);
        // Outer and inner points alternate, so 48 points make 24 teeth. The count must stay even,
        // or two outer points would meet where the outline closes.
        var notches = new Vector2[48];
        for (var i = 0; i < notches.Length; i++)
        {
            var a = i * MathF.Tau / notches.Length;
            var r = i % 2 == 0 ? 76f : 70f;
            notches[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        c.Fill(new ArtPath().Polygon(notches), dark);
        // Radius 68 stays inside the notches' inner radius of 70, so a dark edge remains all
        // round.
        c.Fill(new ArtPath().Circle(cx, cy, 68),
            Paint.Linear(new Vector2(cx - 50, cy - 60), new Vector2(cx + 50, cy + 60), ArtColors.Lighten(metal, 0.45f), ArtColors.Darken(metal, 0.25f)));
        // The next disc is 3 px smaller, which leaves this one visible as a thin groove.
        c.Fill(new ArtPath().Circle(cx, cy, 55), dark);
        c.Fill(new ArtPath().Circle(cx, cy, 52),
            Paint.Radial(new Vector2(cx - 14, cy - 18), 70, ArtColors.Lighten(metal, 0.35f), ArtColors.Darken(metal, 0.1f)));

        // The spade, with a soft shadow and a shine.
        c.FillSoft(SuitShapes.Create(Suit.Spade, cx, cy + 4, 56), 4, Rgba.Black, 0.35f);
        // One path serves both fill and outline, so they match; the shadow before it sits 3 px
        // lower.
        var spade = SuitShapes.Create(Suit.Spade, cx, cy + 1, 56);
        c.Fill(spade, Paint.Linear(new Vector2(cx, cy - 28), new Vector2(cx, cy + 28), ArtColors.Darken(metal, 0.35f), ArtColors.Darken(metal, 0.7f)));
        c.Stroke(spade, 2.5f, ArtColors.Lighten(metal, 0.55f).WithAlpha(0.8f));

        // Stars above the spade, one per league up to three.
        var stars = Math.Clamp(league, 1, 3);
        for (var i = 0; i < stars; i++)
        {
            // Centres the row on cx: two stars fall at -10 and +10, three at -20, 0 and +20. The
            // division must be a float one, or two stars would shift to 0 and +20.
            var x = cx + (i - (stars - 1) / 2f) * 20f;
            c.Fill(new ArtPath().Polygon(CardFacePainter.Star(x, cy - 38, 8, 3.4f, 5)), ArtColors.Lighten(metal, 0.75f));
        }
        // Painted last so that the shine lies over the stars and spade as well as the disc.
        c.Fill(new ArtPath().Ellipse(cx - 22, cy - 28, 18, 9), Rgba.White.WithAlpha(0.28f));
        return c.ToImage();
    }

    /// <summary>
    /// A league's crest on light rays: a shield in the league's metal with crossed cards behind
    /// it, stars by rank, laurels from the second league, a crown from the third, wings from the fifth.
    /// </summary>
    public static RgbaImage Illustration(int league)
    {
        const float W = IllustrationWidth, H = IllustrationHeight;
        using var c = new ArtCanvas(IllustrationWidth, IllustrationHeight);
        var metal = LeagueMetal(league);
        var cx = W / 2f;
        var cy = H * 0.56f;

        // Glow and rays.
        c.Fill(new ArtPath().Ellipse(cx, cy, W * 0.48f, H * 0.48f), Paint.Radial(new Vector2(cx, cy), W * 0.48f, metal.WithAlpha(0.55f), metal.WithAlpha(0f)));
        for (var i = 0; i < 14; i++)
        {
            // The 0.1 turns the whole fan so that no ray is exactly horizontal. Each ray is 0.14
            // radians wide in a step of about 0.45, so the gaps are roughly twice as wide as the
            // rays.
            var a = i * MathF.Tau / 14 + 0.1f;
            var a0 = a - 0.07f;
            var a1 = a + 0.07f;
            // Both the ray's length and the gradient's radius, so a ray has faded out by the time
            // it ends.
            const float R = 260f;
            c.Fill(new ArtPath().Polygon(new(cx, cy), new(cx + R * MathF.Cos(a0), cy + R * MathF.Sin(a0)), new(cx + R * MathF.Cos(a1), cy + R * MathF.Sin(a1))),
                Paint.Radial(new Vector2(cx, cy), R, Rgba.White.WithAlpha(0.22f), Rgba.White.WithAlpha(0f)));
        }

        // Wings go first, then laurels, cards and shield, because each later layer must cover the
        // one before.
        if (league >= 5) Wings(c, cx, cy - 10, metal);
        // The leaves are green for leagues 2 and 3 and gold from league 4.
        if (league >= 2) Laurels(c, cx, cy + 10, league >= 4 ? ArtColors.Hex(0xF2C14E) : ArtColors.Hex(0x4FAE5A));

        // Crossed cards behind the shield.
        Card(c, cx - 62, cy - 6, -24, Suit.Heart);
        // Mirrors the heart card: y points down, so a positive angle turns clockwise and the two
        // tops lean away from each other.
        Card(c, cx + 62, cy - 6, 24, Suit.Diamond);

        // The shield.
        ArtPath Shield(float inset) =>
            new ArtPath().MoveTo(cx - 78 + inset, cy - 78 + inset).LineTo(cx + 78 - inset, cy - 78 + inset)
                .CubicTo(cx + 80 - inset, cy + 10, cx + 50 - inset, cy + 72 - inset, cx, cy + 100 - inset * 1.4f)
                .CubicTo(cx - 50 + inset, cy + 72 - inset, cx - 80 + inset, cy + 10, cx - 78 + inset, cy - 78 + inset).Close();
        // Insets of 0, 5 and 16 nest the shields: a dark edge, then a metal band, then the blue
        // field. Each call builds a new path, and the lower tip rises by 1.4 times the inset, 22.4
        // px for the innermost.
        c.FillSoft(Shield(0), 10, Rgba.Black, 0.5f);
        c.Fill(Shield(0), ArtColors.Darken(metal, 0.55f));
        c.Fill(Shield(5), Paint.Linear(new Vector2(cx - 70, cy - 80), new Vector2(cx + 70, cy + 90), ArtColors.Lighten(metal, 0.5f), ArtColors.Darken(metal, 0.2f)));
        c.Fill(Shield(16), Paint.Linear(new Vector2(cx, cy - 70), new Vector2(cx, cy + 90), ArtColors.Hex(0x24345C), ArtColors.Hex(0x0E1630)));
        var spade = SuitShapes.Create(Suit.Spade, cx, cy + 4, 84);
        c.Fill(spade, Paint.Linear(new Vector2(cx, cy - 40), new Vector2(cx, cy + 44), ArtColors.Lighten(metal, 0.55f), metal));
        c.Fill(new ArtPath().Ellipse(cx - 30, cy - 42, 26, 12), Rgba.White.WithAlpha(0.18f));

        // Stars over the shield.
        var stars = Math.Clamp(league, 1, 5);
        for (var i = 0; i < stars; i++)
        {
            // Runs from -0.5 to 0.5 across the row. A single star needs its own case, since 0 / 0f
            // would give NaN coordinates.
            var t = stars == 1 ? 0f : i / (stars - 1f) - 0.5f;
            var x = cx + t * 150f;
            // Smaller y is higher, so the row arches: with five stars, x offsets are -75, -37.5,
            // 0, 37.5 and 75, and the outermost stars hang 15 px below the middle one.
            var y = cy - 104 + MathF.Abs(t) * 30f;
            var star = CardFacePainter.Star(x, y, 16, 7, 5);
            c.FillSoft(new ArtPath().Polygon(star), 3, Rgba.Black, 0.4f);
            c.Fill(new ArtPath().Polygon(star), ArtColors.Hex(0xFFE27A));
            c.Stroke(new ArtPath().Polygon(star), 2, ArtColors.Hex(0xB8862B));
        }

        // Comes after the stars because its base reaches down to cy - 102, over the top of league
        // 3's middle star.
        if (league >= 3) Crown(c, cx, cy - 128, league >= 4);
        return c.ToImage();
    }

    /// <summary>A header plate of a tier: a glossy banner with pointed ends; the middle stretches.</summary>
    public static RgbaImage TierPlate(int tier)
    {
        const int W = 320, H = 120;
        using var c = new ArtCanvas(W, H);
        var color = TierColor(tier);
        // Between the slanted ends the cross-section is constant, which is what lets the middle
        // stretch. The highlight's corners reach 48 px in, so at least that much at each end must
        // keep its width.
        var plate = new ArtPath().Polygon(new(0, H / 2f), new(40, 8), new(W - 40, 8), new(W, H / 2f), new(W - 40, H - 8), new(40, H - 8));
        c.FillSoft(plate, 6, Rgba.Black, 0.4f);
        c.Fill(plate, ArtColors.Darken(color, 0.5f));
        var face = new ArtPath().Polygon(new(8, H / 2f), new(44, 13), new(W - 44, 13), new(W - 8, H / 2f), new(W - 44, H - 13), new(44, H - 13));
        c.Fill(face, Paint.Linear(new Vector2(0, 13), new Vector2(0, H - 13), ArtColors.Lighten(color, 0.35f), ArtColors.Darken(color, 0.15f)));
        // Stops 4 px above the middle line, so the gloss covers just the upper half of the face.
        c.Fill(new ArtPath().Polygon(new(28, H / 2f - 4), new(48, 20), new(W - 48, 20), new(W - 28, H / 2f - 4)), Rgba.White.WithAlpha(0.2f));
        c.Stroke(face, 2, ArtColors.Lighten(color, 0.6f).WithAlpha(0.8f));
        return c.ToImage();
    }

    /// <summary>A rank arrow: green pointing up for places won, red pointing down for places lost.</summary>
    public static RgbaImage RankArrow(bool up)
    {
        const int S = 64;
        using var c = new ArtCanvas(S, S);
        var color = up ? ArtColors.Hex(0x45C85A) : ArtColors.Hex(0xE4483F);
        // The second list is the first with y replaced by 64 - y; an edit to one needs the same
        // edit in the other.
        Vector2[] points = up
            ? [new(32, 6), new(60, 36), new(44, 36), new(44, 58), new(20, 58), new(20, 36), new(4, 36)]
            : [new(32, 58), new(60, 28), new(44, 28), new(44, 6), new(20, 6), new(20, 28), new(4, 28)];
        c.FillSoft(new ArtPath().Polygon(points.Select(p => p + new Vector2(0, 2)).ToArray()), 3, Rgba.Black, 0.4f);
        c.Fill(new ArtPath().Polygon(points), ArtColors.Darken(color, 0.35f));
        // Shrinks the outline towards the centre (32, 32), leaving the darker shape as a rim: the
        // upper tip moves from y 6 to about 10.7.
        var inner = points.Select(p => new Vector2(32, 32) + (p - new Vector2(32, 32)) * 0.82f).ToArray();
        c.Fill(new ArtPath().Polygon(inner), Paint.Linear(new Vector2(0, 8), new Vector2(0, 56), ArtColors.Lighten(color, 0.35f), color));
        return c.ToImage();
    }

    /// <summary>A white room card with a lighter top, to be tinted with the league's colour; 9-slice borders of 48.</summary>
    public static RgbaImage RoomCard()
    {
        // The radius of 40 fits inside the 48 px slice borders, so stretching leaves the corners
        // undistorted.
        const int S = 160, R = 40;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), ArtColors.Hex(0x9C9C9C));
        // The radius shrinks by as much as the inset, here and in the stroke below, which keeps
        // the curved edges concentric.
        c.Fill(new ArtPath().RoundedRect(5, 5, S - 10, S - 10, R - 5),
            Paint.Linear(new Vector2(0, 5), new Vector2(0, S - 5), ArtColors.Hex(0xFFFFFF), ArtColors.Hex(0xB4B4B4)));
        c.Stroke(new ArtPath().RoundedRect(9, 9, S - 18, S - 18, R - 9), 2, Rgba.White.WithAlpha(0.5f));
        return c.ToImage();
    }

    /// <summary>A room tab: regular (nothing chosen), selected (lit, with a gold rim) or not selected (dim).</summary>
    public static RgbaImage Tab(RoomTabLook look)
    {
        const int S = 160, R = 36;
        using var c = new ArtCanvas(S, S);
        // The last arm takes Regular and also any undefined value, so the switch cannot throw.
        var (rim, top, bottom) = look switch
        {
            RoomTabLook.Selected => (ArtColors.Hex(0xFFD45C), ArtColors.Hex(0x3C5A9E), ArtColors.Hex(0x1B2A55)),
            RoomTabLook.NotSelected => (ArtColors.Hex(0x3A4562), ArtColors.Hex(0x1E2844), ArtColors.Hex(0x131A2E)),
            _ => (ArtColors.Hex(0x6A7BA6), ArtColors.Hex(0x2C3D68), ArtColors.Hex(0x17213D)),
        };
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), rim);
        c.Fill(new ArtPath().RoundedRect(6, 6, S - 12, S - 12, R - 6), Paint.Linear(new Vector2(0, 6), new Vector2(0, S - 6), top, bottom));
        // A gloss over the upper part, fainter on a tab that is not selected so that it recedes.
        c.Fill(new ArtPath().RoundedRect(12, 10, S - 24, S * 0.36f, R - 14), Rgba.White.WithAlpha(look == RoomTabLook.NotSelected ? 0.04f : 0.1f));
        return c.ToImage();
    }

    /// <summary>A round arrow button of the carousel, pointing left or right.</summary>
    public static RgbaImage NavArrow(bool right)
    {
        const int S = 128;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(64, 68, 54), 6, Rgba.Black, 0.5f);
        c.Fill(new ArtPath().Circle(64, 64, 56), ArtColors.Hex(0xB9862A));
        c.Fill(new ArtPath().Circle(64, 64, 51), Paint.Linear(new Vector2(0, 14), new Vector2(0, 114), ArtColors.Hex(0xFFE9A0), ArtColors.Hex(0xE0A526)));
        // Mirrors the chevron about x = 64 while shadow, gradient and gloss stay put: the tip is
        // at 86 for right and 42 for left.
        var k = right ? 1f : -1f;
        Vector2[] chevron = [new(64 - 12 * k, 34), new(64 + 22 * k, 64), new(64 - 12 * k, 94), new(64 - 26 * k, 82), new(64 + 2 * k, 64), new(64 - 26 * k, 46)];
        c.Fill(new ArtPath().Polygon(chevron), ArtColors.Hex(0x4A2F08));
        c.Fill(new ArtPath().Ellipse(64, 40, 34, 14), Rgba.White.WithAlpha(0.3f));
        return c.ToImage();
    }

    /// <summary>A round red close button with a white cross.</summary>
    public static RgbaImage CloseButton()
    {
        const int S = 112;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(56, 60, 48), 6, Rgba.Black, 0.5f);
        c.Fill(new ArtPath().Circle(56, 56, 50), Rgba.White);
        c.Fill(new ArtPath().Circle(56, 56, 44), Paint.Linear(new Vector2(0, 12), new Vector2(0, 100), ArtColors.Hex(0xFF6B5E), ArtColors.Hex(0xB81E18)));
        c.Fill(new ArtPath().Ellipse(56, 32, 30, 12), Rgba.White.WithAlpha(0.28f));
        // The bars are laid out round the origin, turned there, and only then moved to the middle.
        // In the other order the rotation would swing the centre to about (0, 79).
        var turn = Matrix3x2.CreateRotation(MathF.PI / 4) * Matrix3x2.CreateTranslation(56, 56);
        c.Fill(new ArtPath(turn).RoundedRect(-26, -7, 52, 14, 7), Rgba.White);
        c.Fill(new ArtPath(turn).RoundedRect(-7, -26, 14, 52, 7), Rgba.White);
        return c.ToImage();
    }

    /// <summary>A padlock.</summary>
    public static RgbaImage Lock()
    {
        const int S = 96;
        using var c = new ArtCanvas(S, S);
        // Drawn before the body, whose top at y 42 hides the ends of the legs at y 46. The path
        // stays open so that no line joins the legs.
        c.Stroke(new ArtPath().MoveTo(30, 46).LineTo(30, 32).CubicTo(30, 10, 66, 10, 66, 32).LineTo(66, 46), 10, ArtColors.Hex(0x8E99AE), closed: false);
        c.FillSoft(new ArtPath().RoundedRect(18, 44, 60, 44, 10), 4, Rgba.Black, 0.45f);
        c.Fill(new ArtPath().RoundedRect(18, 42, 60, 46, 10), Paint.Linear(new Vector2(0, 42), new Vector2(0, 88), ArtColors.Hex(0xFFD76A), ArtColors.Hex(0xC98A1E)));
        c.Fill(new ArtPath().Circle(48, 60, 6), ArtColors.Hex(0x5A3A08));
        // Starts inside the keyhole's circle, which ends at y 66, so the two read as one shape.
        c.Fill(new ArtPath().Rect(45.5f, 62, 5, 14), ArtColors.Hex(0x5A3A08));
        return c.ToImage();
    }

    /// <summary>A red round badge with an exclamation mark.</summary>
    public static RgbaImage Exclamation()
    {
        const int S = 80;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(40, 42, 34), 4, Rgba.Black, 0.45f);
        c.Fill(new ArtPath().Circle(40, 40, 35), Rgba.White);
        c.Fill(new ArtPath().Circle(40, 40, 30), Paint.Linear(new Vector2(0, 10), new Vector2(0, 70), ArtColors.Hex(0xFF6B5E), ArtColors.Hex(0xC8231C)));
        // Ends at y 48 and the dot begins at 52, leaving a 4 px gap between them.
        c.Fill(new ArtPath().RoundedRect(35, 18, 10, 30, 5), Rgba.White);
        c.Fill(new ArtPath().Circle(40, 58, 6), Rgba.White);
        return c.ToImage();
    }

    /// <summary>A four-pointed sparkle, white to be tinted.</summary>
    public static RgbaImage Sparkle()
    {
        const int S = 64;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().Circle(32, 32, 30), Paint.Radial(new Vector2(32, 32), 30, Rgba.White.WithAlpha(0.5f), Rgba.White.WithAlpha(0f)));
        // Four tips 30 px from the centre alternate with four waist points only 5 px off on each
        // axis, which makes the thin rays.
        c.Fill(new ArtPath().Polygon(new(32, 2), new(37, 27), new(62, 32), new(37, 37), new(32, 62), new(27, 37), new(2, 32), new(27, 27)), Rgba.White);
        return c.ToImage();
    }

    /// <summary>
    /// Lays the card out round its own centre and lets the matrix turn and place it, so every layer
    /// and the pip tilt together; x and y are the card's centre on the canvas.
    /// </summary>
    private static void Card(ArtCanvas c, float x, float y, float degrees, Suit suit)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        // The 5 px shift is applied before the turn, so the shadow falls along the card's own
        // axis, not straight down the canvas.
        var shadow = new ArtPath(Matrix3x2.CreateTranslation(0, 5) * turn).RoundedRect(-42, -60, 84, 120, 10);
        c.FillSoft(shadow, 6, Rgba.Black, 0.4f);
        c.Fill(new ArtPath(turn).RoundedRect(-42, -60, 84, 120, 10), ArtColors.Hex(0xC9C2B2));
        c.Fill(new ArtPath(turn).RoundedRect(-39, -57, 78, 114, 8), ArtColors.Paper);
        var pip = new ArtPath(turn);
        SuitShapes.Add(pip, suit, 0, -18, 34);
        // The pip is red whatever the suit, which fits the hearts and diamonds passed in; a black
        // suit would need its own colour.
        c.Fill(pip, ArtColors.Red);
    }

    /// <summary>
    /// Places seven leaves a side on a flattened arc, from near the bottom to a little above the
    /// horizontal, leaving the bottom and top open.
    /// </summary>
    private static void Laurels(ArtCanvas c, float cx, float cy, Rgba leaf)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 7; i++)
            {
                // Half pi points down, so side -1 gives the right branch and +1 the left. The
                // leaves lie 0.35 to 1.97 radians from the bottom.
                var a = MathF.PI / 2 + side * (0.35f + i * 0.27f);
                var r = 128f;
                var x = cx + r * MathF.Cos(a) * 1.05f;
                var y = cy + r * MathF.Sin(a) * 0.78f - 10;
                var turn = Matrix3x2.CreateRotation(a + side * 1.2f) * Matrix3x2.CreateTranslation(x, y);
                var shape = new ArtPath(turn).Ellipse(0, 0, 20, 8);
                c.Fill(shape, ArtColors.Darken(leaf, 0.35f));
                // The gradient's points are canvas coordinates round the leaf's centre, so the
                // leaves are lit from the upper left whatever their turn.
                c.Fill(new ArtPath(turn).Ellipse(-1, -1, 17, 6), Paint.Linear(new Vector2(x - 10, y - 10), new Vector2(x + 10, y + 10), ArtColors.Lighten(leaf, 0.3f), leaf));
            }
        }
    }

    private static void Crown(ArtCanvas c, float cx, float cy, bool gems)
    {
        var crown = new ArtPath().Polygon(new(cx - 48, cy + 26), new(cx - 56, cy - 18), new(cx - 26, cy + 2), new(cx, cy - 30),
            new(cx + 26, cy + 2), new(cx + 56, cy - 18), new(cx + 48, cy + 26));
        c.FillSoft(crown, 5, Rgba.Black, 0.45f);
        c.Fill(crown, ArtColors.Hex(0x8A5A12));
        var inner = new ArtPath().Polygon(new(cx - 44, cy + 22), new(cx - 50, cy - 10), new(cx - 25, cy + 7), new(cx, cy - 22),
            new(cx + 25, cy + 7), new(cx + 50, cy - 10), new(cx + 44, cy + 22));
        c.Fill(inner, Paint.Linear(new Vector2(cx, cy - 22), new Vector2(cx, cy + 22), ArtColors.Hex(0xFFEFA8), ArtColors.Hex(0xE0A526)));
        // These centres repeat the outline's three tips and must move with them.
        foreach (var (x, y) in new[] { (cx - 56, cy - 18), (cx, cy - 30), (cx + 56, cy - 18) }) c.Fill(new ArtPath().Circle(x, y, 6), ArtColors.Hex(0xFFF4C8));
        if (!gems) return;
        c.Fill(new ArtPath().Circle(cx, cy + 12, 7), ArtColors.Hex(0xE4483F));
        c.Fill(new ArtPath().Circle(cx - 28, cy + 15, 5), ArtColors.Hex(0x3FA9F5));
        c.Fill(new ArtPath().Circle(cx + 28, cy + 15, 5), ArtColors.Hex(0x3FA9F5));
    }

    /// <summary>
    /// Fans five feathers out on each side, the longest and highest first, so the shorter ones
    /// lower down overlap those above.
    /// </summary>
    private static void Wings(ArtCanvas c, float cx, float cy, Rgba metal)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 5; i++)
            {
                var length = 150f - i * 20f;
                var a = -0.45f + i * 0.22f;
                // Taking pi - a mirrors the angle for the left side: -0.45 points up and outward
                // on both. Roots start 60 px from the centre and step down 14 px per feather.
                var turn = Matrix3x2.CreateRotation(side < 0 ? MathF.PI - a : a) * Matrix3x2.CreateTranslation(cx + side * 60, cy - 10 + i * 14);
                var feather = new ArtPath(turn).MoveTo(0, -10).CubicTo(length * 0.4f, -22, length * 0.85f, -12, length, 0).CubicTo(length * 0.8f, 10, length * 0.4f, 14, 0, 10).Close();
                c.Fill(feather, ArtColors.Darken(metal, 0.3f));
                c.Fill(new ArtPath(turn).MoveTo(4, -6).CubicTo(length * 0.4f, -17, length * 0.8f, -9, length - 8, 0).CubicTo(length * 0.7f, 6, length * 0.4f, 9, 4, 6).Close(),
                    ArtColors.Lighten(metal, 0.45f - i * 0.05f));
            }
        }
    }
}
