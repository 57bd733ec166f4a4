using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Input;
using Spades.Meta.Currencies;
using Spades.Meta.Leagues;
using Spades.Meta.Records;
using Spades.Meta.Rewards;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Services.Ads;

namespace Spades.Frontend.Rewards;

/// <summary>What the free gift, the free-reward buttons and the tickets counter read and pay through.</summary>
public sealed record FreeRewardsServices
{
    public required RewardsHandler Rewards { get; init; }
    public required LeaguesHandler Leagues { get; init; }
    public required CurrenciesHandler Currencies { get; init; }
    public required IAdsDisplay Ads { get; init; }
    public required InputsHandler Inputs { get; init; }
    public required UISystem UiSystem { get; init; }
    public required EventsHubDataVariable_Configurable EventsHub { get; init; }

    /// <summary>The remote base spades of the free-spades button.</summary>
    public required IReactiveVariable<int> FreeSpadesReward { get; init; }

    public required FreeGiftDataVariable_Configurable FreeGift { get; init; }

    /// <summary>UTC time of the last gift claim; before 1970 means never.</summary>
    public required DateTimeVariable FreeGiftClaimed { get; init; }

    /// <summary>The countdown to the next gift.</summary>
    public required SimpleTimerVariable FreeGiftTimer { get; init; }

    /// <summary>The player's language and level: the free-spades label follows both.</summary>
    public required ISerialized Language { get; init; }

    public required ISerialized XpLevel { get; init; }

    public required Func<string, string> Localize { get; init; }
    public required IWallClock Clock { get; init; }
    public required TweenEngine Tweens { get; init; }
    public required Scheduler Scheduler { get; init; }
}
