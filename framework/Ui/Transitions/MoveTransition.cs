using System.Numerics;
using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Transitions;

/// <summary>Slides the content in from, and out to, one side of the screen's rectangle, linear.</summary>
public sealed class MoveTransition(TweenEngine tweens) : TransitionBase(tweens)
{
    private const float Margin = 100f;

    public Direction Direction { get; init; }

    public override Tween? Activate(UIBehaviour screen) => MoveTo(screen, Vector3.Zero);

    public override Tween? Deactivate(UIBehaviour screen) => MoveTo(screen, InactivePoint(screen));

    public override void InstantShow(UIBehaviour screen) => PlaceAt(screen, Vector3.Zero);

    public override void InstantHide(UIBehaviour screen) => PlaceAt(screen, InactivePoint(screen));

    /// <summary>Just outside the screen's rectangle on the side named by <see cref="Direction"/>.</summary>
    public Vector3 InactivePoint(UIBehaviour screen)
    {
        var size = screen.Node.Rect.Size;
        return Direction switch
        {
            Direction.Top => new Vector3(0, size.Y + Margin, 0),
            Direction.Right => new Vector3(size.X + Margin, 0, 0),
            Direction.Bottom => new Vector3(0, -(size.Y + Margin), 0),
            _ => new Vector3(-(size.X + Margin), 0, 0),
        };
    }

    private Tween MoveTo(UIBehaviour screen, Vector3 to) =>
        Tweens.To(() => PositionOf(screen), p => PlaceAt(screen, p), to, Duration).SetEase(Ease.Linear).SetTarget(screen.Content);
}
