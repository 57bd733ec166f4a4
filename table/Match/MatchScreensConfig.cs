using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Table.Match;

/// <summary>The remote records of the match screens, with their built-in defaults.</summary>
public sealed class MatchScreensConfig
{
    public const string AllowedFirstBidsKey = "allowed_first_bids";

    /// <summary>A first bid ever of two to four tricks: a new player cannot start with a nil or a wild bid.</summary>
    public static readonly int[] DefaultAllowedFirstBids = [2, 3, 4];

    public MatchScreensConfig(Dispatcher dispatcher, RemoteConfigFeed feed)
    {
        AllowedFirstBids = new IntArrayVariable_Configurable(dispatcher, feed, AllowedFirstBidsKey, DefaultAllowedFirstBids);
    }

    /// <summary>The bid values a player may choose on the very first bid.</summary>
    public IntArrayVariable_Configurable AllowedFirstBids { get; }

    public IEnumerable<IConfigurableVariable> All => [AllowedFirstBids];
}
