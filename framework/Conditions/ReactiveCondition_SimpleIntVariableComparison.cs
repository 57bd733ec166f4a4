using Spades.Framework.Variables;

namespace Spades.Framework.Conditions;

/// <summary>
/// Compares an int variable with a fixed value. While enabled it follows the variable and raises
/// <see cref="OnConditionChanged"/> when the answer flips (in the frame after the write that flipped
/// it, as variable notifications run); writes that leave the answer as it was raise nothing.
/// </summary>
public sealed class ReactiveCondition_SimpleIntVariableComparison : Condition
{
    private readonly IReactiveVariable<int> _variable;
    private bool _lastAnswer;
    private bool _enabled;

    public ReactiveCondition_SimpleIntVariableComparison(IReactiveVariable<int> variable, IntComparison comparison, int value)
    {
        _variable = variable;
        Comparison = comparison;
        Value = value;
    }

    public IntComparison Comparison { get; }
    public int Value { get; }

    public event Action? OnConditionChanged;

    public override bool IsValid => Comparison switch
    {
        IntComparison.Equal => _variable.Value == Value,
        IntComparison.NotEqual => _variable.Value != Value,
        IntComparison.Greater => _variable.Value > Value,
        IntComparison.GreaterOrEqual => _variable.Value >= Value,
        IntComparison.Less => _variable.Value < Value,
        IntComparison.LessOrEqual => _variable.Value <= Value,
        _ => false,
    };

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        _lastAnswer = IsValid;
        _variable.Subscribe(Check);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _variable.Unsubscribe(Check);
    }

    private void Check()
    {
        var answer = IsValid;
        if (answer == _lastAnswer) return;
        _lastAnswer = answer;
        OnConditionChanged?.Invoke();
    }
}
