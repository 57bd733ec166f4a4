using Spades.Engine.Model;

namespace Spades.Match.Gameplay;

/// <summary>
/// The bots' reactions at fixed moments of a round. Each call answers whether a reaction was
/// scheduled, so that the round can give the bubble time.
/// </summary>
public interface ITableTalk
{
    bool ShowGameStartsReaction();

    bool ShowSpadesBrokePlayerReaction(IReadOnlyList<Card> trick, Player player, Player? partner);

    bool ShowSpadesBrokeOtherPlayersReaction(IReadOnlyList<Card> trick, Player player, Player? partner, Player? previous);

    bool ShowNilCoveredReaction(IReadOnlyList<Card> trick, Player player, Player? partner);

    bool ShowNilDefeatedReaction(Player winner, Player? winnerPartner);

    bool ShowTeamReachesBidReaction(Player winner, Player? winnerPartner);

    bool ShowLetPartnerWinReaction(IReadOnlyList<Card> trick, IReadOnlyList<Player> players, Player winner, Player? winnerPartner, Card winnerCard);

    bool ShowTrickResultsReaction(IReadOnlyList<Card> trick, IReadOnlyList<Player> players, Player winner, Player? winnerPartner);

    bool ShowLevelCompletedReaction();
}
