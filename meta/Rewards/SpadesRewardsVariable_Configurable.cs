using Spades.Engine.Model;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Meta.Leagues;
using Spades.Platform.Logging;

namespace Spades.Meta.Rewards;

/// <summary>The remote spades rewards record; its remote key is its storage key.</summary>
public sealed class SpadesRewardsVariable_Configurable : JSONVariable_Configurable<SpadesRewards>
{
    public const string DefaultKey = "spades_rewards";
    public const string DefaultFile = "rewards/spades_rewards.json";

    private readonly LeaguesHandler _leaguesHandler;

    public SpadesRewardsVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, LeaguesHandler leaguesHandler,
        SpadesRewards defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
        _leaguesHandler = leaguesHandler;
    }

    /// <summary>
    /// A league game pays its room's reward as it stands; every other mode its entry times the
    /// current room's casual multiplier (1 while leagues are off).
    /// </summary>
    public long GetReward(GameType gameType, bool won)
    {
        if (gameType == GameType.Leagues)
        {
            if (_leaguesHandler.GetPlayingRoomData()?.RewardSpades is { } room) return room.For(won);
            Log.Warning(RewardsHandler.LogChannel, "Spades of a league game asked with no league room being played; using the casual reward");
        }
        return Value.RewardFor(gameType).For(won) * _leaguesHandler.SpadesMultiplier;
    }
}
