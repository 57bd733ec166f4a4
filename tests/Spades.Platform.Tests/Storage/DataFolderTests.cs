/*
 * Checks how DataFolder picks its folder from a command line value and environment variables,
 * which Env supplies so that the real environment is not touched.
 */
using Spades.Platform.Storage;

namespace Spades.Platform.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An unlisted name yields a default tuple with a null value, like an unset variable.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void The_command_line_folder_wins()
    {
        var dir = Path.Combine(Path.GetTempPath(), "spades-data");

        Assert.Equal(dir, DataFolder.Resolve(dir, Env(("XDG_DATA_HOME", "/xdg"))));
    }

    /// <summary>
    /// An empty or relative XDG path is ignored in favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/ann", "/xdg/data/Spades")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/Spades")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/Spades")]
    public void On_linux_the_xdg_data_folder_is_used(string xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;

        Assert.Equal(expected, DataFolder.Resolve(null, Env(("XDG_DATA_HOME", xdg), ("HOME", home))));
    }
}
