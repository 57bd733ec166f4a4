using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using CanvasComponent = Spades.Platform.Ui.Canvases.Canvas;

namespace Spades.Platform.Ui.Hosting;

/// <summary>
/// The UI toolkit of one window: the live tree (<see cref="World"/>), and its per-frame steps
/// registered in the frame loop's phases: pointer routing (input), component updates (routines),
/// layout, and drawing. World space is screen pixels with y up; a root canvas fits the screen.
/// </summary>
public sealed class UiRoot
{
    private readonly IScreen _screen;
    private readonly IRenderer _renderer;
    private readonly GameClock _clock;
    private readonly LayoutPass _layout = new();
    private readonly DrawList _drawList = new();
    private readonly DrawPass _drawPass = new();
    private readonly List<Component> _updateBuffer = [];

    public UiRoot(IScreen screen, IRenderer renderer, IPointerInput pointer, GameClock clock)
    {
        _screen = screen;
        _renderer = renderer;
        _clock = clock;
        World = Node.CreateLiveRoot();
        World.SizeDelta = Vector2.Zero;
        Pointer = new PointerRouter(pointer, screen);
        Cards = new CardHitTester(screen);
    }

    public Node World { get; }
    public PointerRouter Pointer { get; }
    public CardHitTester Cards { get; }
    public IRenderer Renderer => _renderer;
    public Rgba ClearColor { get; set; } = Rgba.Black;

    /// <summary>Adds a top-level node (a screen's canvas, a card container) and fits it if it is a canvas.</summary>
    public T Add<T>(T node) where T : Node
    {
        World.AddChild(node);
        FitCanvases();
        return node;
    }

    public void Attach(FrameLoop loop)
    {
        loop.Add(FramePhase.Input, ProcessInput);
        loop.Add(FramePhase.Routines, UpdateComponents);
        loop.Add(FramePhase.Layout, RunLayout);
        loop.Add(FramePhase.Draw, Draw);
    }

    public void Detach(FrameLoop loop)
    {
        loop.Remove(FramePhase.Input, ProcessInput);
        loop.Remove(FramePhase.Routines, UpdateComponents);
        loop.Remove(FramePhase.Layout, RunLayout);
        loop.Remove(FramePhase.Draw, Draw);
    }

    /// <summary>World point (z 0) under a screen pixel (from the top left).</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new(screen.X, _screen.Height - screen.Y, 0);

    public Vector2 WorldToScreen(Vector3 world) => new(world.X, _screen.Height - world.Y);

    /// <summary>World (y up) to screen pixels (y down).</summary>
    public Matrix4x4 WorldToScreenMatrix =>
        Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, _screen.Height, 0);

    public CardCollider? HitTestCards(Vector2 screenPoint) => Cards.HitTest(World, screenPoint);

    public void ProcessInput() => Pointer.Process(World);

    public void UpdateComponents()
    {
        _updateBuffer.Clear();
        Collect(World, _updateBuffer);
        foreach (var component in _updateBuffer)
        {
            if (!component.IsLive) continue;
            component.Update(_clock);
        }

        static void Collect(Node node, List<Component> into)
        {
            if (!node.ActiveInHierarchy) return;
            into.AddRange(node.Components);
            foreach (var child in node.Children) Collect(child, into);
        }
    }

    public void RunLayout()
    {
        FitCanvases();
        _layout.Run(World);
    }

    public void Draw()
    {
        _renderer.Clear(ClearColor);
        _drawList.Build(World);
        _drawPass.Draw(_renderer, _drawList, WorldToScreenMatrix);
    }

    private void FitCanvases()
    {
        foreach (var child in World.Children)
        {
            var canvas = child.GetComponent<CanvasComponent>();
            canvas?.FitToScreen(_screen.Width, _screen.Height);
        }
    }
}
