/*
 * Fills two labels with descriptions that the board composes, handing it the localizer for the
 * wording. It draws on activation and again only when ReloadView is called.
 */
using Spades.Framework.UI;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>The match's rules in short: what wins or loses, and the bag and nil scoring.</summary>
public sealed class UIView_GameScoringDetails : UIBehaviour_Component
{
    private readonly TableServices _services;
    private readonly TextLabel _winLoseDescriptionView;
    private readonly TextLabel _settingsDescriptionView;

    public UIView_GameScoringDetails(TableServices services, TextLabel winLoseDescriptionView, TextLabel settingsDescriptionView)
    {
        _services = services;
        _winLoseDescriptionView = winLoseDescriptionView;
        _settingsDescriptionView = settingsDescriptionView;
    }

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView()
    {
        // Fetched on each call rather than kept, so a board put in place since the last draw is
        // used at the next one.
        var board = _services.Board.Value;
        _winLoseDescriptionView.Text = board.GetWinLoseScoringDescription(_services.Localize);
        _settingsDescriptionView.Text = board.GetGameSettingsDescription(_services.Localize);
    }
}
