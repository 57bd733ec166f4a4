/*
 * Covers the wait that holds back a reward's completion while a level-up reward is still
 * unclaimed. After about half a second the wait sets the global input blockers aside so the player
 * can claim, and it puts back what is still owed once HasLevelUpRewards turns false. The tests
 * drive it through an XP item whose fly-in they end by hand, or call WaitForLevelUpRewards
 * directly. Changes made to blockers during the wait must survive the restore.
 */
using System.Numerics;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Meta.Rewards;

namespace Spades.Meta.Tests.Rewards;

public class LevelUpRewardsWaitTests
{
    private const string ClaimBlocker = "tournament_reward";

    /// <summary>An XP item reward of 120 (a level-up on the test table) with its fly-in ended.</summary>
    private static (RewardsFixture Fx, Func<bool> Completed) GiveXpWithLevelUp(bool removeLastPopup = false)
    {
        // The fly-in recorder must subscribe before the reward is given, or there would be no
        // burst to end. Ending it is what leads on to the wait.
        var fx = new RewardsFixture().Start();
        var flyIn = new RecordedFlyIn(fx.Animations.Xp);
        var completed = false;
        fx.Blockers.AddBlockerProcess(true, ClaimBlocker, 1);
        fx.Handler.GiveReward(new ItemResource("tournament_xp", fx.Tickets), Vector3.Zero, 120, "tournament_reward",
            () => completed = true, removeLastPopup);
        flyIn.Last.End();
        // Completion comes after this method returns, so callers get a function that reads the
        // captured variable; a plain bool would stay false.
        return (fx, () => completed);
    }

    [Fact]
    public void An_xp_item_completes_only_after_the_level_up_reward_was_claimed_with_input_free_meanwhile()
    {
        var (fx, completed) = GiveXpWithLevelUp();
        Assert.True(fx.Meta.XpHandler.HasLevelUpRewards);

        fx.Meta.Seconds(0.4);
        // At 0.4 s the blocker is still held and at 0.6 s it is gone, which brackets the
        // half-second delay.
        Assert.Equal([ClaimBlocker], fx.Blockers.GlobalNames);
        fx.Meta.Seconds(0.2);
        Assert.Empty(fx.Blockers.GlobalNames);
        Assert.False(completed());

        fx.Meta.XpHandler.HasLevelUpRewards = false;
        fx.Frames();

        Assert.True(completed());
        Assert.Equal([ClaimBlocker], fx.Blockers.GlobalNames);
    }

    [Fact]
    public void A_blocker_removed_during_the_wait_does_not_come_back_and_one_added_meanwhile_stays()
    {
        var (fx, completed) = GiveXpWithLevelUp();
        fx.Blockers.AddBlockerProcess(true, "epic_race_trophy_screen_animation", 2);
        fx.Meta.Seconds(0.6);
        Assert.Empty(fx.Blockers.GlobalNames);

        // Removals during the wait count against the amounts set aside: the claim blocker goes
        // from 1 to 0 and does not return, the trophy one from 2 to 1 and returns with 1. The
        // blocker added next was never set aside and simply stays.
        fx.Blockers.RemoveBlockerProcess(true, ClaimBlocker, 1);
        fx.Blockers.RemoveBlockerProcess(true, "epic_race_trophy_screen_animation", 1);
        fx.Blockers.AddBlockerProcess(true, "animate_spades_rewards", 1);
        fx.Meta.XpHandler.HasLevelUpRewards = false;
        fx.Frames();

        Assert.True(completed());
        Assert.Equal(["animate_spades_rewards", "epic_race_trophy_screen_animation"], fx.Blockers.GlobalNames.Order());
        Assert.Equal(1, fx.Blockers.Global.Processes["epic_race_trophy_screen_animation"].Subprocesses.Sum(s => s.Amount));

        // Their owners end as usual and nothing is left.
        fx.Blockers.RemoveBlockerProcess(true, "animate_spades_rewards", 1);
        fx.Blockers.RemoveBlockerProcess(true, "epic_race_trophy_screen_animation", 1);
        Assert.Empty(fx.Blockers.GlobalNames);
    }

    [Fact]
    public void A_wait_stopped_before_the_claim_leaves_input_free()
    {
        var fx = new RewardsFixture().Start();
        fx.Meta.XpHandler.HasLevelUpRewards = true;
        fx.Blockers.AddBlockerProcess(true, ClaimBlocker, 1);
        var completed = false;

        var wait = fx.Handler.WaitForLevelUpRewards(() => completed = true, "level_up", removeLastPopup: false);
        fx.Meta.Seconds(0.6);
        // Stopping abandons the wait for good: clearing the flag afterwards neither calls the
        // completion nor puts back the blocker that was set aside.
        wait.Stop();
        fx.Meta.XpHandler.HasLevelUpRewards = false;
        fx.Frames(2);

        Assert.False(completed);
        Assert.Empty(fx.Blockers.GlobalNames);
    }

    [Fact]
    public void Without_a_pending_level_up_the_wait_completes_at_once_and_keeps_the_popups()
    {
        var fx = new RewardsFixture().Start();
        var popup = new UIStatePopup("reward_popup", fx.Ui);
        fx.Ui.InsertPopupState(popup);
        var completed = false;

        fx.Handler.WaitForLevelUpRewards(() => completed = true, null, removeLastPopup: true);

        // Completion happens inside the call, and the popup stays although its removal was
        // requested, because removal belongs to the waiting path.
        Assert.True(completed);
        Assert.Same(popup, fx.Ui.GetLastPopup());
    }

    [Fact]
    public void With_a_pending_level_up_the_last_popup_is_taken_out_of_the_history_first()
    {
        var fx = new RewardsFixture().Start();
        fx.Meta.XpHandler.HasLevelUpRewards = true;
        var popup = new UIStatePopup("reward_popup", fx.Ui);
        fx.Ui.InsertPopupState(popup);

        fx.Handler.WaitForLevelUpRewards(null, null, removeLastPopup: true);

        // No frame has run, so the popup is taken out before the wait begins. An empty history is
        // represented by the EmptyPopup object, not by null.
        Assert.Same(fx.Ui.EmptyPopup, fx.Ui.GetLastPopup());
    }
}
