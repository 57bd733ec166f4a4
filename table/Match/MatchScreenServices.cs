using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Persistence;
using Spades.Engine.Simulation;
using Spades.Framework.Runtime;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Leagues;
using Spades.Meta.Rewards;
using Spades.Meta.Stats;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Services.Ads;
using Spades.Services.Analytics;

namespace Spades.Table.Match;

/// <summary>What the match screens use; the composition root fills it once.</summary>
public sealed class MatchScreenServices
{
    public required Dispatcher Dispatcher { get; init; }
    public required UISystem UiSystem { get; init; }
    public required TweenEngine Tweens { get; init; }
    public required Scheduler Scheduler { get; init; }
    public required BoardDataVariable Board { get; init; }
    public required IMatchFlow Flow { get; init; }
    public required IMatchTutorials Tutorials { get; init; }
    public required IAdsDisplay Ads { get; init; }
    public required AnalyticsHandler Analytics { get; init; }

    /// <summary>The global input blockers held while rewards are claimed.</summary>
    public required IInputBlockers Inputs { get; init; }

    public required RewardsHandler Rewards { get; init; }
    public required LeaguesHandler Leagues { get; init; }
    public required StatsDataVariable Stats { get; init; }

    /// <summary>A text key in the player's language.</summary>
    public required Func<string, string> Localize { get; init; }

    public required MatchScreensConfig Config { get; init; }

    /// <summary>The remote switch of the bidding simulation.</summary>
    public Func<bool> ApplyBiddingSimulation { get; init; } = () => false;

    /// <summary>Re-simulates the other seats' bids when the player's bid differs from the simulated one; none skips it.</summary>
    public GameResultSimulator? Simulator { get; init; }

    /// <summary>The suggested bid an expired bid countdown places.</summary>
    public AILogic? Ai { get; init; }

    public Func<AiData>? AiData { get; init; }

    /// <summary>Whether the power-hand offer stands above the bid popup.</summary>
    public Func<bool> IsPowerHandAvailable { get; init; } = () => false;

    public IMatchCountdown BidCountdown { get; init; } = new NoCountdown();
    public IMatchCountdown RoundResultCountdown { get; init; } = new NoCountdown();

    /// <summary>Seconds of the bid countdown and of the round result's countdown at the online-looking tables.</summary>
    public Func<float> BiddingTime { get; init; } = () => 15f;

    public Func<float> PlayingTime { get; init; } = () => 10f;

    /// <summary>Adds this game's score to the running race, once per game.</summary>
    public Action IncrementRaceScore { get; init; } = () => { };

    /// <summary>The spades balance the result's top bar shows; none hides the figure.</summary>
    public ShownBalance? SpadesBalance { get; init; }

    /// <summary>The player's level, for the result's top bar.</summary>
    public Func<int> Level { get; init; } = () => 1;

    public Action PlayPopupOpened { get; init; } = () => { };
    public Action PlayRoundCompleted { get; init; } = () => { };
    public Action PlayGameLost { get; init; } = () => { };

    /// <summary>A result screen pays its rewards.</summary>
    public Action PlayRewardsClaimed { get; init; } = () => { };

    /// <summary>Any button of the match screens is tapped.</summary>
    public Action PlayButtonClick { get; init; } = () => { };
}
