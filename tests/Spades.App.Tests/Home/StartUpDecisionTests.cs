/*
 * Starts the whole game headless and checks where the player ends up, what the music does and what
 * the analytics log records. The two launches differ only in their homeFirst flag, and each test
 * starts the one it needs while Dispose releases both. Tests about returning players quit one game
 * and then start another on the same data folder, so saved state is what links the two runs.
 */
using Spades.App.Tests.Match;
using Spades.Engine.Model;
using Spades.Platform.Audio;

namespace Spades.App.Tests.Home;

/// <summary>What the first screen is after the splash, through the real root: a new player's first game, home, or the resumed game.</summary>
[Collection(GameRootCollection.Name)]
public sealed class StartUpDecisionTests : IDisposable
{
    private readonly TestLaunch _newPlayer = new(homeFirst: false);
    private readonly TestLaunch _homeFirst = new(homeFirst: true);

    public void Dispose()
    {
        _newPlayer.Dispose();
        _homeFirst.Dispose();
    }

    [Fact]
    public void A_new_player_goes_straight_into_a_casual_game_without_home_being_shown()
    {
        var (host, game) = _newPlayer.StartReady();
        var shown = 0;
        // Subscribed only after StartReady, so the count covers what is raised from here until the
        // round runs.
        game.StartUp.MainScreenShown.Subscribe(() => shown++);

        Assert.True(host.AdvanceUntil(() => game.Match.Gameplay.IsRoundRunning, maxSeconds: 5));
        Assert.Same(game.Interface.GameState, game.Interface.UiSystem.CurrentState);
        Assert.Equal(GameType.Casual, game.Board.Value.GameType);
        // The current state alone would not reveal home lying underneath, so the whole state
        // collection is searched by reference.
        Assert.DoesNotContain(game.Interface.UiSystem.States, s => ReferenceEquals(s, game.Match.MainState));
        Assert.Equal(0, shown);
        Assert.False(game.Splash.ActiveSelf);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_new_player_with_home_first_lands_on_home_and_the_splash_is_gone()
    {
        var (host, game) = _homeFirst.StartReady();

        Assert.Same(game.Match.MainState, game.Interface.UiSystem.CurrentState);
        Assert.True(game.Home.MainMenu.IsOpen);
        Assert.False(game.Splash.ActiveSelf);
        Assert.False(game.Match.Variables.GameInProgress.Value);
        Assert.Empty(_homeFirst.Errors);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_returning_player_with_an_unfinished_game_is_taken_back_into_it()
    {
        // The first table is quit and disposed before the second opens the same folder. Playing
        // until MoveId reaches 2 leaves a game under way to come back to.
        using (var table = new MatchTable(_homeFirst.DataFolder))
        {
            table.TapPlay();
            Assert.True(table.PlayUntil(() => table.Board.MoveId >= 2));
            table.Quit();
        }

        using var again = new MatchTable(_homeFirst.DataFolder);
        again.Frames(3);
        Assert.Same(again.Game.Interface.GameState, again.Current);
        Assert.True(again.Game.Match.Variables.GameInProgress.Value);
        Assert.False(again.Game.Home.MainMenu.IsOpen);
    }

    [Fact]
    public void The_music_plays_from_the_start_and_rests_while_a_match_is_played()
    {
        var (host, game) = _homeFirst.StartReady();
        var music = game.StartUp.MainState.MusicAudioSource;

        Assert.NotNull(music);
        Assert.Equal(Spades.App.Composition.StartUp.MusicName, ((SilentAudioPlayer)game.Platform.Audio).Music);
        Assert.False(music.Muted);

        game.Match.Gameplay.StartGame(GameType.Casual);
        host.AdvanceFrames(2);
        Assert.True(music.Muted);

        // The match is kept in progress while the remote value is turned on, so the unmuting comes
        // from that value and not from the match having ended.
        game.Remote.MusicInGameplay.Value = true;
        game.Match.Variables.GameInProgress.Value = true;
        host.AdvanceFrames(2);
        Assert.False(music.Muted);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_first_start_counts_retention_day_one_and_a_restart_the_same_day_counts_nothing()
    {
        var (host, game) = _homeFirst.StartReady();
        Assert.Equal(1, game.StartUp.RetentionDays.Value);
        TestLaunch.Quit(host, game);

        var (host2, game2) = _homeFirst.StartReady();
        Assert.Equal(1, game2.StartUp.RetentionDays.Value);
        TestLaunch.Quit(host2, game2);

        // Read after both games have quit, so the log spans both starts. Exactly one day-one line
        // means the first start counted and the restart added nothing.
        var lines = File.ReadAllLines(Path.Combine(_homeFirst.DataFolder, Spades.Services.Analytics.Sinks.FileAnalyticsSink.FileName));
        Assert.Single(lines, l => l.Contains("\"name\":\"active_days_1\""));
        Assert.DoesNotContain(lines, l => l.Contains("\"name\":\"active_days_2\""));
    }
}
