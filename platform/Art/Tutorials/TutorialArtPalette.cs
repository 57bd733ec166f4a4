using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Tutorials;

/// <summary>The colours of the tutorial art: the table's cream and ink, and the red of the hearts.</summary>
public static class TutorialArtPalette
{
    public static readonly Rgba Ink = new(0.13f, 0.15f, 0.22f);
    public static readonly Rgba InkLight = new(0.24f, 0.27f, 0.37f);
    public static readonly Rgba Cream = new(0.96f, 0.94f, 0.88f);
    public static readonly Rgba Red = new(0.78f, 0.12f, 0.16f);
    public static readonly Rgba Cheek = new(0.95f, 0.45f, 0.5f, 0.55f);
    public static readonly Rgba Tear = new(0.45f, 0.72f, 0.95f);
}
