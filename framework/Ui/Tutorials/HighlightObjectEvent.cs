using Spades.Framework.Events;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Tutorials;

/// <summary>Asks the highlight overlay to lift objects above its fader; the deactivate-highlight event removes it.</summary>
public sealed class HighlightObjectEvent : _GenericEvent<HighlightData>
{
    /// <summary>Builds the request and raises it. A request with holes is built with <see cref="HighlightData.AddMasks"/> and raised as it is.</summary>
    public void Invoke(IReadOnlyList<Node> objects, Action? onFaderClicked, bool addGraphicRaycaster,
        float? opacity, bool instant, bool addGraphicRaycasterFader)
    {
        Invoke(new HighlightData(objects, onFaderClicked, addGraphicRaycaster, opacity, instant, addGraphicRaycasterFader));
    }
}
