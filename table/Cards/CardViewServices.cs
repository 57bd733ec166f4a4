using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Rendering;

namespace Spades.Table.Cards;

/// <summary>What every card view of the table shares; built once in the composition root.</summary>
public sealed class CardViewServices
{
    public required TweenEngine Tweens { get; init; }
    public required Scheduler Scheduler { get; init; }
    public required ICardLook Look { get; init; }
    public required BoardDataVariable Board { get; init; }

    /// <summary>The play channel: a confirmed tap writes the card id here.</summary>
    public required IntVariable SelectedCardId { get; init; }

    /// <summary>The player's "confirm_card" setting: a first tap only selects.</summary>
    public required BoolVariable ConfirmCard { get; init; }

    /// <summary>Raised with a card id when the player's selection moves to that card.</summary>
    public required IntEvent CardSelectionChanged { get; init; }

    /// <summary>Says whether card taps are blocked now.</summary>
    public required ICardInteractionGate Inputs { get; init; }

    /// <summary>Shows a contextual hint by its kind number (the tutorial service shows each once).</summary>
    public Action<int> ShowContextualTutorial { get; init; } = _ => { };

    /// <summary>Tint of South's unplayable cards once South has bid.</summary>
    public Rgba ShadeColor { get; init; } = new(0.55f, 0.55f, 0.6f, 1f);
}
