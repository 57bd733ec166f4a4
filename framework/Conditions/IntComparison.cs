/*
 * Selects the operator of ReactiveCondition_SimpleIntVariableComparison, with the variable on the
 * left and the fixed value on the right.
 */
namespace Spades.Framework.Conditions;

public enum IntComparison
{
    Equal = 0,
    NotEqual = 1,
    Greater = 2,
    GreaterOrEqual = 3,
    Less = 4,
    LessOrEqual = 5,
}
