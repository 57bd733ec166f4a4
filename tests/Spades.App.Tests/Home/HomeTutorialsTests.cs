/*
 * Checks when home's tutorials start, which are shown, and which are marked completed without
 * being shown. A test first sets the remote values and completed tutorials it needs, then calls
 * ReopenHome, because the tutorial routine starts with home's opening and would otherwise run on
 * older settings. Time is then moved in steps that fall just before and just after a delay. The
 * result is read from the menu's flags, the tutorials' completion marks and the highlight.
 */
using System.Numerics;
using Spades.App.Tests.Match;
using Spades.Engine.Model;
using Spades.Frontend.Tutorials;

namespace Spades.App.Tests.Home;

/// <summary>Home's tutorials as a player meets them, through the real root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class HomeTutorialsTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private static TutorialsHandler Tutorials(MatchTable table) => table.Game.Tutorials.Handler;

    /// <summary>The settings and profile tutorials come when a run shows nothing else; done, they keep out of a test of the others.</summary>
    private static void CompleteTail(MatchTable table)
    {
        Tutorials(table).MarkCompleted(TutorialType.settings_main);
        Tutorials(table).MarkCompleted(TutorialType.profile_main);
    }

    /// <summary>Home again, after a moment on the tables' screen, so the tutorial routine starts at a known time.</summary>
    private static void ReopenHome(MatchTable table)
    {
        table.Game.Home.SpecialTablesState.Activate();
        table.Seconds(0.5);
        table.Game.Home.MainState.Activate();
    }

    [Fact]
    public void Opening_home_with_a_resumable_match_runs_no_tutorial()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var menu = table.Game.Home.MainMenu;

        table.Flow.StartGame(GameType.Casual);
        // Home must not be activated before the match can be restored, or the test would open it
        // without the condition it is about.
        Assert.True(table.Run(() => table.Board.MoveId >= 0 && table.Flow.CanRestoreGame(), 10));
        table.Game.Home.MainState.Activate();
        table.Frames(2);

        // An open menu is checked first, since a menu that had not opened would run no tutorial
        // either.
        Assert.True(menu.IsOpen);
        Assert.False(menu.TutorialRunning);
    }

    [Fact]
    public void Leagues_layout_shows_the_casual_tutorial_after_half_a_second_then_the_leagues_one_three_tenths_after_its_dismissal()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var game = table.Game;
        var menu = game.Home.MainMenu;
        // The hub is switched off before home reopens, so that the menu takes its leagues layout;
        // the next test leaves it as it is.
        game.Remote.EventsHub.Value.Enabled = false;
        var rooms = game.Home.Screen.Slots.LeaguesMain;
        rooms.SetActive(true);
        // One node stands for both the room's view and its play button, which is enough for the
        // leagues tutorial to have something to point at.
        menu.LeagueRoomView = rooms;
        menu.LeagueRoomPlayButton = rooms;
        ReopenHome(table);

        // The two steps bracket the half second: at 0.45 nothing is shown, at 0.55 the tutorial is
        // waiting.
        table.Seconds(0.45);
        Assert.False(menu.WaitingForTutorial);
        table.Seconds(0.1);
        Assert.True(menu.WaitingForTutorial);
        // The tutorial is marked when it is shown, not when it is dismissed; the dismissal comes
        // further down.
        Assert.True(Tutorials(table).IsCompleted(TutorialType.casual_game_main));
        Assert.True(game.Tutorials.Highlight.IsShown);
        var text = game.Tutorials.Helper.Node.Find("helper_view/text_area/text")!.GetComponent<Spades.Platform.Ui.Text.TextLabel>()!.Text;
        Assert.Equal(game.Localization.Localize("tutorial_casual_game_main"), text);
        // Without this, a missing text that came back as its own key would pass the comparison
        // above.
        Assert.NotEqual("tutorial_casual_game_main", text);

        // A tap beside the highlighted button dismisses it.
        table.TapAt(new Vector2(10, 10));
        Assert.False(menu.WaitingForTutorial);
        Assert.False(Tutorials(table).IsCompleted(TutorialType.leagues_main));
        // Again a bracket, counted from the dismissal: not yet at 0.25, done by 0.35.
        table.Seconds(0.25);
        Assert.False(Tutorials(table).IsCompleted(TutorialType.leagues_main));
        table.Seconds(0.1);
        Assert.True(Tutorials(table).IsCompleted(TutorialType.leagues_main));

        // Something was shown, so neither tail tutorial is.
        table.Seconds(1);
        Assert.False(Tutorials(table).IsCompleted(TutorialType.settings_main));
        Assert.False(Tutorials(table).IsCompleted(TutorialType.profile_main));
        Assert.False(menu.TutorialRunning);
    }

    [Fact]
    public void Hub_layout_marks_the_leagues_tutorial_silently_when_leagues_open_at_level_zero()
    {
        using var table = new MatchTable(_launch.DataFolder);
        table.Game.Remote.Leagues.Value.UnlockLevel = 0;
        // With nothing else to show, a tail tutorial would come up and could light the highlight
        // that must stay dark here.
        CompleteTail(table);
        ReopenHome(table);
        table.Seconds(2);

        Assert.True(Tutorials(table).IsCompleted(TutorialType.unlocked_leagues));
        Assert.False(table.Game.Tutorials.Highlight.IsShown);
    }

    /// <summary>
    /// Jokers is unlocked in both rows and only the badge differs, so the badge is also the
    /// expected value of the three checks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unlocked_special_table_is_announced_only_with_its_badge(bool badge)
    {
        using var table = new MatchTable(_launch.DataFolder);
        var menu = table.Game.Home.MainMenu;
        table.Game.Remote.Jokers.Value.UnlockLevel = 1;
        table.Game.Tutorials.Variables.ShowSpecialsButtonNotification.Value = badge;
        CompleteTail(table);
        table.Frames();
        ReopenHome(table);
        table.Seconds(1);

        Assert.Equal(badge, Tutorials(table).IsCompleted(TutorialType.unlocked_special_room));
        Assert.Equal(badge, menu.WaitingForTutorial);
        // The lifted object must be the specials item itself, which tells this tutorial's
        // highlight from another's.
        Assert.Equal(badge, table.Game.Tutorials.Highlight.LiftedObjects.Contains(table.Game.Home.Screen.SpecialsItem));
    }
}
