/*
 * Checks how a game board is set up: the rule values derived from the winning score, what Reset
 * and ResetRoundData clear or keep, the value of a nil, and the texts that describe the rules.
 * Boards come from TestBoards or from a bare BoardData followed by Reset. The tests of clearing
 * first call SetRound and RoundScoring.CalculateRoundScore, so that there are scores and history
 * for the reset to act on.
 */
using Spades.Engine.Model;
using Spades.Engine.Rules;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Rules;

public class GameSetupTests
{
    /// <summary>
    /// The rows follow one pattern: the losing score is -2/5 of the winning score, the nil score
    /// 1/5, halved in Solo, and the penalty -1/5. The penalty count is a fiftieth, rounded: 275 /
    /// 50 = 5.5 gives 6, not 5.
    /// </summary>
    [Theory]
    [InlineData(250, false, -100, 50, -50, 5)]
    [InlineData(250, true, -100, 25, -50, 5)]
    [InlineData(275, false, -110, 55, -55, 6)]
    [InlineData(500, false, -200, 100, -100, 10)]
    [InlineData(500, true, -200, 50, -100, 10)]
    public void Rule_values_follow_the_winning_score(int w, bool solo, int loosing, int nil, int penaltyValue, int penaltyCount)
    {
        var board = TestBoards.NewGame(solo ? GameType.Solo : GameType.Casual, winningScore: w);

        Assert.Equal((w, loosing, nil, penaltyValue, penaltyCount),
            (board.WinningScore, board.LoosingScore, board.NilScore, board.SandbagPenaltyValue, board.SandbagPenaltyCount));
    }

    /// <summary>
    /// The count of 5 is the one that a winning score of 250 yields, so the derived values must
    /// come from the fallback and not from the 0 or -40 passed in.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-40)]
    public void A_winning_score_below_one_falls_back_to_the_default(int w)
    {
        var board = TestBoards.NewGame(winningScore: w);

        Assert.Equal(RuleValues.FallbackWinningScore, board.WinningScore);
        Assert.Equal(5, board.SandbagPenaltyCount);
    }

    [Fact]
    public void Reset_seats_four_players_with_distinct_avatars()
    {
        var board = new BoardData { GameType = GameType.Casual };
        var dealerChanges = new List<PlayerSide>();
        // Subscribed before Reset, because the test expects exactly one dealer event from within
        // it, carrying Dealer, the seat after RoundDealer.
        board.OnDealerChanged += dealerChanges.Add;
        board.Reset(["Ann", "Bob"], true, false, true, 250, new SystemRandomSource(3), 42f);

        var players = board.GetPlayers();
        Assert.Equal(Player.AllSides, players.Select(p => p.Side));
        Assert.Equal(4, players.Select(p => p.AvatarID).Distinct().Count());
        Assert.All(players, p => Assert.InRange(p.AvatarID, 0, 8));
        Assert.Equal("You", board.GetLocalPlayer().Name);
        // Three bots share two names, so only membership in the list is checked, not distinct
        // names.
        Assert.All(players.Where(p => !p.IsLocalPlayer), p => Assert.Contains(p.Name, new[] { "Ann", "Bob" }));
        Assert.All(players, p => Assert.Equal((0, false, 0), (p.Bid, p.BidPlaced, p.Cards.Count)));
        Assert.Equal(BoardData.NextPlayerSide(board.RoundDealer), board.Dealer);
        Assert.Equal([board.Dealer], dealerChanges);
        Assert.Equal(1, board.Round);
        Assert.True(board.GameStarted);
        Assert.Equal(42f, board.GameStartTime);
        Assert.Equal(10, board.PowerUpUsage.Length);
        Assert.Equal(4, board.RoundDetails.Count);
        // Sorting both sides shows that the priority holds the same suits as AllSuits, in whatever
        // order they were left.
        Assert.Equal(Card.AllSuits.Order(), board.SuitsPriority.Order());
    }

    [Fact]
    public void A_new_game_on_a_used_board_clears_scores_and_history()
    {
        var board = TestBoards.NewGame();
        TestBoards.SetRound(board, [2, 3, 3, 3], [3, 3, 4, 3]);
        RoundScoring.CalculateRoundScore(board);
        board.UsePowerUp(PowerUps.hand_change);
        board.GameCanceled = true;

        board.Reset([""], false, false, false, 250, new SystemRandomSource(1), 0);

        Assert.All(Player.AllTeams, team => Assert.Equal(0, board.GetTeamScore(team)));
        Assert.All(Player.AllTeams, team => Assert.Empty(board.GetRoundsDetails(team)!));
        Assert.Equal(0, board.GetTeamBags(PlayerTeam.Team1, allTime: true));
        Assert.Equal(0, board.GetPowerUpUsage(PowerUps.hand_change));
        Assert.False(board.GameCanceled);
    }

