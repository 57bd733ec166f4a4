/*
 * Writes the board's round number, just as the board gives it, behind a localized word. It draws
 * on activation and when ReloadView is called, and subscribes to nothing, so a later round needs
 * another call.
 */
using Spades.Framework.UI;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>The round title: "Round {n}" of the board's round number.</summary>
public sealed class UIText_CurrentRound : UIBehaviour_Component
{
    private readonly TableServices _services;
    private readonly TextLabel _roundTitleView;

    public UIText_CurrentRound(TableServices services, TextLabel roundTitleView)
    {
        _services = services;
        _roundTitleView = roundTitleView;
    }

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView() =>
        _roundTitleView.Text = $"{_services.Localize("round")} {LocalizedText.Number(_services.Board.Value.Round)}";
}
