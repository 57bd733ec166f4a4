using Spades.Framework.Variables;

namespace Spades.Framework.Conditions;

/// <summary>Valid when the first variable's value is greater than the second's; false when either is unset.</summary>
public sealed class Condition_GreaterThan : Condition
{
    public IntVariable? VariableFirst { get; init; }
    public IntVariable? VariableSecond { get; init; }

    public override bool IsValid =>
        VariableFirst != null && VariableSecond != null && VariableFirst.Value > VariableSecond.Value;
}
