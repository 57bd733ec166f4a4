using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Table.Match;

/// <summary>The remote switches and lists of the match screens, with their built-in defaults.</summary>
public sealed class MatchScreensConfig
{
    public const string AllowedFirstBidsKey = "allowed_first_bids";
    public const string RoundRewardsEnabledKey = "round_rewards_enabled";

    /// <summary>A first bid ever of two to four tricks: a new player cannot start with a nil or a wild bid.</summary>
    public static readonly int[] DefaultAllowedFirstBids = [2, 3, 4];

    public MatchScreensConfig(Dispatcher dispatcher, RemoteConfigFeed feed)
    {
        AllowedFirstBids = new IntArrayVariable_Configurable(dispatcher, feed, AllowedFirstBidsKey, DefaultAllowedFirstBids);
        RoundRewardsEnabled = new BoolVariable_Configurable(dispatcher, feed, RoundRewardsEnabledKey, true);
    }

    /// <summary>The bid values a player may choose on the very first bid.</summary>
    public IntArrayVariable_Configurable AllowedFirstBids { get; }

    /// <summary>Whether the result of a round that does not end the game pays spades and XP.</summary>
    public BoolVariable_Configurable RoundRewardsEnabled { get; }

    /// <summary>For the remote configuration service's list; the round rewards' switch is the rewards' own and is fed with them.</summary>
    public IEnumerable<IConfigurableVariable> All => [AllowedFirstBids];
}
