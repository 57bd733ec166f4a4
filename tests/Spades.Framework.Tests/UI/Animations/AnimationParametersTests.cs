/*
 * Checks how a step's parameter set overrides the animation it comes with, and how a tint
 * animation treats an image's colours. Play wraps the steps in a controller and starts it at once.
 * The tests then advance the headless host, whose loop updates the tween engine, and sample the
 * badge part-way and after the end. Linear eases keep the part-way values easy to work out.
 */
using System.Numerics;
using Spades.Framework.UI.Animations;
using Spades.Platform.Hosting;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.Tests.UI.Animations;

public class AnimationParametersTests
{
    private readonly HeadlessHost _host = new();
    private readonly TweenEngine _tweens;
    private readonly Node _badge = new("badge");

    public AnimationParametersTests()
    {
        _tweens = new TweenEngine(_host.Clock, () => 0.5f);
        _host.Loop.Add(FramePhase.Tweens, _tweens.Update);
    }

    private AnimationController Play(params AnimationStepBase[] steps)
    {
        var controller = new AnimationController(_tweens, steps);
        controller.Play();
        return controller;
    }

    [Fact]
    public void A_steps_parameter_set_replaces_the_animations_own_end_start_duration_and_ease()
    {
        // These values differ from the set's, so any that leaked through would show. The set runs
        // from -100 to 100 in 1 s and is at 0 after half of it.
        var own = new Anim_AnchoredMove(_badge) { End = new Vector2(10, 0), Duration = 5f };
        var set = new Param_AnchoredMove
        {
            StartValue = TweenStartPosition.Override,
            Start = new Vector2(-100, 0),
            End = new Vector2(100, 0),
            Duration = 1f,
            EaseType = Ease.Linear,
        };

        Play(new AddAnimationStep(own, baseParameters: set));
        _host.AdvanceSeconds(0.5);
        Assert.Equal(0f, _badge.AnchoredPosition.X, 1);
        _host.AdvanceSeconds(0.6);
        Assert.Equal(new Vector2(100, 0), _badge.AnchoredPosition);
    }

    [Fact]
    public void A_curve_is_used_only_when_the_set_asks_for_its_curve()
    {
        // The curve stays at 0 until half time. At 0.25 s it leaves the scale at 1, while the
        // linear ease gives 1 + 2 × 0.25 = 1.5, so the two cannot be confused.
        static Func<float, float> Step() => t => t < 0.5f ? 0f : 1f;
        var scale = new Param_Scale { EndValue = new Vector3(3f), Duration = 1f, EaseType = Ease.Linear, AnimationCurve = Step() };

        var named = Play(new AddAnimationStep(new Anim_Scale(_badge), baseParameters: scale));
        _host.AdvanceSeconds(0.25);
        Assert.InRange(_badge.LocalScale.X, 1.4f, 1.6f);

        // The first run must be stopped before the reset, or its tween would go on writing to the
        // badge during the second run.
        named.Stop();
        _badge.LocalScale = Vector3.One;
        Play(new AddAnimationStep(new Anim_Scale(_badge), baseParameters: scale with { EaseMethod = TweenEaseMethod.AnimationCurve }));
        _host.AdvanceSeconds(0.25);
        Assert.Equal(1f, _badge.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(200f, 100f, 2.0)]
    [InlineData(0f, 100f, 0.0)]
    public void A_speed_based_set_takes_as_long_as_its_way_at_that_speed(float way, float speed, double seconds)
    {
        // With Speed on, Duration is read as units per second: 200 units at 100 take 2 s. A way of
        // 0 takes no time and must still complete.
        var set = new Param_LocalMove { End = new Vector3(way, 0, 0), Duration = speed, Speed = true, EaseType = Ease.Linear };
        var controller = Play(new InsertAnimationStep(0, new Anim_LocalMove(_badge), set));

        _host.AdvanceSeconds(seconds / 2);
        // The margin of 5 units equals 0.05 s at speed 100, which allows for frame steps.
        if (seconds > 0) Assert.InRange(_badge.LocalPosition.X, way / 2 - 5, way / 2 + 5);
        _host.AdvanceSeconds(seconds / 2 + 0.05);
        Assert.Equal(way, _badge.LocalPosition.X, 3);
        Assert.Equal(AnimationState.Completed, controller.State);
    }

    [Fact]
    public void A_tint_shift_moves_the_graphics_tint_and_leaves_its_own_colour_and_fade()
    {
        // The half-transparent colour lets the last check tell the two apart: the animation writes
        // Tint, and Color keeps its alpha of 0.5.
        var image = _badge.AddComponent(new Image(null) { Color = new Rgba(1, 1, 1, 0.5f) });
        var red = new Rgba(1, 0, 0, 1);

        Play(new AddAnimationStep(new Anim_MaterialColorAnimation(image) { End = red, Duration = 1f, Ease = Ease.Linear }));
        _host.AdvanceSeconds(0.5);
        Assert.InRange(image.Tint.G, 0.4f, 0.6f);
        _host.AdvanceSeconds(0.6);

        Assert.Equal((red, 0.5f), (image.Tint, image.Color.A));
    }
}
