using System.Runtime.CompilerServices;

namespace Spades.Meta.Tests.Themes;

/// <summary>Files of the repository, found from this source file so that any output folder works.</summary>
internal static class RepoFiles
{
    public static string Path(string relative, [CallerFilePath] string here = "")
    {
        var dir = System.IO.Path.GetDirectoryName(here);
        while (dir is not null && !File.Exists(System.IO.Path.Combine(dir, "Spades.slnx"))) dir = System.IO.Path.GetDirectoryName(dir);
        return System.IO.Path.Combine(dir ?? ".", relative);
    }

    public static string Font => Path("assets/fonts/DejaVuSans-Bold.ttf");
}
