/*
 * Extends a plain text so that it takes its look and vertical size from a separator style.
 * Instantiate builds the text through the base class first, because the style is applied to the
 * finished label and node.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A text line between groups of items; a <see cref="SeparatorStyle"/> sets its look and its height.</summary>
public class Separator : Text
{
    public Separator(string text, string name = "text", Rgba? color = null, Alignment alignment = Alignment.MiddleCenter,
        FontStyles fontStyle = FontStyles.Normal, Vector2? anchorPosition = null, Vector2? anchorMin = null,
        Vector2? anchorMax = null, Vector2? pivot = null, Vector2? sizeDelta = null, bool active = true,
        RefElementBase? refElement = null, Styles? styles = null)
        : base(text, name, color, alignment, fontStyle, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
    }

    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        base.Instantiate(context, parent, inheritedStyles);
        // With no separator style the text keeps the look and size it was constructed with.
        if (OwnStyles.With(inheritedStyles).GetStyle<SeparatorStyle>() is not { } style) return;
        style.TextStyle?.ApplyStylingToText(this);
        // Replaces only the vertical part: a size delta of (300, 0) with a preferred height of 60
        // becomes (300, 60). This happens even when the style has no text style.
        SceneObject.SizeDelta = SceneObject.SizeDelta with { Y = style.PreferredHeight };
    }
}
