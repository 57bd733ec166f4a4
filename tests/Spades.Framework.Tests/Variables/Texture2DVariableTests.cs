/*
 * Checks that Texture2DVariable keeps its picture in a file and shows the default image when there
 * is none. Each test gets its own temp folder, named with a GUID and deleted in Dispose, so no
 * test sees another's files.
 */
using Spades.Framework.Variables;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.Tests.Variables;

public sealed class Texture2DVariableTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-picture-" + Guid.NewGuid().ToString("N"));
    private readonly RgbaImage _default = new(1, 1);

    public void Dispose()
    {
        // A test that saves nothing may leave no folder, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_saved_picture_is_read_back_on_the_next_start()
    {
        var picture = new RgbaImage(2, 2);
        picture.SetPixel(1, 0, new Rgba(1f, 0f, 0f, 1f));
        var first = new Texture2DVariable(new ImageFileStore(_folder), "profile.png", _default) { Value = picture };
        Assert.True(first.Save());

        // Shares only the folder and file name with the first variable, so the pixel must come
        // from disk.
        var next = new Texture2DVariable(new ImageFileStore(_folder), "profile.png", _default);

        Assert.Equal((2, 2), (next.Value!.Width, next.Value.Height));
        Assert.Equal(picture.GetPixel(1, 0), next.Value.GetPixel(1, 0));
    }

    [Fact]
    public void Without_a_file_the_default_shows_and_is_never_written()
    {
        var variable = new Texture2DVariable(new ImageFileStore(_folder), "profile.png", _default);

        Assert.Same(_default, variable.Value);
        Assert.False(variable.Save());
        Assert.False(File.Exists(Path.Combine(_folder, "profile.png")));
    }
}
