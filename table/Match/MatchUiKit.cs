using System.Numerics;
using Spades.Framework.Localization;
using Spades.Framework.UI.Animations;
using Spades.Framework.UI.Widgets;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Seats;

namespace Spades.Table.Match;

/// <summary>Node factories of the match screens: screen roots, panels, ribbons, glossy buttons and localized captions.</summary>
/// <param name="clickSound">Plays as any of its buttons is tapped; none is silent.</param>
public sealed class MatchUiKit(TableUiKit kit, MatchSprites art, Func<string, string> localize, TweenEngine tweens, Scheduler scheduler,
    Action? clickSound = null)
{
    public static readonly Rgba Ink = new(0.29f, 0.17f, 0.02f);
    public static readonly Rgba Cream = new(1f, 0.97f, 0.9f);
    public static readonly Rgba Muted = new(0.78f, 0.83f, 0.92f);
    public static readonly Rgba TeamBlue = new(0.55f, 0.78f, 1f);
    public static readonly Rgba TeamRed = new(1f, 0.6f, 0.6f);

    public TableUiKit Table => kit;
    public MatchSprites Art => art;
    public Func<string, string> Localize => localize;

    /// <summary>Adds the kit's click sound to a button built elsewhere.</summary>
    public void Clicks(Button button)
    {
        if (clickSound is not null) button.Clicked += clickSound;
    }

    /// <summary>
    /// A screen's root canvas, its stretched content with an optional dim, and a centred frame of
    /// the 1080 x 1920 reference in which the screen's parts are placed like the table's.
    /// </summary>
    public (Node Root, Node Content, Node Frame) Screen(string name, int sortingOrder, float dim, bool shade = false)
    {
        var root = new Node(name);
        root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        var back = TableUiKit.Stretched(content, "dim").AddComponent(new Image(shade ? art.Shade : kit.Sprites.Felt));
        back.Color = shade ? Rgba.White : new Rgba(0.01f, 0.02f, 0.03f, dim);
        var frame = TableUiKit.Child(content, "frame", Canvas.ReferenceResolution);
        return (root, content, frame);
    }

    /// <summary>A panel with its soft shadow that pops in as its screen opens.</summary>
    public Node Panel(Node parent, string name, Vector2 size, Vector2 position)
    {
        var holder = TableUiKit.Child(parent, name, size, position);
        var shadow = TableUiKit.Picture(holder, "shadow", art.Shadow, size + new Vector2(90, 90), new Vector2(0, -18), new Rgba(1, 1, 1, 0.9f), sliced: true);
        shadow.Node.AnchorMin = Vector2.Zero;
        shadow.Node.AnchorMax = Vector2.One;
        shadow.Node.SizeDelta = new Vector2(90, 90);
        var body = TableUiKit.Stretched(holder, "body").AddComponent(new Image(art.Panel) { Type = ImageType.Sliced, RaycastTarget = true });
        body.Color = Rgba.White;
        Pop(holder);
        return holder;
    }

    /// <summary>Scales the node in from 0.7 with an overshoot when its screen opens.</summary>
    public void Pop(Node node) => node.AddComponent(new UIAnimatable(tweens, scheduler)
    {
        OpenAnimation = new UIAnimation_Scale_WithParameters(tweens, node) { StartValue = new Vector3(0.7f, 0.7f, 1f) },
    });

    public Image Ribbon(Node parent, string name, Sprite sprite, Vector2 size, Vector2 position, out TextLabel label, string? key = null, Rgba? textColor = null, float fontSize = 54)
    {
        var ribbon = TableUiKit.Picture(parent, name, sprite, size, position, sliced: true);
        label = kit.Label(ribbon.Node, "text", "", new Vector2(size.X - 220, size.Y * 0.62f), new Vector2(0, size.Y * 0.12f), fontSize, textColor ?? Rgba.White, bold: true);
        label.SetAutoSize(28, fontSize);
        if (key is not null) Localized(label, key);
        return ribbon;
    }

    /// <summary>A glossy button with a bold caption; the caption is localized as the screen opens.</summary>
    public (Button Button, TextLabel Label) Button(Node parent, string name, string? key, Sprite sprite, Vector2 size, Vector2 position, Action onClick,
        float fontSize = 54, Rgba? textColor = null)
    {
        var image = TableUiKit.Picture(parent, name, sprite, size, position, sliced: true);
        image.RaycastTarget = true;
        var label = kit.Label(image.Node, "label", "", new Vector2(size.X - 60, size.Y * 0.7f), new Vector2(0, 5), fontSize, textColor ?? Rgba.White, bold: true);
        label.SetAutoSize(26, fontSize);
        if (key is not null) Localized(label, key);
        var button = image.Node.AddComponent(new Button { TargetGraphic = image });
        if (clickSound is not null) button.Clicked += clickSound;
        button.Clicked += onClick;
        return (button, label);
    }

    public TextLabel Caption(Node parent, string name, string key, Vector2 size, Vector2 position, float fontSize, Rgba? color = null,
        bool bold = false, TextAlign align = TextAlign.Center, bool upperCase = false)
    {
        var label = kit.Label(parent, name, "", size, position, fontSize, color, align, bold);
        Localized(label, key, upperCase);
        return label;
    }

    public TextLabel Text(Node parent, string name, Vector2 size, Vector2 position, float fontSize, Rgba? color = null, bool bold = false,
        TextAlign align = TextAlign.Center) => kit.Label(parent, name, "", size, position, fontSize, color, align, bold);

    public UI_LocalizedText Localized(TextLabel label, string key, bool upperCase = false) =>
        label.Node.AddComponent(new UI_LocalizedText(localize, key, label) { Case = upperCase ? TextCase.UPPERCASE : TextCase.AsIs });

    /// <summary>A countdown ring with its seconds in a badge, following the countdown while its screen shows.</summary>
    public UIView_MultiplayerTimer CountdownRing(Node parent, string name, ICountdown countdown, float size, Vector2 position)
    {
        var sprites = kit.Sprites;
        var ring = TableUiKit.Child(parent, name, new Vector2(size, size), position);
        var group = ring.AddComponent(new CanvasGroup { BlocksPointer = false });
        TableUiKit.Picture(ring, "back", sprites.Disc, new Vector2(size * 0.86f, size * 0.86f), default, new Rgba(0.04f, 0.06f, 0.1f, 0.85f));
        var fill = TableUiKit.Stretched(ring, "fill").AddComponent(new Image(sprites.RingGreen)
        {
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = 2,
            FillClockwise = true,
            RaycastTarget = false,
        });
        var seconds = kit.Label(ring, "seconds", "", new Vector2(size * 0.7f, size * 0.6f), new Vector2(0, 2), size * 0.42f, Cream, bold: true);
        return ring.AddComponent(new UIView_MultiplayerTimer(tweens, scheduler, sprites.RingGreen, sprites.RingRed, group, fill, seconds, countdown));
    }

    /// <summary>Stretches the node over its parent's height at a fixed width and x.</summary>
    public static void Column(Node node, float width, float x)
    {
        node.AnchorMin = new Vector2(0.5f, 0f);
        node.AnchorMax = new Vector2(0.5f, 1f);
        node.SizeDelta = new Vector2(width, 0);
        node.AnchoredPosition = new Vector2(x, 0);
    }

    /// <summary>Anchors the node to a point of its parent (0..1 each way) and places it from there.</summary>
    public static void AnchorAt(Node node, Vector2 anchor, Vector2 position)
    {
        node.Anchor = anchor;
        node.AnchoredPosition = position;
    }
}
