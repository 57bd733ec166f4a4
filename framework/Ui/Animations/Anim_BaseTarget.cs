using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>An animation of one object, over <see cref="Duration"/> seconds.</summary>
public abstract class Anim_BaseTarget(Node target) : Anim_Base
{
    public Node Target { get; } = target;

    public float Duration { get; init; } = 0.3f;
}
