/*
 * Checks how much a game or a round is worth before anything is granted. RewardsHandler is asked
 * for three amounts: the whole game value, the part paid per round, and what is left for the game
 * end once the paid rounds are taken off. Board builds a finished game from a list of round
 * results for that last question. Other tests change the inputs through the remote values, the
 * leagues record, the events hub and the games-won statistic, and one reads the data files in the
 * repository.
 */
using System.Runtime.CompilerServices;
using Spades.Engine.Model;
using Spades.Meta.Leagues;
using Spades.Meta.Records;
using Spades.Meta.Rewards;
using Spades.Meta.Tests.Support;

namespace Spades.Meta.Tests.Rewards;

public class RewardValuesTests
{
    /// <summary>A finished game whose rounds went as listed; the last round is the board's current one.</summary>
    private static BoardData Board(bool gameWon, params bool[] roundsWon) => Board(GameType.Casual, gameWon, roundsWon);

    /// <summary>
    /// The winner of a round is expressed through points, 60 against 10, and both teams get an
    /// entry for each round so that their histories stay the same length.
    /// </summary>
    private static BoardData Board(GameType gameType, bool gameWon, params bool[] roundsWon)
    {
        var board = new BoardData { GameType = gameType };
        board.Reset([], false, false, false, 250, new FixedRandom(), 0);
        foreach (var won in roundsWon)
        {
            board.AddRoundDetails(PlayerTeam.Team1, new RoundDetails { DebugRoundPoints = won ? 60 : 10 });
            board.AddRoundDetails(PlayerTeam.Team2, new RoundDetails { DebugRoundPoints = won ? 10 : 60 });
        }
        // An empty list still gives round 1. With "WLWW" the round is 4, so three rounds lie
        // before the current one.
        board.Round = Math.Max(1, roundsWon.Length);
        board.SetScoreForTeam(gameWon ? PlayerTeam.Team1 : PlayerTeam.Team2, 260);
        return board;
    }

    /// <summary>
    /// 'W' is a won round and any other character a lost one.
    /// </summary>
    private static bool[] Rounds(string results) => results.Select(c => c == 'W').ToArray();

    [Theory]
    [InlineData(RewardType.Spades, true, 25)]
    [InlineData(RewardType.Spades, false, 5)]
    [InlineData(RewardType.XP, true, 50)]
    [InlineData(RewardType.XP, false, 20)]
    [InlineData(RewardType.Unknown, true, 0)]
    public void Casual_games_with_built_in_values_and_leagues_off_pay_the_record(RewardType type, bool won, long expected)
    {
        var fx = new RewardsFixture();
        Assert.Equal(expected, fx.Handler.GetRewardValue(type, GameType.Casual, won));
    }

    /// <summary>
    /// The value is a tenth of the game reward, rounded up: 25 gives 2.5 and so 3, 5 gives 0.5 and
    /// so 1, while XP of 50 and 20 gives 5 and 2 exactly. From round 6 on it is 0.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Spades, true, 1, 3)]
    [InlineData(RewardType.Spades, false, 1, 1)]
    [InlineData(RewardType.Spades, true, 5, 3)]
    [InlineData(RewardType.Spades, false, 5, 1)]
    [InlineData(RewardType.Spades, true, 6, 0)]
    [InlineData(RewardType.XP, true, 3, 5)]
    [InlineData(RewardType.XP, false, 3, 2)]
    [InlineData(RewardType.XP, false, 6, 0)]
    [InlineData(RewardType.Tickets, true, 1, 0)]
    public void A_round_pays_a_tenth_of_the_game_rounded_up_for_its_first_five_rounds(RewardType type, bool won, int round, long expected)
    {
        // A frequency of -1 makes a won game worth a ticket, so the 0 in the ticket row shows that
        // rounds pay no tickets and not merely that no ticket was due.
        var fx = new RewardsFixture(ticketsFrequency: -1);
        Assert.Equal(expected, fx.Handler.GetRoundRewardValue(type, GameType.Casual, won, round));
    }

