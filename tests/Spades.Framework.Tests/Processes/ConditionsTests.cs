/*
 * Checks how a list of conditions sums up its members, how greater-than conditions pick and
 * compare their variables, and when a reactive condition raises its change event. The plain
 * conditions are read directly through IsValid, while the reactive one must be enabled and driven
 * through fixture frames.
 */
using Spades.Framework.Conditions;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Processes;

public class ConditionsTests
{
    [Fact]
    public void An_empty_list_is_met_with_none_met()
    {
        var conditions = new Conditions.Conditions();

        Assert.True(conditions.ConditionsMet);
        Assert.False(conditions.AnyConditionMet);
        Assert.False(conditions.HasConditions);
    }

    [Fact]
    public void One_false_condition_violates_the_list()
    {
        // The false entry violates the list although Always holds, and Always alone is enough for
        // AnyConditionMet, so both properties are true together.
        var conditions = new Conditions.Conditions([new Condition_False(), new Always()]);

        Assert.True(conditions.ConditionsViolated);
        Assert.True(conditions.AnyConditionMet);
    }

    [Fact]
    public void Greater_than_compares_two_variables_and_is_false_when_one_is_unset()
    {
        var fx = new FrameworkFixture();
        var a = new IntVariable(fx.Dispatcher, "a", 3);
        var b = new IntVariable(fx.Dispatcher, "b", 2);

        Assert.True(new Condition_GreaterThan { VariableFirst = a, VariableSecond = b }.IsValid);
        Assert.False(new Condition_GreaterThan { VariableFirst = b, VariableSecond = a }.IsValid);
        Assert.False(new Condition_GreaterThan { VariableFirst = a }.IsValid);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Greater_than_ab_compares_with_the_second_chosen_by_use_b(bool useB, bool expected)
    {
        // The first value 5 lies between the two candidates: against A it is 5 > 4, true, and
        // against B it is 5 > 9, false.
        var fx = new FrameworkFixture();
        var condition = new Condition_GreaterThan_AB
        {
            UseB = useB,
            VariableFirst = new IntVariable(fx.Dispatcher, "first", 5),
            VariableSecond_A = new IntVariable(fx.Dispatcher, "a", 4),
            VariableSecond_B = new IntVariable(fx.Dispatcher, "b", 9),
        };

        Assert.Equal(expected, condition.IsValid);
    }

    [Fact]
    public void A_reactive_comparison_announces_only_the_writes_that_flip_its_answer()
    {
        var fx = new FrameworkFixture();
        var level = new IntVariable(fx.Dispatcher, "level", 1);
        var unlocked = new ReactiveCondition_SimpleIntVariableComparison(level, IntComparison.GreaterOrEqual, 5);
        var changes = new List<bool>();
        unlocked.OnConditionChanged += () => changes.Add(unlocked.IsValid);
        unlocked.Enable();

        // Starting from 1 with a threshold of 5, 3 stays false, 5 flips to true, 6 stays true and
        // 2 flips to false, which gives the two expected entries.
        foreach (var value in new[] { 3, 5, 6, 2 })
        {
            level.Value = value;
            fx.Frames(1);
        }
        unlocked.Disable();
        // 9 would flip the answer back to true, so a third entry would appear if the disabled
        // condition still announced.
        level.Value = 9;
        fx.Frames(1);

        Assert.Equal([true, false], changes);
    }

    private sealed class Always : Condition
    {
        public override bool IsValid => true;
    }
}
