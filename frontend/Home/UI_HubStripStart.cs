using System.Numerics;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>
/// On the hub's strip of tiles: whenever tiles come or go (the strip's size changes), the strip
/// goes back to its first tile. It is centred on the viewport, so a strip that grew would
/// otherwise spill over both ends. A tutorial that holds the hub (its scroll off) keeps its place.
/// </summary>
public sealed class UI_HubStripStart(ScrollView scroll) : Component, IRectSizeChangedHandler
{
    public void OnRectSizeChanged(Vector2 size)
    {
        if (scroll.Enabled) scroll.HorizontalNormalizedPosition = 0f;
    }
}
