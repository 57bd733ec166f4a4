using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The round's two scores as one bar split between the player (left) and the opponent; once a
/// score exists neither side is narrower than <see cref="MinSide"/>. The leader's side glows.
/// </summary>
public sealed class UI_TournamentScoreBar_Spades(TournamentsSystem tournamentsSystem, Node content, Node playerSide, Node opponentSide,
    ITextDisplay playerText, ITextDisplay opponentText) : UI_TournamentScoreBar(tournamentsSystem, playerSide, opponentSide, playerText, opponentText)
{
    public const float MinSide = 250f;
    public const float ExtraWidth = 60f;

    public Node? PlayerGlow { get; init; }
    public Node? OpponentGlow { get; init; }
    public Node? WonIcon { get; init; }

    /// <summary>The player's side of a bar <paramref name="width"/> wide.</summary>
    public static float PlayerWidth(float width, int player, int opponent)
    {
        if (player == 0 && opponent == 0) return width * 0.5f;
        if (player == 0) return MinSide;
        if (opponent == 0) return width - MinSide;
        return Math.Min(width - MinSide, Math.Max(width * player / (player + opponent), MinSide));
    }

    protected override void UpdateView()
    {
        WriteScores();
        var (p, o) = (PlayerScore, OpponentScore);
        var width = content.Rect.Width + ExtraWidth;
        var player = PlayerWidth(width, p, o);
        PlayerSide.SizeDelta = PlayerSide.SizeDelta with { X = player };
        OpponentSide.SizeDelta = OpponentSide.SizeDelta with { X = width - player };
        PlayerGlow?.SetActive(p > o);
        OpponentGlow?.SetActive(o > p);
        WonIcon?.SetActive(p > o && TournamentsSystem.TournamentState == TournamentState.WonRound);
    }
}
