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

    private sealed class Always : Condition
    {
        public override bool IsValid => true;
    }
}
