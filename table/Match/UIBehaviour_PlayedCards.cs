using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.UI;
using Spades.Meta.Rewards;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Match;

/// <summary>
/// The whole deck of the table's variant, one row per suit: the cards still to come bright, those
/// already taken in a trick dimmed, and the cards this variant does not hold not shown at all.
/// A joker table's longer row of spades makes it wider.
/// </summary>
public sealed class UIBehaviour_PlayedCards : UIBehaviour
{
    public const float PlayedAlpha = 0.2f;
    public const float ContentWidth = 890f;
    public const float JokersContentWidth = 1000f;
    public const string TransitionBlocker = "played_cards_popup_transition";

    /// <summary>Columns of a row: values 2 to Ace, then the joker tables' two deuces and two jokers.</summary>
    public const int Columns = CardValue.JokerBig - CardValue.Two + 1;

    public const int RegularColumns = CardValue.Ace - CardValue.Two + 1;

    private readonly BoardDataVariable _boardDataVariable;
    private readonly IInputBlockers _inputsHandler;
    private readonly Scheduler _scheduler;

    public UIBehaviour_PlayedCards(UISystem uiSystem, Node content, BoardDataVariable boardDataVariable, IInputBlockers inputsHandler,
        Scheduler scheduler)
        : base(uiSystem, content)
    {
        _boardDataVariable = boardDataVariable;
        _inputsHandler = inputsHandler;
        _scheduler = scheduler;
    }

    /// <summary>The grid; its width follows the table's variant.</summary>
    public required Node ContentView { get; init; }

    /// <summary>By suit, one card picture per value, index = value - 2.</summary>
    public required IReadOnlyDictionary<CardSuit, IReadOnlyList<Graphic>> CardViewsData { get; init; }

    /// <summary>The selected theme's face of a card; none leaves the pictures as built.</summary>
    public Func<CardSuit, CardValue, Sprite?>? CardFace { get; init; }

    /// <summary>Width of one card picture; the columns spread so that the last one ends at the grid's edge.</summary>
    public float CardWidth { get; init; } = 120f;

    public override void ActivateContent()
    {
        base.ActivateContent();
        ReloadView();
        BlockInputsDuringTransition();
    }

    public override void DeactivateContent()
    {
        base.DeactivateContent();
        BlockInputsDuringTransition();
    }

    public void ReloadView()
    {
        var board = _boardDataVariable.Value;
        foreach (var row in CardViewsData.Values)
            foreach (var graphic in row) graphic.Alpha = 0f;

        var played = board.GetPlayedCards().Select(c => c.ID).ToHashSet();
        foreach (var card in board.Cards)
        {
            if (!CardViewsData.TryGetValue(card.Suit, out var row)) continue;
            var index = card.Value - CardValue.Two;
            if (index < 0 || index >= row.Count) continue;
            var graphic = row[index];
            if (CardFace is not null && graphic is Image image) image.Sprite = CardFace(card.Suit, card.Value);
            graphic.Alpha = played.Contains(card.ID) ? PlayedAlpha : 1f;
        }

        var jokers = board.JokersActive;
        var width = jokers ? JokersContentWidth : ContentWidth;
        ContentView.SizeDelta = ContentView.SizeDelta with { X = width };
        var columns = jokers ? Columns : RegularColumns;
        var step = (width - CardWidth) / (columns - 1);
        foreach (var row in CardViewsData.Values)
            for (var i = 0; i < row.Count; i++)
                row[i].Node.AnchoredPosition = row[i].Node.AnchoredPosition with { X = -width / 2 + CardWidth / 2 + i * step };
    }

    /// <summary>No touch gets through while the popup fades in or out.</summary>
    public void BlockInputsDuringTransition()
    {
        _inputsHandler.AddBlockerProcess(true, TransitionBlocker, 1);
        _scheduler.CallAfter(Transition?.Duration ?? 0f, () => _inputsHandler.RemoveBlockerProcess(true, TransitionBlocker, int.MaxValue));
    }
}
