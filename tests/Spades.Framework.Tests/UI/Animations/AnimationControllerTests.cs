/*
 * Plays clips made of scale, delay, callback and move steps on one badge node and checks its
 * values, the controller's state and the order of events. The constructor hooks the tween engine
 * into the host loop, so animation time passes only when a test advances the host. Controller
 * builds the clip that most tests share and writes its callback step, state changes and completion
 * into one list. One round of it takes 0.5 + 0.25 + 0.5 = 1.25 s.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI.Animations;
using Spades.Platform.Hosting;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Tests.UI.Animations;

public class AnimationControllerTests
{
    private readonly HeadlessHost _host = new();
    private readonly TweenEngine _tweens;
    private readonly Node _badge = new("badge");
    private readonly List<string> _heard = [];

    public AnimationControllerTests()
    {
        _tweens = new TweenEngine(_host.Clock, () => 0.5f);
        _host.Loop.Add(FramePhase.Tweens, _tweens.Update);
    }

    /// <summary>Grow to 2 in 0.5 s, wait 0.25 s, mark the end, then slide right by 100 in 0.5 s.</summary>
    private AnimationController Controller(int loops = 1)
    {
        var reached = new SimpleEvent();
        reached.Subscribe(() => _heard.Add("reached"));
        var controller = new AnimationController(_tweens,
        [
            new AddAnimationStep(new Anim_Scale(_badge) { End = new Vector3(2f), Duration = 0.5f, Ease = Ease.Linear }),
            new DelayAnimationStep(0.25f),
            new CallbackAnimationStep(reached),
            new AddAnimationStep(new Anim_AnchoredMove(_badge) { End = new Vector2(100, 0), Duration = 0.5f, Ease = Ease.Linear }),
        ])
        { Loops = loops };
        // Both handlers share the list, which shows that the change to Completed is heard before
        // OnComplete.
        controller.StateChanged += s => _heard.Add(s.ToString());
        controller.OnComplete += () => _heard.Add("complete");
        return controller;
    }

    [Fact]
    public void A_clip_plays_its_steps_in_order_and_completes_once()
    {
        var controller = Controller();

        controller.Play();
        // At 0.6 s the scaling has ended and the delay lasts until 0.75 s, so the slide has not
        // begun. One more second reaches 1.6 s, past the end at 1.25 s.
        _host.AdvanceSeconds(0.6);
        Assert.Equal((new Vector3(2f), Vector2.Zero), (_badge.LocalScale, _badge.AnchoredPosition));
        _host.AdvanceSeconds(1.0);

        Assert.Equal(new Vector2(100, 0), _badge.AnchoredPosition);
        Assert.Equal(AnimationState.Completed, controller.State);
        Assert.Equal(["Playing", "reached", "Completed", "complete"], _heard);
    }

    [Fact]
    public void Stopping_puts_the_values_back_where_the_play_began_without_completing()
    {
        var controller = Controller();
        controller.Play();
        // 0.9 s is 0.15 s into the slide, so scale and position have both changed and both must be
        // put back. The extra second after Stop would expose a tween that still runs.
        _host.AdvanceSeconds(0.9);

        controller.Stop();
        _host.AdvanceSeconds(1.0);

        Assert.Equal((Vector3.One, Vector2.Zero), (_badge.LocalScale, _badge.AnchoredPosition));
        Assert.Equal(AnimationState.Stopped, controller.State);
        Assert.DoesNotContain("complete", _heard);
    }

    [Fact]
    public void The_button_play_restarts_a_running_clip_from_its_start()
    {
        var controller = Controller();
        controller.Play();
        _host.AdvanceSeconds(0.4);

        // The scale is about 1.8 here. A restart followed by 0.25 s gives 1 + 0.5 = 1.5, whereas
        // playing on would have reached 2.
        controller.PlayButton();
        _host.AdvanceSeconds(0.25);

        Assert.InRange(_badge.LocalScale.X, 1.3f, 1.7f);
        Assert.Equal(AnimationState.Playing, controller.State);
    }

    [Fact]
    public void Another_clip_replaces_the_running_one_and_only_it_completes()
    {
        var controller = Controller().AddClip("pop", [new AddAnimationStep(new Anim_Scale(_badge) { End = new Vector3(0.5f), Duration = 0.2f })]);
        controller.Play();
        _host.AdvanceSeconds(0.3);

        // The first clip is cut at 0.3 s, before its callback step at 0.75 s, so no "reached" is
        // heard. The swap shows only as a second Playing, with no Stopped in between.
        controller.Play("pop");
        _host.AdvanceSeconds(1.0);

        Assert.Equal(("pop", new Vector3(0.5f)), (controller.CurrentClip, _badge.LocalScale));
        Assert.Equal(["Playing", "Playing", "Completed", "complete"], _heard);
    }

    [Fact]
    public void Endless_loops_never_complete_and_an_unknown_clip_plays_nothing()
    {
        // A loop count of -1 repeats without end; 5 s is time for four rounds of 1.25 s.
        var controller = Controller(loops: -1);
        controller.Play();
        _host.AdvanceSeconds(5.0);

        Assert.Null(controller.Play("missing"));
        Assert.Equal(AnimationState.Playing, controller.State);
        Assert.DoesNotContain("complete", _heard);
    }

    [Fact]
    public void An_override_start_begins_every_play_from_its_own_value()
    {
        var controller = new AnimationController(_tweens,
            [new AddAnimationStep(new Anim_AnchoredMove(_badge) { StartValue = TweenStartPosition.Override, Start = new Vector2(-50, 0), End = Vector2.Zero, Duration = 0.5f, Ease = Ease.Linear })]);
        // Placed far off to show that the current position is ignored: half way from -50 to 0 is
        // -25, while a start at 300 would give 150.
        _badge.AnchoredPosition = new Vector2(300, 0);

        controller.Play();
        _host.AdvanceSeconds(0.25);

        Assert.InRange(_badge.AnchoredPosition.X, -30f, -20f);
    }

    [Fact]
    public void As_a_screen_animation_it_plays_on_open_and_stops_on_close()
    {
        var controller = Controller();
        var animation = new UIAnimation_AnimationController(controller, _tweens);

        animation.Play(0, backwards: false);
        _host.AdvanceSeconds(0.3);
        Assert.Equal(AnimationState.Playing, controller.State);
        // Playing backwards means closing: the controller is stopped and the scale goes back to 1,
        // and the clip is not run in reverse.
        animation.Play(0, backwards: true);

        Assert.Equal((AnimationState.Stopped, Vector3.One), (controller.State, _badge.LocalScale));
    }
}
