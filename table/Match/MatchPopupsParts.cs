using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Players;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Cards;

namespace Spades.Table.Match;

/// <summary>What the match popups use beyond the match screens' services; the composition root fills it once.</summary>
public sealed class MatchPopupsParts
{
    /// <summary>The table screen's state, which the player search opens.</summary>
    public required UIStateBase GameState { get; init; }

    public required PlayersLoader Players { get; init; }
    public required InternetReachability Reachability { get; init; }

    /// <summary>Opens the generic popup; the popup built here listens to it.</summary>
    public required PopupEvent PopupOpen { get; init; }

    /// <summary>The no-connection popup's countdown.</summary>
    public required IMatchCountdown NoConnectionCountdown { get; init; }

    /// <summary>The selected card faces, for the played cards.</summary>
    public required ICardLook CardLook { get; init; }

    public required IRandomSource Random { get; init; }

    /// <summary>The player's own picture, shown on South in the search; none shows South's built-in avatar.</summary>
    public Func<ITexture?> ProfilePicture { get; init; } = () => null;

    /// <summary>One sound per opponent found, in order.</summary>
    public IReadOnlyList<Action> PlayerFoundSounds { get; init; } = [];
}
