using System.Numerics;
using Spades.Framework.Bus;
using Spades.Framework.Localization;
using Spades.Framework.UI.Animations;
using Spades.Framework.UI.Widgets;
using Spades.Frontend.Art;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Frontend.UiKit;

/// <summary>
/// Node factories of the front end's popups: a dimmed root with a frame of the 1080 x 1920
/// reference, the panel with its title plate and close button, rows, glossy buttons and captions
/// that follow the player's language.
/// </summary>
public sealed class FrontendUiKit(TextLayoutEngine text, FontFamily fonts, FrontendSprites art, Facade facade, LanguageVariable language,
    TweenEngine tweens, Scheduler scheduler)
{
    public const float HeaderHeight = 150;
    public static readonly Vector2 CloseSize = new(124, 124);

    public FrontendSprites Art => art;
    public TextLayoutEngine Text => text;
    public FontFamily Fonts => fonts;
    public FontFamily BoldFonts { get; } = new(fonts.Bold);
    public Facade Facade => facade;
    public LanguageVariable Language => language;
    public TweenEngine Tweens => tweens;
    public Scheduler Scheduler => scheduler;

    public string Localize(string key) => UI_LocalizedText.Localize(facade, key);

    /// <summary>
    /// A popup's root canvas, its stretched content dimmed over what lies beneath (the dim takes
    /// the taps that miss the panel), and a centred frame of the reference size to place parts in.
    /// </summary>
    public (Node Root, Node Content, Node Frame) Popup(string name, int sortingOrder, float dim)
    {
        var root = new Node(name);
        root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        var shade = TableUiKit.Stretched(content, "dim").AddComponent(new Image { Color = new Rgba(0.01f, 0.02f, 0.04f, dim) });
        content.AddComponent(new UIBehaviour_Fader(tweens, shade));
        var frame = TableUiKit.Child(content, "frame", Canvas.ReferenceResolution);
        return (root, content, frame);
    }

    /// <summary>The navy panel with a soft shadow; it pops in as its screen opens.</summary>
    public Node Panel(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var holder = TableUiKit.Child(parent, name, size, position);
        var shadow = TableUiKit.Picture(holder, "shadow", art.Shadow, default, new Vector2(0, -16), sliced: true);
        shadow.Node.AnchorMin = Vector2.Zero;
        shadow.Node.AnchorMax = Vector2.One;
        shadow.Node.SizeDelta = new Vector2(90, 90);
        var body = TableUiKit.Stretched(holder, "body").AddComponent(new Image(art.Panel) { Type = ImageType.Sliced });
        body.RaycastTarget = true;
        Pop(holder);
        return holder;
    }

    /// <summary>
    /// A panel that takes the arrangement, and the size, that shows it largest in the window: the
    /// first arrangement is the tall one of a portrait window.
    /// </summary>
    public (Node Panel, UI_AdaptivePanel Fitter) AdaptivePanel(Node frame, string name, params PanelArrangement[] arrangements)
    {
        var fit = TableUiKit.Child(frame, name + "_fit", Vector2.Zero);
        var panel = Panel(fit, name, arrangements[0].PanelSize);
        return (panel, fit.AddComponent(new UI_AdaptivePanel(panel, arrangements)));
    }

    /// <summary>A part of a panel anchored at the panel's top edge: a column its rows are placed in from the top.</summary>
    public static Node Column(Node panel, string name, float width, float height)
    {
        var column = TableUiKit.Child(panel, name, new Vector2(width, height));
        AnchorAt(column, new Vector2(0.5f, 1f), Vector2.Zero);
        return column;
    }

    /// <summary>Places a part of a column with its top edge <paramref name="top"/> below the column's.</summary>
    public static void AtTop(Node node, float top) => AnchorAt(node, new Vector2(0.5f, 1f), new Vector2(0, -top));

    /// <summary>The title plate across the top edge of a panel, with its caption.</summary>
    public TextLabel Header(Node panel, string key, float width)
    {
        var plate = TableUiKit.Picture(panel, "header", art.Header, new Vector2(width, HeaderHeight), default, sliced: true);
        AnchorAt(plate.Node, new Vector2(0.5f, 1f), new Vector2(0, 60));
        var label = Caption(plate.Node, "title", key, new Vector2(width - 120, HeaderHeight - 40), new Vector2(0, 6), 72, FrontendArt.Ink, bold: true);
        label.SetAutoSize(40, 72);
        return label;
    }

    /// <summary>The round close button at a panel's top right corner.</summary>
    public Button CloseButton(Node panel, Action onClick)
    {
        var image = TableUiKit.Picture(panel, "close", art.Close, CloseSize);
        AnchorAt(image.Node, Vector2.One, new Vector2(-20, -20));
        image.RaycastTarget = true;
        var button = image.Node.AddComponent(new Button { TargetGraphic = image });
        button.Clicked += onClick;
        return button;
    }

    public TextLabel Label(Node parent, string name, string content, Vector2 size, Vector2 position, float fontSize, Rgba? color = null,
        TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = TableUiKit.Child(parent, name, size, position).AddComponent(new TextLabel(text, bold ? BoldFonts : fonts, content));
        label.FontSize = fontSize;
        label.Align = align;
        label.VerticalAlign = VerticalAlign.Middle;
        label.Color = color ?? FrontendArt.Cream;
        return label;
    }

    /// <summary>A label showing a text key in the player's language.</summary>
    public TextLabel Caption(Node parent, string name, string key, Vector2 size, Vector2 position, float fontSize, Rgba? color = null,
        TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = Label(parent, name, "", size, position, fontSize, color, align, bold);
        label.Node.AddComponent(new UI_LocalizedText(Localize, key, label) { Language = language });
        return label;
    }

    /// <summary>A glossy button with a bold caption in the player's language.</summary>
    public (Button Button, TextLabel Label) Button(Node parent, string name, string key, Sprite sprite, Vector2 size, Vector2 position,
        Action? onClick = null, float fontSize = 60)
    {
        var image = TableUiKit.Picture(parent, name, sprite, size, position, sliced: true);
        image.RaycastTarget = true;
        var label = Caption(image.Node, "label", key, new Vector2(size.X - 70, size.Y * 0.66f), new Vector2(0, 6), fontSize, Rgba.White, bold: true);
        label.SetAutoSize(30, fontSize);
        var button = image.Node.AddComponent(new Button { TargetGraphic = image });
        if (onClick is not null) button.Clicked += onClick;
        return (button, label);
    }

    /// <summary>Scales the node in from 0.7 with an overshoot when its screen opens.</summary>
    public void Pop(Node node) => node.AddComponent(new UIAnimatable(tweens, scheduler)
    {
        OpenAnimation = new UIAnimation_Scale_WithParameters(tweens, node) { StartValue = new Vector3(0.7f, 0.7f, 1f) },
    });

    /// <summary>Anchors the node to a point of its parent (0..1 each way) and places it from there, pivot on the anchor.</summary>
    public static void AnchorAt(Node node, Vector2 anchor, Vector2 position)
    {
        node.Anchor = anchor;
        node.Pivot = anchor;
        node.AnchoredPosition = position;
    }
}
