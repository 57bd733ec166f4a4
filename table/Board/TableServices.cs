using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.Randomness;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Table.Audio;

namespace Spades.Table.Board;

/// <summary>What the table's widgets share; built once in the composition root.</summary>
public sealed class TableServices
{
    public required TweenEngine Tweens { get; init; }
    public required Scheduler Scheduler { get; init; }
    public required BoardDataVariable Board { get; init; }
    /// <summary>The game's draws.</summary>
    public required IRandomSource Random { get; init; }

    /// <summary>The particles' draws, apart from the game's so that effects never change a seeded game.</summary>
    public required IRandomSource EffectsRandom { get; init; }

    /// <summary>A text key in the player's language.</summary>
    public required Func<string, string> Localize { get; init; }

    /// <summary>Raised with a seat when its move is complete.</summary>
    public required IntEvent PlayerMoveCompleted { get; init; }

    public required SimpleEvent GameplayStarted { get; init; }

    /// <summary>Raised with the id of the card that breaks spades.</summary>
    public required IntEvent SpadesBroken { get; init; }

    /// <summary>Raised with the id of a spade played once spades are broken.</summary>
    public required IntEvent SpadesPlayed { get; init; }

    /// <summary>The table's sounds; none plays nothing.</summary>
    public TableSounds? Sounds { get; init; }
}
