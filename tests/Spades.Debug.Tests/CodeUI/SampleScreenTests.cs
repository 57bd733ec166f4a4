/*
 * Runs the sample debug screen on a simulated UI: the constructor starts it before each test, and
 * the tests tap its nodes and check whether the screen's root is active.
 */
using Spades.Debug.CodeUI;

namespace Spades.Debug.Tests.CodeUI;

public class SampleScreenTests
{
    private readonly UiFixture _ui = new();
    private readonly TestDebugMenuSystem _sample;

    public SampleScreenTests()
    {
        _sample = new TestDebugMenuSystem(_ui.Context, _ui.Scheduler);
        _sample.Start();
    }

    [Fact]
    public void The_sample_starts_visible_and_close_hides_it()
    {
        Assert.True(_sample.Screen!.ActiveSelf);
        _ui.Tap(UiFixture.Find(_sample.Screen, "safe area/image/vertical group").Children[2]);
        Assert.False(_sample.Screen.ActiveSelf);
    }

    /// <summary>
    /// A pause of 0.6 restarts the run. In the second row taps three to five then count as three,
    /// and the two extra taps of the third row bring that run to five.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4, 0.4, 0.4, 0.4 }, true)]
    [InlineData(new[] { 0.4, 0.6, 0.4, 0.4 }, false)]
    [InlineData(new[] { 0.4, 0.6, 0.4, 0.4, 0.4, 0.4 }, true)]
    public void Five_taps_each_within_half_a_second_of_the_last_open_the_sample(double[] pauses, bool opens)
    {
        _sample.Screen!.SetActive(false);
        var corner = UiFixture.Find(_ui.Ui.World, "DebugMenuOpener/safe area/button");

        _ui.Tap(corner);
        foreach (var pause in pauses)
        {
            _ui.Seconds(pause);
            _ui.Tap(corner);
        }

        Assert.Equal(opens, _sample.Screen.ActiveSelf);
    }
}
