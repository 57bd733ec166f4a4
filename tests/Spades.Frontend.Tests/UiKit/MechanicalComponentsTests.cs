/*
 * Covers three small components that react to their node's life cycle or layout: one plays
 * animations while a screen is open, one copies a node's size to another, and one raises an event
 * when enabled. Each test builds its own nodes and drives them by toggling activity, advancing
 * time or running a layout pass.
 */
using System.Numerics;
using Spades.Framework.UI.Animations;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.UiKit;

public class MechanicalComponentsTests
{
    [Fact]
    public void Animations_play_from_their_start_each_time_the_screen_opens_and_stop_as_it_closes()
    {
        var f = new FrontendFixture();
        var star = new Node("star");
        var controller = new AnimationController(f.Tweens, [new AddAnimationStep(new Anim_Scale(star) { End = new Vector3(2f), Duration = 1f })]);
        var screen = new Node("screen");
        // Inactive before it joins the world, so the animation starts at the first SetActive(true)
        // and not on attachment.
        screen.SetActive(false);
        screen.AddComponent(new UI_PlayAnimations([controller]));
        f.World.AddChild(screen);

        screen.SetActive(true);
        f.Seconds(0.5);
        screen.SetActive(false);
        // Closing halfway through the 1 s scale both stops the controller and puts the star back
        // to 1.
        Assert.Equal((AnimationState.Stopped, Vector3.One), (controller.State, star.LocalScale));

        screen.SetActive(true);
        f.Seconds(1.2);
        Assert.Equal((AnimationState.Completed, new Vector3(2f)), (controller.State, star.LocalScale));
    }

    [Fact]
    public void A_same_size_setter_gives_its_target_its_own_size_whenever_that_changes()
    {
        var root = Node.CreateLiveRoot();
        var panel = root.AddChild(new Node("panel") { SizeDelta = new Vector2(400, 300) });
        var frame = panel.AddChild(new Node("frame"));
        // The frame has no size of its own and follows the panel, so resizing the panel changes
        // the source size only through layout. That is why a pass runs before each check.
        frame.Stretch();
        var shadow = root.AddChild(new Node("shadow") { SizeDelta = new Vector2(10, 10) });
        frame.AddComponent(new UI_RectTransformSameSizeSetter(shadow));
        var layout = new LayoutPass();

        layout.Run(root);
        Assert.Equal(new Vector2(400, 300), shadow.Rect.Size);
        panel.SizeDelta = new Vector2(520, 180);
        layout.Run(root);
        Assert.Equal(new Vector2(520, 180), shadow.Rect.Size);
    }

    [Fact]
    public void The_enabled_action_runs_each_time_it_is_switched_on_while_shown()
    {
        var f = new FrontendFixture();
        var action = new ObjectEnabledAction();
        var runs = 0;
        // Subscribed before the component is attached, because attaching to a live node is the
        // first of the three runs. Reactivating the node and re-enabling the component give the
        // other two; switching off adds none.
        action.OnEnabledEvent += () => runs++;
        var view = f.World.AddChild(new Node("view"));
        view.AddComponent(action);

        view.SetActive(false);
        view.SetActive(true);
        action.Enabled = false;
        action.Enabled = true;

        Assert.Equal(3, runs);
    }
}
