using Spades.Framework.UI;

namespace Spades.Match.Gameplay;

/// <summary>The UI states the match flow opens; the match screens show most of them.</summary>
public sealed class MatchFlowStates
{
    /// <summary>The table screen.</summary>
    public required UIStateBase Game { get; init; }

    /// <summary>Home.</summary>
    public required UIStateBase Main { get; init; }

    /// <summary>The banner at the end of every round, which leads to the round result or game over.</summary>
    public required UIStateBase RoundCompleted { get; init; }

    /// <summary>The bid popup; it places South's bid and closes.</summary>
    public required UIStateBase PlaceBid { get; init; }

    /// <summary>The blind-nil question; its accept calls <see cref="GameplayManager.ConfirmBlindNil"/>.</summary>
    public required UIStateBase BlindNilConfirmation { get; init; }

    /// <summary>The staged player search of the online-looking tables; without one they go straight to the table.</summary>
    public UIStateBase? LookingForPlayers { get; init; }

    /// <summary>The know-how-to-play prompt, shown when its remote switch is on.</summary>
    public UIStateBase? KnowHowToPlay { get; init; }
}
