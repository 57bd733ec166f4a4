/*
 * Covers three rules of the match: which cards may be played, how the list of bot names is parsed,
 * and when a long game gets the mercy rule so that it can end. The first two are plain calls from
 * input to result. The third changes the BoardData it is given, so its test prepares round and
 * score first and reads the board afterwards.
 */
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Match.Bots;
using Spades.Match.Gameplay;

namespace Spades.Match.Tests.Gameplay;

public class MatchRulesTests
{
    /// <summary>
    /// The last character is the suit and the rest the value, so "10H" gives value 10 and Heart. A
    /// suit letter other than S, H or D gives a club, and a value that is neither A, K, Q, J nor a
    /// number throws in int.Parse.
    /// </summary>
    private static Card C(string text, int id = 0)
    {
        var suit = text[^1] switch { 'S' => CardSuit.Spade, 'H' => CardSuit.Heart, 'D' => CardSuit.Diamond, _ => CardSuit.Club };
        var value = text[..^1] switch { "A" => CardValue.Ace, "K" => CardValue.King, "Q" => CardValue.Queen, "J" => CardValue.Jack, var n => (CardValue)int.Parse(n) };
        return new Card(id, suit, value);
    }

    [Theory]
    // Leads: a spade only once spades are broken, or from a hand of nothing but spades.
    [InlineData("2S", "2S 5H", null, false, false)]
    [InlineData("5H", "2S 5H", null, false, true)]
    [InlineData("2S", "2S 5H", null, true, true)]
    [InlineData("2S", "2S KS", null, false, true)]
    // Follows: the led suit while the hand holds it, anything once it does not.
    [InlineData("5H", "5H 2S 9D", 'H', false, true)]
    [InlineData("9D", "5H 2S 9D", 'H', false, false)]
    [InlineData("2S", "5H 2S 9D", 'H', false, false)]
    [InlineData("2S", "2S 9D", 'H', false, true)]
    [InlineData("9D", "2S 9D", 'H', false, true)]
    [InlineData("2S", "2S 9D", 'S', false, true)]
    public void A_card_is_playable_by_the_lead_and_follow_rules(string card, string hand, char? led, bool spadesBroken, bool playable)
    {
        var cards = hand.Split(' ').Select((c, i) => C(c, i)).ToList();
        // The played card must be the hand's own, with the id of its place there. Texts are
        // compared because C(card) has id 0, while 5H in "2S 5H" has id 1.
        var played = cards.First(c => c.ToString() == C(card).ToString());
        CardSuit? leadingSuit = led switch { 'H' => CardSuit.Heart, 'S' => CardSuit.Spade, 'D' => CardSuit.Diamond, 'C' => CardSuit.Club, _ => null };
        Assert.Equal(playable, GameplayManager.IsPlayable(played, cards, leadingSuit, leads: led is null, spadesBroken));
    }

    [Theory]
    [InlineData("Ada\r\nBo\r\n\r\n  Cy \n", new[] { "Ada", "Bo", "Cy" })]
    [InlineData("Ada\nBo\n", new[] { "Ada", "Bo" })]
    [InlineData("\r\n \n", new[] { "Player" })]
    [InlineData(null, new[] { "Player" })]
    public void Nicknames_are_trimmed_and_blank_lines_dropped_with_one_name_left_at_least(string? text, string[] names) =>
        Assert.Equal(names, BotsNamesHandler.Parse(text));

    [Theory]
    [InlineData(99, false, false)]
    [InlineData(100, false, true)]
    [InlineData(100, true, false)]
    public void A_game_without_the_mercy_rule_gets_it_after_many_rounds_unless_it_already_ended(int round, bool scoreReached, bool mercyTurnedOn)
    {
        var board = new BoardData { GameType = GameType.Jokers };
        board.Reset(["Bot"], false, mercyRule: false, sandbagPenalty: true, 250, new SystemRandomSource(3), 0f);
        board.Round = round;
        // A score of 260 passes the 250 given to Reset and ends the game by itself, so round 100
        // leaves the mercy rule off; at -600 the game would go on without it.
        board.SetScoreForTeam(PlayerTeam.Team1, scoreReached ? 260 : -600);

        GameplayManager.EnsureTheGameEnds(board);

        Assert.Equal(mercyTurnedOn, board.MercyRuleActive);
        // Far below the losing score, the game ends exactly when the mercy rule came on.
        Assert.Equal(scoreReached || mercyTurnedOn, board.GameScoreReached());
    }
}
