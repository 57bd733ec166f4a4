/*
 * Checks how often and in what way a bot errs on purpose. AiData maps an AI level to a chance,
 * WillMakeMistake draws against it, and AILogic.GetCardForMove marks a card chosen by mistake with
 * the tag "random", which is what the tests count. The rate tests use seeded sources and many
 * draws, while the legality test sets the chance to 1 so that each choice is a mistake.
 */
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using static Spades.Engine.Model.PlayerSide;

namespace Spades.Engine.Tests.AI;

public sealed class MistakeTests
{
    /// <summary>
    /// Level 2 is listed twice on purpose: a lookup that took the last entry would give 0.9 instead
    /// of 0.25. Level 1 has no entry at all.
    /// </summary>
    private static readonly AiData Levels = new()
    {
        LevelMistakes = [new AiMistakesData(2, 0.25f), new AiMistakesData(3, 0f), new AiMistakesData(2, 0.9f), new AiMistakesData(4, 1f)],
    };

    [Theory]
    [InlineData(1, 0.0)] // no entry: never errs
    [InlineData(3, 0.0)] // chance 0
    [InlineData(2, 0.25)] // the first entry of a level counts, not the later 0.9
    [InlineData(4, 1.0)]
    public void Mistakes_come_at_the_configured_rate(int level, double expected)
    {
        var random = new SystemRandomSource(11);
        const int draws = 20000;
        var mistakes = Enumerable.Range(0, draws).Count(_ => Levels.WillMakeMistake(level, random));
        // At a chance of 0.25 the standard deviation over 20000 draws is about 0.003, so the 0.015
        // margin is nearly five of them.
        Assert.InRange(mistakes / (double)draws, expected - 0.015, expected + 0.015);
    }

    [Fact]
    public void Card_choices_err_at_the_configured_rate_and_tag_it()
    {
        var random = new SystemRandomSource(5);
        // One AILogic and one source serve the whole loop. Table.Choose would by default start a
        // new source from the same seed on each call and repeat a single outcome.
        var ai = new AILogic(random);
        const int choices = 4000;
        var mistakes = 0;
        for (var i = 0; i < choices; i++)
        {
            var table = new Table().Hand(South, "AH 2D 5C 9C");
            table.Board.PlayersAiLevel = [new PlayerSide_int(South, 2)];
            if (ai.GetCardForMove(table.Board, table.Board.GetPlayer(South)!, table.Trick, Levels)!.MoveId == "random") mistakes++;
        }
        Assert.InRange(mistakes / (double)choices, 0.22, 0.28);
    }

    [Theory]
    [InlineData("AD 3D 9S 4C", "5D", false, "D")] // holding the led suit: a card of it
    [InlineData("9S 3S 4C 7H", "", false, "CH")] // leading, spades unbroken: no spade
    [InlineData("9S 3S", "", false, "S")] // only spades: a spade
    [InlineData("9S 4C", "5D", false, "SC")] // void: anything
    public void A_mistake_is_a_random_legal_card(string hand, string led, bool spadesBroken, string allowedSuits)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var table = new Table().Hand(South, hand);
            if (led != "") table.Plays(East, led);
            if (spadesBroken) table.SpadesBroken();
            table.Board.PlayersAiLevel = [new PlayerSide_int(South, 4)];
            var chosen = table.Choose(South, Levels, new SystemRandomSource(seed));
            Assert.Equal("random", chosen.MoveId);
            // The last character of the card's text is its suit letter, so allowedSuits works as a
            // set of letters and not as a sequence.
            Assert.Contains(chosen.ToString()[^1], allowedSuits);
        }
    }

    [Fact]
    public void A_seat_without_an_ai_level_never_errs()
    {
        // Level 1 would err every time here, so getting the rule tag "(1-1)" shows that a seat
        // with no level set is not treated as level 1.
        var always = new AiData { LevelMistakes = [new AiMistakesData(1, 1f)] };
        var chosen = new Table().Hand(South, "AH 2D 5C 9C").Choose(South, always);
        Assert.Equal("(1-1)", chosen.MoveId);
    }
}
