/*
 * Builds the splash as one small node tree: a canvas added to the UI root, with the title, the
 * suit strip and the loading line stacked from top to bottom around its centre. The canvas is
 * returned because nothing here hides or removes it; that is left to the caller.
 */
using System.Numerics;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Loading;

/// <summary>The first screen: the title, the four suits and a loading line, shown while the services start.</summary>
public static class SplashScreen
{
    private static readonly Rgba Felt = new(0.055f, 0.32f, 0.2f);
    private static readonly Rgba Cream = new(0.96f, 0.94f, 0.88f);
    /// <summary>
    /// Only the heart and diamond carry a colour tag. The spade and club take the near-black Color
    /// of the label, so changing that leaves the red pair alone.
    /// </summary>
    private const string Suits = "\u2660 <color=#C81E28>\u2665 \u2666</color> \u2663";

    /// <summary>
    /// The loading text is shown exactly as passed, with no key lookup, so it must arrive ready to
    /// read.
    /// </summary>
    public static Node Build(UiRoot ui, TextLayoutEngine text, FontFamily fonts, string loadingText)
    {
        ui.ClearColor = Felt;
        var canvas = ui.Add(new Node("splash"));
        canvas.AddComponent(new Canvas());

        var title = canvas.AddChild(new Node("title") { SizeDelta = new Vector2(1000, 200), AnchoredPosition = new Vector2(0, 260) });
        title.AddComponent(new TextLabel(text, fonts, "<b>Spades</b>") { FontSize = 160, Align = TextAlign.Center, Color = Cream });

        var strip = canvas.AddChild(new Node("suits") { SizeDelta = new Vector2(620, 200), AnchoredPosition = new Vector2(0, 20) });
        strip.AddComponent(new Image { Color = Cream });
        var suits = strip.AddChild(new Node("glyphs"));
        suits.Stretch();
        suits.AddComponent(new TextLabel(text, fonts, Suits) { FontSize = 130, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, Color = new Rgba(0.1f, 0.1f, 0.12f) });

        var loading = canvas.AddChild(new Node("loading") { SizeDelta = new Vector2(1000, 100), AnchoredPosition = new Vector2(0, -220) });
        loading.AddComponent(new TextLabel(text, fonts, loadingText) { FontSize = 56, Align = TextAlign.Center, Color = new Rgba(0.78f, 0.86f, 0.8f) });
        return canvas;
    }
}
