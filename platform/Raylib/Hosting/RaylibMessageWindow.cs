/*
 * Opens its own Raylib window, blocks in Show until the message is dismissed, then frees the fonts
 * and closes the window. Show loads the fonts, has Lay wrap the texts and work out the window
 * height, resizes the window, and then calls Draw each frame with that one layout. Lay and Draw
 * step down the page separately through the same constants and helpers, so a change to the spacing
 * in one must be made in the other. Wrapping measures with the font, size and zero spacing used
 * for drawing, so lines that fit when measured also fit on screen.
 */
using System.Numerics;
using Raylib_cs;
using Spades.Platform.Logging;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Hosting;

/// <summary>
/// A small window that shows one message before the game exits: a title, a few lines of text, an
/// optional detail (a path) set apart in a box and more text below it, with an OK button. It closes on Escape, Enter,
/// the OK button or the window's close button. Only for start-up refusals, when the game itself
/// does not run.
/// </summary>
public static class RaylibMessageWindow
{
    private const string Channel = LogChannels.Core;
    private const int Width = 720;
    private const int Margin = 36;
    private const int IconSize = 88;
    private const int TitleSize = 30;
    private const int BodySize = 21;
    private const int DetailSize = 19;
    private const int HintSize = 17;
    private const int LineGap = 6;
    /// <summary>
    /// The first text line starts at 42, and both Lay and Draw count down from here.
    /// </summary>
    private const int TextTop = Margin + 6;
    private const int TitleGap = 14;
    private const int DetailPadding = 10;
    private const int DetailGapAbove = 6;
    private const int DetailGap = 14;
    private const int ButtonWidth = 132;
    private const int ButtonHeight = 48;
    private const int ScreenshotFrames = 3;

    private static readonly Color Felt = new(14, 77, 50, 255);
    private static readonly Color FeltDark = new(8, 48, 31, 255);
    private static readonly Color Card = new(250, 248, 242, 255);
    private static readonly Color Shadow = new(0, 0, 0, 70);
    private static readonly Color Ink = new(33, 37, 41, 255);
    private static readonly Color SoftInk = new(92, 99, 106, 255);
    private static readonly Color DetailBack = new(236, 232, 222, 255);
    private static readonly Color Gold = new(212, 167, 62, 255);
    private static readonly Color Button = new(26, 122, 76, 255);
    private static readonly Color ButtonHover = new(33, 146, 92, 255);

