/*
 * Checks the easing curves at their ends, at the midpoint and across sampled points, and the angle
 * arithmetic that picks the shorter way round.
 */
using Spades.Platform.Tweens;

namespace Spades.Platform.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// The midpoint tells the curves' shapes apart: OutQuad gives 1 − 0.5² = 0.75, and OutBack
    /// mirrors InBack, 1 + 0.087698.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.292893f)]
    [InlineData(Ease.OutSine, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.087698f)]
    [InlineData(Ease.OutBack, 1.087698f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    public void Every_ease_starts_at_zero_ends_at_one_and_has_its_shape_in_the_middle(Ease ease, float middle)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
        Assert.Equal(middle, EaseFunctions.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void Out_back_overshoots_the_end_and_in_back_dips_below_the_start()
    {
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToList();

        Assert.Contains(samples, t => EaseFunctions.Evaluate(Ease.OutBack, t) > 1.05f);
        Assert.Contains(samples, t => EaseFunctions.Evaluate(Ease.InBack, t) < -0.05f);
    }

    /// <summary>
    /// From 350 to 10 the raw difference is −340, and adding a full turn gives 20. The end is then
    /// 370, not wrapped back to 10. An exact half turn comes out as +180 from either side.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 90f, 90f)]
    [InlineData(-90f, 270f, 0f)]
    public void The_shortest_turn_never_goes_more_than_half_way_round(float from, float to, float delta)
    {
        Assert.Equal(delta, Angles.Delta(from, to), 4);
        Assert.Equal(from + delta, Angles.ShortestEnd(from, to), 4);
    }
}
