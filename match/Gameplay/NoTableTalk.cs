/*
 * Answers false to each request for a table-talk reaction, without reading its arguments or
 * keeping any state, so a null partner or an empty trick makes no difference. MatchServices starts
 * its TableTalk property with an instance of this class, so code that reads the property has an
 * object to call even when no other is set.
 */
using Spades.Engine.Model;

namespace Spades.Match.Gameplay;

/// <summary>Stands in until the bots talk: no reaction is ever shown.</summary>
public sealed class NoTableTalk : ITableTalk
{
    public bool ShowGameStartsReaction() => false;

    public bool ShowSpadesBrokePlayerReaction(IReadOnlyList<Card> trick, Player player, Player? partner) => false;

    public bool ShowSpadesBrokeOtherPlayersReaction(IReadOnlyList<Card> trick, Player player, Player? partner, Player? previous) => false;

    public bool ShowNilCoveredReaction(IReadOnlyList<Card> trick, Player player, Player? partner) => false;

    public bool ShowNilDefeatedReaction(Player winner, Player? winnerPartner) => false;

    public bool ShowTeamReachesBidReaction(Player winner, Player? winnerPartner) => false;

    public bool ShowLetPartnerWinReaction(IReadOnlyList<Card> trick, IReadOnlyList<Player> players, Player winner, Player? winnerPartner, Card winnerCard) => false;

    public bool ShowTrickResultsReaction(IReadOnlyList<Card> trick, IReadOnlyList<Player> players, Player winner, Player? winnerPartner) => false;

    public bool ShowLevelCompletedReaction() => false;
}
