namespace Spades.Framework.Variables;

/// <summary>A shared value that developer views and bound texts can show as text.</summary>
public abstract class DisplayStringValueObject
{
    public abstract string DisplayValue { get; }

    public abstract string DisplayDefaultValue { get; }

    /// <summary>Raised after every change, following the value's own change callbacks.</summary>
    public event Action? OnDisplayValueChanged;

    protected void RaiseDisplayValueChanged() => OnDisplayValueChanged?.Invoke();
}
