using Spades.Framework.Events;

namespace Spades.Match.Gameplay;

/// <summary>The events the match raises for the screens and the services that follow a game.</summary>
public sealed class MatchEvents
{
    /// <summary>A round's set-up begins (the table's dealer chip shows on it).</summary>
    public required SimpleEvent GameplayStarted { get; init; }

    /// <summary>Raised with a seat when its card is about to land.</summary>
    public required IntEvent PlayerMoveCompleted { get; init; }

    public SimpleEvent GameplayStartedPerformance { get; } = new();
    public SimpleEvent GameplayEnded { get; } = new();
    public SimpleEvent GameplayEndedPerformance { get; } = new();
    public SimpleEvent GameFinished { get; } = new();
    public SimpleEvent GameRestored { get; } = new();
    public SimpleEvent NewRoundStarted { get; } = new();
    public SimpleEvent WaitForUserMove { get; } = new();
    public SimpleEvent CardsDealCompleted { get; } = new();
    public SimpleEvent StopGameplay { get; } = new();
    public SimpleEvent TryShowSpecialAdOffers { get; } = new();
    public SimpleEvent GameBoardStart { get; } = new();

    /// <summary>Raised with the id of the card that breaks spades (the table's banner shows on it).</summary>
    public required IntEvent SpadesBroken { get; init; }

    /// <summary>Raised with the id of a spade played once spades are broken.</summary>
    public required IntEvent SpadesPlayed { get; init; }
}
