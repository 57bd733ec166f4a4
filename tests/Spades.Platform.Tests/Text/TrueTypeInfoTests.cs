/*
 * Reads the repository's real font files and checks which characters TrueTypeInfo finds in them,
 * then checks that other data is refused. TryRead reports failure by returning null with an error
 * text, so the tests look at both results.
 */
using System.Runtime.CompilerServices;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Tests.Text;

public class TrueTypeInfoTests
{
    // Found from this source file, since test binaries may be built outside the repository.
    internal static string FontPath(string file, [CallerFilePath] string source = "")
    {
        // Climbs from the calling file's folder to the drive root, where Parent is null and the
        // loop ends. Leave source out when calling, so the compiler fills in the caller's path.
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(source)!); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts", file);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("The committed fonts were not found above the test folder", file);
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void The_committed_fonts_cover_the_suits_and_the_offered_scripts(string file)
    {
        var info = TrueTypeInfo.TryRead(File.ReadAllBytes(FontPath(file)), out var error);

        Assert.Null(error);
        Assert.All([FontCharset.Spade, FontCharset.Heart, FontCharset.Diamond, FontCharset.Club, 'A', 'é', 'Ж', 'Ω'],
            c => Assert.True(info!.HasCodepoint(c), $"U+{c:X4}"));
        // A Chinese character the font lacks shows that HasCodepoint does not simply answer yes.
        Assert.False(info!.HasCodepoint(0x4E00));
        Assert.InRange(info.AscentRatio, 0.7f, 0.85f);
    }

    [Fact]
    public void The_regular_font_has_shaped_arabic_and_hebrew()
    {
        // Shaped Arabic letters have code points of their own, so having the plain letters would
        // not prove these are present.
        var info = TrueTypeInfo.TryRead(File.ReadAllBytes(FontPath("DejaVuSans.ttf")), out _)!;

        Assert.True(info.HasCodepoint(0xFE8D), "Arabic alef, isolated form");
        Assert.True(info.HasCodepoint(0x05D0), "Hebrew alef");
    }

    /// <summary>
    /// Empty, very short and wOFF data must each give null and a reason, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 })]
    [InlineData(new byte[] { (byte)'w', (byte)'O', (byte)'F', (byte)'F', 0, 0, 0, 0 })]
    public void Other_files_are_refused_with_a_reason(byte[] data)
    {
        Assert.Null(TrueTypeInfo.TryRead(data, out var error));
        Assert.NotNull(error);
    }
}
