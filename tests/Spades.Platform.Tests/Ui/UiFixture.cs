/*
 * Builds a headless host, a recording renderer and a UI root attached to the host's loop, so UI
 * tests can run without a real window. A test adds a canvas, hangs boxes or images under it, then
 * drives pointer input. Time moves only when the test asks: Frame advances the host, and Tap and
 * Drag pair each input call with a frame so that every press, move and release gets its own.
 */
using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Tests.Ui;

/// <summary>A headless window with the UI toolkit attached to its frame loop.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width, height);
        Ui = new UiRoot(Host, Renderer, Host.Input, Host.Clock);
        Ui.Attach(Host.Loop);
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// The initializer runs before the constructor body, so the renderer already exists when it is
    /// handed to the UI root.
    /// </summary>
    public RecordingRenderer Renderer { get; } = new();
    public UiRoot Ui { get; }

    public Node AddCanvas(string name = "canvas", int sortingOrder = 0)
    {
        var node = new Node(name);
        node.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return Ui.Add(node);
    }

    public static Node Box(Node parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = size });
        if (anchor is { } a) node.Anchor = a;
        if (position is { } p) node.AnchoredPosition = p;
        return node;
    }

    public static Image ImageBox(Node parent, string name, Vector2 size, Vector2? position = null)
    {
        var node = Box(parent, name, size, position: position);
        return node.AddComponent(new Image { Color = Rgba.White });
    }

    public void Frame(int count = 1) => Host.AdvanceFrames(count);

    /// <summary>Presses at a screen point, then releases there one frame later.</summary>
    public void Tap(Vector2 screen)
    {
        Host.Input.Press(screen);
        Frame();
        Host.Input.Release();
        Frame();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Host.Input.Press(from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            // Five steps put the pointer at 0.2, 0.4, 0.6, 0.8 and 1.0 of the way. Without the
            // cast the division would be integer, leaving the pointer at the start until the last
            // step.
            Host.Input.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Host.Input.Release();
        Frame();
    }
}
