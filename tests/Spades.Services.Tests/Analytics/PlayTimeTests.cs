/*
 * Checks the "time" values of round and game end events, including games that were saved and
 * resumed. Start times are seconds on the clock of one run, so SendGameResumedEvent must come
 * before the end events when a board was saved by an earlier run. The tests move the manual clock
 * by hand between the calls.
 */
using Spades.Engine.Model;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

public sealed class PlayTimeTests
{
    [Fact]
    public void Round_and_game_time_are_whole_seconds_since_their_starts()
    {
        var fx = new AnalyticsFixture();
        fx.NewGame(GameType.Casual, startTime: 100f);
        fx.Board.RoundStartTime = 400f;
        // Fractions are cut, not rounded: 461.9 - 400 = 61.9 gives 61 for the round, and 461.9 -
        // 100 = 361.9 gives 361 for the game.
        fx.Clock.SecondsSinceStart = 461.9;
        fx.Handler.SendRoundEndEvent("win");
        fx.Handler.SendGameEndEvent("win");
        Assert.Equal("61", fx.Value("round_end", "time"));
        Assert.Equal("361", fx.Value("game_end", "time"));
    }

    [Fact]
    public void A_game_resumed_after_a_restart_measures_time_against_this_run()
    {
        var fx = new AnalyticsFixture();
        // Saved by an earlier run late in its life: game began at 5000 s, the round at 5300 s.
        fx.NewGame(GameType.Casual, startTime: 5000f);
        fx.Board.RoundStartTime = 5300f;
        // A save stamp from before this run started is what marks the stored start times as
        // belonging to another clock.
        fx.Board.GameSaveTimestamp = fx.Clock.StartedAtUnixSeconds - 3600;
        fx.Clock.SecondsSinceStart = 12;

        fx.Handler.SendGameResumedEvent();
        fx.Clock.SecondsSinceStart = 42.5;
        fx.Handler.SendRoundEndEvent("win");
        fx.Handler.SendGameEndEvent("win");

        // The round is timed from the resume at 12 s, so 42.5 - 12 = 30.5 gives 30. The game adds
        // the 5300 - 5000 = 300 s played before that round, which gives 330.
        Assert.Equal("30", fx.Value("round_end", "time"));
        // The 300 s of the rounds finished before the restart still count for the game.
        Assert.Equal("330", fx.Value("game_end", "time"));
    }

    [Fact]
    public void A_game_resumed_in_the_same_run_keeps_its_start_times()
    {
        var fx = new AnalyticsFixture();
        fx.NewGame(GameType.Casual, startTime: 20f);
        fx.Board.RoundStartTime = 50f;
        // The save lies after the start of this run, so the start times stay valid and the round
        // lasts 80 - 50 = 30 s.
        fx.Board.GameSaveTimestamp = fx.Clock.StartedAtUnixSeconds + 60;
        fx.Clock.SecondsSinceStart = 80;

        fx.Handler.SendGameResumedEvent();
        fx.Handler.SendRoundEndEvent("quit");

        Assert.Equal("30", fx.Value("round_end", "time"));
        Assert.Equal(20f, fx.Board.GameStartTime);
    }

    [Fact]
    public void A_start_time_ahead_of_the_clock_reports_zero_not_a_negative_time()
    {
        var fx = new AnalyticsFixture();
        fx.Board.RoundStartTime = 900f;
        // 10 - 900 would be negative, and the reported time is held at zero.
        fx.Clock.SecondsSinceStart = 10;
        fx.Handler.SendRoundEndEvent("quit");
        Assert.Equal("0", fx.Value("round_end", "time"));
    }
}
