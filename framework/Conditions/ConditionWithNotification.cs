namespace Spades.Framework.Conditions;

/// <summary>A condition whose answer its owner sets, announcing each change.</summary>
public sealed class ConditionWithNotification : Condition
{
    private bool _isValid;

    public event Action? OnConditionChanged;

    public override bool IsValid => _isValid;

    public void Set(bool isValid)
    {
        _isValid = isValid;
        OnConditionChanged?.Invoke();
    }
}
