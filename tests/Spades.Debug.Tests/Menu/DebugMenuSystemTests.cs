/*
 * Checks the debug menu from the outside: who may open it, how the opener button behaves, and how
 * containers of items become tabs. Each test builds a MenuFixture with a config and containers,
 * reaches the menu through version taps, the opener or Open, and then inspects tabs, labels and
 * positions. Tab content is checked after opening, and positions are screen coordinates with Y
 * running down from the top.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.Menu;
using Spades.Debug.Menu.Items;
using Spades.Platform.Ui.Layout;
using static Spades.Debug.Tests.Menu.MenuFixture;

namespace Spades.Debug.Tests.Menu;

public class DebugMenuSystemTests
{
    /// <summary>
    /// The count looks back from the latest tap. In the second row five taps span 3 seconds, too
    /// long. In the third row the last five run from 1.5 to 3.4, a span of 1.9, so the slow early
    /// taps do not spoil a later quick run.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0.4, 0.8, 1.2, 1.6 }, true)]
    [InlineData(new[] { 0, 0.75, 1.5, 2.25, 3.0 }, false)]
    [InlineData(new[] { 0, 0.75, 1.5, 2.25, 3.0, 3.2, 3.4 }, true)]
    public void Five_taps_on_the_version_label_within_two_seconds_show_the_opener(double[] times, bool shown)
    {
        var menu = new MenuFixture();
        menu.TapVersionAt(times);
        Assert.Equal(shown, menu.System.Opener is not null);
    }

    [Fact]
    public void On_a_device_that_may_not_have_the_menu_taps_do_nothing()
    {
        var menu = new MenuFixture(qaDevice: false);
        menu.TapVersionAt(0, 0.1, 0.2, 0.3, 0.4, 0.5);

        Assert.False(menu.System.IsAvailable);
        Assert.Null(menu.System.Opener);
        // The taps fail because nothing listens to them, not because a listener turns them down.
        Assert.Equal(0, menu.VersionTapped.ListenerCount);
    }

    [Fact]
    public void Skipping_the_device_check_offers_the_menu_only_in_a_debug_build()
    {
        var menu = new MenuFixture(new GameConfig_DebugMenu { SkipQADeviceCheck = true, SkipVersionSubscribing = true }, qaDevice: false);
        // Compared with the system's own flag instead of a fixed value, so the test holds both in
        // builds that honour the setting and in builds that do not.
        Assert.Equal(DebugMenuSystem.HonoursSkipQADeviceCheck, menu.System.Opener is not null);
    }

    /// <summary>
    /// With version subscribing skipped the opener is there from the start, without taps. Anchor
    /// and pivot at one pin its own top right corner to that of its parent, whatever the screen
    /// size.
    /// </summary>
    [Fact]
    public void The_opener_is_a_button_in_the_top_right_corner_above_the_game_and_a_tap_opens_the_menu()
    {
        var menu = new MenuFixture(new GameConfig_DebugMenu { SkipVersionSubscribing = true }, containers: Container("A", 0, Action("one")));
        var opener = menu.System.Opener!.SceneObject;
        Assert.Equal((Vector2.One, Vector2.One, new Vector2(250, 75)), (opener.AnchorMax, opener.Pivot, opener.SizeDelta));
        Assert.Contains(DebugMenuSystem.OpenButtonText, UiFixture.Labels(opener));

        menu.Ui.Tap(opener);

        Assert.True(menu.System.IsOpen);
    }

    [Fact]
    public void A_drag_moves_the_opener_without_opening_the_menu()
    {
        var menu = new MenuFixture(new GameConfig_DebugMenu { SkipVersionSubscribing = true });
        var opener = menu.System.Opener!.SceneObject;
        // Run before measuring so that the opener has been laid out and the drag starts on it.
        menu.Ui.Frames();
        var before = menu.Ui.ScreenCenterOf(opener);

        // Moves 300 to the left and 200 down. The opener has to follow by the same distance, and
        // the release at the end must not count as a tap.
        menu.Ui.Drag(before, before + new Vector2(-300, 200));
        menu.Ui.Frames();

        Assert.False(menu.System.IsOpen);
        var after = menu.Ui.ScreenCenterOf(opener);
        Assert.Equal(before.X - 300, after.X, 1);
        Assert.Equal(before.Y + 200, after.Y, 1);
    }

    [Fact]
    public void With_the_opener_skipped_enough_taps_open_the_menu_itself()
    {
        var menu = new MenuFixture(new GameConfig_DebugMenu { SkipDebugMenuOpenButton = true }, containers: Container("A", 0, Action("one")));
        menu.TapVersionAt(0, 0.1, 0.2, 0.3, 0.4);

        Assert.True(menu.System.IsOpen);
        Assert.Null(menu.System.Opener);
    }

    [Fact]
    public void Containers_naming_one_tab_share_it_lower_order_first_and_hidden_containers_are_left_out()
    {
        // Has the lowest order in use, so it would become the first tab if it were not left out.
        // The config refers to this same instance.
        var hidden = Container("Secret", 0, Action("secret"));
        // Sorted by order these are A with 1, A with 2 and B with 3. The first A opens the tab and
        // the second adds to it, so the content follows the orders and not the sequence given
        // here.
        var menu = new MenuFixture(new GameConfig_DebugMenu { HideDebugMenuContainers = [hidden] }, containers:
            [Container("A", 2, Action("from two")), Container("B", 3, Action("b")), Container("A", 1, Action("from one")), hidden]);
        menu.Open();

        Assert.Equal(["A", "B"], menu.System.Tabs.Select(t => t.TabName));
        var content = menu.System.Tabs[0].Content.Content.SceneObject;
        Assert.Equal(["from one", "from two"], UiFixture.Labels(content));
        Assert.Equal("A", menu.System.CurrentTabName);
        Assert.False(menu.System.Tabs[1].Content.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_horizontal_separator_puts_the_items_up_to_its_end_side_by_side_in_one_row()
    {
        var menu = new MenuFixture(containers: Container("A", 0,
            Separator(SeparatorType.Horizontal, "Row"), Action("left"), Action("right"), Separator(SeparatorType.End), Action("below")));
        menu.Open();

        var content = menu.System.Tabs[0].Content.Content.SceneObject;
        // The separator's title becomes a text node, the two items share the group after it, and
        // the item behind the end marker is back in the column. The end marker itself adds no
        // node.
        Assert.Equal(["text", "horizontal group", "button"], content.Children.Select(c => c.Name));
        var row = content.Children[1];
        Assert.Equal(["left", "right"], UiFixture.Labels(row));
        var left = menu.Ui.ScreenCenterOf(row.Children[0]);
        var right = menu.Ui.ScreenCenterOf(row.Children[1]);
        Assert.Equal(left.Y, right.Y, 1);
        // Equal heights alone would also hold for buttons lying on top of each other, so a clear
        // horizontal distance is required as well.
        Assert.True(right.X > left.X + 100);
    }

    /// <summary>
    /// The title is added as soon as the row begins, but the row's items reach the tab only through
    /// the end marker. A container that opens a row must therefore also close it.
    /// </summary>
    [Fact]
    public void Items_of_a_row_that_is_never_ended_never_appear()
    {
        var menu = new MenuFixture(containers: Container("A", 0,
            Action("first"), Separator(SeparatorType.Horizontal, "Row"), Action("left"), Action("right")));
        menu.Open();

        Assert.Equal(["first", "Row"], UiFixture.Labels(menu.System.Tabs[0].Content.Content.SceneObject));
    }

    /// <summary>
    /// The exception is caught per item: its message takes that item's place in the column, and
    /// drawing goes on with the next one.
    /// </summary>
    [Fact]
    public void An_item_that_fails_to_draw_shows_its_error_and_the_rest_of_the_tab_is_still_built()
    {
        var menu = new MenuFixture(containers: Container("A", 0, Action("before"), new Failing("boom"), Action("after")));
        menu.Open();

        Assert.Equal(["before", "Error: boom", "after"], UiFixture.Labels(menu.System.Tabs[0].Content.Content.SceneObject));
    }

    [Fact]
    public void Tapping_a_tab_shows_its_content_tapping_the_current_tab_keeps_it_and_closing_keeps_the_tab()
    {
        var menu = new MenuFixture(containers: [Container("A", 0, Action("a")), Container("B", 1, Action("b"))]);
        menu.Open();
        var (a, b) = (menu.System.Tabs[0], menu.System.Tabs[1]);

        menu.Ui.Tap(b.TabButton.SceneObject);
        // The second tap hits the tab that is already current. A plain toggle button would switch
        // off here, so the menu has to keep it active itself.
        menu.Ui.Tap(b.TabButton.SceneObject);
        Assert.Equal("B", menu.System.CurrentTabName);
        Assert.True(b.TabButton.IsActive);
        Assert.False(a.TabButton.IsActive);
        Assert.True(b.Content.SceneObject.ActiveSelf);
        Assert.False(a.Content.SceneObject.ActiveSelf);

        menu.Ui.Tap(UiFixture.ButtonLabelled(menu.System.DebugScreen!, DebugMenuSystem.CloseText));
        Assert.False(menu.System.IsOpen);
        menu.Open();

        // Opening again must not fall back to the first tab, which is what a newly built menu
        // shows.
        Assert.Equal("B", menu.System.CurrentTabName);
        Assert.True(b.Content.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_draws_above_the_opener_with_the_tab_strip_on_top_and_the_close_button_at_the_bottom()
    {
        var menu = new MenuFixture(containers: Container("A", 0, Action("a")));
        menu.Open();
        var screen = menu.System.DebugScreen!;

        Assert.Equal(DebugMenuSystem.MenuOrder, screen.GetComponent<Spades.Platform.Ui.Canvases.Canvas>()!.SortingOrder);
        var tab = menu.Ui.ScreenCenterOf(menu.System.Tabs[0].TabButton.SceneObject);
        var close = menu.Ui.ScreenCenterOf(UiFixture.ButtonLabelled(screen, DebugMenuSystem.CloseText));
        // The strip's centre lies 100 below the top and the close button's 150 above the bottom of
        // a screen 1920 high. A single tab is centred, at half the width of 1080.
        Assert.Equal(100, tab.Y, 1);
        Assert.Equal(1920 - 150, close.Y, 1);
        Assert.Equal(540, tab.X, 1);
    }

    /// <summary>
    /// An item whose Draw throws with a chosen message, so the test can recognise that text in the
    /// tab.
    /// </summary>
    private sealed class Failing(string message) : UnifiedDebugMenuItem
    {
        public override Element Draw() => throw new InvalidOperationException(message);
    }
}