    [Fact]
    public void New_round_clears_the_round_but_keeps_the_game()
    {
        var board = TestBoards.Dealt();
        TestBoards.SetRound(board, [2, 3, 3, 3], [3, 3, 4, 3]);
        RoundScoring.CalculateRoundScore(board);
        board.Seed = "3-1";
        board.SpecialHand = true;
        board.MoveId = 13;
        board.GetLocalPlayer().BlindNilApplied = true;
        board.GetOutOfSuit(PlayerSide.East)[2] = true;

        // Starts the next round only: the 52 points (5 * 10 plus 2 bags) and Seed survive, while
        // cards, tricks, placed bids, blind nil marks, MoveId and the out-of-suit mark are
        // cleared.
        board.ResetRoundData(new SystemRandomSource(2), 99f);

        Assert.Equal(52, board.GetTeamScore(PlayerTeam.Team1));
        Assert.Equal("3-1", board.Seed);
        Assert.Empty(board.Cards);
        Assert.False(board.SpecialHand || board.CardsDealt);
        Assert.Equal(0, board.MoveId);
        Assert.Equal(99f, board.RoundStartTime);
        Assert.False(board.GetOutOfSuit(PlayerSide.East)[2]);
        Assert.All(board.GetPlayers(), p => Assert.Equal((0, 0, false, false), (p.Tricks, p.Cards.Count, p.BlindNilApplied, p.BidPlaced)));
    }

    /// <summary>
    /// The same nil goes from 50 to 100 when blind, and the first trick turns the doubled value
    /// into -100.
    /// </summary>
    [Fact]
    public void Nil_score_is_doubled_for_blind_nil_and_negated_once_a_trick_is_taken()
    {
        var board = TestBoards.NewGame(blindNil: true);
        var south = board.GetLocalPlayer();

        Assert.Equal(50, board.GetNilScore(south));
        south.BlindNilApplied = true;
        Assert.Equal(100, board.GetNilScore(south));
        south.Tricks = 1;
        Assert.Equal(-100, board.GetNilScore(south));
    }

    [Fact]
    public void Descriptions_join_the_localized_texts()
    {
        var board = TestBoards.NewGame(blindNil: true, mercyRule: true, sandbagPenalty: true);
        string Localize(string key) => key switch
        {
            "win_description_short" => "Win at {0}",
            "lose_description_short" => "lose at {0}",
            "bags_score_description_short" => "{0} bags: {1}",
            "nil_score_description_short" => "Nil {0}",
            "blind_nil_score_description_short" => "blind x2",
            _ => key,
        };

        Assert.Equal("Win at 250, lose at -100", board.GetWinLoseScoringDescription(Localize));
        Assert.Equal("5 bags: -50, Nil 50 (blind x2)", board.GetGameSettingsDescription(Localize));

        var plain = TestBoards.NewGame(blindNil: false, mercyRule: false, sandbagPenalty: false);
        Assert.Equal("Win at 250", plain.GetWinLoseScoringDescription(Localize));
        Assert.Equal("Nil 50", plain.GetGameSettingsDescription(Localize));
        // A template with broken braces must not throw: the text falls back to the raw template
        // and its data. Only the nil part is left here, as the penalty is off, so the data is 50.
        Assert.Equal("key: {oops {0}, data: 50", plain.GetGameSettingsDescription(_ => "{oops {0}"));
    }

    [Theory]
    [InlineData(1, "1 bag cost -50 points, Nil 50")]
    [InlineData(3, "3 bags cost -50 points, Nil 50")]
    public void The_bags_rule_reads_singular_or_plural(int bags, string expected)
    {
        var board = TestBoards.NewGame(blindNil: false, mercyRule: false, sandbagPenalty: true);
        // Overrides the count derived from the winning score; the penalty stays at -50. The
        // IsPlural(0) and IsNotPlural(0) markers test argument 0 and only the matching one leaves
        // its word, so 1 gives bag and 3 gives bags.
        board.SandbagPenaltyCount = bags;
        string Localize(string key) => key switch
        {
            "bags_score_description_short" => "{0} {IsPlural(0):bags}{IsNotPlural(0):bag} cost {1} points",
            "nil_score_description_short" => "Nil {0}",
            _ => key,
        };

        Assert.Equal(expected, board.GetGameSettingsDescription(Localize));
    }
}
