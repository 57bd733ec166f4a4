using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>Shows its view while one UI state is current as its screen opens (or, inverted, while it is not).</summary>
public sealed class UI_ObjectTogglerByUiState : UIBehaviour_Component
{
    private readonly Node _view;
    private readonly UIStateBase _state;

    public UI_ObjectTogglerByUiState(Node view, UIStateBase state)
    {
        _view = view;
        _state = state;
    }

    public bool Invert { get; init; }

    protected override void Activated()
    {
        base.Activated();
        _view.SetActive(ReferenceEquals(_state.System.CurrentState, _state) != Invert);
    }
}
