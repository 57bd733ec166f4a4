/*
 * Pages a score sheet by moving a round index that the team rows also listen to. Opening the sheet
 * sets the index to the newest record before the content is activated, and the two buttons step it
 * by one within bounds. Each of these then calls ReloadView, which redraws the title, the arrows,
 * the beginner's help and the penalty block from the board. The rows redraw themselves from the
 * shared index.
 */
using System.Text;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>
/// The score sheet: pages through the rounds of the match, one row per team, with plain-language
/// explanations of the local team's points for new players. Opens on the newest round.
/// </summary>
public sealed class UIBehaviour_RoundsDetails : UIBehaviour
{
    /// <summary>
    /// Compared with a strict less-than, so help shows at 0, 1 or 2 games and is gone at 3.
    /// </summary>
    public const int NewPlayerGames = 3;
    public const float ContainerYWithHelp = 200f;
    public const float ContainerYWithoutHelp = 100f;
    public const float TotalsHeightWithPenalty = 280f;
    public const float TotalsHeightWithoutPenalty = 185f;

    private readonly TableServices _services;
    private readonly IntVariable _roundVariable;
    private readonly Func<int> _allTimeGamesPlayed;

    /// <param name="roundVariable">Index of the round shown, shared with the rows.</param>
    /// <param name="allTimeGamesPlayed">The statistics' lifetime count of games started.</param>
    public UIBehaviour_RoundsDetails(UISystem uiSystem, Node content, TableServices services, IntVariable roundVariable, Func<int> allTimeGamesPlayed)
        : base(uiSystem, content)
    {
        _services = services;
        _roundVariable = roundVariable;
        _allTimeGamesPlayed = allTimeGamesPlayed;
    }

    public required Node ContainerView { get; init; }
    public required TextLabel RoundTitleView { get; init; }
    public required Node NextRoundButton { get; init; }
    public required Node PrevRoundButton { get; init; }
    public required Node TotalDataContainerView { get; init; }
    public required Node SandbagPenaltyView { get; init; }
    public required Node ExtraScoreView { get; init; }
    public required TextLabel ExtraScoreDescriptionView { get; init; }

    public int ShownRound => _roundVariable.Value;

    /// <summary>
    /// Team1's list alone sets the number of pages; a missing list counts as zero records.
    /// </summary>
    private int RecordCount => _services.Board.Value.GetRoundsDetails(PlayerTeam.Team1)?.Count ?? 0;

    public override void ActivateContent()
    {
        // Before the first round is scored there is nothing to page through: show round one, empty.
        _roundVariable.Value = Math.Max(0, RecordCount - 1);
        ReloadView();
        base.ActivateContent();
    }

    public void NextRoundButtonClicked()
    {
        // With no records the limit is -1, so index 0 already stops here and the sheet stays on
        // its empty first page.
        if (_roundVariable.Value >= RecordCount - 1) return;
        _roundVariable.Value += 1;
        ReloadView();
    }

    public void PrevRoundButtonClicked()
    {
        if (_roundVariable.Value <= 0) return;
        _roundVariable.Value -= 1;
        ReloadView();
    }

    public void ReloadView()
    {
        var board = _services.Board.Value;
        var index = _roundVariable.Value;
        var help = _allTimeGamesPlayed() < NewPlayerGames;
        ExtraScoreView.SetActive(help);
        ContainerView.AnchoredPosition = ContainerView.AnchoredPosition with { Y = help ? ContainerYWithHelp : ContainerYWithoutHelp };
        if (help) ExtraScoreDescriptionView.Text = Explanation(board, index);

        // The index counts from zero and the title from one: index 2 is titled 3.
        RoundTitleView.Text = $"{_services.Localize("round")} {LocalizedText.Number(index + 1)}";
        PrevRoundButton.SetActive(index > 0);
        // With three records the button shows at index 0 and 1 and hides at 2, the same bound
        // NextRoundButtonClicked checks.
        NextRoundButton.SetActive(index < RecordCount - 1);

        SandbagPenaltyView.SetActive(board.SandbagPenaltyActive);
        TotalDataContainerView.SetSize(1, board.SandbagPenaltyActive ? TotalsHeightWithPenalty : TotalsHeightWithoutPenalty);
    }

    private string Explanation(BoardData board, int index)
    {
        var rounds = board.GetRoundsDetails(PlayerTeam.Team1);
        // Covers the sheet opened before any round is scored, when index 0 has no record behind
        // it.
        if (rounds is null || index < 0 || index >= rounds.Count) return "";
        var d = rounds[index];
        var b = d.Bids;
        var t = d.Tricks;
        var localize = _services.Localize;
        var text = new StringBuilder();
        // For a bid of 4, 4 tricks give 40 and 6 tricks give 10 * 4 + 2 = 42. With 3 tricks the
        // text gets 40 as a positive number, so the wording has to say it is lost. A team bid of
        // zero adds no sentence here.
        if (b > 0 && t == b) text.Append(LocalizedText.Format(localize, "scoring_info_tricks_equals_bid", b, b, 10 * b, 10));
        else if (b > 0 && t > b) text.Append(LocalizedText.Format(localize, "scoring_info_tricks_more_bid", b, t, 10 * b + (t - b), 10 * b, 10, t - b));
        else if (b > 0) text.Append(LocalizedText.Format(localize, "scoring_info_tricks_less_bid", b, t, 10 * b, 10));

        foreach (var player in board.GetPlayers(PlayerTeam.Team1))
        {
            var side = (int)player.Side;
            // The per-player lists are indexed by the seat's enum value; a list too short for the
            // seat reads as zero.
            var nil = side < d.NilBonusByPlayer.Count ? d.NilBonusByPlayer[side] : 0;
            // A zero bonus means there is no nil result to explain for this player.
            if (nil == 0) continue;
            var tricks = side < d.TricksByPlayer.Count ? d.TricksByPlayer[side] : 0;
            var who = player.Side == PlayerSide.South ? "player" : "partner";
            text.Append('\n');
            // One trick is enough to pick the losing text, which also names the trick count.
            text.Append(tricks != 0
                ? LocalizedText.Format(localize, $"scoring_info_{who}_nil_lose", nil, tricks)
                : LocalizedText.Format(localize, $"scoring_info_{who}_nil_win", nil));
        }
        return text.ToString();
    }
}
