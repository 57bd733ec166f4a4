/*
 * Carries a request for pointing hands to its listeners; the overload packs loose arguments into
 * the one ShowTutorialHandData they receive.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Tutorials;

/// <summary>Shows pointing hands on the tutorial overlay.</summary>
public sealed class ShowTutorialHandEvent : _GenericEvent<ShowTutorialHandData>
{
    public void Invoke(IReadOnlyList<Node> targets, Vector2 offset, Vector2 direction, float scale = 1f) =>
        Invoke(new ShowTutorialHandData(targets, offset, direction, scale));
}
