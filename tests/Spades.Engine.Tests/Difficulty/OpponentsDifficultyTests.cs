/*
 * Checks how an opponent's level is drawn from weighted lists. The game type picks a set of four
 * lists, the seat picks one list in it, and the position of the drawn weight, counted from 1, is
 * the level. Most tests give a list a single non-zero weight, which fixes the result whatever the
 * random source returns; only the distribution test relies on many draws.
 */
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Difficulty;

public sealed class OpponentsDifficultyTests
{
    /// <summary>
    /// The second list of a DifficultyByMode belongs to East, so the parameter changes only what
    /// East draws in casual games.
    /// </summary>
    private static OpponentsDifficultyData Record(List<int> eastCasual) => new()
    {
        Casual = new DifficultyByMode([1], eastCasual, [1], [1]),
        Multiplayer = new DifficultyByMode([0, 0, 1], [0, 0, 1], [0, 0, 1], [0, 0, 1]),
        Leagues = new DifficultyByMode([0, 1], [0, 1], [0, 1], [0, 1]),
        Tournaments = new DifficultyByMode([1], [1], [1], [1]),
    };

    [Fact]
    public void Levels_are_drawn_by_their_weights()
    {
        var record = Record([1, 1, 2]);
        var random = new SystemRandomSource(2);
        const int draws = 20000;
        // Levels start at 1, so index 0 stays unused and a level above 3 would fail with an index
        // error.
        var counts = new int[4];
        for (var i = 0; i < draws; i++) counts[record.GetOpponentDifficulty(GameType.Casual, PlayerSide.East, random)]++;

        // The draw starts at 0.1, which makes level 1 a little rarer than a quarter.
        Assert.InRange(counts[1] / (double)draws, 0.20, 0.25);
        // With weights 1, 1, 2 and a draw from 0.1 up to their sum of 4, the shares are about
        // 0.9/3.9 = 0.23, 1/3.9 = 0.26 and 2/3.9 = 0.51, which the three ranges allow for.
        Assert.InRange(counts[2] / (double)draws, 0.23, 0.27);
        Assert.InRange(counts[3] / (double)draws, 0.48, 0.52);
    }

    [Theory]
    [InlineData(GameType.Casual, 2)] // weights [0, 5]
    [InlineData(GameType.Solo, 2)] // every other table uses the casual lists
    [InlineData(GameType.JokerJokerDeuce, 2)]
    [InlineData(GameType.Multiplayer, 3)]
    [InlineData(GameType.Leagues, 2)]
    [InlineData(GameType.Tournaments, 1)]
    public void Each_mode_draws_from_its_own_lists(GameType gameType, int level)
    {
        var record = Record([0, 5]);
        var random = new SystemRandomSource(4);
        // A weight of 0 must not come up at all, hence the repeated draws: [0, 5] has to give
        // level 2 each time.
        for (var i = 0; i < 200; i++) Assert.Equal(level, record.GetOpponentDifficulty(gameType, PlayerSide.East, random));
    }

    [Fact]
    public void Each_seat_draws_from_its_own_list()
    {
        var record = Record([1]);
        // Each list can give only one level, 4, 3, 2 and 1 in this order, so the level returned
        // shows which list a seat used.
        record.Leagues = new DifficultyByMode([0, 0, 0, 1], [0, 0, 1], [0, 1], [1]);
        var random = new SystemRandomSource(4);
        Assert.Equal(
            [2, 3, 1, 4],
            Player.AllSides.Select(side => record.GetOpponentDifficulty(GameType.Leagues, side, random)).ToArray());
    }

    [Fact]
    public void An_empty_list_gives_level_1_and_a_bad_seat_is_refused()
    {
        var record = Record([]);
        Assert.Equal(1, record.GetOpponentDifficulty(GameType.Casual, PlayerSide.East, new SystemRandomSource(1)));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            record.GetOpponentDifficulty(GameType.Casual, (PlayerSide)7, new SystemRandomSource(1)));
    }
}
