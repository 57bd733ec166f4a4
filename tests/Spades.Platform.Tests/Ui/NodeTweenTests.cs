/*
 * A tween engine on the headless host's tween phase drives one live node, showing that a Z
 * rotation takes the short way round, that a move reaches its target and that killing by node
 * stops a running scale.
 */
using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Platform.Tests.Ui;

public class NodeTweenTests
{
    [Fact]
    public void Node_tweens_reach_their_end_take_the_short_way_round_and_die_with_their_node_as_target()
    {
        var host = new HeadlessHost();
        var tweens = new TweenEngine(host.Clock, () => 0.5f);
        host.Loop.Add(FramePhase.Tweens, tweens.Update);
        var card = Node.CreateLiveRoot("card");
        card.LocalEulerAngles = new Vector3(0, 0, 350);

        tweens.RotateZTo(card, 10, 0.3f).SetEase(Ease.Linear);
        tweens.AnchoredPositionTo(card, new Vector2(100, 50), 0.3f);
        host.AdvanceFrames(9);
        // Nine frames at 60 a second are 0.15 s, half the tween, so linear easing from 350 to 370
        // stands near 360.
        Assert.InRange(card.LocalEulerAngles.Z, 355f, 365f); // through 360, not back down through 180
        host.AdvanceFrames(30);
        Assert.Equal(370f, card.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector2(100, 50), card.AnchoredPosition);

        tweens.LocalScaleTo(card, 2f, 1f);
        host.AdvanceFrames(3);
        // The rotation and move ended during the 39 frames above, so the scale tween is the only
        // one left to count.
        Assert.Equal(1, tweens.Kill(card));
        var frozen = card.LocalScale;
        host.AdvanceFrames(60);
        Assert.Equal(frozen, card.LocalScale);
    }
}
