using Spades.Framework.Variables;

namespace Spades.Framework.Conditions;

/// <summary>
/// Valid when the first variable's value is greater than the second, which is B when
/// <see cref="UseB"/> is set and A otherwise; false when either compared variable is unset.
/// </summary>
public sealed class Condition_GreaterThan_AB : Condition
{
    public bool UseB { get; set; }
    public IReactiveVariable<int>? VariableFirst { get; init; }
    public IReactiveVariable<int>? VariableSecond_A { get; init; }
    public IReactiveVariable<int>? VariableSecond_B { get; init; }

    public override bool IsValid
    {
        get
        {
            var second = UseB ? VariableSecond_B : VariableSecond_A;
            return VariableFirst != null && second != null && VariableFirst.Value > second.Value;
        }
    }
}
