using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Widgets;

/// <summary>A recycled row of a <see cref="VerticalRecyclerView{TRow}"/>: told which item it shows now.</summary>
public abstract class ScrollElementBase : Component
{
    public int Index { get; private set; } = -1;

    public virtual void SetIndex(int index) => Index = index;
}
