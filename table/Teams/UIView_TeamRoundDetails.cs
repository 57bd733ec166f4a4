/*
 * Prints one team's figures for the round that a shared index points at. Activation subscribes to
 * the index and also schedules a draw for the next frame; after that each change of the index
 * redraws the row. ReloadView looks the round up in the team's own list and blanks the labels when
 * there is no such round.
 */
using System.Collections;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>One team's row of the score sheet for the round shown.</summary>
public sealed class UIView_TeamRoundDetails : UIBehaviour_Component
{
    private readonly TableServices _services;
    private readonly IntVariable _roundVariable;
    /// <summary>
    /// Kept so that deactivation can cancel a first draw that has not run yet.
    /// </summary>
    private RoutineHandle? _redraw;

    /// <param name="soloModeStats">True for the row of the solo table, false for the team tables.</param>
    /// <param name="roundVariable">Index of the round shown, shared with the score sheet.</param>
    public UIView_TeamRoundDetails(TableServices services, PlayerTeam team, bool soloModeStats, IntVariable roundVariable)
    {
        _services = services;
        Team = team;
        SoloModeStats = soloModeStats;
        _roundVariable = roundVariable;
    }

    public PlayerTeam Team { get; }
    public bool SoloModeStats { get; }

    public required TextLabel TricksBidsView { get; init; }
    public required TextLabel SandbagsView { get; init; }
    public required TextLabel NilBonusView { get; init; }
    public required TextLabel RoundPointsView { get; init; }
    public required TextLabel TotalBagsView { get; init; }
    public required TextLabel SandbagPenaltyView { get; init; }
    public required TextLabel TotalPointsView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_roundVariable, ReloadView);
        // The first draw does not wait for the index to change, since the sheet may open on the
        // index it already had.
        _redraw = _services.Scheduler.Start(RedrawNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Without this, a row hidden within its first frame would still be drawn.
        _redraw?.Stop();
    }

    private IEnumerator RedrawNextFrame()
    {
        yield return Wait.Frame;
        ReloadView();
    }

    public void ReloadView()
    {
        var board = _services.Board.Value;
        // A row made for the other kind of table leaves its labels untouched, neither filled nor
        // blanked.
        if (board.IsSoloMode != SoloModeStats) return;
        var rounds = board.GetRoundsDetails(Team);
        var index = _roundVariable.Value;
        // The score sheet bounds the index by Team1's list, so it is checked again here against
        // this team's own list.
        if (rounds is null || index < 0 || index >= rounds.Count)
        {
            // Nothing scored yet (or a stale index): an empty row, not a failure.
            foreach (var view in Views) view.Text = "";
            return;
        }
        var details = rounds[index];
        TricksBidsView.Text = $"{LocalizedText.Number(details.Tricks)}/{LocalizedText.Number(details.Bids)}";
        SandbagsView.Text = LocalizedText.Number(details.Sandbags);
        NilBonusView.Text = LocalizedText.Number(details.NilBonus);
        RoundPointsView.Text = LocalizedText.Number(details.RoundPoints);
        TotalBagsView.Text = LocalizedText.Number(details.TotalBags);
        SandbagPenaltyView.Text = LocalizedText.Number(details.SandbagPenalty);
        TotalPointsView.Text = LocalizedText.Number(details.TotalPoints);
    }

    /// <summary>
    /// Holds the labels that get blanked. A label filled in ReloadView but left out here would keep
    /// the previous round's figure on an empty page.
    /// </summary>
    private IEnumerable<TextLabel> Views =>
        [TricksBidsView, SandbagsView, NilBonusView, RoundPointsView, TotalBagsView, SandbagPenaltyView, TotalPointsView];
}