    /// <summary>
    /// Shows the message until it is closed. With <paramref name="screenshotPath"/> it draws a few
    /// frames, saves the last as a PNG there and closes by itself. Without a display it only logs.
    /// </summary>
    public static void Show(string title, string text, string? detail, string? afterDetail, string fontsFolder, string? screenshotPath = null)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the antialiasing hint when it creates the window, so it has to come before
        // InitWindow.
        Rl.SetConfigFlags(ConfigFlags.Msaa4xHint);
        // The height of 320 is provisional: text can be measured only once fonts are loaded, and
        // they need the window's graphics context.
        Rl.InitWindow(Width, 320, title);
        // Nothing has been loaded yet, so there is nothing to release on this way out.
        if (!Rl.IsWindowReady())
        {
            Log.Warning(Channel, "No window for the message: " + title);
            return;
        }
        Rl.SetTargetFPS(30);
        // Only these glyphs are rasterised, so every character to be shown must be in this string;
        // a null part adds nothing.
        var codepoints = Codepoints(title + text + detail + afterDetail + "♠");
        var regular = LoadFont(Path.Combine(fontsFolder, "DejaVuSans.ttf"), BodySize, codepoints);
        var bold = LoadFont(Path.Combine(fontsFolder, "DejaVuSans-Bold.ttf"), TitleSize, codepoints);
        var icon = LoadFont(Path.Combine(fontsFolder, "DejaVuSans.ttf"), IconSize, ['♠']);
        try
        {
            var layout = Lay(title, text, detail, afterDetail, regular, bold);
            Rl.SetWindowSize(Width, layout.Height);
            var frames = 0;
            // True after Escape, Raylib's default exit key, or the window's close button.
            while (!Rl.WindowShouldClose())
            {
                // Worked out once per frame and handed to Draw, so the area that reacts is the
                // area drawn. With the width of 720 its left edge is at 552.
                var button = new Rectangle(Width - Margin - ButtonWidth, layout.Height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
                var hover = Rl.CheckCollisionPointRec(Rl.GetMousePosition(), button);
                // The click counts on release over the button. Leaving here, before BeginDrawing,
                // keeps begin and end calls paired.
                if ((hover && Rl.IsMouseButtonReleased(MouseButton.Left)) || Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter)) break;

                Rl.BeginDrawing();
                Draw(layout, regular, bold, icon, button, hover);
                if (screenshotPath is not null && ++frames >= ScreenshotFrames)
                {
                    // Saved before EndDrawing, which swaps the buffers and would take the finished
                    // frame away.
                    RaylibWindowHost.SaveBackBuffer(screenshotPath);
                    Rl.EndDrawing();
                    break;
                }
                Rl.EndDrawing();
            }
        }
        finally
        {
            // The font textures live in the window's graphics context, so they are released before
            // CloseWindow.
            Unload(regular);
            Unload(bold);
            Unload(icon);
            Rl.CloseWindow();
        }
    }

    /// <summary>
    /// The lines are already wrapped; Draw puts them down as they are.
    /// </summary>
    private sealed record Layout(List<string> Title, List<string> Body, List<string> Detail, List<string> After, int Height);

    /// <summary>
    /// 36 + 88 + 28 = 152, right of the badge, which leaves a TextWidth of 532.
    /// </summary>
    private static int TextLeft => Margin + IconSize + 28;
    private static int TextWidth => Width - TextLeft - Margin;

    private static Layout Lay(string title, string text, string? detail, string? afterDetail, Font regular, Font bold)
    {
        var titleLines = Wrap(title, bold, TitleSize, TextWidth);
        var body = Paragraphs(text, regular);
        // 24 narrower than the other text, matching the 12 indent that Draw gives the detail on
        // the left and leaving as much on the right.
        var detailLines = detail is null ? [] : Wrap(detail, regular, DetailSize, TextWidth - 24);
        var after = afterDetail is null ? [] : Paragraphs(afterDetail, regular);
        // The same steps as the drawing below, so the window fits its text.
        var y = TextTop + Advance(titleLines.Count, TitleSize) + TitleGap + Advance(body.Count, BodySize);
        if (detailLines.Count > 0) y += DetailGapAbove + DetailHeight(detailLines.Count) + DetailGap;
        y += Advance(after.Count, BodySize);
        // The last line's gap is dropped, and the text area never ends above the badge. One title
        // line, two body lines and one detail line give y = 42 + 36 + 14 + 54 + 59 = 205, so the
        // height is max(199, 140) + 28 + 48 + 36 = 311. With one title and one body line the badge
        // decides: max(113, 140) gives 252.
        var height = Math.Max(y - LineGap, Margin + IconSize + 16) + 28 + ButtonHeight + Margin;
        return new Layout(titleLines, body, detailLines, after, height);
    }

    /// <summary>
    /// An empty paragraph wraps to one empty line, so a blank line in the text keeps its height.
    /// </summary>
    private static List<string> Paragraphs(string text, Font font) =>
        text.Split('\n').SelectMany(paragraph => Wrap(paragraph, font, BodySize, TextWidth)).ToList();

    private static void Draw(Layout layout, Font regular, Font bold, Font icon, Rectangle button, bool hover)
    {
        Rl.DrawRectangleGradientV(0, 0, Width, layout.Height, Felt, FeltDark);
        var card = new Rectangle(14, 14, Width - 28, layout.Height - 28);
        // The shadow is the same card moved by 3 and 5, drawn first so that the card covers all
        // but its edge.
        Rl.DrawRectangleRounded(card with { X = card.X + 3, Y = card.Y + 5 }, 0.06f, 12, Shadow);
        Rl.DrawRectangleRounded(card, 0.06f, 12, Card);

        // The suit badge: a gold ring round a spade.
        var centre = new Vector2(Margin + IconSize / 2f + 6, Margin + IconSize / 2f + 6);
        Rl.DrawCircleV(centre, IconSize / 2f, Gold);
        Rl.DrawCircleV(centre, IconSize / 2f - 5, Ink);
        var spade = Rl.MeasureTextEx(icon, "♠", IconSize * 0.7f, 0);
        Rl.DrawTextEx(icon, "♠", centre - spade / 2, IconSize * 0.7f, 0, Card);

        float y = TextTop;
        y = DrawLines(layout.Title, bold, TitleSize, y, Ink) + TitleGap;
        y = DrawLines(layout.Body, regular, BodySize, y, SoftInk);
        if (layout.Detail.Count > 0)
        {
            y += DetailGapAbove;
            var box = new Rectangle(TextLeft - 2, y, TextWidth + 4, DetailHeight(layout.Detail.Count));
            Rl.DrawRectangleRounded(box, 0.25f, 8, DetailBack);
            // The returned position is not used here, because the box height, padding included,
            // moves y on.
            DrawLines(layout.Detail, regular, DetailSize, y + DetailPadding, Ink, indent: 12);
            y += box.Height + DetailGap;
        }
        DrawLines(layout.After, regular, BodySize, y, SoftInk);

        Rl.DrawTextEx(regular, "Esc to close", new Vector2(TextLeft, button.Y + (ButtonHeight - HintSize) / 2f), HintSize, 0, SoftInk);
        Rl.DrawRectangleRounded(button, 0.45f, 10, hover ? ButtonHover : Button);
        var ok = Rl.MeasureTextEx(bold, "OK", BodySize + 2, 0);
        Rl.DrawTextEx(bold, "OK", new Vector2(button.X + (button.Width - ok.X) / 2, button.Y + (button.Height - ok.Y) / 2), BodySize + 2, 0, Color.White);
    }

    /// <summary>
    /// Returns the y for the next line, gap included, which is the start plus Advance of the same
    /// count; an empty list returns y unchanged.
    /// </summary>
    private static float DrawLines(List<string> lines, Font font, int size, float y, Color color, int indent = 0)
    {
        foreach (var line in lines)
        {
            Rl.DrawTextEx(font, line, new Vector2(TextLeft + indent, y), size, 0, color);
            y += size + LineGap;
        }
        return y;
    }

    private static int Advance(int lines, int size) => lines * (size + LineGap);

    /// <summary>
    /// Padding above and below, without the gap after the last line: two lines give 50 - 6 + 20 =
    /// 64.
    /// </summary>
    private static int DetailHeight(int lines) => Advance(lines, DetailSize) - LineGap + 2 * DetailPadding;

    /// <summary>Breaks at spaces, and inside a word (after a path separator where it can) when the word alone is too wide.</summary>
    private static List<string> Wrap(string text, Font font, int size, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            // Words are gathered greedily: the line grows until the next word would make it too
            // wide.
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (Fits(candidate, font, size, width))
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            // A single character is kept even if it is too wide; without the length test the loop
            // would never end.
            while (!Fits(line, font, size, width) && line.Length > 1)
            {
                // Finds the longest prefix that fits, but at least one character, so each round
                // shortens the line.
                var cut = line.Length - 1;
                while (cut > 1 && !Fits(line[..cut], font, size, width)) cut--;
                // Searches back from the last character that fits and keeps the separator on the
                // upper line. If 12 characters of "/home/user/games" fit, the separator at index
                // 10 is found and the parts are "/home/user/" and "games". One at index 0 is
                // passed over, as it would leave a line holding only the slash.
                var slash = line.LastIndexOfAny(['/', '\\'], cut - 1);
                if (slash > 0) cut = slash + 1;
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        // Empty text still yields one empty line.
        if (line.Length > 0 || lines.Count == 0) lines.Add(line);
        return lines;
    }

    private static bool Fits(string text, Font font, int size, int width) => Rl.MeasureTextEx(font, text, size, 0).X <= width;

    private static int[] Codepoints(string text)
    {
        // Starts from printable ASCII, 32 to 126, which covers the fixed labels; the set removes
        // repeats.
        var points = new SortedSet<int>(Enumerable.Range(32, 95));
        for (var i = 0; i < text.Length; i++)
        {
            // A surrogate pair becomes one code point and the extra i++ skips its second half; a
            // lone surrogate is left out.
            if (char.IsSurrogatePair(text, i)) points.Add(char.ConvertToUtf32(text, i++));
            else if (!char.IsSurrogate(text[i])) points.Add(text[i]);
        }
        return [.. points];
    }

    private static Font LoadFont(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) return Rl.GetFontDefault();
        // Twice the drawn size, filtered down, keeps the small text smooth.
        var font = Rl.LoadFontEx(path, size * 2, codepoints, codepoints.Length);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static void Unload(Font font)
    {
        // LoadFont may have returned Raylib's built-in font, which is shared and not ours to
        // unload; its texture id gives it away.
        if (font.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(font);
    }
}
