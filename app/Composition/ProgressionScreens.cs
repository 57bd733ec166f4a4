using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Leagues;
using Spades.Frontend.LevelUp;
using Spades.Frontend.Rewards;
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
    public const string ShowHomeButtonNotificationKey = "PlayerData_ShowHomeButtonNotification";

    /// <summary>Won games before the free spades or tickets are offered.</summary>
    public const int FreeRewardsGamesWon = 1;

    public ProgressionScreens(FrameServices frame, Interface ui, TableViews table, MatchSprites matchArt, Progression progression,
        RewardServices rewards, RemoteRecords records, Tutorials tutorials, ISerialized language, Func<string, string> localize, IAdsDisplay ads)
    {
        var dispatcher = frame.Dispatcher;
        Kit = new MatchUiKit(table.Kit, matchArt, localize, frame.Tweens, frame.Scheduler);
        Variables = new LeaguesScreenVariables(dispatcher);
        ShowHomeButtonNotification = new BoolVariable(dispatcher, ShowHomeButtonNotificationKey);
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
        LeaguesScreen = new LeaguesScreenBuilder(Kit, Leagues).Build(ui.UiSystem, LeaguesState);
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
        });
        ui.Ui.Add(LevelUp.Node);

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

    public IEnumerable<ISerialized> Persisted => [.. Variables.All, ShowHomeButtonNotification];
}
