/*
 * Plays reward fly-ins on the drawn screen of FlyInFixture and steps them frame by frame. A burst
 * takes an emitter from a fixed pool, holds a global input blocker, reports progress as its
 * particles disappear and calls its end action once its duration is over. The tests cover that
 * path through the rewards handler and directly through PlayAnimation, including a full pool,
 * overlapping bursts and a disabled component.
 */
using Spades.Meta.Rewards;

namespace Spades.Meta.Tests.Rewards;

public class CollectableAnimationTests
{
    [Fact]
    public void A_claimed_reward_flies_to_the_counter_which_is_full_before_the_burst_ends()
    {
        var fx = new FlyInFixture();
        fx.Rewards.Spades.Value = 40;
        var completed = false;

        fx.Rewards.Handler.AwardSpades(FlyInFixture.TableCentre, 100, "game_over_rewards_casual", () => completed = true);
        fx.Frames(3);

        // The balance is credited at once, while the shown counter waits for particles to arrive:
        // 140 against 40.
        Assert.Equal(140, fx.Rewards.Currencies.Spades);
        Assert.Equal(40, fx.Rewards.Counters.Spades.Value);
        Assert.True(fx.Animation.IsProcessingAnimation);
        Assert.True(fx.ForceField.ActiveSelf);
        // Two blockers are held, one by the rewards handler and one by the animation; both must be
        // gone when the burst has ended. Sorting makes the comparison independent of the order in
        // which they were added.
        Assert.Equal([RewardsHandler.AnimateSpadesRewards, fx.Blocker], fx.Rewards.Blockers.GlobalNames.Order());
        Assert.Equal(10, fx.Renderer.Quads.Count(q => q.Texture is null));

        // The counter reaches its final value with the last progress report, which comes before
        // the end action.
        fx.Until(() => fx.Rewards.Counters.Spades.Value == 140);
        Assert.False(completed);
        Assert.True(fx.Rewards.Meta.Host.Clock.GameTime < CollectableAnimationBuilder.Duration);

        fx.Seconds(CollectableAnimationBuilder.Duration);
        Assert.True(completed);
        Assert.Empty(fx.Rewards.Blockers.GlobalNames);
        Assert.False(fx.Animation.IsProcessingAnimation);
        Assert.False(fx.ForceField.ActiveSelf);
        Assert.Equal(CollectableAnimationBuilder.PoolSize, fx.Emitters.Count);
        Assert.All(fx.Emitters, e => Assert.False(e.Node.ActiveSelf));
        Assert.InRange(fx.HitSounds, 1, 10);
    }

    [Fact]
    public void With_one_emitter_a_second_burst_during_the_first_ends_at_once_without_progress()
    {
        var fx = new FlyInFixture(poolSize: 1);
        var firstEnded = false;
        var secondEnded = false;
        var secondProgress = new List<float>();

        fx.Animation.PlayAnimation(FlyInFixture.TableCentre, () => firstEnded = true, _ => { });
        fx.Frames();
        fx.Animation.PlayAnimation(FlyInFixture.TableCentre, () => secondEnded = true, secondProgress.Add);

        // The only emitter is busy, so the second call invokes its end action before returning. A
        // caller waiting for that action is not left hanging, and the first burst keeps its
        // blocker.
        Assert.True(secondEnded);
        Assert.False(firstEnded);
        Assert.Equal([fx.Blocker], fx.Rewards.Blockers.GlobalNames);
        fx.Seconds(CollectableAnimationBuilder.Duration);
        Assert.True(firstEnded);
        Assert.Empty(secondProgress);
    }

    [Fact]
    public void Progress_counts_the_particles_gone_of_the_total_and_is_reported_again_on_the_next_five_frames()
    {
        var fx = new FlyInFixture(poolSize: 1, totalParticles: 10);
        fx.Rewards.Variables.RewardAmounts[RewardType.Spades].Value = 1;
        var reports = new List<float>();
        fx.Animation.PlayAnimation(FlyInFixture.TableCentre, null, reports.Add);
        fx.Frames(10);
        fx.Emitters[0].ParticleSystem.Emit(4); // ten frames behind the first

        fx.Until(() => reports.Count > 0);
        // When the first particles are gone, the four late ones are still alive: (10 - 4) / 10 =
        // 0.6.
        Assert.Equal([0.6f], reports);
        fx.Frames(5);
        // One report on the frame of the change and five repeats make six; two further frames add
        // none.
        Assert.Equal(Enumerable.Repeat(0.6f, 6), reports);
        fx.Frames(2);
        Assert.Equal(6, reports.Count);
    }

    [Fact]
    public void Hits_closer_than_the_sound_interval_play_one_sound()
    {
        var fx = new FlyInFixture(poolSize: 1);
        fx.Rewards.Variables.RewardAmounts[RewardType.Spades].Value = 1;
        var reports = new List<float>();
        fx.Animation.PlayAnimation(FlyInFixture.TableCentre, null, reports.Add);
        fx.Frames();
        fx.Emitters[0].ParticleSystem.Emit(1); // one frame behind: 1/60 s
        fx.Frames(9);
        fx.Emitters[0].ParticleSystem.Emit(1); // ten frames behind

        fx.Until(() => fx.Emitters[0].ParticleSystem.LiveCount == 0);
        // The second particle arrives 1/60 s after the first and shares its sound; the third, ten
        // frames behind the first, gets its own.
        Assert.Equal(2, fx.HitSounds);
    }

    [Fact]
    public void Overlapping_bursts_release_the_blocker_together_at_the_first_end_while_the_second_still_flies()
    {
        var fx = new FlyInFixture(poolSize: 2);
        var ended = new List<int>();
        fx.Animation.PlayAnimation(FlyInFixture.TableCentre, () => ended.Add(1), null);
        fx.Seconds(0.5);
        fx.Animation.PlayAnimation(FlyInFixture.TableCentre, () => ended.Add(2), null);
        Assert.Equal([fx.Blocker], fx.Rewards.Blockers.GlobalNames);
        // Both bursts use the same blocker name, so they appear as two subprocesses of one
        // process.
        Assert.Equal(2, fx.Rewards.Blockers.Global.Processes[fx.Blocker].Subprocesses.Count);

        // Brings the first burst just past its end, with 0.02 s to spare for frame rounding. The
        // second then has about 0.48 s left, which the later half second covers.
        fx.Seconds(CollectableAnimationBuilder.Duration - 0.5 + 0.02);
        Assert.Equal([1], ended);
        // The first end removes the process with both subprocesses, so input is free while the
        // force field stays on for the second burst.
        Assert.Empty(fx.Rewards.Blockers.GlobalNames);
        Assert.True(fx.Animation.IsProcessingAnimation);
        Assert.True(fx.ForceField.ActiveSelf);

        fx.Seconds(0.5);
        Assert.Equal([1, 2], ended);
        Assert.False(fx.ForceField.ActiveSelf);
    }

    [Fact]
    public void A_fly_in_that_is_not_live_is_not_called_and_the_award_completes_alone()
    {
        var fx = new FlyInFixture();
        fx.Animation.Enabled = false;
        var completed = false;

        fx.Rewards.Handler.AwardSpades(FlyInFixture.TableCentre, 10, "free_gift", () => completed = true);

        // No frame has run: with the component disabled, the award completes inside the call.
        Assert.True(completed);
        Assert.False(fx.Animation.IsProcessingAnimation);
        Assert.Empty(fx.Rewards.Blockers.GlobalNames);
    }
}
