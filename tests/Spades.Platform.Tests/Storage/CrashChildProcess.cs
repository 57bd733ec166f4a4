/*
 * Lets tests run the child as a separate dotnet process. DllPath finds the program on first use
 * and keeps the result; Start passes it the folder as its first argument, then any others, and
 * returns the running process. The caller owns that process, and has to read its redirected
 * outputs, since a child can block on a full pipe.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Spades.Platform.Tests.Storage;

/// <summary>
/// Finds the store-writing child program: next to the tests when the project references it,
/// otherwise built once from its source folder into a temporary folder.
/// </summary>
internal static class CrashChildProcess
{
    private const string AssemblyFile = "Spades.StoreCrashChild.dll";
    /// <summary>
    /// Lazy runs Locate once even when tests ask at the same time, so there is one build at most.
    /// It also keeps an exception: after a failed build, each later use throws the same error
    /// without trying again.
    /// </summary>
    private static readonly Lazy<string> ChildPath = new(Locate);

    public static string DllPath => ChildPath.Value;

    public static Process Start(string folder, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(DllPath);
        info.ArgumentList.Add(folder);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the child");
    }

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, AssemblyFile);
        // The runtime configuration must be there too, because dotnet needs it to start the dll as
        // a program.
        if (File.Exists(beside) && File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json"))) return beside;

        var project = Path.Combine(RepositoryRoot(), "tests", "Spades.StoreCrashChild", "Spades.StoreCrashChild.csproj");
        var output = Path.Combine(Path.GetTempPath(), "spades-crash-child-" + Guid.NewGuid().ToString("N"));
        // The built program is needed until the tests end, so it is deleted at process exit. A
        // folder that cannot be deleted then is left behind without an error.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(output, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        var build = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "build", project, "--nologo", "-v", "q", "--artifacts-path", output }) build.ArgumentList.Add(arg);
        using var process = Process.Start(build)!;
        // Both outputs are read while the build runs. Waiting first could hang, as the build would
        // stop once a pipe was full.
        var log = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // ExitCode throws while a process is still running, so it is looked at only after the wait
        // has succeeded.
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)) || process.ExitCode != 0)
            throw new InvalidOperationException($"building the crash child failed:\n{log.Result}\n{errors.Result}");
        // Only bin is searched, because obj holds a copy of the same assembly. Single throws
        // unless exactly one is found.
        return Directory.GetFiles(Path.Combine(output, "bin"), AssemblyFile, SearchOption.AllDirectories).Single();
    }

    /// <summary>
    /// With the argument left out, thisFile is the source path recorded at build time. The search
    /// climbs from there to the folder holding Spades.slnx, so the source tree must still be at
    /// that path.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "")
    {
        var dir = Path.GetDirectoryName(thisFile);
        while (dir is not null && !File.Exists(Path.Combine(dir, "Spades.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository root not found from " + thisFile);
    }
}
