/*
 * Exercises ImageFileStore on a real temporary folder: a round trip, names that point elsewhere,
 * and files that cannot be read. xUnit creates a new instance for each test, so each one works in
 * its own randomly named folder, which Dispose removes.
 */
using Spades.Platform.Ui.Imaging;

namespace Spades.Platform.Tests.Imaging;

public sealed class ImageFileStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-images-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist, as when no save succeeded, and deleting a missing folder
        // throws.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_saved_picture_loads_back()
    {
        var store = new ImageFileStore(_folder);
        var image = new RgbaImage(3, 2);
        // Byte 5 is the green of the second pixel; one non-zero value keeps a blank picture from
        // passing.
        image.Pixels[5] = 99;

        Assert.True(store.SavePng("profile.png", image));

        Assert.Equal(image.Pixels, store.Load("profile.png")!.Pixels);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("sub/dir.png")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_that_leave_the_data_folder_are_refused(string name)
    {
        var store = new ImageFileStore(_folder);

        Assert.False(store.SavePng(name, new RgbaImage(1, 1)));
        Assert.Null(store.Load(name));
    }

    [Fact]
    public void A_broken_or_missing_file_loads_as_nothing()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "profile.png"), "not a picture");
        var store = new ImageFileStore(_folder);

        Assert.Null(store.Load("profile.png"));
        Assert.Null(store.Load("absent.png"));
    }
}
