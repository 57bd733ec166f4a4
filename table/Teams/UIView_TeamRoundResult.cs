/*
 * Draws a team's result line from two sources: the last round's record, which may be missing, and
 * the board's running totals. Without a record the round score is blank, while the total and the
 * bags are still shown. It draws on activation and on later ReloadView calls.
 */
using System.Globalization;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>A team's line of the round result: the round's points, the total and the bags, with the local team's sandbag penalty in red.</summary>
public sealed class UIView_TeamRoundResult : UIBehaviour_Component
{
    /// <summary>
    /// The same colour in two forms, for markup inside the text and for a whole label; change both
    /// together.
    /// </summary>
    public const string RedColorString = "#F07878";
    public static readonly Rgba Red = new(0xF0 / 255f, 0x78 / 255f, 0x78 / 255f);

    private readonly TableServices _services;
    private readonly TextLabel _roundScoreView;
    private readonly TextLabel _totalScoreView;
    private readonly TextLabel _totalBagsView;

    public UIView_TeamRoundResult(TableServices services, PlayerTeam team, TextLabel roundScoreView, TextLabel totalScoreView, TextLabel totalBagsView)
    {
        _services = services;
        Team = team;
        _roundScoreView = roundScoreView;
        _totalScoreView = totalScoreView;
        _totalBagsView = totalBagsView;
    }

    public PlayerTeam Team { get; }

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView()
    {
        var board = _services.Board.Value;
        var details = board.GetLastRoundDetails(Team);
        // A gain of 42 reads "+42"; zero and losses get no plus.
        var plus = details is { RoundPoints: > 0 } ? "+" : "";
        _roundScoreView.Text = details is null ? "" : plus + LocalizedText.Number(details.RoundPoints);

        var total = LocalizedText.Number(board.GetTeamScore(Team));
        // False when there is no record, which is why details can be used without a null check in
        // the block below.
        var penalised = Team == PlayerTeam.Team1 && details is { SandbagPenalty: < 0 };
        if (penalised)
        {
            // Adds a second line inside the total's label, so the label has to support these
            // markup tags. The text is smaller at the solo table.
            total += string.Format(CultureInfo.InvariantCulture, "\n<size={0}><color={1}>{2} {3}</color></size>",
                board.IsSoloMode ? 32 : 40, RedColorString, details!.SandbagPenalty, _services.Localize("pts"));
        }
        _totalScoreView.Text = total;
        _totalBagsView.Text = LocalizedText.Number(board.GetTeamBags(Team, true));
        _totalBagsView.Color = penalised ? Red : Rgba.White;
    }
}
