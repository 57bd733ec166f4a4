using System.Globalization;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The round's two scores, each on its side of a bar whose widths follow the player's share of
/// the points (halves while nobody has scored); neither side narrower than <see cref="TextMinSizeDelta"/>.
/// </summary>
public class UI_TournamentScoreBar(TournamentsSystem tournamentsSystem, Node playerSide, Node opponentSide, ITextDisplay playerText,
    ITextDisplay opponentText) : UI_TournamentVisualElement(tournamentsSystem)
{
    public float TextMinSizeDelta { get; init; } = 120f;
    public float TextInitialSizeDelta { get; init; } = 400f;

    protected Node PlayerSide => playerSide;
    protected Node OpponentSide => opponentSide;
    protected int PlayerScore => TournamentsSystem.Score;
    protected int OpponentScore => TournamentsSystem.Data.OpponentData.Score;

    /// <summary>The player's share of the points, a half while neither has any.</summary>
    public static float Share(int player, int opponent) => player + opponent <= 0 ? 0.5f : player / (float)(player + opponent);

    protected override void UpdateView()
    {
        WriteScores();
        var share = Share(PlayerScore, OpponentScore);
        playerSide.SizeDelta = playerSide.SizeDelta with { X = Math.Max(TextMinSizeDelta, TextInitialSizeDelta * share) };
        opponentSide.SizeDelta = opponentSide.SizeDelta with { X = Math.Max(TextMinSizeDelta, TextInitialSizeDelta * (1 - share)) };
    }

    protected void WriteScores()
    {
        playerText.Text = PlayerScore.ToString(CultureInfo.InvariantCulture);
        opponentText.Text = OpponentScore.ToString(CultureInfo.InvariantCulture);
    }
}
