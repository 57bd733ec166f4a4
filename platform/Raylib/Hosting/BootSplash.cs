/*
 * Loads one font when constructed and draws a centred title, suit row and loading line with it,
 * laid out anew from the window size at each Draw. The Raylib window must be open before
 * construction, since the font becomes a texture, and the caller opens and ends the drawing frame
 * around Draw. Dispose belongs before the window closes.
 */
using System.Numerics;
using Raylib_cs;
using Spades.Platform.Logging;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Hosting;

/// <summary>
/// The splash drawn while the game starts: the title and the four suits in the committed font.
/// Falls back to Raylib's built-in font (without suit glyphs) when the font file is missing.
/// </summary>
public sealed class BootSplash : IDisposable
{
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Font _font;
    /// <summary>
    /// False for the built-in font, which Raylib owns and Dispose must leave alone.
    /// </summary>
    private readonly bool _ownsFont;

    public BootSplash(string fontPath)
    {
        if (File.Exists(fontPath))
        {
            _font = Rl.LoadFontEx(fontPath, 96, Codepoints, Codepoints.Length);
            _ownsFont = _font.GlyphCount > 0;
        }
        if (!_ownsFont)
        {
            Log.Error("Core", $"Font missing or unreadable: {fontPath}; using the built-in font");
            _font = Rl.GetFontDefault();
        }
        else
        {
            Rl.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }
    }

    public void Draw()
    {
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        Rl.ClearBackground(new Color(14, 82, 52, 255));
        // Sizes are designed for 1080 by 1920, and the tighter side decides: a 1920 by 1080 window
        // gives min(1.78, 0.5625), so the 160 title is drawn at 90.
        var scale = Math.Min(width / 1080f, height / 1920f);
        DrawCentered("Spades", height * 0.38f, 160 * scale, new Color(245, 240, 225, 255));
        DrawCentered("\u2660 \u2665 \u2666 \u2663", height * 0.50f, 140 * scale, new Color(250, 250, 250, 255), colourSuits: true);
        DrawCentered("Loading...", height * 0.62f, 56 * scale, new Color(200, 220, 205, 255));
    }

    public void Dispose()
    {
        if (_ownsFont) Rl.UnloadFont(_font);
    }

    private void DrawCentered(string text, float y, float size, Color color, bool colourSuits = false)
    {
        var measure = Rl.MeasureTextEx(_font, text, size, 0);
        var x = (Rl.GetScreenWidth() - measure.X) / 2f;
        if (!colourSuits)
        {
            Rl.DrawTextEx(_font, text, new Vector2(x, y), size, 0, color);
            return;
        }
        // Hearts and diamonds in red, spades and clubs in near-black on a light card-like strip.
        Rl.DrawRectangleRounded(new Rectangle(x - size * 0.3f, y - size * 0.1f, measure.X + size * 0.6f, size * 1.2f), 0.3f, 8, new Color(250, 248, 240, 255));
        // Drawn one character at a time to change the tint. With spacing 0 the widths add up to
        // the measured text, so the row stays centred.
        foreach (var ch in text)
        {
            var glyph = ch.ToString();
            var tint = ch is '\u2665' or '\u2666' ? new Color(200, 30, 40, 255) : new Color(25, 25, 30, 255);
            Rl.DrawTextEx(_font, glyph, new Vector2(x, y), size, 0, tint);
            x += Rl.MeasureTextEx(_font, glyph, size, 0).X;
        }
    }

    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        // Printable ASCII, 0x20 to 0x7E; glyphs outside this list and the four suits are not in
        // the loaded font.
        for (var c = 0x20; c < 0x7F; c++) points.Add(c);
        points.AddRange([0x2660, 0x2663, 0x2665, 0x2666]);
        return [.. points];
    }
}
