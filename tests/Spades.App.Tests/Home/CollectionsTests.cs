/*
 * Opens the collections tab of a launched game by tapping home's bottom bar, then checks the
 * category tabs, the tile grids, buying and the way back. OpenCollections is the shared path in:
 * it catches the first grid while its tiles are still being made and returns the screen once they
 * are done. Purchases are judged from both sides, the theme data changing at the tap and the
 * tile's look following after its animation. The player's balance is set directly before each tap,
 * so the price is the only other number in play.
 */
using Spades.App.Tests.Match;
using Spades.Frontend.Collections;
using Spades.Meta.Themes;
using Spades.Platform.Logging;

namespace Spades.App.Tests.Home;

/// <summary>The collections tab of home through the real root: tabs, buying, choosing, and the way back.</summary>
[Collection(GameRootCollection.Name)]
public sealed class CollectionsTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private static CollectionsScreen OpenCollections(MatchTable table)
    {
        var home = table.Game.Home;
        // Gives home's bars time to slide in, so that the tap finds the tab in its place.
        table.Seconds(0.6);
        table.Tap(home.BottomBar.Tabs["collections"].Node);
        Assert.Same(home.CollectionsState, table.Current);
        // The first page's tiles come one a frame, not all in the frame that opens it.
        var grid = table.Game.Collections.Screen.Grids[ThemeCategory.Background];
        Assert.True(grid.IsBuilding);
        // At least one tile is there and at least one is still to come: with ten items, anything
        // from 1 to 9 passes. A grid filled in a single frame would fail.
        Assert.InRange(grid.ItemSelectors.Count, 1, table.Game.Themes.Handler.GetConfigData(ThemeCategory.Background).Count - 1);
        // One tile a frame, and the screen's fade.
        table.Seconds(1);
        return table.Game.Collections.Screen;
    }

    /// <summary>
    /// Single throws when the id is absent or appears twice, so a test never goes on with the wrong
    /// tile.
    /// </summary>
    private static UI_CollectionItemSelector Tile(CollectionsScreen screen, ThemeCategory category, string id) =>
        screen.Grids[category].ItemSelectors.Single(t => t.ID == id);

    [Fact]
    public void The_tab_opens_on_the_first_listed_category_builds_each_grid_once_and_the_back_key_returns_home()
    {
        using var table = new MatchTable(_launch.DataFolder);
        // A different category is chosen beforehand, so finding Background afterwards shows that
        // opening the tab resets the choice.
        table.Game.Collections.SelectedCategory.Value = (int)ThemeCategory.CardBack;
        var screen = OpenCollections(table);
        Assert.Equal((int)ThemeCategory.Background, table.Game.Collections.SelectedCategory.Value);
        Assert.True(screen.Pages[ThemeCategory.Background].ActiveSelf);
        Assert.False(screen.Pages[ThemeCategory.CardBack].ActiveSelf);
        Assert.True(screen.Tabs[ThemeCategory.Background].HighlightView.Enabled);
        // The count before the slash is the number of owned items, which is one for a new player;
        // buying background_blue later turns it into 2.
        Assert.Equal($"1/{table.Game.Themes.Handler.TotalItemsInCategory(ThemeCategory.Background)}",
            screen.Tabs[ThemeCategory.Background].ProgressView.Text);
        var backgrounds = table.Game.Themes.Handler.GetConfigData(ThemeCategory.Background).Count;
        Assert.Equal(backgrounds, screen.Grids[ThemeCategory.Background].ItemSelectors.Count);
        // Only the free, selected item shows its marks; the others are locked.
        var tiles = screen.Grids[ThemeCategory.Background].ItemSelectors;
        Assert.Single(tiles, t => t.SelectedStateViews[0].Enabled);
        Assert.Single(tiles, t => t.Unlocked);

        table.Tap(screen.Tabs[ThemeCategory.CardBack].Node);
        Assert.True(screen.Pages[ThemeCategory.CardBack].ActiveSelf);
        Assert.False(screen.Pages[ThemeCategory.Background].ActiveSelf);

        table.Host.Input.Back();
        table.Seconds(0.5);
        Assert.Same(table.Game.Home.MainState, table.Current);

        // Back again: the first category shows, and no grid is made anew.
        var first = tiles[0];
        // The tile kept above is compared by reference after the return, so a grid rebuilt with
        // equal tiles would fail; the count below catches tiles added a second time.
        table.Tap(table.Game.Home.BottomBar.Tabs["collections"].Node);
        table.Seconds(1);
        Assert.True(screen.Pages[ThemeCategory.Background].ActiveSelf);
        Assert.Same(first, screen.Grids[ThemeCategory.Background].ItemSelectors[0]);
        Assert.Equal(backgrounds, screen.Grids[ThemeCategory.Background].ItemSelectors.Count);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void A_locked_item_bought_with_exactly_its_price_holds_input_through_its_animation_then_is_chosen()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screen = OpenCollections(table);
        var themes = table.Game.Themes;
        var tile = Tile(screen, ThemeCategory.Background, "background_blue");
        Assert.False(tile.Unlocked);
        // Exactly the price of background_blue. The next test tries 2499, so together they fix the
        // limit as "at least the price".
        table.Game.Progression.Spades.Value = 2500;

        table.Tap(tile.Node);
        // No time is advanced after the tap here. Payment, ownership and selection are complete at
        // once, and only the tile's look waits for the animation.
        Assert.Equal(0, table.Game.Progression.Spades.Value);
        Assert.True(themes.Backgrounds.IsUnlocked("background_blue"));
        Assert.Equal("background_blue", themes.Backgrounds.SelectedItem);
        Assert.True(tile.IsAnimatingUnlock);
        // Input is blocked for as long as the tile animates; the block has to be gone after the
        // animation, or the player could tap nothing more.
        Assert.False(table.Game.Interface.GlobalInputBlock.IsEmpty);
        // The lock still shows while the tile shakes.
        Assert.True(tile.LockContainer.ActiveSelf);

        table.Seconds(1.5);
        Assert.False(tile.IsAnimatingUnlock);
        Assert.True(table.Game.Interface.GlobalInputBlock.IsEmpty);
        Assert.False(tile.LockContainer.ActiveSelf);
        Assert.All(tile.SelectedStateViews, m => Assert.True(m.Enabled));
        Assert.Same(tile, screen.Grids[ThemeCategory.Background].SelectedItem);
        // Choosing the new tile must also clear the marks of the former one, or two tiles would
        // show as selected.
        Assert.Single(screen.Grids[ThemeCategory.Background].ItemSelectors, t => t.SelectedStateViews[0].Enabled);
        Assert.Equal($"2/{themes.Handler.TotalItemsInCategory(ThemeCategory.Background)}", screen.Tabs[ThemeCategory.Background].ProgressView.Text);
    }

    [Fact]
    public void Too_few_spades_open_the_shop_and_a_tournament_back_cannot_be_bought()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screen = OpenCollections(table);
        var themes = table.Game.Themes;
        // One spade short of the price.
        table.Game.Progression.Spades.Value = 2499;
        var tile = Tile(screen, ThemeCategory.Background, "background_blue");
        table.Tap(tile.Node);
        Assert.Same(table.Game.Home.ShopState, table.Current);
        Assert.Equal(2499, table.Game.Progression.Spades.Value);
        Assert.False(tile.Unlocked);
        Assert.True(tile.LockContainer.ActiveSelf);
        table.Host.Input.Back();
        table.Seconds(0.5);
        // The shop was opened from here, so the back key leads to the collections and not to home.
        Assert.Same(table.Game.Home.CollectionsState, table.Current);

        table.Tap(screen.Tabs[ThemeCategory.CardBack].Node);
        // This page's tiles are needed in full before the search below, and grids are filled over
        // several frames.
        table.Seconds(1);
        // Each tile is matched to its configuration by id. The outer Single also demands that
        // exactly one card back is won in a tournament.
        var prize = screen.Grids[ThemeCategory.CardBack].ItemSelectors.Single(t =>
            themes.Handler.GetConfigData(ThemeCategory.CardBack).Single(i => i.Id == t.ID).UnlockMethod == ThemeUnlockMethod.Tournament);
        Assert.IsType<UI_CollectionLock_Tournament>(prize.LockView);
        var selected = themes.CardBacks.SelectedItem;
        // Far more than enough, so a refusal cannot come from the balance. The state staying on
        // collections shows that the shop is not offered either.
        table.Game.Progression.Spades.Value = 1_000_000;
        table.Tap(prize.Node);
        Assert.Same(table.Game.Home.CollectionsState, table.Current);
        Assert.Equal(selected, themes.CardBacks.SelectedItem);
        Assert.Equal(1_000_000, table.Game.Progression.Spades.Value);
        Assert.True(prize.LockContainer.ActiveSelf);
    }

    [Fact]
    public void A_faulty_tab_order_skips_unknown_and_repeated_entries_with_a_log_line()
    {
        using var table = new MatchTable(_launch.DataFolder);
        // Set before the tab is first opened. Dropping the unknown name and the repeated entry
        // leaves card backs, then backgrounds.
        table.Game.Remote.Themes.Value.Order = ["nonsense", ThemesSet.CardBacksTab, ThemesSet.CardBacksTab, ThemesSet.BackgroundsTab];
        // OpenCollections looks at the background grid, which has to be under construction here
        // too, although card backs is the page that shows.
        var screen = OpenCollections(table);
        Assert.Equal((int)ThemeCategory.CardBack, table.Game.Collections.SelectedCategory.Value);
        Assert.True(screen.Pages[ThemeCategory.CardBack].ActiveSelf);
        // Tab positions count from FirstTabSibling, and skipped entries leave no gap: the second
        // valid tab comes directly after the first.
        Assert.Equal(UIBehaviour_Themes.FirstTabSibling, screen.Tabs[ThemeCategory.CardBack].Node.SiblingIndex);
        Assert.Equal(UIBehaviour_Themes.FirstTabSibling + 1, screen.Tabs[ThemeCategory.Background].Node.SiblingIndex);
        // One warning for "nonsense" and one for the second card backs entry.
        Assert.Equal(2, _launch.Logged.Entries.Count(e => e.Severity == LogSeverity.Warning && e.Message.Contains("tab order")));
        Assert.Empty(_launch.Errors);
    }
}
