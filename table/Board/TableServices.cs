using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.Randomness;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;

namespace Spades.Table.Board;

/// <summary>What the table's widgets share; built once in the composition root.</summary>
public sealed class TableServices
{
    public required TweenEngine Tweens { get; init; }
    public required Scheduler Scheduler { get; init; }
    public required BoardDataVariable Board { get; init; }
    public required IRandomSource Random { get; init; }

    /// <summary>A text key in the player's language.</summary>
    public required Func<string, string> Localize { get; init; }

    /// <summary>Raised with a seat when its move is complete.</summary>
    public required IntEvent PlayerMoveCompleted { get; init; }

    public required SimpleEvent GameplayStarted { get; init; }
}
