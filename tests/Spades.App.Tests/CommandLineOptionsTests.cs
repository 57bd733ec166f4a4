/*
 * Checks that CommandLineOptions.Parse returns either options or an error but not both: a good
 * argument list gives a null error, a bad one gives null options and a non-empty reason.
 */
using Spades.App.Cli;

namespace Spades.App.Tests;

public class CommandLineOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var (options, error) = CommandLineOptions.Parse(["--data-dir", "/tmp/x", "--screenshot", "a.png", "--frames", "30", "--debug"]);

        Assert.Null(error);
        Assert.Equal("/tmp/x", options!.DataDir);
        Assert.Equal("a.png", options.ScreenshotPath);
        Assert.Equal(30, options.ScreenshotFrames);
        Assert.True(options.Debug);
        // An empty argument list is valid and leaves Debug off, so the True above comes from the
        // switch and not from a default.
        Assert.False(CommandLineOptions.Parse([]).Options!.Debug);
        Assert.Contains("--debug", CommandLineOptions.Usage);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data-dir")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot")]
    public void Rejects_bad_input_with_a_reason(params string[] args)
    {
        var (options, error) = CommandLineOptions.Parse(args);

        Assert.Null(options);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
