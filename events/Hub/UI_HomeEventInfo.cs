using Spades.Framework.UI;

namespace Spades.Events.Hub;

/// <summary>A hub tile's small info panel; the tile redraws it with itself.</summary>
public abstract class UI_HomeEventInfo : UIBehaviour_Component
{
    public abstract void UpdateView();
}
