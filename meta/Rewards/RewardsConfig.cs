using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Meta.Leagues;
using Spades.Meta.Records;

namespace Spades.Meta.Rewards;

/// <summary>The remote-tunable records and switches of the rewards, with their built-in defaults.</summary>
public sealed class RewardsConfig
{
    public const string TicketsForWinFrequencyKey = "tickets_for_win_frequency";
    public const string RoundRewardsEnabledKey = "round_rewards_enabled";

    /// <summary>Every third won game pays a ticket.</summary>
    public const int DefaultTicketsForWinFrequency = 3;

    public const bool DefaultRoundRewardsEnabled = true;

    public RewardsConfig(Dispatcher dispatcher, RemoteConfigFeed feed, LeaguesHandler leaguesHandler,
        SpadesRewards spadesRewards, FreeGiftData freeGift,
        int ticketsForWinFrequency = DefaultTicketsForWinFrequency, bool roundRewardsEnabled = DefaultRoundRewardsEnabled,
        BoolVariable_Configurable? sharedRoundRewardsEnabled = null)
    {
        SpadesRewards = new SpadesRewardsVariable_Configurable(dispatcher, feed, leaguesHandler, spadesRewards);
        FreeGiftData = new FreeGiftDataVariable_Configurable(dispatcher, feed, freeGift);
        TicketsForWinFrequency = new IntVariable_Configurable(dispatcher, feed, TicketsForWinFrequencyKey, ticketsForWinFrequency);
        RoundRewardsEnabled = sharedRoundRewardsEnabled ?? new BoolVariable_Configurable(dispatcher, feed, RoundRewardsEnabledKey, roundRewardsEnabled);
    }

    /// <summary>The records read from their data files under assets/meta/rewards.</summary>
    /// <param name="sharedRoundRewardsEnabled">The round rewards' switch when another record already holds it (the round result's); fed from here.</param>
    public static RewardsConfig FromBuiltIn(Dispatcher dispatcher, RemoteConfigFeed feed, LeaguesHandler leaguesHandler,
        BoolVariable_Configurable? sharedRoundRewardsEnabled = null) =>
        new(dispatcher, feed, leaguesHandler,
            BuiltInRecord.Load<SpadesRewards>(SpadesRewardsVariable_Configurable.DefaultFile),
            BuiltInRecord.Load<FreeGiftData>(FreeGiftDataVariable_Configurable.DefaultFile),
            sharedRoundRewardsEnabled: sharedRoundRewardsEnabled);

    public SpadesRewardsVariable_Configurable SpadesRewards { get; }
    public FreeGiftDataVariable_Configurable FreeGiftData { get; }

    /// <summary>Which won games pay a ticket: 0 the first only, -1 every one, n every n-th.</summary>
    public IntVariable_Configurable TicketsForWinFrequency { get; }

    public BoolVariable_Configurable RoundRewardsEnabled { get; }

    /// <summary>For the remote configuration service's list.</summary>
    public IEnumerable<IConfigurableVariable> All => [SpadesRewards, FreeGiftData, TicketsForWinFrequency, RoundRewardsEnabled];
}