    /// <summary>
    /// After a win, the rounds before the last one are subtracted, each by its own result; the last
    /// round is not, as it is settled by the game end. Eight wins leave seven earlier rounds, of
    /// which five paid 3 each: 25 - 15 = 10. After a loss the value is half the losing reward,
    /// rounded up, so 5 gives 3 and 20 gives 10.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Spades, true, "WLWW", 18)]   // 25 - (3 + 1 + 3)
    [InlineData(RewardType.Spades, true, "W", 25)]      // a one-round game paid no round
    [InlineData(RewardType.Spades, true, "WWWWWWWW", 10)] // rounds 6 and 7 paid nothing and subtract nothing
    [InlineData(RewardType.Spades, false, "WWLL", 3)]   // half of 5, whatever the rounds paid
    [InlineData(RewardType.Spades, false, "L", 3)]
    [InlineData(RewardType.XP, true, "WLWW", 38)]       // 50 - (5 + 2 + 5)
    [InlineData(RewardType.XP, false, "WLWW", 10)]
    public void The_game_end_value_leaves_out_what_the_rounds_paid(RewardType type, bool won, string rounds, long expected)
    {
        var fx = new RewardsFixture();
        Assert.Equal(expected, fx.Handler.GetFinalRewardValue(type, Board(won, Rounds(rounds))));
    }

    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, 5)]
    public void With_round_rewards_switched_off_remotely_the_game_end_pays_the_whole_value(bool won, long expected)
    {
        var fx = new RewardsFixture();
        fx.Meta.Remote.Values[RewardsConfig.RoundRewardsEnabledKey] = "false";
        // Writing to the remote values is not enough; Sync makes the variable take the new one.
        fx.Config.RoundRewardsEnabled.Sync(true);

        Assert.False(fx.Values.RoundRewardsEnabled);
        // The same rounds would leave 18 of the 25 after a win with round rewards on. With them
        // off nothing was paid earlier, so a win keeps 25 and a loss is not halved.
        Assert.Equal(expected, fx.Handler.GetFinalRewardValue(RewardType.Spades, Board(won, Rounds("WLWW"))));
    }

    /// <summary>
    /// In the first row each of the five lost rounds is worth 100 / 10 = 10, so 5 - 50 = -45
    /// becomes 0. The other two rows start from a negative reward, one on the losing path and one
    /// on the winning path.
    /// </summary>
    [Theory]
    [InlineData("""{"casual":{"won":5,"lost":100}}""", true, "LLLLLW")]   // rounds would take 50 from 5
    [InlineData("""{"casual":{"won":25,"lost":-10}}""", false, "WL")]    // a negative losing value
    [InlineData("""{"casual":{"won":-25,"lost":5}}""", true, "W")]
    public void A_game_end_reward_never_goes_below_zero_whatever_the_remote_values(string remote, bool won, string rounds)
    {
        var fx = new RewardsFixture();
        fx.Meta.Remote.Values[SpadesRewardsVariable_Configurable.DefaultKey] = remote;
        fx.Config.SpadesRewards.Sync(true);

        Assert.Equal(0, fx.Handler.GetFinalRewardValue(RewardType.Spades, Board(won, Rounds(rounds))));
    }

    /// <summary>
    /// The remote record is laid over the built-in one field by field: solo takes 40 for a win but
    /// keeps 5 for a loss, and a null mode counts as left out, so casual still pays 25.
    /// </summary>
    [Fact]
    public void A_remote_record_that_leaves_out_a_field_keeps_its_built_in_amount()
    {
        var fx = new RewardsFixture();
        fx.Meta.Remote.Values[SpadesRewardsVariable_Configurable.DefaultKey] = """{"solo":{"won":40},"casual":null}""";
        fx.Config.SpadesRewards.Sync(true);

        Assert.Equal(40, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Solo, true));
        Assert.Equal(5, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Solo, false));
        Assert.Equal(25, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Casual, true));
    }

    /// <summary>
    /// The room reward is final, so a league win pays 40 and not 40 * 3. Other modes are multiplied
    /// by 3: casual 25 becomes 75 and multiplayer 30 becomes 90. The round value is taken after
    /// multiplying, from 75 and not from 25.
    /// </summary>
    [Fact]
    public void Leagues_pay_the_playing_rooms_reward_as_it_stands_and_other_modes_the_record_times_the_casual_multiplier()
    {
        var leagues = TestRecords.Leagues();
        var room = leagues.Leagues[0].Rooms[0];
        room.RewardSpades = new SpadesGameReward { Won = 40, Lost = 8 };
        room.SpadesMultiplierCasual = 3;
        var fx = new RewardsFixture(new SpadesRewards { Multiplayer = new SpadesGameReward { Won = 30, Lost = 6 } }, leagues);
        fx.Meta.Leagues.StartLeagueGame(1, 0);

        Assert.Equal(40, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Leagues, true));
        Assert.Equal(8, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Leagues, false));
        Assert.Equal(75, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Casual, true));
        Assert.Equal(90, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Multiplayer, true));
        Assert.Equal(8, fx.Handler.GetRoundRewardValue(RewardType.Spades, GameType.Casual, true, 2)); // ceiling of 7.5

        // No room is being played: the casual reward with the multiplier.
        fx.Meta.Leagues.StartLeagueGame(9, 0);
        Assert.Equal(75, fx.Handler.GetRewardValue(RewardType.Spades, GameType.Leagues, true));
    }

    /// <summary>
    /// With a frequency of 3, win counts of 3, 6 and 9 pay and 4 does not; -1 pays without looking
    /// for a multiple. With 0 the count of 0 pays and 1 does not, a case that must not end in a
    /// division by zero. A lost game or a disabled hub pays nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, true, 1)]
    [InlineData(3, 6, true, true, 1)]
    [InlineData(3, 9, true, true, 1)]
    [InlineData(3, 4, true, true, 0)]
    [InlineData(-1, 5, true, true, 1)]
    [InlineData(0, 0, true, true, 1)]
    [InlineData(0, 1, true, true, 0)]
    [InlineData(3, 3, false, true, 0)]
    [InlineData(3, 3, true, false, 0)]
    public void A_won_game_pays_a_ticket_by_the_frequency_while_the_events_hub_is_on(int frequency, int gamesWon, bool hub, bool won, long expected)
    {
        var fx = new RewardsFixture(eventsHub: hub, ticketsFrequency: frequency);
        fx.Stats.Value.AllTimeGamesWon = gamesWon;

        Assert.Equal(expected, fx.Handler.GetRewardValue(RewardType.Tickets, GameType.Casual, won));
        // Tickets pay no round rewards, so the game end pays the whole value.
        Assert.Equal(expected, fx.Handler.GetFinalRewardValue(RewardType.Tickets, Board(won, Rounds("WLW"))));
    }

    /// <summary>
    /// Reads the files under assets/meta themselves, so editing those amounts makes this test fail.
    /// Looping over the enum also covers a game type added later.
    /// </summary>
    [Fact]
    public void The_built_in_data_files_give_every_mode_25_and_5_and_a_free_gift()
    {
        var folder = Path.Combine(RepositoryRoot(), "assets", "meta");
        var spades = BuiltInRecord.Parse<SpadesRewards>(File.ReadAllText(Path.Combine(folder, SpadesRewardsVariable_Configurable.DefaultFile)), "spades");
        var gift = BuiltInRecord.Parse<FreeGiftData>(File.ReadAllText(Path.Combine(folder, FreeGiftDataVariable_Configurable.DefaultFile)), "gift");

        foreach (var gameType in Enum.GetValues<GameType>())
        {
            Assert.Equal(25, spades.RewardFor(gameType).Won);
            Assert.Equal(5, spades.RewardFor(gameType).Lost);
        }
        Assert.True(gift.Enabled);
        Assert.True(gift.SpadesReward > 0 && gift.CooldownHours > 0);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and three steps up from its folder lead
    /// to the repository root. The test therefore needs the source tree to be present at the path
    /// it was built from, and moving the file to another depth breaks the result.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", ".."));
}
