using Spades.Framework.UI.Pooling;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Trophies.Screens;

/// <summary>A definition's pool of trophy items, built from its item template.</summary>
public sealed class TrophiesPool(NodeTemplate template) : ObjectPool<UI_Trophy>(
    () => template.Build().GetComponent<UI_Trophy>() ?? throw new InvalidOperationException("A trophy item template carries no UI_Trophy"),
    item => item.Node)
{
    public NodeTemplate Template => template;
}
