namespace Spades.Platform.Ui.Components;

public enum ImageType
{
    Simple = 0,
    /// <summary>9-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced = 1,
    /// <summary>Only a part is drawn, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled = 2,
}
