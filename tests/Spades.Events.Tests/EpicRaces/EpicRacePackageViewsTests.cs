/*
 * Runs the race's home notice, timer digits and home icons against a real race service, with the
 * notice and the digits mounted as components on a live canvas. The tests write race data through
 * the fixture, build a view, and read back its text, visibility and position. Some checks rely on
 * the view redrawing itself when the race changes, others call UpdateView by hand after moving the
 * clock or building an icon outside the tree. Data that a view reads while it is being built has
 * to be in place before it is created.
 */
using System.Numerics;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Package;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Events.Tests.EpicRaces;

/// <summary>The race package's views on a live node tree over the race service.</summary>
public sealed class EpicRacePackageViewsTests
{
    private const int Hour = 3600;
    private readonly RaceFixture _f = new();
    private readonly Node _canvas;

    /// <summary>
    /// Attaches the UI root to the host's loop, so that the views share the host's input and clock,
    /// and draws into a recording renderer. Nodes added under the canvas are then part of a live
    /// tree.
    /// </summary>
    public EpicRacePackageViewsTests()
    {
        var host = _f.Host.Host;
        var ui = new UiRoot(host, new RecordingRenderer(), host.Input, host.Clock);
        ui.Attach(host.Loop);
        _canvas = new Node("canvas");
        _canvas.AddComponent(new Canvas());
        ui.Add(_canvas);
    }

    /// <summary>
    /// Stands in for an on-screen text, so a test can read exactly what a view last wrote.
    /// </summary>
    private sealed class Label : ITextDisplay
    {
        public string Text { get; set; } = "";
    }

    /// <summary>
    /// Builds the notice over its own container node. The two vectors are its resting places: tests
    /// find the container at y 100 for a running race and at y -100 for a locked one, which tells
    /// the two layouts apart.
    /// </summary>
    private (UI_EpicRaceHomeScreenNotificationView View, Label Text) Notice()
    {
        var text = new Label();
        var container = _canvas.AddChild(new Node("notice"));
        var view = _canvas.AddChild(new Node("notice_view")).AddComponent(new UI_EpicRaceHomeScreenNotificationView(_f.Race, _f.UnlockLevel, _f.Active,
            _f.Host.Facade, [text], container, new Vector2(0, 100), new Vector2(0, -100)));
        return (view, text);
    }

    [Theory]
    // The player leads; an opponent last seen 12 behind is now 9 behind: they are catching up.
    [InlineData(new[] { 30, 21, 5, 5, 5 }, new[] { 30, 18, 5, 5, 5 }, UI_EpicRaceHomeScreenNotificationView.CatchingUpKey)]
    // Now exactly 10 behind is not yet catching up.
    [InlineData(new[] { 30, 20, 5, 5, 5 }, new[] { 30, 18, 5, 5, 5 }, null)]
    // Last seen only 9 behind: nothing new to tell.
    [InlineData(new[] { 30, 25, 5, 5, 5 }, new[] { 30, 21, 5, 5, 5 }, null)]
    // The player led when last seen and has been overtaken.
    [InlineData(new[] { 12, 14, 5, 5, 5 }, new[] { 12, 11, 5, 5, 5 }, UI_EpicRaceHomeScreenNotificationView.OvertakenKey)]
    // Behind, but never ahead when last seen.
    [InlineData(new[] { 12, 14, 5, 5, 5 }, new[] { 10, 11, 5, 5, 5 }, null)]
    // Overtaken with no node of its own does not count.
    [InlineData(new[] { 0, 3, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0 }, null)]
    public void Home_notice_of_a_running_race_tells_of_an_overtake_or_of_an_opponent_closing_within_ten_nodes(int[] scores, int[] lastDisplayed,
        string? shown)
    {
        _f.SaveRunningRace(scores, secondsLeft: 3 * 24 * Hour);
        // Has to follow SaveRunningRace, which sets the last displayed scores to a copy of the
        // current ones and would leave no change to report.
        _f.Data.PlayersLastDisplayedScores = lastDisplayed;
        _f.Race.SortPlayers();

        var (view, text) = Notice();

        Assert.Equal(shown is not null, view.Container.ActiveSelf);
        if (shown is not null)
        {
            Assert.Equal($"[{shown}]", text.Text);
            Assert.Equal(new Vector2(0, 100), view.Container.AnchoredPosition);
        }
    }

