using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Transitions;

/// <summary>
/// How a screen's content comes and goes. A hidden screen rests far outside the view at
/// <see cref="RestPosition"/>; a shown one at zero. The tween a transition starts becomes the
/// screen's transition tween, so the next transition can kill it.
/// </summary>
public abstract class TransitionBase
{
    public static readonly Vector3 RestPosition = new(10000, 10000, 10000);

    protected TransitionBase(TweenEngine tweens) => Tweens = tweens;

    protected TweenEngine Tweens { get; }

    public float Duration { get; init; }

    /// <summary>Component kinds the screen must carry on its content.</summary>
    public virtual IReadOnlyList<Type> RequiredComponents => [];

    public bool AreComponentsRequired => RequiredComponents.Count > 0;

    /// <summary>Builds a required component the screen's content lacks.</summary>
    public virtual Component? CreateRequiredComponent(Type type) => null;

    public abstract Tween? Activate(UIBehaviour screen);

    public abstract Tween? Deactivate(UIBehaviour screen);

    public abstract void InstantShow(UIBehaviour screen);

    public abstract void InstantHide(UIBehaviour screen);

    protected static void PlaceAt(UIBehaviour screen, Vector3 position) => screen.Content.AnchoredPosition3D = position;

    protected static Vector3 PositionOf(UIBehaviour screen) => screen.Content.AnchoredPosition3D;
}
