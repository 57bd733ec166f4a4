using Spades.Framework.Events;
using Spades.Framework.UI;

namespace Spades.App.Composition;

/// <summary>
/// What the ads read of the match, filled in by the root once the match exists (the match is built
/// after the ads, which it calls): whether a game is in progress or over, when its gameplay starts
/// and ends, and the match screens that never carry the banner.
/// </summary>
public sealed class MatchForAds
{
    public Func<bool> GameInProgress { get; set; } = () => false;

    /// <summary>The game has reached its end; no ad break begins then.</summary>
    public Func<bool> GameFinished { get; set; } = () => false;

    public SimpleEvent GameplayStarted { get; init; } = new();

    /// <summary>Raised when the match's gameplay ends; the root relays the match's own event here.</summary>
    public SimpleEvent GameplayFinished { get; } = new();

    /// <summary>Screens of the match (game over, the player search) on which the banner never shows.</summary>
    public List<UIStateBase> HideBannerStates { get; } = [];
}
