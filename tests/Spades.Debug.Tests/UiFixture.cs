using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Debug.Tests;

/// <summary>The UI toolkit on the headless host at the reference size, with the element context over it.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width, height);
        Ui = new UiRoot(Host, new RecordingRenderer(), Host.Input, Host.Clock);
        Ui.Attach(Host.Loop);
        Host.Loop.Add(FramePhase.Input, Keyboard.BeginFrame);
        Scheduler = new Scheduler(Host.Clock);
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        Context = new CodeUIContext(Ui, new TextLayoutEngine(), FontFamily.Headless(), Keyboard, Host);
    }

    public HeadlessHost Host { get; }
    public UiRoot Ui { get; }
    public Scheduler Scheduler { get; }
    public ScriptedKeyboardInput Keyboard { get; } = new();
    public CodeUIContext Context { get; }

    public void Frames(int count = 1) => Host.AdvanceFrames(count);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>The screen pixel at the middle of a node's rectangle.</summary>
    public Vector2 ScreenCenterOf(Node node)
    {
        var corners = node.GetWorldCorners();
        return Ui.WorldToScreen((corners[0] + corners[2]) / 2);
    }

    /// <summary>A press and lift on the middle of a node, after a layout pass has placed it.</summary>
    public void Tap(Node node)
    {
        Frames();
        TapAt(ScreenCenterOf(node));
    }

    public void TapAt(Vector2 screen)
    {
        Host.Input.Press(screen);
        Frames();
        Host.Input.Release();
        Frames();
    }

    /// <summary>Presses, moves in steps and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Host.Input.Press(from);
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Frames();
        }
        Host.Input.Release();
        Frames();
    }

    /// <summary>A node under a live parent of the reference size, for elements built outside a screen.</summary>
    public Node Parent(string name = "parent")
    {
        var parent = new Node(name) { SizeDelta = new Vector2(1080, 1920) };
        Ui.World.AddChild(parent);
        return parent;
    }

    /// <summary>A root canvas over the screen, which takes the pointer.</summary>
    public Node Canvas(string name = "canvas")
    {
        var canvas = new Node(name);
        canvas.AddComponent(new Spades.Platform.Ui.Canvases.Canvas());
        return Ui.Add(canvas);
    }

    /// <summary>Every label under a node, in tree order (inactive ones too).</summary>
    public static IEnumerable<string> Labels(Node root) =>
        root.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(l => l.Text);

    /// <summary>The node of the button whose label reads <paramref name="label"/>.</summary>
    public static Node ButtonLabelled(Node root, string label) =>
        root.GetComponentsInChildren<TextLabel>(includeInactive: true).FirstOrDefault(l => l.Text == label)?.Node.Parent
        ?? throw new InvalidOperationException($"no button {label} under {root.Name}");

    public static Node Find(Node root, string path) => root.Find(path) ?? throw new InvalidOperationException($"no {path} under {root.Name}");
}
