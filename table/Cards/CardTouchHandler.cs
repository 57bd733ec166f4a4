using System.Numerics;
using Spades.Platform.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Cards;

/// <summary>Hands a finished tap to the card drawn on top under the finger.</summary>
public sealed class CardTouchHandler : Component
{
    private readonly IPointerInput _pointer;
    private readonly Func<Vector2, CardCollider?> _hitTest;

    /// <param name="hitTest">The topmost card collider under a screen point (the UI root's card hit test).</param>
    public CardTouchHandler(IPointerInput pointer, Func<Vector2, CardCollider?> hitTest)
    {
        _pointer = pointer;
        _hitTest = hitTest;
    }

    protected override void Update(GameClock clock)
    {
        // Only the lift counts: where the touch began plays no part.
        if (!_pointer.Released) return;
        var view = _hitTest(_pointer.Position)?.Node.GetComponent<CardViewDefault>();
        view?.CardInteraction();
    }
}
