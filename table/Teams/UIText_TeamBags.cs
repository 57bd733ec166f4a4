/*
 * Shows one team's bag count in a label, with the team and the kind of count fixed at
 * construction. It draws on activation and on each ReloadView call but subscribes to no board
 * event, so a changed count appears only after another call.
 */
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>A team's bags, of the match (all time) or of the current count.</summary>
public sealed class UIText_TeamBags : UIBehaviour_Component
{
    private readonly TableServices _services;
    private readonly TextLabel _bagsTextView;

    public UIText_TeamBags(TableServices services, PlayerTeam team, TextLabel bagsTextView, bool allTime = true)
    {
        _services = services;
        Team = team;
        AllTime = allTime;
        _bagsTextView = bagsTextView;
    }

    public PlayerTeam Team { get; }
    public bool AllTime { get; }

    protected override void Activated()
    {
        base.Activated();
        ReloadView(Team);
    }

    public void ReloadView(PlayerTeam team) =>
        _bagsTextView.Text = LocalizedText.Number(_services.Board.Value.GetTeamBags(Team, AllTime));
}
