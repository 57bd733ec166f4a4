using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Popups;

/// <summary>
/// The generic popup: each <see cref="PopupEvent"/> fills the localized title and message, builds
/// one button per entry in list order, and opens the popup's state. A press runs that entry's
/// action and nothing else; the popup closes only when a state change closes it.
/// </summary>
public class UIBehaviour_GenericPopup : UIBehaviour
{
    private readonly UIStatePopup _state;
    private readonly PopupEvent _popupEvent;
    private readonly Facade _facade;
    private readonly ITextDisplay _title;
    private readonly ITextDisplay _message;
    private readonly Node _buttons;
    private readonly Func<Node, GenericPopupButton, string, Button> _buttonFactory;

    /// <param name="buttonFactory">Builds one button under the given parent for an entry, showing the given localized text in the entry's colour.</param>
    public UIBehaviour_GenericPopup(UISystem uiSystem, Node content, UIStatePopup state, PopupEvent popupEvent, Facade facade,
        ITextDisplay title, ITextDisplay message, Node buttons, Func<Node, GenericPopupButton, string, Button> buttonFactory)
        : base(uiSystem, content)
    {
        _state = state;
        _popupEvent = popupEvent;
        _facade = facade;
        _title = title;
        _message = message;
        _buttons = buttons;
        _buttonFactory = buttonFactory;
        ActiveStates.Add(state);
    }

    public void Show(string titleKey, string messageKey, List<GenericPopupButton> buttons)
    {
        _title.Text = Localize(titleKey);
        _message.Text = Localize(messageKey);
        _buttons.DestroyChildren();
        foreach (var entry in buttons ?? [])
        {
            var button = _buttonFactory(_buttons, entry, Localize(entry.Text));
            button.Clicked += entry.Action;
        }
        _state.Activate();
    }

    protected override void Activated()
    {
        base.Activated();
        _popupEvent.Unsubscribe(Show);
        _popupEvent.Subscribe(Show);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _popupEvent.Unsubscribe(Show);
    }

    private string Localize(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        try
        {
            return _facade.Execute<string>(LocalizationCommands.Localize, key) ?? key;
        }
        catch (CommandHasNoHandler)
        {
            return key;
        }
    }
}
