using Spades.Framework.Conditions;
using Spades.Framework.UI;

namespace Spades.Services.Ads;

/// <summary>Where ad breaks count gameplay time, and what suppresses one.</summary>
public sealed class KorimboGameConfig_AdBreak
{
    public const string Name = "GameConfig_AdBreak";

    /// <summary>The UI states in which gameplay time counts towards the next ad break.</summary>
    public List<UIStateBase> GameplayStates { get; init; } = [];

    /// <summary>Holds when the game has ended; no break is begun then.</summary>
    public required Condition GameEndedCondition { get; init; }
}
