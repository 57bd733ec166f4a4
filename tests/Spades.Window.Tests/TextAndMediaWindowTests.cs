/*
 * Checks the Raylib font loader, image decoder and audio player with real files and whatever sound
 * device the machine has. Each test builds its own input and also covers the fallback: a missing
 * font, a broken JPEG or no device. Where log messages matter, the memory sink is added before the
 * object under test is created, so that early messages are caught.
 */
using Raylib_cs;
using Spades.Platform.Audio;
using Spades.Platform.Logging;
using Spades.Platform.Raylib.Audio;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Imaging;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Rl = Raylib_cs.Raylib;

namespace Spades.Window.Tests;

[Collection(WindowCollection.Name)]
public class TextAndMediaWindowTests
{
    private static string Font(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);

    [Fact]
    public void The_committed_font_loads_the_suits_and_every_offered_script_before_any_window()
    {
        var font = Assert.IsType<BitmapFont>(new RaylibFontLoader().Load(Font("DejaVuSans.ttf")));

        // Samples a few characters for each script: the suits, Cyrillic, Greek, Hebrew, and two
        // Arabic presentation forms, which shaped Arabic text uses.
        foreach (var codepoint in new[] { FontCharset.Spade, FontCharset.Heart, FontCharset.Diamond, FontCharset.Club, 'Ж', 'Ω', 0x05D0, 0xFE8D, 0xFEFB })
        {
            Assert.True(font.TryGetGlyph(codepoint, out var glyph), $"U+{codepoint:X4}");
            Assert.True(glyph.Width > 0 && glyph.Height > 0 && glyph.Advance > 0, $"U+{codepoint:X4} is empty");
        }
        Assert.True(font.GlyphCount > 1000);
        // Dividing by the base size keeps the check independent of the size the font was loaded
        // at.
        Assert.InRange(font.Ascent / font.BaseSize, 0.7f, 0.85f);
    }

    [Fact]
    public void A_missing_font_is_logged_with_its_path_and_the_built_in_font_stands_in()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        // Raylib loads its built-in font when a window opens, so the fallback needs this host.
        using var host = new RaylibWindowHost(new WindowOptions { Width = 64, Height = 64, Hidden = true });

        var font = new RaylibFontLoader().Load(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"));

        Assert.True(font.TryGetGlyph('A', out _));
        Assert.Equal("raylib-default", font.Name);
        Assert.Contains(log.Entries, e => e.Severity == LogSeverity.Error && e.Message.Contains("no-such-font.ttf"));
    }

    [Fact]
    public void A_jpeg_photo_decodes_to_rgba()
    {
        var path = Path.Combine(Path.GetTempPath(), $"bot-{Guid.NewGuid():N}.jpg");
        // The sides differ so that swapped width and height would be noticed.
        var source = Rl.GenImageColor(16, 8, new Color(200, 40, 40, 255));
        try
        {
            Assert.True(Rl.ExportImage(source, path), "Raylib could not write a JPEG");
            var image = new RaylibImageDecoder().Decode(File.ReadAllBytes(path), out var error);

            Assert.True(image is not null, error);
            Assert.Equal((16, 8), (image!.Width, image.Height));
            var pixel = image.GetPixel(8, 4);
            // JPEG is lossy, so the colour gets some room: 200/255 is about 0.78 and 40/255 about
            // 0.16. Alpha is exact because JPEG stores none.
            Assert.True(pixel.R > 0.7f && pixel.G < 0.3f && pixel.A == 1f, $"got {pixel}");
            // A JPEG signature with no picture behind it must give null and an error text, not an
            // exception.
            Assert.Null(new RaylibImageDecoder().Decode([0xFF, 0xD8, 0xFF, 0x00, 0x01], out error));
            Assert.NotNull(error);
        }
        finally
        {
            // Raylib holds the image in native memory, which the garbage collector does not free.
            Rl.UnloadImage(source);
            File.Delete(path);
        }
    }

    [Fact]
    public void Audio_plays_when_a_device_exists_and_is_silent_otherwise()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        using var player = new RaylibAudioPlayer();
        player.Load("click", SoundSynth.Click());

        var handle = player.Play("click", 0.8f);
        player.Update();

        // Stands outside the branch because the clip's length must be known even without a device.
        Assert.Equal(0.03f, player.GetLength("click"), 3);
        if (player.IsAvailable)
        {
            Assert.False(handle.IsNone);
        }
        else
        {
            Assert.True(handle.IsNone);
            Assert.False(player.IsPlaying(handle));
            // Single also proves that loading, playing and updating did not repeat the message.
            Assert.Single(log.Entries, e => e.Message.Contains("No sound device"));
        }
    }
}
