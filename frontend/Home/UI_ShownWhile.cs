using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>Shows its view while the condition holds, checked each time the component goes live.</summary>
public sealed class UI_ShownWhile(Node view, Func<bool> condition) : Component
{
    protected override void Activated()
    {
        base.Activated();
        view.SetActive(condition());
    }
}
