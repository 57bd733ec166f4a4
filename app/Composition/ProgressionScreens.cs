using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Leagues;
using Spades.Frontend.LevelUp;
using Spades.Frontend.Home;
using Spades.Frontend.Modes;
using Spades.Frontend.Rewards;
using Spades.Meta.Leagues;
using Spades.Framework.UI.Buttons;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Meta.Features;
using Spades.Platform.Art.Rewards;
using Spades.Table.Art;
using Spades.Services.Ads;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The screens of the player's progress: the leagues screen and the leagues layout's parts, the
/// level-up popup, the free gift, the free-reward buttons with their conditions, and the cups of
/// the live events.
/// </summary>
public sealed class ProgressionScreens
{
    public const float LeaguesMainScale = 0.9f;
    public const float LeaguesMainLift = 20f;

    /// <summary>Won games before the free spades or tickets are offered.</summary>
    public const int FreeRewardsGamesWon = 1;

    public ProgressionScreens(FrameServices frame, Interface ui, TableViews table, MatchSprites matchArt, Progression progression,
        RewardServices rewards, RemoteRecords records, Tutorials tutorials, ISerialized language, Func<string, string> localize, IAdsDisplay ads,
        Home home, DeviceServices device)
    {
        var dispatcher = frame.Dispatcher;
        Kit = new MatchUiKit(table.Kit, matchArt, localize, frame.Tweens, frame.Scheduler);
        Variables = new LeaguesScreenVariables(dispatcher);
        ShowHomeButtonNotification = home.ShowHomeButtonNotification;
        Art = LeaguesArt.Paint(ui.Sprites);
        Cups = new CupsHandler([CupsHandler.PaintedAtlas(ui.Sprites)]);

        Leagues = new LeaguesServices
        {
            Leagues = progression.LeaguesHandler,
            Currencies = progression.Currencies,
            Xp = progression.XpHandler,
            Variables = Variables,
            LatestRankDifference = progression.Leagues.LatestRankDifference,
            Language = language,
            Localize = localize,
            Art = Art,
            Tweens = frame.Tweens,
            Scheduler = frame.Scheduler,
        };
        LeaguesState = new UIStatePopup("Leagues", ui.UiSystem);
        var leagues = progression.LeaguesHandler;
        Func<bool> hasInternet = () => device.Reachability.HasInternet;
        // The screen's button sits on the button's parent and shows the button, so it keeps following the choice of room.
        UIButton_LeaguesGame PlayButton(Node node, TextLabel price, bool selected) =>
            (selected ? node.Parent! : node).AddComponent(new UIButton_LeaguesGame(home.EntryServices, leagues, hasInternet, home.ShopState,
                home.NoInternetState, progression.Spades)
            {
                ShowConfirmPopup = false,
                ShowInterstitial = true,
                CostViewText = price,
                View = selected ? node : null,
                SelectedRoomIndexVariable = selected ? Variables.SelectedRoomIndex : null,
                SelectedLeagueIndexVariable = selected ? Variables.SelectedLeagueIndex : null,
            });
        LeaguesScreen = new LeaguesScreenBuilder(Kit, Leagues).Build(ui.UiSystem, LeaguesState,
            (node, price) => LeaguesPlayButton = PlayButton(node, price, selected: true));
        ui.Ui.Add(LeaguesScreen.Node);

        LevelUp = new LevelUpScreenBuilder(Kit, frame.Tweens).Build(ui.UiSystem, ui.LevelUpState, new LevelUpServices
        {
            Xp = progression.XpHandler,
            Tutorials = tutorials.Handler,
            LevelUpSpadesReward = records.LevelUpSpadesReward,
            Rewards = rewards.Handler,
            Leagues = progression.LeaguesHandler,
            Features = progression.Features,
            LeagueRoomUnlocked = Variables.LeagueRoomUnlocked,
            ShowHomeButtonNotification = ShowHomeButtonNotification,
            Localize = localize,
            PlayLevelUp = table.Sounds is { } sounds ? sounds.RewardsClaimed.Play : () => { },
        });
        ui.Ui.Add(LevelUp.Node);
        // Backed out of, the popup would leave its reward unpaid and the reward flow waiting for it.
        ui.BackKeyIgnoredStates.Add(ui.LevelUpState);

        FreeGiftTimer = new SimpleTimerVariable(frame.Scheduler);
        FreeRewards = new FreeRewardsServices
        {
            Rewards = rewards.Handler,
            Leagues = progression.LeaguesHandler,
            Currencies = progression.Currencies,
            Ads = ads,
            Inputs = ui.Inputs,
            UiSystem = ui.UiSystem,
            EventsHub = records.EventsHub,
            FreeSpadesReward = records.FreeSpadesReward,
            FreeGift = rewards.Config.FreeGiftData,
            FreeGiftClaimed = rewards.Variables.FreeGiftClaimedDateTime,
            FreeGiftTimer = FreeGiftTimer,
            Language = language,
            XpLevel = progression.Xp.Level,
            Localize = localize,
            Clock = frame.WallClock,
            Tweens = frame.Tweens,
            Scheduler = frame.Scheduler,
        };
        var gamesWon = new IntVariable(dispatcher, "free_rewards_games_won", FreeRewardsGamesWon);
        CanShowFreeTickets = new Condition_CanShowFreeTickets(gamesWon, progression.Stats, progression.AnyTicketsSpent, progression.Currencies, records.EventsHub);
        CanShowFreeSpades = new Condition_CanShowFreeSpades(gamesWon, progression.Stats, CanShowFreeTickets);
        FreeRewardsViews = new FreeRewardsBuilder(Kit, FreeRewards, ui.Sprites.AddSprite("rewards/chest", GiftPainter.Chest()));

        var cardButtons = new List<UIButton_LeaguesGame>();
        _buildLeaguesMain = slot => new LeaguesMainBuilder(Kit, Leagues, frame.EffectsRandom).Build(slot, (node, price) => PlayButton(node, price, selected: false));
        LeaguesMain = new LeaguesMainBuilder(Kit, Leagues, frame.EffectsRandom).Build(home.Screen.Slots.LeaguesMain, (node, price) =>
        {
            var button = PlayButton(node, price, selected: false);
            cardButtons.Add(button);
            return button;
        });
        LeaguesCardButtons = cardButtons;
        PlaceOnHome(ui, home, leagues, records);
    }

