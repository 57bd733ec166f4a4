/*
 * Plays through the leagues screens, home's room cards, the shop's free rewards and the free gift
 * on a started game, by tapping nodes and reading views, variables and balances. Each test starts
 * a table on the launch's data folder and skips the home tutorials before anything else. Levels,
 * balances and claim times set behind the screens are brought into view with ReopenHome, which
 * leaves home and comes back. Transitions and payments take game time, so steps are separated by
 * Frames, Seconds or Run. The gift test starts the game twice on one folder to check what outlives
 * a quit.
 */
using Spades.Frontend.Tutorials;
using Spades.App.Composition;
using Spades.App.Tests.Match;
using Spades.Engine.Model;
using Spades.Framework.UI.Transitions;
using Spades.Frontend.Rewards;
using Spades.Platform.Ui.Ads;

namespace Spades.App.Tests.Economy;

/// <summary>The leagues screens, the free gift and the free-reward buttons as home places them, through the real root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class LeaguesHomeTests : IDisposable
{
    /// <summary>
    /// A single JSON member without outer braces, so it is not a document of its own.
    /// </summary>
    private const string HubOff = """ "events_hub_data": { "enabled": false, "order": [] } """;
    /// <summary>
    /// A fill rate of 1 and load times of a fraction of a second leave nothing to chance when the
    /// shop asks for a video.
    /// </summary>
    private static readonly SimulatedAdNetworkOptions Filling = new() { MinLoadSeconds = 0.1, MaxLoadSeconds = 0.2, FillRate = 1 };

    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// The expected text comes from the game's own localization with {0} filled in, so a check
    /// doesn't depend on the wording.
    /// </summary>
    private static string Localized(MatchTable table, string key, object value) => table.Game.Localization.Localize(key).Replace("{0}", value.ToString());

    // Away to the special tables and back, so home opens again.
    private static void ReopenHome(MatchTable table)
    {
        var tabs = table.Game.Home.BottomBar.Tabs;
        table.Tap(tabs["tables"].Node);
        table.Seconds(0.5);
        table.Tap(tabs["home"].Node);
        // The wait lets the switch of screens finish; the check after it makes sure that callers
        // go on from home and not from a tab that is still changing.
        table.Seconds(1.5);
        Assert.Same(table.Game.Home.MainState, table.Current);
    }

    [Fact]
    public void Home_opens_the_leagues_on_the_players_league_a_league_ahead_locks_its_rooms_and_the_back_key_returns_home()
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder);
        table.SkipHomeTutorials();
        var game = table.Game;
        var screens = game.ProgressionScreens;
        var variables = screens.Variables;
        // These two values carry the checks below: level 9 is short of the 11 that the second
        // league asks for, and 1000 covers the room at index 1, which costs 500.
        table.SetLevel(9);
        game.Progression.Spades.Value = 1000;
        ReopenHome(table);

        var item = game.Home.Screen.Slots.LeaguesItem;
        Assert.True(item.ActiveInHierarchy);
        table.Tap(item.Find("play")!);
        Assert.Same(screens.LeaguesState, table.Current);
        table.Seconds(0.4);
        var screen = screens.LeaguesScreen;

        // The player's league, with the last room the balance pays for chosen.
        Assert.Equal(0, variables.SelectedLeagueIndex.Value);
        Assert.Equal(1, variables.SelectedRoomIndex.Value);
        Assert.True(screen.RankView.ActiveInHierarchy && screen.PlayersCountView.Node.ActiveInHierarchy);
        // Index 0 is the first league, so there is none to go back to and its button is hidden.
        Assert.False(screen.PreviousLeagueButton.ActiveSelf);
        Assert.Equal(500, screens.LeaguesPlayButton.Cost);
        Assert.Equal("500/-200", screen.RoomViews[1].ScoreView.Text);
        Assert.Equal("333", screen.RoomViews[2].ScoreView.Text);

        // The league ahead: no standing, the level to reach, rooms hidden and nothing to play.
        table.Tap(screen.NextLeagueButton);
        table.Frames();
        Assert.Equal(1, variables.SelectedLeagueIndex.Value);
        Assert.False(screen.RankView.ActiveInHierarchy || screen.PlayersCountView.Node.ActiveInHierarchy || screen.NextLeagueButton.ActiveSelf);
        Assert.True(screen.ReachLevelView.ActiveInHierarchy);
        Assert.Equal("11", screen.ReachLevelTextView.Text);
        Assert.False(screen.SelectRoomView.ActiveSelf || screen.HeaderView.ActiveSelf);
        Assert.Equal((0.6f, 0.4f), (screen.CanvasGroupTopView.Alpha, screen.CanvasGroupButtons.Alpha));
        // The value -1 stands for no room chosen, and without a choice the play button is hidden.
        Assert.Equal(-1, variables.SelectedRoomIndex.Value);
        Assert.False(screens.LeaguesPlayButton.View!.ActiveSelf);

        // Back on the player's league the chosen room can be played again.
        table.Tap(screen.PreviousLeagueButton);
        table.Frames();
        Assert.Equal(1, variables.SelectedRoomIndex.Value);
        Assert.True(screens.LeaguesPlayButton.View!.ActiveInHierarchy);
        Assert.Equal(500, screens.LeaguesPlayButton.Cost);

        table.Host.Input.Back();
        table.Frames();
        Assert.Same(game.Home.MainState, table.Current);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void The_chosen_room_starts_a_league_game_for_its_price()
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder);
        table.SkipHomeTutorials();
        // A returning player: no know-how-to-play question before the league table.
        table.SkipAllTutorials();
        var game = table.Game;
        var screens = game.ProgressionScreens;
        table.SetLevel(9);
        game.Progression.Spades.Value = 1000;
        screens.LeaguesState.Activate();
        table.Seconds(0.4);

        // The balance of 1000 would pay for the room at 500 as well, so index 0 and the price of
        // 100 show that the tap made the choice.
        table.Tap(screens.LeaguesScreen.RoomViews[0].Node);
        table.Frames();
        Assert.Equal(0, screens.Variables.SelectedRoomIndex.Value);
        Assert.Equal(100, screens.LeaguesPlayButton.Cost);
        table.Tap(screens.LeaguesPlayButton.View!);

        // A league table is an online-looking one: the player search comes first.
        Assert.True(table.Run(() => ReferenceEquals(table.Current, game.Interface.GameState), 30));
        Assert.Equal(GameType.Leagues, table.Board.GameType);
        // The price is taken once on the way to the table: 1000 - 100 = 900.
        Assert.Equal(900, game.Progression.Spades.Value);
        // For the first room of the first league this is (1, 0): the playing league counts from
        // one, the playing room from zero.
        Assert.Equal((1, 0), (game.Progression.LeaguesHandler.PlayingLeague, game.Progression.LeaguesHandler.PlayingRoom));
    }

    [Fact]
    public void With_the_hub_off_home_shows_the_room_cards_and_a_room_opened_by_a_level_up_is_announced_once()
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder, HubOff);
        table.SkipHomeTutorials();
        var game = table.Game;
        var screens = game.ProgressionScreens;
        var main = screens.LeaguesMain;
        var slots = game.Home.Screen.Slots;
        // Level 6 is one level short of the second room, so its card starts out locked.
        table.SetLevel(6);
        ReopenHome(table);
        Assert.True(main.Node.ActiveInHierarchy);
        Assert.False(slots.TicketsCounter.ActiveSelf);
        Assert.False(main.RoomViews[1].UnlockedView.ActiveSelf);

        // Level 7 opens the second room of the first league while the player is on the special tables.
        table.Tap(game.Home.BottomBar.Tabs["tables"].Node);
        table.Seconds(0.5);
        var xp = game.Progression.XpHandler;
        // Only the missing part is awarded, the total that ends level 6 less the XP already held,
        // which puts the player on the first point of level 7.
        xp.Award(xp.TotalXpForLevel(6) - xp.TotalXP);
        table.Seconds(0.6);
        Assert.True(screens.LevelUp.NewRoomUnlockedView.ActiveInHierarchy);
        table.Seconds(0.5);
        screens.LevelUp.OnClaimButtonClicked();
        Assert.True(table.Run(() => !ReferenceEquals(table.Current, game.Interface.LevelUpState), 5));
        // The level-up raises this flag and it stays up while the player is away from home. Home
        // lowers it when it shows the announcement, which keeps that to a single showing.
        Assert.True(screens.Variables.LeagueRoomUnlocked.Value);
        table.Seconds(0.5);

        table.Tap(game.Home.BottomBar.Tabs["home"].Node);
        table.Seconds(1.5);
        Assert.False(screens.Variables.LeagueRoomUnlocked.Value);
        // The text counts rooms from one, so room 2 is the card at index 1.
        Assert.Equal(Localized(table, "room_unlocked", 2), main.UnlockedRoomValueView.Text);
        // These views are shown and hidden by scale, with 1 for shown and 0 for hidden. The
        // tolerance of 0.01 allows for a scale that has not landed exactly on 1.
        Assert.Equal(1f, main.UnlockedRoomView.LocalScale.X, 0.01f);
        Assert.True(main.RoomViews[1].UnlockedView.ActiveSelf);
        Assert.Equal(1f, main.RoomViews[1].UnlockedView.LocalScale.X, 0.01f);
        Assert.Equal(1f, main.RoomViews[1].IconExclamationView.LocalScale.X, 0.01f);
        Assert.Equal(0f, main.RoomViews[0].IconExclamationView.LocalScale.X);

        // The only league shown is the last: a swipe either way stays on it.
        main.OnSwipeDetected(Direction.Left);
        main.OnSwipeDetected(Direction.Right);
        Assert.Equal(0, screens.Variables.SelectedLeagueIndex.Value);

        // The flag is down by now, so a second visit must show neither the announcement nor the
        // exclamation mark.
        ReopenHome(table);
        Assert.Equal(0f, main.UnlockedRoomView.LocalScale.X);
        Assert.Equal(0f, main.RoomViews[1].IconExclamationView.LocalScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shops_free_spades_pay_the_per_ad_multiple_after_a_watched_video_and_tickets_show_only_with_the_hub(bool hub)
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder, hub ? "" : HubOff, platform: PlatformParts.Headless() with { AdSimulation = Filling });
        table.SkipHomeTutorials();
        var game = table.Game;
        var screens = game.ProgressionScreens;
        table.SetLevel(4);
        table.Seconds(0.6);
        // The payment is checked as a difference from this balance, so the amount the player
        // starts with doesn't matter.
        var spades = game.Progression.Spades.Value;

        table.Tap(game.Home.Screen.TopBar.Find("balances/spades/plus")!);
        Assert.Same(game.Home.ShopState, table.Current);
        table.Seconds(0.5);
        Assert.Equal("+150<sprite name=\"spade\">", screens.ShopFreeSpades.RewardText.Text);
        Assert.Equal(hub, screens.ShopFreeTickets.View.ActiveInHierarchy);
        if (hub) Assert.Equal("+1<size=100%><sprite name=\"ticket\"></size>", screens.ShopFreeTickets.RewardText.Text);

        table.Tap(screens.ShopFreeSpades.View);
        var standIn = game.Ads.Network!.StandIn;
        Assert.Equal("get_spades_shop", standIn.PlacementText);
        table.Seconds(15.1);
        table.Tap(standIn.CloseButton);

        // Both conditions are awaited: the balance has grown by the promised 150, and the input
        // block held during the payment is gone.
        Assert.True(table.Run(() => game.Progression.Spades.Value == spades + 150 && game.Interface.GlobalInputBlock.IsEmpty, 10));
        table.Seconds(1);
        // Exactly one record may carry this source, so a reward paid or reported twice fails here.
        var paid = Assert.Single(table.Analytics("resource_source"), e => e["source"] == UIButton_FreeSpades.Source);
        Assert.Equal("150", paid["amount"]);
    }

    [Fact]
    public void The_gift_counts_down_to_its_cooldown_then_opens_by_itself_and_pays_when_it_is_paid_not_when_it_is_tapped()
    {
        var folder = _launch.DataFolder;
        // Declared outside the first run's block because the second run has to pay the amount that
        // the first one offered.
        long reward;
        using (var table = ProgressionRecords.Start(folder))
        {
            table.SkipHomeTutorials();
            var game = table.Game;
            var gift = game.ProgressionScreens.FreeGift;
            var claimed = game.Rewards.Variables.FreeGiftClaimedDateTime;
            var cooldown = game.Rewards.Config.FreeGiftData.Value.CooldownHours;
            // Sets the last claim so that 90 minutes of the cooldown are left. With a cooldown of
            // 24 hours, for example, the claim would lie 22.5 hours back.
            claimed.Value = game.Frame.WallClock.UtcNow - TimeSpan.FromHours(cooldown) + TimeSpan.FromMinutes(90);
            ReopenHome(table);

            Assert.False(gift.IsAvailable);
            Assert.False(gift.GetGiftButton.ActiveSelf);
            // Reopening home uses up about two seconds, so the timer has dropped from 01:30:00 to
            // just below it. The prefix leaves the last digit open.
            Assert.StartsWith("01:29:5", gift.TimerView.Text);
            // 90 * 60 = 5400 seconds covers all that is left of the cooldown. Home isn't reopened
            // here, so the view has to notice the end by itself.
            table.Host.AdvanceSeconds(90 * 60, 1.0);
            Assert.True(gift.IsAvailable);
            Assert.True(gift.GetGiftButton.ActiveSelf);

            // The reveal holds all input; a quit before the payment keeps the gift.
            var before = claimed.Value;
            reward = gift.RewardValue;
            table.Tap(gift.GetGiftButton);
            Assert.True(gift.IsClaiming);
            Assert.Contains(UIView_FreeGift.Blocker, game.Interface.GlobalInputBlock.Processes.Keys);
            table.Seconds(0.5);
            // Half a second into the reveal the claim time is still the old one, as it is written
            // with the payment and not with the tap.
            Assert.Equal(before, claimed.Value);
            table.Quit();
        }

        // The clock goes on from where the first launch left it.
        using var again = ProgressionRecords.Start(folder, clockJump: TimeSpan.FromMinutes(91));
        again.SkipHomeTutorials();
        var view = again.Game.ProgressionScreens.FreeGift;
        again.Seconds(0.6);
        // The jump of 91 minutes goes past the 90 that the first run played through. The unpaid
        // claim left the old claim time in place, so the gift is on offer at once.
        Assert.True(view.IsAvailable);
        var spades = again.Game.Progression.Spades.Value;
        again.Tap(view.GetGiftButton);
        Assert.True(again.Run(() => !view.IsClaiming, 10));

        Assert.Equal(spades + reward, again.Game.Progression.Spades.Value);
        // Once paid, the gift starts a new cooldown: it is no longer available and the timer is
        // back.
        Assert.False(view.IsAvailable);
        Assert.True(view.TimerView.Node.ActiveInHierarchy);
        Assert.True(again.Game.Interface.GlobalInputBlock.IsEmpty);
        again.Seconds(1);
        // One payment is recorded in this run, so the claim broken off earlier isn't paid on top
        // of the new one.
        Assert.Single(again.Analytics("resource_source"), e => e["source"] == UIView_FreeGift.Source);
    }
}
