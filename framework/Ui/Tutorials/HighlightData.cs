using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Tutorials;

/// <summary>
/// A request to the highlight overlay: lift <see cref="ObjectsToHighlight"/> above a dimming fader.
/// With <see cref="AddGraphicRaycaster"/> the lifted objects still take taps; with
/// <see cref="AddGraphicRaycasterFader"/> a tap on the fader runs <see cref="OnFaderClicked"/>.
/// </summary>
public sealed class HighlightData(
    IReadOnlyList<Node> objectsToHighlight,
    Action? onFaderClicked = null,
    bool addGraphicRaycaster = false,
    float? opacity = null,
    bool instant = false,
    bool addGraphicRaycasterFader = true,
    bool overrideOldHighlight = true)
{
    public IReadOnlyList<Node> ObjectsToHighlight { get; } = objectsToHighlight;
    public Action? OnFaderClicked { get; } = onFaderClicked;
    public bool AddGraphicRaycaster { get; } = addGraphicRaycaster;

    /// <summary>The fader's alpha; the overlay's own when none is given.</summary>
    public float? Opacity { get; } = opacity;

    /// <summary>Shows the fader at once instead of fading it in.</summary>
    public bool Instant { get; } = instant;

    public bool AddGraphicRaycasterFader { get; } = addGraphicRaycasterFader;

    /// <summary>Drops what an earlier request lifted; otherwise this request adds to it.</summary>
    public bool OverrideOldHighlight { get; } = overrideOldHighlight;

    public IReadOnlyList<HighlightMaskData> HighlightMasks { get; private set; } = [];

    /// <summary>Sets the holes cut out of the fader; returns the request for chaining.</summary>
    public HighlightData AddMasks(IEnumerable<HighlightMaskData> masks)
    {
        HighlightMasks = [.. masks];
        return this;
    }
}
