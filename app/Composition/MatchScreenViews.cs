using Spades.Engine.Persistence;
using Spades.Framework.UI;
using Spades.Frontend.Tutorials;
using Spades.Services.Ads;
using Spades.Services.Analytics;
using Spades.Table.Match;
using Spades.Platform.Art.Tutorials;

namespace Spades.App.Composition;

/// <summary>
/// The screens of a match over the table group: bid popup, going-nil and blind-nil popups, the
/// round-completed banner, the round result and game over, on the states the match flow activates.
/// </summary>
public sealed class MatchScreenViews
{
    /// <param name="states">The states the match flow is handed too.</param>
    /// <param name="flow">The running match as the screens see it.</param>
    /// <param name="applyBiddingSimulation">The remote switch of the bidding simulation; off when not given.</param>
    /// <param name="countdown">The bid popup's and the round result's countdown at the online-looking tables; none never runs.</param>
    /// <param name="popups">What the online-looking tables' popups and the played cards need; without it they are not built.</param>
    /// <param name="isPowerHandAvailable">Whether the power-hand offer stands above the bid popup; never when not given.</param>
    public MatchScreenViews(FrameServices frame, Interface ui, TableViews table, BoardDataVariable board, MatchStates states,
        IMatchFlow flow, IMatchTutorials tutorials, IAdsDisplay ads, AnalyticsHandler analytics, RewardServices rewards,
        Progression progression, RemoteRecords records, Bots bots, Func<string, string> localize, Func<bool>? applyBiddingSimulation = null,
        Func<bool>? isPowerHandAvailable = null, IMatchCountdown? countdown = null, MatchPopupsParts? popups = null, Action? incrementRaceScore = null)
    {
        countdown ??= new NoCountdown();
        Services = new MatchScreenServices
        {
            Dispatcher = frame.Dispatcher,
            UiSystem = ui.UiSystem,
            Tweens = frame.Tweens,
            Scheduler = frame.Scheduler,
            Board = board,
            Flow = flow,
            Tutorials = tutorials,
            Ads = ads,
            Analytics = analytics,
            Inputs = ui.Inputs,
            Rewards = rewards.Handler,
            Leagues = progression.LeaguesHandler,
            Stats = progression.Stats,
            Localize = localize,
            Config = records.MatchScreens,
            ApplyBiddingSimulation = applyBiddingSimulation ?? (() => false),
            IsPowerHandAvailable = isPowerHandAvailable ?? (() => false),
            Simulator = bots.Simulator,
            Ai = bots.Ai,
            AiData = () => records.AiData.Value,
            SpadesBalance = rewards.Counters.Spades,
            Level = () => progression.XpHandler.Level,
            BidCountdown = countdown,
            RoundResultCountdown = countdown,
            BiddingTime = () => records.MultiplayerMode.Value.BiddingTime,
            PlayingTime = () => records.MultiplayerMode.Value.PlayingTime,
            PlayPopupOpened = () => table.Sounds?.PopupOpened.Play(),
            PlayRoundCompleted = () => table.Sounds?.RoundCompleted.Play(),
            PlayGameLost = () => table.Sounds?.GameLost.Play(),
            PlayRewardsClaimed = () => table.Sounds?.RewardsClaimed.Play(),
            PlayButtonClick = () => table.Sounds?.ButtonClick.Play(),
            IncrementRaceScore = incrementRaceScore ?? (() => { }),
        };
        var sprites = ui.Sprites;
        var won = sprites.AddSprite("match/mascot_won", MascotPainter.Paint(MascotPose.ThumbsUp));
        var lost = sprites.AddSprite("match/mascot_lost", MascotPainter.Paint(MascotPose.Sad));
        Screens = new MatchScreens(Services, states, table.Kit, sprites, table.Services, table.Board, table.ScoreSheetState, ui.Ui, won, lost,
            progression.Leagues.LatestRankDifference);
        if (popups is not null)
        {
            var kit = new MatchUiKit(table.Kit, Screens.Art, localize, frame.Tweens, frame.Scheduler);
            Popups = new MatchPopups(Services, states, kit, sprites, table.Board, popups, ui.Ui);
        }

        // The match goes on only once these are answered: the bid placed, the result continued.
        foreach (var state in new UIStateBase[] { states.PlaceBid, states.RoundCompleted, states.RoundResult, states.GameOver })
            ui.BackKeyIgnoredStates.Add(state);
        // Neither the search nor a lost connection can be backed out of; the session's end leaves only by its button.
        if (Popups is not null)
            foreach (var state in new UIStateBase[] { states.LookingForPlayers, states.NoConnectionInGame })
                ui.BackKeyIgnoredStates.Add(state);
    }

    public MatchScreenServices Services { get; }
    public MatchScreens Screens { get; }

    /// <summary>The player search, the no-connection popup, the played cards and the generic popup.</summary>
    public MatchPopups? Popups { get; }
}
