/*
 * Exercises the rewards side of a started game: instant and animated awards, the blocker interface
 * it shares with the input gates, and its remote records. Spades balances are compared with a
 * value read before the award. The restart test quits one game before starting another on the same
 * TestLaunch, so the second has only stored data to go by.
 */
using System.Numerics;
using Spades.Meta.Rewards;

namespace Spades.App.Tests;

[Collection(GameRootCollection.Name)]
public sealed class RewardsStartUpTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void A_granted_reward_reaches_the_balance_and_the_lifetime_total_and_survives_a_restart()
    {
        var (host, game) = _launch.StartReady();
        var start = game.Progression.Currencies.Spades;

        game.Rewards.Handler.AwardSpadesInstant(300, "test");
        game.Rewards.Handler.AwardTicketsInstant(2, "test");

        Assert.Equal(start + 300, game.Progression.Currencies.Spades);
        Assert.Equal(300, game.Rewards.Handler.TotalSpadesEarned);
        Assert.Equal(300, game.Analytics.Context.TotalSpadesEarned);
        // Taken after the award, so the second game is compared with exactly what the first one
        // held on quitting.
        var tickets = game.Progression.Currencies.Tickets;
        TestLaunch.Quit(host, game);

        var (host2, game2) = _launch.StartReady();

        Assert.Equal(start + 300, game2.Progression.Currencies.Spades);
        Assert.Equal(tickets, game2.Progression.Currencies.Tickets);
        Assert.Equal(300, game2.Rewards.Handler.TotalSpadesEarned);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host2, game2);
    }

    [Fact]
    public void An_animated_award_with_no_counter_on_screen_credits_at_once_and_leaves_input_free()
    {
        var (host, game) = _launch.StartReady();
        var start = game.Progression.Currencies.Spades;
        var completed = 0;

        // Both awards share one counter, which must stand at 2 after two frames: one call for each
        // award.
        game.Rewards.Handler.AwardSpades(Vector3.Zero, 40, "test", () => completed++);
        game.Rewards.Handler.AwardTickets(Vector3.Zero, 1, "test", () => completed++);
        host.AdvanceFrames(2);

        Assert.Equal(2, completed);
        Assert.Equal(start + 40, game.Progression.Currencies.Spades);
        Assert.True(game.Interface.GlobalInputBlock.IsEmpty);
        Assert.False(game.Interface.BlockerOverlay.Children[0].ActiveSelf);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_rewards_see_every_global_blocker_removal_made_on_the_input_gates()
    {
        var (host, game) = _launch.StartReady();
        // Listening goes through the rewards' interface while the removals below are made on the
        // gates themselves, which shows that both reach the same blockers.
        Spades.Meta.Rewards.IInputBlockers blockers = game.Interface.Inputs;
        var removed = new List<(string, int)>();
        blockers.GlobalBlockerRemoved += (name, count) => removed.Add((name, count));

        blockers.AddBlockerProcess(true, "wait", 2);
        Assert.Contains("wait", blockers.Processes.Keys);
        game.Interface.Inputs.RemoveBlockerProcess(true, "wait", 2);
        // A removal that is not global, of a name never added here, must not raise the event, so
        // the list still holds just the pair of "wait" and 2.
        game.Interface.Inputs.RemoveBlockerProcess(false, "cards_only", 1);

        Assert.Equal([("wait", 2)], removed);
        Assert.Empty(blockers.Processes);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_local_remote_document_reaches_the_rewards_records()
    {
        // With the $$ prefix an inserted value needs double braces, so the single ones are literal
        // JSON braces. The keys come from the constants, so the document follows a renamed key.
        File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"),
            $$"""{ "{{RewardsConfig.TicketsForWinFrequencyKey}}": 5, "{{RewardsConfig.RoundRewardsEnabledKey}}": false }""");

        var (host, game) = _launch.StartReady();

        Assert.All(game.Rewards.Config.All, record => Assert.Contains(record, game.RemoteConfig.Config.Objects));
        Assert.Equal(5, game.Rewards.Config.TicketsForWinFrequency.Value);
        Assert.False(game.Rewards.Values.RoundRewardsEnabled);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host, game);
    }
}
