using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;

namespace Spades.App.Composition;

/// <summary>What the ads read of the match: whether one is in progress or over, when its gameplay starts and ends, and the match screens that never carry the banner.</summary>
public sealed record MatchForAds(
    BoolVariable GameInProgress, SimpleEvent GameplayStarted, SimpleEvent GameplayFinished, Func<bool> GameFinished,
    IReadOnlyList<UIStateBase> HideBannerStates);