    [Fact]
    public void Home_notice_of_a_locked_race_names_the_unlock_level_and_follows_the_race_data_and_its_switch()
    {
        // Start is not called, so the race is still Locked here although the fixture's player is
        // at level 12, beyond the required 8.
        _f.UnlockLevel.Value = 8;
        var (view, text) = Notice();
        Assert.Equal(EpicRaceState.Locked, _f.Race.EpicRaceState);
        Assert.True(view.Container.ActiveSelf);
        Assert.Equal($"[{UI_EpicRaceHomeScreenNotificationView.LockedKey}]", text.Text);
        Assert.Equal(new Vector2(0, -100), view.Container.AnchoredPosition);

        _f.SaveRunningRace([1, 1, 1, 1, 1], secondsLeft: Hour);
        // The saved data alone is written without going through the service; SetState is the call
        // after which the notice is expected to hide, with no UpdateView from the test.
        _f.Race.SetState(EpicRaceState.Cooldown);
        Assert.False(view.Container.ActiveSelf);
    }

    [Fact]
    public void While_the_race_loads_its_views_show_their_failed_state_and_redraw_when_loading_ends()
    {
        _f.SaveRunningRace([30, 21, 5, 5, 5], secondsLeft: 3 * 24 * Hour);
        _f.Data.PlayersLastDisplayedScores = [30, 18, 5, 5, 5];
        _f.Race.SortPlayers();
        // Set before the view is built, so its first draw already meets a loading race. The scores
        // themselves would show a notice, since a gap of 12 has shrunk to 9, so only loading keeps
        // the container hidden.
        _f.Race.IsLoading = true;

        var (view, _) = Notice();
        Assert.True(view.ShowsFailedView);
        Assert.False(view.Container.ActiveSelf);

        _f.Race.IsLoading = false;
        Assert.False(view.ShowsFailedView);
        Assert.True(view.Container.ActiveSelf);
    }

    /// <summary>
    /// The time left is 2 days, 5 hours, 30 minutes and 15 seconds, which is 53 whole hours. A
    /// modulo of 24 leaves 5, while a modulo of 0 means no wrapping and shows all 53. In minutes it
    /// is 3210, and modulo 60 gives 30.
    /// </summary>
    [Theory]
    [InlineData(TimeSpan.TicksPerHour, 24, UI_EpicRaceTimerUnitText.Plain, "5")]
    [InlineData(TimeSpan.TicksPerHour, 24, UI_EpicRaceTimerUnitText.TwoDigits, "05")]
    [InlineData(TimeSpan.TicksPerHour, 0, UI_EpicRaceTimerUnitText.Plain, "53")]
    [InlineData(TimeSpan.TicksPerMinute, 60, UI_EpicRaceTimerUnitText.TwoDigits, "30")]
    [InlineData(TimeSpan.TicksPerDay, 0, UI_EpicRaceTimerUnitText.Plain, "2")]
    public void A_timer_digit_shows_its_unit_of_the_time_left_and_0_once_it_is_up(long divisor, int modulo, int format, string shown)
    {
        _f.SaveRunningRace([0, 0, 0, 0, 0], secondsLeft: 2 * 24 * Hour + 5 * Hour + 30 * 60 + 15);
        var text = new Label();
        var digit = _canvas.AddChild(new Node("digit")).AddComponent(new UI_EpicRaceTimerUnitText(_f.Variables.Timer, text)
        {
            Divisor = divisor,
            ModuloDivisor = modulo,
            FormatMethod = format,
        });
        Assert.Equal(shown, text.Text);

        // Three days is past the end of the race. The two-digit format is expected to give a
        // single 0 here as well, not 00.
        _f.Host.Clock.Jump += TimeSpan.FromDays(3);
        digit.UpdateView();
        Assert.Equal("0", text.Text);
    }

    [Fact]
    public void The_progress_icon_shows_the_nodes_won_since_the_track_last_showed_them_and_the_booster_icon_its_readiness()
    {
        _f.SaveRunningRace([14, 2, 2, 2, 2], secondsLeft: 3 * 24 * Hour);
        _f.Data.PlayersLastDisplayedScores = [11, 2, 2, 2, 2];
        var text = new Label();
        // The icons are created outside the node tree, so the test calls UpdateView itself. The
        // text is the difference between the two saved scores, 14 - 11 = 3.
        var progress = new UIEpicRaceHomeScreenLastProgressIcon(_f.Race, new Node("c"), new Node("p"), text, null);
        var booster = new UIEpicRaceHomeScreenHomeBoosterIcon(_f.Race, new Node("c"), new Node("p"));

        Assert.True(progress.IsActive);
        progress.UpdateView();
        Assert.Equal("+3", text.Text);
        Assert.True(booster.IsActive);

        // A booster used at this very moment is not ready, and equal current and displayed scores
        // leave no progress to show, so both icons turn inactive without being rebuilt.
        _f.Variables.LastBoosterTimestamp.Value = _f.Race.Now;
        _f.Data.PlayersLastDisplayedScores = [14, 2, 2, 2, 2];
        Assert.False(booster.IsActive);
        Assert.False(progress.IsActive);
    }
}
