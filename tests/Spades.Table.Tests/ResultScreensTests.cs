/*
 * Drives the round-completed, round-result and game-over screens of a launched game and checks
 * what they pay, save and show. A typical test launches a fixture, calls Prepare to score a round,
 * opens a screen's state and then advances time so that the claim can run. Prepare has to come
 * before the screen opens, because it puts the board into the state that decides the payout.
 * Claims are tracked by a counter on the board: 0 before the first visit, 1 once paid, 2 after the
 * doubled payment. The Result record lets the theories run the same steps against either result
 * screen.
 */
using Spades.Engine.Model;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Meta.Rewards;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Match;
using Spades.TestSupport;

namespace Spades.Table.Tests;

[Collection(MatchScreensCollection.Name)]
public sealed class ResultScreensTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so these lists hold just what
    /// one test created.
    /// </summary>
    private readonly List<MatchScreensFixture> _fixtures = [];
    private readonly List<string> _folders = [];

    public void Dispose()
    {
        // Fixtures are disposed before the folders are deleted, because a restored game runs on a
        // folder from the second list and may still be using its files.
        foreach (var fixture in _fixtures) fixture.Dispose();
        foreach (var folder in _folders) Directory.Delete(folder, recursive: true);
    }

    private MatchScreensFixture Launch(string? folder = null)
    {
        var fixture = new MatchScreensFixture(folder);
        _fixtures.Add(fixture);
        return fixture;
    }

    /// <summary>What one claim of the screen pays, and how the screen and its counter are reached.</summary>
    private sealed record Result(UIStateBase State, Func<int> Counter, Action Double, Node DoubleOffer, string Blocker, long Spades, int Xp);

    /// <summary>
    /// Scores a round and returns the expected payout for the chosen screen. The amounts come from
    /// the game's own rewards handler, so the tests keep working when reward values are retuned.
    /// Read the result before changing the board further, as the amounts are not recalculated.
    /// </summary>
    private static Result Prepare(MatchScreensFixture f, bool gameOver)
    {
        f.ScoreRound();
        var board = f.Board;
        var rewards = f.Game.Rewards.Handler;
        if (!gameOver)
        {
            // The round reward depends on whether the round was won, so this is read after
            // ScoreRound has settled it.
            var won = board.LastRoundWon();
            return new Result(f.States.RoundResult, () => f.Board.RoundRewardsState, f.Screens.RoundResult.DoubleRewards, f.Screens.RoundResult.DoubleRewardsView,
                UIBehaviour_RoundResult.RoundResultRewards,
                rewards.GetRoundRewardValue(RewardType.Spades, board.GameType, won, board.Round),
                (int)rewards.GetRoundRewardValue(RewardType.XP, board.GameType, won, board.Round));
        }
        // Puts one team 12 points past the winning score and the other at 90, which ends the game.
        // The final rewards below are computed from the board, so the scores must be set first.
        board.SetScoreForTeam(PlayerTeam.Team1, board.WinningScore + 12);
        board.SetScoreForTeam(PlayerTeam.Team2, 90);
        return new Result(f.States.GameOver, () => f.Board.GameRewardsState, f.Screens.GameOver.DoubleRewards, f.Screens.GameOver.DoubleRewardsView,
            UIBehaviour_GameOver.GameOverRewards,
            rewards.GetFinalRewardValue(RewardType.Spades, board),
            (int)rewards.GetFinalRewardValue(RewardType.XP, board));
    }

    /// <summary>
    /// A blocker holds the input for as long as its name is a key among the running block
    /// processes.
    /// </summary>
    private static bool Blocked(MatchScreensFixture f, string blocker) => f.Game.Interface.GlobalInputBlock.Processes.ContainsKey(blocker);

    private static string SavedBoard(MatchScreensFixture f)
    {
        // Two frames give a changed board time to reach the preference file before its serialized
        // text is read back.
        f.Host.AdvanceFrames(2);
        return f.Game.PreferenceFile.GetString(Spades.Engine.Persistence.BoardDataVariable.DefaultKey);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_result_claims_once_on_its_first_visit_and_once_more_after_a_paying_video(bool gameOver)
    {
        var f = Launch();
        var result = Prepare(f, gameOver);
        // Guards the balance checks below: with a reward of zero they would pass even if nothing
        // had been paid.
        Assert.True(result.Spades > 0 && result.Xp > 0);
        var (spades, xp) = (f.Spades, f.Xp);

        f.Open(result.State);
        // Opening the state only schedules the claim, so the counter is still 0 while the input is
        // already held.
        Assert.Equal(0, result.Counter());
        Assert.True(Blocked(f, result.Blocker), "input is held from the moment the claim is scheduled");

        // Long enough for the claim to be paid and the fly-in to finish, after which the blocker
        // is released.
        f.Seconds(1.1);
        Assert.Equal(1, result.Counter());
        Assert.Equal((spades + result.Spades, xp + result.Xp), (f.Spades, f.Xp));
        Assert.False(Blocked(f, result.Blocker));
        var counterKey = gameOver ? "\"GameRewardsState\":1" : "\"RoundRewardsState\":1";
        Assert.Contains(counterKey, SavedBoard(f));
        Assert.True(result.DoubleOffer.ActiveSelf);

        // No video to watch: nothing is paid and the offer stays.
        result.Double();
        f.Seconds(0.2);
        Assert.Equal((1, spades + result.Spades), (result.Counter(), f.Spades));
        Assert.True(result.DoubleOffer.ActiveSelf);

        // The double pays the first amount again, not twice that amount: from a balance of 100, a
        // reward of 10 gives 110 after the first claim and 120 after the video.
        f.Ads.Next = ScriptedAds.Outcome.Rewarded;
        result.Double();
        f.Seconds(0.2);
        Assert.Equal(2, result.Counter());
        Assert.Equal((spades + 2 * result.Spades, xp + 2 * result.Xp), (f.Spades, f.Xp));
        Assert.False(result.DoubleOffer.ActiveSelf);
        // Two equal entries are expected because the attempt that found no video also asked for
        // one under the same placement.
        var placement = gameOver ? "double_rewards_casual" : "double_round_result_rewards_casual";
        Assert.Equal([placement, placement], f.Ads.Placements);

        // With the counter at 2 a further call neither pays nor asks for a video, so the placement
        // count stays at 2.
        result.Double();
        f.Seconds(0.2);
        Assert.Equal((2, spades + 2 * result.Spades), (result.Counter(), f.Spades));
        Assert.Equal(2, f.Ads.Placements.Count);
        if (gameOver) Assert.Equal(UIBehaviour_GameOver.RankText(f.Game.Progression.LeaguesHandler.GetRank()), f.Screens.GameOver.NewRankView.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_result_restored_after_its_claim_pays_nothing_again_yet_still_offers_the_double(bool gameOver)
    {
        var f = Launch();
        var result = Prepare(f, gameOver);
        // Setting the counter by hand before the screen opens imitates a board that was saved
        // after its first claim.
        if (gameOver) f.Board.GameRewardsState = 1;
        else f.Board.RoundRewardsState = 1;
        var (spades, xp) = (f.Spades, f.Xp);

        f.Open(result.State);
        // Waits well past the 1.1 seconds in which a first claim is paid, so a wrong second
        // payment would show up here.
        f.Seconds(2);

        Assert.Equal((1, spades, xp), (result.Counter(), f.Spades, f.Xp));
        Assert.False(Blocked(f, result.Blocker));
        Assert.True(result.DoubleOffer.ActiveSelf);
    }

    [Fact]
    public void Round_six_pays_nothing_yet_its_claim_is_counted_and_saved()
    {
        var f = Launch();
        Prepare(f, gameOver: false);
        // Changed after Prepare, whose returned amounts belong to the board as it was before; that
        // is why its result is dropped.
        f.Board.Round = 6;
        var spades = f.Spades;

        f.Open(f.States.RoundResult);
        f.Seconds(1.1);

        var screen = f.Screens.RoundResult;
        // The counter moves to 1 even though the balance stays the same, so a claim worth nothing
        // is still marked as done.
        Assert.Equal((1, spades), (f.Board.RoundRewardsState, f.Spades));
        Assert.Contains("\"RoundRewardsState\":1", SavedBoard(f));
        Assert.Equal("", screen.Rewards.Text);
        Assert.False(screen.DoubleRewardsView.ActiveSelf);
        Assert.False(Blocked(f, UIBehaviour_RoundResult.RoundResultRewards));
    }

    [Fact]
    public void With_round_rewards_switched_off_the_result_claims_nothing_and_shows_the_mascot_instead()
    {
        var f = Launch();
        Prepare(f, gameOver: false);
        // Has to be switched off before the screen opens. Unlike the unpaid sixth round, the
        // counter then stays at 0 because no claim is made at all.
        f.Game.Rewards.Config.RoundRewardsEnabled.Value = false;
        var spades = f.Spades;

        f.Open(f.States.RoundResult);
        f.Seconds(2);

        var screen = f.Screens.RoundResult;
        Assert.Equal((0, spades), (f.Board.RoundRewardsState, f.Spades));
        Assert.False(screen.TopBarView.ActiveSelf);
        Assert.False(screen.RewardsView.ActiveSelf);
        // Exactly one of the two mascots must show; the test does not depend on who won the scored
        // round.
        Assert.True(screen.CharacterWonView.ActiveSelf != screen.CharacterLostView.ActiveSelf);
    }

    [Fact]
    public void A_game_killed_while_the_rewards_fly_in_keeps_the_claim_paid_once()
    {
        var f = Launch();
        var result = Prepare(f, gameOver: false);
        // A fly-in that never lands: the game is killed in the middle of the claim.
        f.Game.Rewards.Animations.Spades.Subscribe((_, _, _) => { });
        var spades = f.Spades;

        f.Open(result.State);
        f.Seconds(1.1);
        // The subscriber above never reports its landing, so the input is still held at a moment
        // when a normal claim has released it.
        Assert.True(Blocked(f, result.Blocker));
        f.Host.AdvanceFrames(3);
        // With no save pending, the file on disk already holds what a killed process would leave
        // behind.
        Assert.False(f.Game.PreferenceFile.HasPendingSave);

        // The first game is still running on its own folder, so the second one starts from a copy.
        // The folder is listed before the copy is made, so it is cleaned up even if copying fails.
        var copy = Directory.CreateTempSubdirectory("spades-killed-").FullName;
        _folders.Add(copy);
        File.Copy(f.Game.PreferenceFile.FilePath, Path.Combine(copy, Path.GetFileName(f.Game.PreferenceFile.FilePath)));

        var restored = Launch(copy);
        // Counter and balance must both have been saved before the animation ended; if only one
        // were, the restart would lose the reward or pay it twice.
        Assert.Equal(1, restored.Board.RoundRewardsState);
        Assert.Equal(spades + result.Spades, restored.Spades);

        restored.Open(restored.States.RoundResult);
        restored.Seconds(2);
        Assert.Equal((1, spades + result.Spades), (restored.Board.RoundRewardsState, restored.Spades));
    }

    [Fact]
    public void A_reward_flies_in_from_its_icon_in_the_rewards_text_else_from_the_rewards_box()
    {
        var f = Launch();
        Prepare(f, gameOver: false);
        f.Open(f.States.RoundResult);
        var getter = f.Screens.RoundResult.ResourcePositionGetter;
        var box = getter.Text.Node.GetWorldCorners();

        var spade = getter.GetPosition(FontAssets.Spade);
        var xp = getter.GetPosition(FontAssets.XP);

        // The rewards text holds no ticket icon, so the lookup falls back to the default position.
        Assert.Equal(getter.DefaultPosition.Position, getter.GetPosition(FontAssets.Ticket));
        Assert.True(spade.X < xp.X, "the spades come first in the text");
        foreach (var icon in new[] { spade, xp })
            Assert.InRange(icon.X, box.Min(c => c.X), box.Max(c => c.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_round_completed_banner_leads_after_two_seconds_to_the_result_or_to_game_over(bool gameOver)
    {
        var f = Launch();
        var result = Prepare(f, gameOver);
        var banner = f.Screens.RoundCompleted;

        f.Open(f.States.RoundCompleted);
        var expected = gameOver ? (f.Board.GameWon() ? "You won!" : "You lost...") : "Round completed";
        Assert.Equal(expected, banner.TextView.Text);
        // A mascot appears on the banner only when the game is over; after an ordinary round both
        // stay hidden.
        Assert.Equal(gameOver, banner.CharacterWonView.ActiveSelf || banner.CharacterLostView.ActiveSelf);

        // 1.9 and then 0.2 seconds bracket the two-second wait: the banner is still up at 1.9 and
        // has moved on by 2.1.
        f.Seconds(1.9);
        Assert.Same(f.States.RoundCompleted, f.Ui.CurrentState);
        f.Seconds(0.2);
        Assert.Same(result.State, f.Ui.CurrentState);
    }

    [Fact]
    public void Continue_starts_one_next_round_and_game_over_leaves_once()
    {
        var f = Launch();
        Prepare(f, gameOver: false);
        f.Open(f.States.RoundResult);
        f.Seconds(1.1);

        f.Screens.RoundResult.ContinueButtonClicked();
        // The second click comes with no frame in between, as in a fast double tap, and must not
        // start another round.
        f.Screens.RoundResult.ContinueButtonClicked();
        Assert.Equal(1, f.Flow.NextRounds);
        Assert.Same(f.Game.Interface.GameState, f.Ui.CurrentState);

        f.Open(f.States.GameOver);
        f.Screens.GameOver.LeaveGameplay();
        f.Screens.GameOver.LeaveGameplay();
        Assert.Equal(1, f.Flow.Leaves);
    }
}
