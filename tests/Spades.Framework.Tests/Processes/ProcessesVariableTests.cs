/*
 * Checks a set of named processes, each holding sub-processes with amounts, that announces its
 * changes to subscribers. The test class shares one set and a counter of its notifications, and
 * xUnit builds a new instance for each test case, so both start fresh. Expiry is driven by the
 * fixture's host clock rather than by real waiting.
 */
using Spades.Framework.Events;
using Spades.Framework.Processes;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Processes;

public class ProcessesVariableTests
{
    private readonly FrameworkFixture _fx = new();
    private readonly ProcessesVariable _blockers;
    private int _changes;

    public ProcessesVariableTests()
    {
        _blockers = new ProcessesVariable(_fx.Scheduler);
        _blockers.Subscribe(() => _changes++);
    }

    [Fact]
    public void Removal_consumes_the_oldest_sub_processes_first()
    {
        _blockers.AddProcess("deal_cards", 2);
        _blockers.AddProcess("deal_cards", 3);

        // Of 2 + 3 = 5 listed, removing 3 leaves 2 in a single sub-process; removing those 2 ends
        // the process and empties the set.
        _blockers.RemoveProcess("deal_cards", 3);

        Assert.Equal([2], _blockers.Processes["deal_cards"].Subprocesses.Select(s => s.Amount));
        _blockers.RemoveProcess("deal_cards", 2);
        Assert.True(_blockers.IsEmpty);
    }

    [Theory]
    [InlineData(10, true, 2)]
    [InlineData(0, false, 2)]
    public void Removing_more_than_listed_ends_the_process_and_zero_consumes_nothing(int amount, bool empty, int changes)
    {
        // Both rows expect two notifications in total over the add and the remove, so removing
        // zero from a listed name still counts as a change, unlike removing an unknown name.
        _blockers.AddProcess("bid", 2);

        _blockers.RemoveProcess("bid", amount);

        Assert.Equal(empty, _blockers.IsEmpty);
        Assert.Equal(changes, _changes);
    }

    [Fact]
    public void An_unknown_name_changes_nothing()
    {
        _blockers.RemoveProcess("nothing");

        Assert.Equal(0, _changes);
    }

    [Fact]
    public void A_process_outliving_its_predicted_duration_is_removed_with_an_error()
    {
        // Only the first sub-process has a predicted duration, so advancing 1.1 seconds passes its
        // 1 second limit and leaves the second one listed under the same name.
        _blockers.AddProcess("stuck", 1, predictedDuration: 1f);
        _blockers.AddProcess("stuck", 1);

        _fx.Host.AdvanceSeconds(1.1);

        Assert.Single(_blockers.Processes["stuck"].Subprocesses);
        Assert.True(_fx.Logs.Contains("Process 'stuck' still exists after its predicted duration and will be removed."));
    }

    [Fact]
    public void The_initialise_event_empties_the_set()
    {
        var reset = new SimpleEvent();
        var processes = new ProcessesVariable(_fx.Scheduler, reset);
        processes.AddProcess("a");

        reset.Invoke();

        Assert.True(processes.IsEmpty);
    }
}
