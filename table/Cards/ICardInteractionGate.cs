namespace Spades.Table.Cards;

/// <summary>Whether the player's card taps count now; the match's input gates answer it.</summary>
public interface ICardInteractionGate
{
    /// <summary>True while card taps are blocked (a popup, a blocker process, the emote panel).</summary>
    bool CardInteractionsBlocked { get; }
}
