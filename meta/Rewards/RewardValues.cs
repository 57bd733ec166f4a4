using Spades.Engine.Model;
using Spades.Framework.Variables;
using Spades.Meta.Records;
using Spades.Meta.Stats;
using Spades.Meta.Xp;

namespace Spades.Meta.Rewards;

/// <summary>
/// What a game and a round pay: the game value per reward type, mode and result, the round value
/// (a tenth of it for the first five rounds), and the game-end value less the round rewards
/// already paid. Ceilings are taken in single precision, as the values were always computed.
/// </summary>
public sealed class RewardValues
{
    public const int RoundsWithReward = 5;
    private const float RoundShare = 10f;
    private const float LostGameShare = 2f;

    private readonly SpadesRewardsVariable_Configurable _spadesRewardsConfig;
    private readonly XpHandler _xpHandler;
    private readonly StatsDataVariable _statsDataVariable;
    private readonly EventsHubDataVariable_Configurable _eventsHubDataConfig;
    private readonly IReactiveVariable<int> _ticketsForWinFrequencyConfig;
    private readonly IReactiveVariable<bool> _roundRewardsEnabledConfig;

    public RewardValues(SpadesRewardsVariable_Configurable spadesRewardsConfig, XpHandler xpHandler, StatsDataVariable statsDataVariable,
        EventsHubDataVariable_Configurable eventsHubDataConfig, IReactiveVariable<int> ticketsForWinFrequencyConfig, IReactiveVariable<bool> roundRewardsEnabledConfig)
    {
        _spadesRewardsConfig = spadesRewardsConfig;
        _xpHandler = xpHandler;
        _statsDataVariable = statsDataVariable;
        _eventsHubDataConfig = eventsHubDataConfig;
        _ticketsForWinFrequencyConfig = ticketsForWinFrequencyConfig;
        _roundRewardsEnabledConfig = roundRewardsEnabledConfig;
    }

    public RewardValues(RewardsConfig config, XpHandler xpHandler, StatsDataVariable statsDataVariable, EventsHubDataVariable_Configurable eventsHubDataConfig)
        : this(config.SpadesRewards, xpHandler, statsDataVariable, eventsHubDataConfig, config.TicketsForWinFrequency, config.RoundRewardsEnabled)
    {
    }

    public bool RoundRewardsEnabled => _roundRewardsEnabledConfig.Value;

    /// <summary>The whole game's value; 0 for an unknown type.</summary>
    public long GetRewardValue(RewardType rewardType, GameType gameType, bool won) => rewardType switch
    {
        RewardType.Spades => _spadesRewardsConfig.GetReward(gameType, won),
        RewardType.XP => _xpHandler.GetXpReward(gameType, won),
        RewardType.Tickets => TicketsValue(won),
        _ => 0,
    };

    /// <summary>A round's value: a tenth of the game value, rounded up, for rounds 1 to 5; never tickets.</summary>
    public long GetRoundRewardValue(RewardType rewardType, GameType gameType, bool won, int round)
    {
        if (rewardType == RewardType.Tickets || round > RoundsWithReward) return 0;
        return Ceiling(GetRewardValue(rewardType, gameType, won) / RoundShare);
    }

    /// <summary>
    /// The game-end value: the game value when round rewards are off (and always for tickets); half
    /// of it, rounded up, for a lost game; for a won game what the paid rounds left of it. Never
    /// below 0, whatever the remote values.
    /// </summary>
    public long GetFinalRewardValue(RewardType rewardType, BoardData board)
    {
        var value = GetRewardValue(rewardType, board.GameType, board.GameWon());
        if (rewardType == RewardType.Tickets || !RoundRewardsEnabled) return Math.Max(0, value);
        if (!board.GameWon()) return Math.Max(0, Ceiling(value / LostGameShare));
        for (var round = 1; round < board.Round; round++)
        {
            value -= GetRoundRewardValue(rewardType, board.GameType, board.RoundWon(round), round);
        }
        return Math.Max(0, value);
    }

    private long TicketsValue(bool won)
    {
        if (!won || !_eventsHubDataConfig.Value.Enabled) return 0;
        var frequency = _ticketsForWinFrequencyConfig.Value;
        var gamesWon = _statsDataVariable.Value.AllTimeGamesWon;
        return frequency switch
        {
            0 => gamesWon == 0 ? 1 : 0,
            -1 => 1,
            _ => gamesWon % frequency == 0 ? 1 : 0,
        };
    }

    private static long Ceiling(float value) => (long)MathF.Ceiling(value);
}
