using Raylib_cs;
using Spades.Platform.Hosting;
using Spades.Platform.Input;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Hosting;

/// <summary>
/// The desktop window: runs the shared <see cref="FrameLoop"/> at 60 frames a second and turns
/// window events into the app's lifecycle notifications. Draw-phase steps run between
/// BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibWindowHost : IGameHost, IDisposable
{
    private const string Channel = LogChannels.Core;
    private readonly RaylibPointerInput _input = new();
    private bool _minimised;
    private bool _focused = true;
    private string? _pendingScreenshot;
    private bool _open;

    public RaylibWindowHost(WindowOptions options)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling doubles the software renderer's work; card and panel pictures carry soft
        // edges of their own instead.
        var flags = ConfigFlags.ResizableWindow;
        if (options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Width ?? 540, options.Height ?? 960, options.Title);
        _open = true;
        // Escape is the back key; only closing the window quits.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(options.TargetFps);
        if (options.Width is null || options.Height is null) FitPortraitToMonitor();

        Loop = new FrameLoop(new GameClock());
        Loop.Add(FramePhase.Input, _input.Sample);
        Log.Info(Channel, $"Window open at {Width}x{Height}");
    }

    public FrameLoop Loop { get; }
    public GameClock Clock => Loop.Clock;
    public IPointerInput Input => _input;
    public IScreen Screen => this;

    public int Width => Rl.GetScreenWidth();
    public int Height => Rl.GetScreenHeight();
    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public event Action? Quitting;
    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;

    /// <summary>Runs frames until the window is closed.</summary>
    public void Run()
    {
        while (!Rl.WindowShouldClose()) RunOneFrame();
        Quitting?.Invoke();
    }

    /// <summary>Runs exactly <paramref name="frames"/> frames (or fewer if the window closes).</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !Rl.WindowShouldClose(); i++) RunOneFrame();
    }

    /// <summary>Saves the next drawn frame as a PNG; call before the frame that should be captured.</summary>
    public void RequestScreenshot(string pngPath) => _pendingScreenshot = pngPath;

    /// <summary>Draws one more frame and saves it as a PNG.</summary>
    public void CaptureScreenshot(string pngPath)
    {
        RequestScreenshot(pngPath);
        RunOneFrame();
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Rl.CloseWindow();
    }

    private void RunOneFrame()
    {
        TrackWindowState();
        // Clamp long stalls (dragging the window, a breakpoint) so game time doesn't jump.
        var delta = Math.Min(Rl.GetFrameTime(), 0.25f);
        Rl.BeginDrawing();
        Loop.RunFrame(delta);
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            SaveBackBuffer(path);
        }
        Rl.EndDrawing();
    }

    private void TrackWindowState()
    {
        var minimised = Rl.IsWindowMinimized() || Rl.IsWindowHidden();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            PauseChanged?.Invoke(minimised);
        }
        var focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            FocusChanged?.Invoke(focused);
        }
    }

    internal static void SaveBackBuffer(string path)
    {
        // Flush the batched draws first, or the capture misses the last ones.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            if (!Rl.ExportImage(image, path)) Log.Error(Channel, $"Could not write screenshot {path}");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static void FitPortraitToMonitor()
    {
        var monitor = Rl.GetCurrentMonitor();
        var monitorHeight = Rl.GetMonitorHeight(monitor);
        var monitorWidth = Rl.GetMonitorWidth(monitor);
        if (monitorHeight <= 0 || monitorWidth <= 0) return;
        // Leave room for the desktop's panels and the title bar.
        var height = (int)(monitorHeight * 0.9f);
        var width = (int)(height * WindowOptions.PortraitAspect);
        if (width > monitorWidth)
        {
            width = monitorWidth;
            height = (int)(width / WindowOptions.PortraitAspect);
        }
        Rl.SetWindowSize(width, height);
        Rl.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
    }
}
