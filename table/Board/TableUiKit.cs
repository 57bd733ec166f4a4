/*
 * Creates the nodes, images and labels from which the table's builders compose their widgets.
 * Child and Stretched are the two ways to add a node, with a fixed size or filling the parent, and
 * Picture and Label build on Child. The static helpers need no setup, while Label uses the
 * instance's text engine and fonts.
 */
using System.Numerics;
using Spades.Framework.Localization;
using Spades.Framework.UI.Widgets;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Match;

namespace Spades.Table.Board;

/// <summary>Small node factories shared by the table's builders.</summary>
public sealed class TableUiKit(TextLayoutEngine text, FontFamily fonts, TableSprites sprites)
{
    public TableSprites Sprites { get; } = sprites;
    public TextLayoutEngine Text { get; } = text;
    public FontFamily Fonts { get; } = fonts;

    /// <summary>The bold face for a whole label: headings, figures and buttons.</summary>
    public FontFamily BoldFonts { get; } = new(fonts.Bold);

    /// <summary>
    /// The position is the anchored one and defaults to zero. Callers that want another anchor or
    /// pivot set it on the returned node afterwards.
    /// </summary>
    public static Node Child(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = size });
        node.AnchoredPosition = position;
        return node;
    }

    /// <summary>
    /// Takes no size because the node follows its parent's rectangle.
    /// </summary>
    public static Node Stretched(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name));
        node.Stretch();
        return node;
    }

    /// <summary>
    /// Meant for decoration: raycasts are always off, so a picture never takes a touch. A null
    /// colour becomes white, and sliced suits pills and ribbons stretched to other proportions.
    /// </summary>
    public static Image Picture(Node parent, string name, Sprite? sprite, Vector2 size, Vector2 position = default, Rgba? color = null, bool sliced = false)
    {
        var image = Child(parent, name, size, position).AddComponent(new Image(sprite) { Type = sliced ? ImageType.Sliced : ImageType.Simple });
        image.Color = color ?? Rgba.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A caption looked up again whenever its screen opens, so it follows the player's language.</summary>
    public static TextLabel Localized(TextLabel label, Func<string, string> localize, string key, bool upperCase = false)
    {
        // Attached to the label's own node, so it lives and is hidden with the label.
        label.Node.AddComponent(new UI_LocalizedText(localize, key, label) { Case = upperCase ? TextCase.UPPERCASE : TextCase.AsIs });
        return label;
    }

    /// <summary>
    /// The font size is fixed here; callers that need shrinking text call SetAutoSize on the
    /// result.
    /// </summary>
    public TextLabel Label(Node parent, string name, string content, Vector2 size, Vector2 position, float fontSize,
        Rgba? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = Child(parent, name, size, position).AddComponent(new TextLabel(Text, bold ? BoldFonts : Fonts, content));
        label.FontSize = fontSize;
        label.Align = align;
        label.VerticalAlign = VerticalAlign.Middle;
        label.Color = color ?? Rgba.White;
        return label;
    }
}
