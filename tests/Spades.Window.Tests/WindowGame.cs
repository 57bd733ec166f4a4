using Spades.App;
using Spades.App.Composition;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The whole game in a hidden window of one shape, on a data folder of its own, with the pictures
/// a test takes of it and the probes it checks in them. Disposing closes the window and deletes
/// the folder; the pictures stay under <see cref="ShotPath"/>.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    private readonly string _prefix;
    private readonly RaylibRenderer _renderer;

    /// <param name="prefix">The pictures' name before the shape: "{prefix}-{shape}-{scene}.png".</param>
    /// <param name="homeFirst">A new player lands on home rather than in a first casual game.</param>
    /// <param name="prepare">Writes what the data folder holds before the game starts (remote values, settings).</param>
    public WindowGame(string prefix, string shape, int width, int height, PlatformParts? platform = null, int? seed = null,
        bool homeFirst = true, Action<string>? prepare = null)
    {
        _prefix = prefix;
        Shape = shape;
        (Width, Height) = (width, height);
        DataFolder = Directory.CreateTempSubdirectory($"spades-{prefix}-shots-").FullName;
        prepare?.Invoke(DataFolder);
        if (homeFirst) LocalRemoteValues.HomeFirst(DataFolder);
        Host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true });
        _renderer = new RaylibRenderer();
        var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
        Game = new GameRoot(Host, _renderer, fonts, DataFolder, Asset(), platform ?? PlatformParts.Headless(),
            seed is { } s ? new SystemRandomSource(s) : null);
        Game.Start();
    }

    public string Shape { get; }
    public int Width { get; }
    public int Height { get; }
    public string DataFolder { get; }
    public RaylibWindowHost Host { get; }
    public GameRoot Game { get; }
    public List<Probe> Probes { get; } = [];
    public Dictionary<string, string> Shots { get; } = [];

    public static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <summary>How many frames <see cref="RunUntil"/> waits unless told.</summary>
    public int FrameLimit { get; init; } = 4000;

    public void RunUntil(Func<bool> done, int? maxFrames = null)
    {
        for (var i = 0; i < (maxFrames ?? FrameLimit) && !done(); i++) Host.RunFrames(1);
        Assert.True(done());
    }

    public void RunSeconds(double seconds)
    {
        var end = Host.Clock.GameTime + seconds;
        RunUntil(() => Host.Clock.GameTime >= end);
    }

    /// <summary>The node's screen box as drawn now.</summary>
    public Box BoxOf(Node node)
    {
        var corners = node.GetWorldCorners().Select(Game.Ui.WorldToScreen).ToList();
        return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
    }

    public void Shot(string scene)
    {
        var path = ShotPath($"{_prefix}-{Shape}-{scene}");
        Host.CaptureScreenshot(path);
        Shots[scene] = path;
    }

    /// <summary>Fails on a node that the window cuts.</summary>
    public void Whole(string scene, string what, Node node)
    {
        var box = BoxOf(node);
        Assert.True(box.X0 >= 0 && box.Y0 >= 0 && box.X1 <= Width && box.Y1 <= Height, $"{scene}: {what} at {box} is cut by the window");
    }

    /// <summary>Every probe against its picture, all failures in one message.</summary>
    public void AssertProbes()
    {
        var failures = Failures(Shots, Probes, Width, Height);
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    public void Dispose()
    {
        Game.Dispose();
        _renderer.Dispose();
        Host.Dispose();
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
