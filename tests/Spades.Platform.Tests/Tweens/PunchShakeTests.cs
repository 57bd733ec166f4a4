/*
 * Checks the two effects that disturb a value and bring it back, punch and shake. Both work on
 * offsets from the value at the start, so the tests compare against that start and the given
 * strength. Exact paths are not pinned; ranges, peaks and the final value are.
 */
using System.Numerics;
using Spades.Platform.Tweens;

namespace Spades.Platform.Tests.Tweens;

public class PunchShakeTests
{
    [Fact]
    public void A_punch_swings_both_ways_within_its_strength_and_settles_where_it_started()
    {
        var f = new TweenFixture();
        var rotation = new Vector3(0, 0, 5);
        var done = false;
        f.Tweens.Punch(() => rotation, v => rotation = v, new Vector3(0, 0, 10), 0.5f, vibrato: 10, elasticity: 1f)
            .OnComplete(() => done = true);

        var z = f.Record(30, () => rotation.Z);

        Assert.True(done);
        Assert.Equal(5f, z[^1], 4);
        // Strength 10 around a start of 5 allows −5 to 15. Passing 10 and 0 means swinging more
        // than half the strength to either side.
        Assert.Contains(z, v => v > 10f);
        Assert.Contains(z, v => v < 0f);
        Assert.All(z, v => Assert.InRange(v, -5f, 15f));
    }

    [Fact]
    public void A_punch_without_elasticity_never_passes_its_start()
    {
        var f = new TweenFixture();
        var at = Vector2.Zero;
        f.Tweens.Punch(() => at, v => at = v, new Vector2(20, 0), 0.5f, vibrato: 10, elasticity: 0f);

        var x = f.Record(30, () => at.X);

        // With no elasticity the swing stays on the side of the punch. The small negative bound
        // only allows for rounding.
        Assert.All(x, v => Assert.InRange(v, -1e-4f, 20f));
        Assert.Equal(0f, x[^1], 4);
    }

    [Fact]
    public void A_fading_shake_stays_within_its_strength_shrinks_and_ends_back_at_the_start()
    {
        // A fixed seed makes the shake repeat from run to run; without a source the fixture hands
        // out a constant 0.5.
        var draws = new Random(3);
        var f = new TweenFixture(() => (float)draws.NextDouble());
        var start = new Vector2(100, 200);
        var at = start;
        f.Tweens.Shake(() => at, v => at = v, 1f, strength: 30f, vibrato: 10, randomness: 90f, fadeOut: true);

        var offsets = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            f.Frames(1);
            offsets.Add(Vector2.Distance(at, start));
        }

        Assert.All(offsets, d => Assert.InRange(d, 0f, 30f + 1e-3f));
        // The first quarter must pass half the strength, so a shake that barely moves fails. The
        // last quarter must peak lower, which shows the fade.
        Assert.True(offsets.Take(15).Max() > 15f);
        Assert.True(offsets.Skip(45).Max() < offsets.Take(15).Max());
        Assert.Equal(0f, offsets[^1], 3);
    }

    [Fact]
    public void A_shake_takes_its_directions_from_the_given_random_source()
    {
        Vector3 Run(float draw)
        {
            var f = new TweenFixture(() => draw);
            var at = Vector3.Zero;
            f.Tweens.Shake(() => at, v => at = v, 1f, 10f, randomness: 0f);
            // Six of the 60 frames are run, so the offset is read while the shake is still under
            // way.
            f.Frames(6);
            return at;
        }

        Assert.Equal(Run(0.25f), Run(0.25f));
        Assert.NotEqual(Run(0.25f), Run(0f));
    }
}
