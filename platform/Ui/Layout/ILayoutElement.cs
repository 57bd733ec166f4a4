namespace Spades.Platform.Ui.Layout;

/// <summary>
/// A component that tells layout groups and size fitters how big its node wants to be.
/// Negative values mean "no opinion". Among a node's elements the highest
/// <see cref="LayoutPriority"/> with an opinion wins, and the largest value among those.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called before the horizontal values are read; the node's width is not known yet.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called before the vertical values are read, after the node's width was set.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
