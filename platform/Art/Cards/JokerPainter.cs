/*
 * Draws a joker's whole face onto a canvas the caller owns. Paint works from back to front, so the
 * order of its steps decides what covers what: rays, body, collar, head, cap, face, rim, then the
 * corner lettering. The big flag changes only colours; both jokers share one geometry.
 */
using Spades.Platform.Art.Canvas;
using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Cards;

/// <summary>The jester faces of the joker tables: the little joker in black and silver, the big joker in full colour.</summary>
public sealed class JokerPainter
{
    /// <summary>
    /// The fixed x values of the field, body, ruff and outer tails are symmetric about 120, as in
    /// (54 + 186) / 2, so they line up with the parts placed from MidX only at a design width of
    /// 240.
    /// </summary>
    private const float MidX = CardFacePainter.DesignWidth / 2f;
    private const float MidY = CardFacePainter.DesignHeight / 2f;
    private static readonly Rgba Outline = ArtColors.Ink;

    /// <summary>
    /// When null, no letters are added, but the corner stars are still drawn in their usual place.
    /// </summary>
    private readonly ArtFont? _font;

    public JokerPainter(ArtFont? font) => _font = font;

    public void Paint(ScaledCanvas c, CardFaceStyle style, bool big)
    {
        var main = big ? style.Heart : style.Spade;
        var second = big ? ArtColors.Hex(0x5E2B97) : ArtColors.Hex(0x8E929B);
        var third = big ? ArtColors.Gold : ArtColors.Hex(0xE4E6EA);

        // Rays behind the jester.
        var rays = c.Path();
        for (var i = 0; i < 16; i++)
        {
            // Rays start every 22.5 degrees and are 9 degrees wide, which leaves gaps of 13.5
            // degrees.
            var a0 = MathF.Tau * i / 16;
            var a1 = a0 + MathF.Tau / 40;
            rays.Polygon(new(MidX, MidY - 10), new(MidX + MathF.Cos(a0) * 130, MidY - 10 + MathF.Sin(a0) * 130), new(MidX + MathF.Cos(a1) * 130, MidY - 10 + MathF.Sin(a1) * 130));
        }
        var field = c.Path().RoundedRect(44, 30, 152, 276, 10);
        c.Fill(field, big ? ArtColors.Hex(0xFFF6DC) : ArtColors.Hex(0xF4F4F6));
        c.Fill(ClipToField(c, rays), big ? ArtColors.Hex(0xFFD766) : ArtColors.Hex(0xD5D8DE), 0.55f);

        // Harlequin body.
        var body = c.Path().MoveTo(54, 300).LineTo(62, 246).QuadTo(70, 222, 100, 216).LineTo(140, 216).QuadTo(170, 222, 178, 246).LineTo(186, 300).Close();
        // Two sets of slanted bands cross, and the parity of their summed indices picks the
        // colour, giving diamonds 22 wide and about 31 tall. At (120, 250) the indices are -3 and
        // 13; their sum 10 is even, so main. A negative odd sum gives -1, which still selects
        // second.
        c.Fill(body, c.Pattern((x, y) => (MathF.Floor((x - y * 0.7f) / 22) + MathF.Floor((x + y * 0.7f) / 22)) % 2 == 0 ? main : second));
        c.Stroke(body, 1.4f, Outline);

        // Ruff collar.
        var ruff = new List<Vector2>();
        for (var i = 0; i <= 18; i++)
        {
            // Nineteen points run from x 78 to 162, alternating between y 232 and 214; both ends
            // are low because 0 and 18 are even.
            var t = i / 18f;
            var x = 78 + t * 84;
            ruff.Add(new Vector2(x, i % 2 == 0 ? 232 : 214));
        }
        // The top edge is added right to left, continuing from the last zigzag point, so the
        // outline does not cross itself.
        ruff.Add(new Vector2(150, 206));
        ruff.Add(new Vector2(90, 206));
        var collar = c.Path().Polygon([.. ruff]);
        c.FillOutlined(collar, ArtColors.White, Outline, 1.2f);

        // Head and three-tailed cap with bells.
        c.FillOutlined(c.Path().Ellipse(MidX, 176, 25, 30), ArtColors.Skin, Outline, 1.3f);
        var tails = new (Vector2 Tip, Rgba Color)[] { (new(64, 96), main), (new(MidX, 58), second), (new(176, 96), main) };
        foreach (var (tip, color) in tails)
        {
            // Each tail spans the same base at y 156, which the cap's band, from 148 to 160,
            // covers afterwards.
            var tail = c.Path().MoveTo(MidX - 26, 156).QuadTo((MidX - 20 + tip.X) / 2 - 8, (150 + tip.Y) / 2 - 10, tip.X, tip.Y)
                .QuadTo((MidX + 20 + tip.X) / 2 + 8, (150 + tip.Y) / 2 + 6, MidX + 26, 156).Close();
            c.FillOutlined(tail, color, Outline, 1.3f);
        }
        c.FillOutlined(c.Path().RoundedRect(MidX - 29, 148, 58, 12, 6), third, Outline, 1.2f);
        // A second loop, so that no later tail can cover an earlier bell.
        foreach (var (tip, _) in tails)
        {
            c.FillOutlined(c.Path().Circle(tip.X, tip.Y, 7.5f), c.Radial(tip.X - 2, tip.Y - 3, 9, ArtColors.Lighten(third, 0.5f), ArtColors.Darken(third, 0.25f)), Outline, 1.1f);
        }

        // Face: eyes, diamond marks, grin and rosy cheeks.
        var eyes = c.Path();
        eyes.Ellipse(MidX - 9, 172, 3, 3.6f);
        eyes.Ellipse(MidX + 9, 172, 3, 3.6f);
        c.Fill(eyes, Outline);
        var marks = c.Path();
        marks.Polygon(new(MidX - 9, 180), new(MidX - 6.5f, 185), new(MidX - 9, 190), new(MidX - 11.5f, 185));
        marks.Polygon(new(MidX + 9, 180), new(MidX + 11.5f, 185), new(MidX + 9, 190), new(MidX + 6.5f, 185));
        c.Fill(marks, main);
        // Two curves share their end points; halfway they pass y 197.5 and 194, leaving a crescent
        // 3.5 thick.
        var grin = c.Path().MoveTo(MidX - 12, 191).QuadTo(MidX, 204, MidX + 12, 191).QuadTo(MidX, 197, MidX - 12, 191).Close();
        c.FillOutlined(grin, ArtColors.Hex(0xC0392B), Outline, 1);
        var cheeks = c.Path();
        cheeks.Circle(MidX - 16, 186, 4.5f);
        cheeks.Circle(MidX + 16, 186, 4.5f);
        c.Fill(cheeks, ArtColors.Hex(0xE57373), 0.45f);

        // Stroked after the figure so the rim stays on top of it.
        c.Stroke(field, 2, main);

        // "JOKER" down both corners.
        foreach (var flipped in new[] { false, true })
        {
            // The half turn about the card's middle lets both passes use the same coordinates; the
            // star below needs the same transform.
            var letters = c.Path(flipped ? Matrix3x2.CreateRotation(MathF.PI, new Vector2(MidX, MidY)) : Matrix3x2.Identity);
            var y = 34f;
            foreach (var letter in "JOKER")
            {
                _font?.AddOnBaseline(letters, letter.ToString(), 23, y, 17, maxWidth: 22);
                // Starting at 34, five steps of 23 leave y at 149, so the star is centred at 151.
                y += 23;
            }
            var star = c.Path(flipped ? Matrix3x2.CreateRotation(MathF.PI, new Vector2(MidX, MidY)) : Matrix3x2.Identity)
                .Polygon(CardFacePainter.Star(23, y + 2, 10, 4.2f, 5));
            c.Fill(letters, main);
            c.Fill(star, big ? ArtColors.Gold : main);
        }
    }

    // The rays stop at the field: only their part inside the rounded field is kept.
    private static ArtPath ClipToField(ScaledCanvas c, ArtPath rays)
    {
        // A plain rectangle suffices: its nearest corners are about 146 from the rays' centre, and
        // the rays reach only 130.
        return rays.Intersect(c.Path().Rect(46, 32, 148, 272));
    }
}
