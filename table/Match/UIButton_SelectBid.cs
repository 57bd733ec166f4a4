/*
 * The buttons of the popup share one bid variable, and each compares it with its own number. A
 * click writes the variable, which makes this button the pick and unseats whichever held it
 * before. Activation subscribes ReloadView to the variable and draws once, so a pick made
 * elsewhere is shown here too.
 */
using Spades.Framework.Events;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>One bid value on the bid popup: a click picks it, and it shows whether it is the pick.</summary>
public sealed class UIButton_SelectBid : _ButtonElement
{
    private readonly int _id;
    private readonly IntVariable _selectedBidVariable;

    public UIButton_SelectBid(int id, IntVariable selectedBidVariable)
    {
        _id = id;
        _selectedBidVariable = selectedBidVariable;
    }

    public int Id => _id;

    public required Node SelectedView { get; init; }
    public required Node NotSelectedView { get; init; }
    public required TextLabel SelectedBidValueView { get; init; }
    public required TextLabel NotSelectedBidValueView { get; init; }

    public bool IsSelected => _selectedBidVariable.Value == _id;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_selectedBidVariable, ReloadView);
        // Draws the current pick straight away, without waiting for a change of the variable.
        ReloadView();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        _selectedBidVariable.Value = _id;
        ReloadView();
    }

    /// <summary>
    /// Both labels get the number, as either view may be the active one after the next pick.
    /// </summary>
    public void ReloadView()
    {
        var text = LocalizedText.Number(_id);
        SelectedBidValueView.Text = text;
        NotSelectedBidValueView.Text = text;
        SelectedView.SetActive(IsSelected);
        NotSelectedView.SetActive(!IsSelected);
    }
}
