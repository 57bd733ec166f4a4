using System.Runtime.CompilerServices;
using Spades.Framework.Http;
using Spades.Framework.Players;
using Spades.Framework.Randomness;
using Spades.Framework.Tests.Timers;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Imaging;

namespace Spades.Framework.Tests.Players;

/// <summary>A players loader on the headless host, talking to a loopback server when given one.</summary>
internal sealed class PlayersFixture : IDisposable
{
    public PlayersFixture(string? fileServer, BuiltInPlayers? builtIn = null)
    {
        Http = new HttpService(F.Fx.Dispatcher, new HttpOptions { AllowLoopbackHttp = true, Timeout = TimeSpan.FromSeconds(20) });
        Played = new ListVariable_String(F.Fx.Dispatcher, "PlayerData_PlayedPlayers");
        PlayedLocal = new ListVariable_String(F.Fx.Dispatcher, "PlayerData_PlayedPlayersLocal");
        BuiltIn = builtIn ?? BuiltInPlayers.Load(RepositoryAssets());
        Loader = new PlayersLoader(F.Scheduler, BuiltIn, Played, PlayedLocal, new SystemRandomSource(7), new PngCodec(), Http, fileServer);
    }

    public ClockedFixture F { get; } = new();
    public HttpService Http { get; }
    public ListVariable_String Played { get; }
    public ListVariable_String PlayedLocal { get; }
    public BuiltInPlayers BuiltIn { get; }
    public PlayersLoader Loader { get; }

    public double Now => F.Fx.Host.Clock.RealTime;

    /// <summary>Runs frames that take no clock time until the condition holds (answers arrive on other threads).</summary>
    public void PumpUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            F.Fx.Host.AdvanceFrames(1, 0);
            return condition();
        }, TimeSpan.FromSeconds(20)), "the condition never held");

    /// <summary>The answer of a request that must have completed by now.</summary>
    public static T Result<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully);
        return task.GetAwaiter().GetResult();
    }

    public static byte[] Png(int width, int height) => new PngCodec().Encode(new RgbaImage(width, height));

    /// <summary>The repository's assets folder, found above the test binaries or, for builds elsewhere, above this source file.</summary>
    public static string RepositoryAssets([CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) ?? "" })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Spades.slnx"))) return Path.Combine(dir.FullName, "assets");
            }
        }
        throw new InvalidOperationException("No Spades.slnx above " + AppContext.BaseDirectory + " or " + sourceFile);
    }

    public void Dispose() => Http.Dispose();
}
