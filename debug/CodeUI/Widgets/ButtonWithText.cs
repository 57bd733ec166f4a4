/*
 * Extends Button with a Text child that is built with the rest of the subtree and styled
 * afterwards from the nearest ButtonStyle.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A button with a centred label "text" stretched over it, after the given children.</summary>
public class ButtonWithText : Button
{
    public ButtonWithText(string text, string name = "button", IEnumerable<Element>? children = null, Action? onClick = null,
        Rgba? color = null, Rgba? textColor = null, ButtonTransition transition = ButtonTransition.ColorTint,
        Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null,
        Vector2? sizeDelta = null, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, onClick, color, transition, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        Label = new Text(text, color: textColor, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        // Added here because the base constructor has already copied the given children into its
        // own list.
        Children.Add(Label);
    }

    /// <summary>The label.</summary>
    public Text Label { get; }

    /// <summary>
    /// Runs after the children are built, so the label can be styled. A style found here wins over
    /// the constructor's colours: an ImageStyle without a colour turns the button white.
    /// </summary>
    public override void ApplyStyling(Styles styles)
    {
        base.ApplyStyling(styles);
        // No matching style keeps the colours passed to the constructor.
        if (styles.GetStyle<ButtonStyle>() is not { } style) return;
        style.ImageStyle?.ApplyStylingToImage(NativeImage);
        style.TextStyle?.ApplyStylingToText(Label);
    }
}
