/*
 * Drives single rounds and single tricks and checks the board afterwards. The random-round test
 * hooks into each card choice through OnCardChosen, where PlayChecks tests that the play is legal
 * and that choosing leaves the board alone, and then checks the finished round. The last test
 * deals a board and plays one trick with TrickPlayer to see which records it updates.
 */
using Spades.Engine.AI;
using Spades.Engine.Model;
using Spades.Engine.Rules;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Simulation;

public sealed class RoundDriverTests
{
    public static TheoryData<GameType> Tables => new(PlayChecks.AllTables);

    [Theory]
    [MemberData(nameof(Tables))]
    public void Random_rounds_are_played_legally_to_the_end(GameType gameType)
    {
        var random = new SystemRandomSource(100 + (int)gameType);
        var ai = new AILogic(random);
        var aiData = PlayChecks.SomeMistakes;
        var driver = new RoundDriver(ai, random);
        var problems = new List<string>();
        var board = new BoardData();
        // The handler captures the variable and not one board, so it follows the new board
        // assigned in each round and needs to be set only once.
        driver.OnCardChosen = (player, trick, card) =>
        {
            if (PlayChecks.Illegal(board, player, trick, card) is { } illegal) problems.Add(illegal);
            if (card.MoveId == "") problems.Add($"{card} has no rule tag");
            // The repeated choice uses the same AI and random source, so it may pick another card
            // and can shift later draws. Removing this check could therefore change the rounds a
            // seed produces.
            if (PlayChecks.ChoiceChangesBoard(board, player, trick, ai, aiData) is { } changed) problems.Add(changed);
        };

        for (var round = 0; round < 60; round++)
        {
            board = new BoardData { GameType = gameType };
            board.Reset(["Bot"], false, false, sandbagPenalty: true, 250, random, 0f);
            board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, random.Range(1, 4))).ToList();
            var allPlayed = 0;
            // Counts the event, because it must be raised exactly once in a round and not after
            // each trick.
            board.OnAllCardsPlayed += () => allPlayed++;

            Assert.True(driver.PlayRound(board, aiData));

            Assert.Empty(problems);
            Assert.Equal(13, board.MoveId);
            Assert.Equal(52, board.Cards.Count(c => c.IsInStock));
            Assert.All(board.GetPlayers(), p => Assert.Empty(p.Cards));
            Assert.Equal(13, board.GetPlayers().Sum(p => p.Tricks));
            Assert.True(board.SpadesBroken || board.Cards.All(c => c.Suit != CardSuit.Spade));
            Assert.Equal(1, allPlayed);
            Assert.True(board.RoundWinnerCalculated);
            Assert.All(board.TeamsInPlay(), team => Assert.Single(board.GetRoundsDetails(team)!));
        }
    }

    [Fact]
    public void The_start_up_warm_up_plays_every_table_without_failing()
    {
        BotWarmUp.Run();
        // The second call checks that the warm-up can be repeated. An exception from either call
        // fails the test.
        BotWarmUp.Run();
    }

    [Fact]
    public void A_trick_keeps_the_books_of_the_table()
    {
        var random = new SystemRandomSource(9);
        var board = new BoardData { GameType = GameType.Casual };
        board.Reset(["Bot"], false, false, false, 250, random, 0f);
        new RoundDriver(new AILogic(random), random).Deal(board);
        // Dealer names the seat that leads the trick, and playing it moves Dealer to the winner,
        // so the leader must be read first.
        var leader = board.Dealer;

        var trick = TrickPlayer.PlayTrick(board, new AILogic(random), PlayChecks.SomeMistakes)!;

        Assert.Equal(4, trick.Count);
        Assert.Equal(leader, trick[0].Owner);
        Assert.True(board.GetLedWithSuit(leader)[(int)trick[0].Suit]);
        // A seat that did not follow the led suit must now be recorded as out of that suit.
        foreach (var card in trick.Skip(1).Where(c => c.Suit != trick[0].Suit))
            Assert.True(board.GetOutOfSuit(card.Owner)[(int)trick[0].Suit]);
        var winner = TrickRules.GetWinnerCard(trick, false)!;
        // The winner leads next and has one trick, and the board counts one finished trick. The
        // cards keep their owner after moving to stock, which is how the winner is found here.
        Assert.Equal((winner.Owner, 1, 1), (board.Dealer, board.GetPlayer(winner.Owner)!.Tricks, board.MoveId));
        Assert.All(trick, c => Assert.True(c.IsInStock));
        Assert.All(board.GetPlayers(), p => Assert.Equal(12, p.Cards.Count));
    }
}
