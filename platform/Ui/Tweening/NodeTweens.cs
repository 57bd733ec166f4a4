/*
 * Wraps node and component properties in tweens: the methods give the engine a getter, a setter,
 * an end value and a duration in seconds, then tag the tween with a node through SetTarget. The
 * closures read and write the live object, so callers pass no start value. Plain values go through
 * To, angles through RotateTo and the punch through Punch. Tweens of the same property on one node
 * write over each other, while single-axis ones can run side by side.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Tweening;

/// <summary>
/// Tween shortcuts for nodes and their components. Every tween's target is the node, so
/// <c>tweens.Kill(node)</c> stops all of a view's animations at once.
/// </summary>
public static class NodeTweens
{
    /// <summary>
    /// Writes both axes, so an AnchoredXTo or AnchoredYTo running on the same node competes with
    /// it.
    /// </summary>
    public static ValueTween<Vector2> AnchoredPositionTo(this TweenEngine tweens, Node node, Vector2 to, float seconds) =>
        tweens.To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, to, seconds).SetTarget(node);

    public static ValueTween<Vector3> AnchoredPosition3DTo(this TweenEngine tweens, Node node, Vector3 to, float seconds) =>
        tweens.To(() => node.AnchoredPosition3D, v => node.AnchoredPosition3D = v, to, seconds).SetTarget(node);

    /// <summary>
    /// The setter takes Y from the node at the moment of writing and replaces only X, so
    /// AnchoredYTo can run at the same time. With the node at (10, 20), writing 15 gives (15, 20);
    /// if Y has meanwhile moved to 25, it gives (15, 25).
    /// </summary>
    public static ValueTween<float> AnchoredXTo(this TweenEngine tweens, Node node, float to, float seconds) =>
        tweens.To(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, to, seconds).SetTarget(node);

    public static ValueTween<float> AnchoredYTo(this TweenEngine tweens, Node node, float to, float seconds) =>
        tweens.To(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, to, seconds).SetTarget(node);

    public static ValueTween<Vector3> LocalPositionTo(this TweenEngine tweens, Node node, Vector3 to, float seconds) =>
        tweens.To(() => node.LocalPosition, v => node.LocalPosition = v, to, seconds).SetTarget(node);

    /// <summary>World position; the path is a straight line in world space.</summary>
    public static ValueTween<Vector3> PositionTo(this TweenEngine tweens, Node node, Vector3 to, float seconds) =>
        tweens.To(() => node.Position, v => node.Position = v, to, seconds).SetTarget(node);

    public static ValueTween<Vector3> LocalScaleTo(this TweenEngine tweens, Node node, Vector3 to, float seconds) =>
        tweens.To(() => node.LocalScale, v => node.LocalScale = v, to, seconds).SetTarget(node);

    /// <summary>
    /// Spreads the number over all three axes, z included (0.5 becomes (0.5, 0.5, 0.5)), and leaves
    /// setting the target to the vector overload.
    /// </summary>
    public static ValueTween<Vector3> LocalScaleTo(this TweenEngine tweens, Node node, float uniform, float seconds) =>
        tweens.LocalScaleTo(node, new Vector3(uniform), seconds);

    /// <summary>
    /// Y and Z are read again at each write, so a LocalScaleYTo on the same node keeps its
    /// progress.
    /// </summary>
    public static ValueTween<float> LocalScaleXTo(this TweenEngine tweens, Node node, float to, float seconds) =>
        tweens.To(() => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, to, seconds).SetTarget(node);

    public static ValueTween<float> LocalScaleYTo(this TweenEngine tweens, Node node, float to, float seconds) =>
        tweens.To(() => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v }, to, seconds).SetTarget(node);

    /// <summary>The turn about z, the shortest way round.</summary>
    public static ValueTween<float> RotateZTo(this TweenEngine tweens, Node node, float degrees, float seconds) =>
        tweens.RotateTo(() => node.LocalEulerAngles.Z, v => node.LocalEulerAngles = node.LocalEulerAngles with { Z = v }, degrees, seconds).SetTarget(node);

    /// <summary>All three local Euler angles, each the shortest way round.</summary>
    public static ValueTween<Vector3> LocalEulerTo(this TweenEngine tweens, Node node, Vector3 degrees, float seconds) =>
        tweens.RotateTo(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, degrees, seconds).SetTarget(node);

    /// <summary>
    /// Takes a punch vector where the rotation tweens take end angles. It writes the whole Euler
    /// vector, so a RotateZTo running on the same node touches the same property.
    /// </summary>
    public static Tween PunchLocalEuler(this TweenEngine tweens, Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, punch, seconds, vibrato, elasticity).SetTarget(node);

    public static ValueTween<Vector2> SizeDeltaTo(this TweenEngine tweens, Node node, Vector2 to, float seconds) =>
        tweens.To(() => node.SizeDelta, v => node.SizeDelta = v, to, seconds).SetTarget(node);

    /// <summary>The alpha of an image, raw image or text.</summary>
    public static ValueTween<float> AlphaTo(this TweenEngine tweens, Graphic graphic, float to, float seconds) =>
        tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, to, seconds).SetTarget(graphic.Node);

    /// <summary>
    /// The target is the group's node, not the group: tweens.Kill(group.Node) stops the fade, while
    /// killing by the group would not find it.
    /// </summary>
    public static ValueTween<float> AlphaTo(this TweenEngine tweens, CanvasGroup group, float to, float seconds) =>
        tweens.To(() => group.Alpha, v => group.Alpha = v, to, seconds).SetTarget(group.Node);

    /// <summary>
    /// Shares its target with an AlphaTo on the same image, so killing by the node stops both.
    /// </summary>
    public static ValueTween<float> FillAmountTo(this TweenEngine tweens, Image image, float to, float seconds) =>
        tweens.To(() => image.FillAmount, v => image.FillAmount = v, to, seconds).SetTarget(image.Node);
}