    private readonly Func<Node, UIView_LeaguesMain> _buildLeaguesMain;

    /// <summary>Another set of the room cards, in a slot of their own (the events hub's leagues panel).</summary>
    public UIView_LeaguesMain BuildLeaguesMain(Node slot) => _buildLeaguesMain(slot);

    // The leagues item opens the leagues popup; the leagues layout (hub off) carries the room cards;
    // the gift, the free-reward buttons and the tickets counter fill home's slots and the shop.
    private void PlaceOnHome(Interface ui, Home home, LeaguesHandler leagues, RemoteRecords records)
    {
        var slots = home.Screen.Slots;

        home.MainMenu.LeaguesState = LeaguesState;
        slots.LeaguesItem.Find("play")!.AddComponent(new UIStateButton(LeaguesState));
        slots.HubList.AddComponent(new UI_ShownWhile(slots.LeaguesItem, () => leagues.IsActive));

        // A little smaller and higher than the slot, so the cards clear the bottom bar.
        LeaguesMain.Node.LocalScale = new System.Numerics.Vector3(LeaguesMainScale);
        LeaguesMain.Node.AnchoredPosition = new System.Numerics.Vector2(0, LeaguesMainLift);
        slots.LeaguesMain.SetActive(true);
        home.MainMenu.LeagueRoomView = LeaguesMain.RoomViews[0].Node;
        home.MainMenu.LeagueRoomPlayButton = LeaguesCardButtons[0].Node;

        FreeGift = FreeRewardsViews.Gift(slots.FreeGift, subscribeToStateChanged: true);
        slots.FreeGift.SetActive(true);
        HomeFreeSpades = FreeRewardsViews.FreeSpades(slots.FreeRewards, "home", CanShowFreeSpades);
        HomeFreeTickets = FreeRewardsViews.FreeTickets(slots.FreeRewards, "home", CanShowFreeTickets);
        slots.FreeRewards.SetActive(true);
        var shop = home.Popups.ShopFreeRewards;
        ShopFreeSpades = FreeRewardsViews.FreeSpades(shop, "shop");
        ShopFreeTickets = FreeRewardsViews.FreeTickets(shop, "shop");
        ShopFreeTickets.Node.AnchoredPosition = ShopFreeSpades.Node.AnchoredPosition + new System.Numerics.Vector2(FreeRewardsBuilder.FreeButtonSize.X / 2f + 30, 0);
        ShopFreeSpades.Node.AnchoredPosition -= new System.Numerics.Vector2(FreeRewardsBuilder.FreeButtonSize.X / 2f + 30, 0);
        shop.SetActive(true);

        // The counter takes over the top bar's tickets slot.
        var bar = home.Screen.TopBar;
        if (bar.GetComponent<UI_ShownWhile>() is { } shownWhile) bar.RemoveComponent(shownWhile);
        TicketsCounter = bar.AddComponent(new UIView_TicketsCounter(records.EventsHub) { Widget = slots.TicketsCounter, ValueView = slots.TicketsCounter.Find("pill")! });
    }

    public MatchUiKit Kit { get; }
    public LeaguesScreenVariables Variables { get; }

    /// <summary>The home button's badge: a level-up that opened a feature sets it, home clears it.</summary>
    public BoolVariable ShowHomeButtonNotification { get; }

    public LeaguesSprites Art { get; }
    public CupsHandler Cups { get; }
    public LeaguesServices Leagues { get; }

    /// <summary>The leagues popup, opened from home.</summary>
    public UIStatePopup LeaguesState { get; }

    public UIBehaviour_Leagues LeaguesScreen { get; }
    public UIBehaviour_LevelUp LevelUp { get; }
    public SimpleTimerVariable FreeGiftTimer { get; }
    public FreeRewardsServices FreeRewards { get; }
    public Condition_CanShowFreeTickets CanShowFreeTickets { get; }
    public Condition_CanShowFreeSpades CanShowFreeSpades { get; }

    /// <summary>Builds the free gift and the free-reward buttons where home and the shop place them.</summary>
    public FreeRewardsBuilder FreeRewardsViews { get; }

    public UIButton_LeaguesGame LeaguesPlayButton { get; private set; } = null!;

    /// <summary>The home's leagues layout (shown while the events hub is off).</summary>
    public UIView_LeaguesMain LeaguesMain { get; }

    /// <summary>The room cards' play buttons, in card order.</summary>
    public IReadOnlyList<UIButton_LeaguesGame> LeaguesCardButtons { get; }

    public UIView_FreeGift FreeGift { get; private set; } = null!;
    public UIButton_FreeSpades HomeFreeSpades { get; private set; } = null!;
    public UIButton_FreeTickets HomeFreeTickets { get; private set; } = null!;
    public UIButton_FreeSpades ShopFreeSpades { get; private set; } = null!;
    public UIButton_FreeTickets ShopFreeTickets { get; private set; } = null!;
    public UIView_TicketsCounter TicketsCounter { get; private set; } = null!;

    public IEnumerable<ISerialized> Persisted => Variables.All;
}
