/*
 * Plays finished games into a running race and checks the nodes scored, the analytics line, the
 * result screen's badge and the rank values. RaceRunning writes remote values and starts the game,
 * FinishedGame puts a scored board in place, and then either the race handler is called directly
 * or the game over state is activated to trigger the scoring. Whether a game counts hangs on
 * EpicRaceScreenOpened, which the tests set before scoring.
 */
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Platform.Hosting;
using Spades.Services.Analytics.Sinks;
using Spades.TestSupport;

namespace Spades.App.Tests.LiveEvents;

[Collection(GameRootCollection.Name)]
public sealed class EpicRaceGameTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>A game whose race started at level 1 with the given win and lose divisors.</summary>
    private (HeadlessHost Host, GameRoot Game) RaceRunning(int win = 50, int lose = 100)
    {
        // The values must be on disk before StartReady so the game starts with them. The doubled
        // dollar makes single braces literal JSON, so 50 and 20 give { "win": 50, "lose": 20 }.
        LocalRemoteValues.Write(_launch.DataFolder, new Dictionary<string, string>
        {
            [LocalRemoteValues.HomeScreenLaunchKey] = "true",
            ["epic_races_unlock_level"] = "1",
            ["epic_race_win_lose_data"] = $$"""{ "win": {{win}}, "lose": {{lose}} }""",
        });
        var (host, game) = _launch.StartReady();
        // The race is still loading when the game is ready, so its state is checked only once
        // loading has ended.
        Assert.True(host.AdvanceUntil(() => !game.EpicRaces.IsLoading, maxSeconds: 10));
        Assert.Equal(EpicRaceState.InProgress, game.EpicRaces.EpicRaceState);
        return (host, game);
    }

    /// <summary>
    /// Counts the log lines naming the status event; a log not yet created counts as zero.
    /// </summary>
    private int StatusUpdates()
    {
        var path = Path.Combine(_launch.DataFolder, FileAnalyticsSink.FileName);
        if (!File.Exists(path)) return 0;
        // Sharing for read and write lets the log be read while the running game may still hold it
        // open for writing.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().Split('\n').Count(line => line.Contains($"\"{EpicRacesAnalytics.StatusUpdateEvent}\"", StringComparison.Ordinal));
    }

    private static void FinishedGame(GameRoot game, int ownScore, int otherScore)
    {
        var board = new BoardData { GameType = GameType.Casual };
        board.Reset(["Maya", "Theo", "Lena", "Omar", "Zoe", "Ravi"], false, false, true, 250, game.Random, 0f);
        // The score goes to whichever team South is in, and the other team gets the other score,
        // so callers need not know how teams are dealt out.
        var own = board.GetPlayer(PlayerSide.South)!.Team;
        board.SetScoreForTeam(own, ownScore);
        board.SetScoreForTeam(own == PlayerTeam.Team1 ? PlayerTeam.Team2 : PlayerTeam.Team1, otherScore);
        game.Board.Value = board;
    }

    /// <summary>
    /// A win of 500 over a divisor of 50 gives 10 nodes. A loss at -40 gives 0, not -2 from its
    /// divisor of 20, and an unopened race screen gives 0 whatever the score.
    /// </summary>
    [Theory]
    [InlineData(500, 90, true, 10)]
    [InlineData(-40, 260, true, 0)]
    [InlineData(500, 90, false, 0)]
    public void A_finished_game_adds_its_score_over_the_divisor_once_the_race_screen_was_opened(int own, int other, bool opened, int nodes)
    {
        var (host, game) = RaceRunning(win: 50, lose: 20);
        game.EpicRaces.Data.EpicRaceScreenOpened = opened;
        FinishedGame(game, own, other);
        var before = game.EpicRaces.PlayerNodes;
        var updates = StatusUpdates();

        game.LiveEvents.RaceHandler.IncrementScoreForCurrentGame();

        Assert.Equal(before + nodes, game.EpicRaces.PlayerNodes);
        host.AdvanceFrames(2);
        // A status update is written only when nodes were gained, so the games worth nothing must
        // leave the count as it was.
        Assert.Equal(nodes > 0 ? updates + 1 : updates, StatusUpdates());
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_game_over_screen_adds_the_games_nodes_once_and_its_badge_slides_in_with_them()
    {
        var (host, game) = RaceRunning(win: 50);
        game.EpicRaces.Data.EpicRaceScreenOpened = true;
        FinishedGame(game, 500, 90);
        var badge = game.EventScreens.Badge;

        game.MatchStates.GameOver.Activate();
        host.AdvanceSeconds(0.3);
        Assert.Equal(10, game.EpicRaces.PlayerNodes);
        // By 0.3 seconds the nodes are already added while the badge is still left of its resting
        // place at X = 0, so scoring does not wait for the slide.
        Assert.True(badge.Node.AnchoredPosition.X < 0);
        host.AdvanceSeconds(1.5);

        Assert.Equal(0, badge.Node.AnchoredPosition.X, 0.01);
        Assert.Equal("+10", badge.Node.Find("difference")!.GetComponent<Spades.Platform.Ui.Text.TextLabel>()!.Text);
        // Checked again after the animation, because a second scoring during it would give 20.
        Assert.Equal(10, game.EpicRaces.PlayerNodes);
        TestLaunch.Quit(host, game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_badge_pops_its_score_in_slides_on_and_settles_the_score_only_for_a_counting_game_and_its_reset_restores_it(bool counts)
    {
        var (host, game) = RaceRunning(win: 50);
        game.EpicRaces.Data.EpicRaceScreenOpened = counts;
        FinishedGame(game, 500, 90);
        var badge = game.EventScreens.Badge.Node;
        var score = badge.Find("difference")!;
        var end = badge.Find("node_score_end")!;
        var canvas = badge.GetComponent<Spades.Platform.Ui.Canvases.CanvasGroup>()!;
        // The parked place and the score's starting layout are taken before game over, as the
        // reset at the end is compared with them.
        var parked = badge.AnchoredPosition;
        var (startPosition, startSize) = (score.AnchoredPosition, score.SizeDelta);
        // If both sizes were equal, the later size checks would pass without the score having
        // moved on at all.
        Assert.NotEqual(end.SizeDelta, startSize);

        game.MatchStates.GameOver.Activate();
        host.AdvanceSeconds(0.3);
        // Soon after game over both cases look alike, with the badge transparent and the score at
        // zero scale; the difference shows only after the full wait.
        Assert.Equal(0f, canvas.Alpha);
        Assert.Equal(0f, score.LocalScale.X);
        host.AdvanceSeconds(3);

        if (counts)
        {
            Assert.Equal(1f, canvas.Alpha);
            Assert.Equal(1f, score.LocalScale.X, 0.01);
            Assert.Equal(0, badge.AnchoredPosition.X, 0.01);
            Assert.Equal(end.AnchoredPosition, score.AnchoredPosition);
            Assert.Equal(end.SizeDelta, score.SizeDelta);
        }
        else
        {
            Assert.Equal(0f, canvas.Alpha);
            Assert.Equal(parked, badge.AnchoredPosition);
            Assert.Equal(startSize, score.SizeDelta);
        }

        // Opening the race screen is what resets the badge, so it must return to its parked layout
        // even after a counting game has moved it.
        game.EventScreens.RaceState.Activate();
        host.AdvanceSeconds(1);
        Assert.Equal(parked, badge.AnchoredPosition);
        Assert.Equal((startPosition, startSize), (score.AnchoredPosition, score.SizeDelta));
        Assert.Equal(0f, score.LocalScale.X);
        Assert.Equal(0f, canvas.Alpha);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Scoring_moves_the_latest_rank_and_its_difference_and_a_zero_divisor_scores_nothing()
    {
        // With a divisor of 0 a won game must score nothing instead of failing on the division.
        var (host, game) = RaceRunning(win: 0);
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        FinishedGame(game, 500, 90);
        game.LiveEvents.RaceHandler.IncrementScoreForCurrentGame();
        Assert.Equal(0, race.PlayerNodes);

        race.Data.PlayersScores = [0, 3, 2, 1, 0];
        // Adding 0 nodes refreshes the rank for the scores just written, giving the starting rank
        // without changing any score.
        race.IncrementPlayerScore(0, 0, "test", setLastDisplayed: false);
        var start = game.LiveEvents.LatestRank.Value;
        race.IncrementPlayerScore(0, 5, "test", setLastDisplayed: false);

        // Five nodes beat the best rival's 3, so the player takes rank 0, and the difference
        // equals the starting rank because that many places were climbed.
        Assert.Equal(0, game.LiveEvents.LatestRank.Value);
        Assert.Equal(start, game.LiveEvents.LatestRankDifference.Value);
        TestLaunch.Quit(host, game);
    }
}
