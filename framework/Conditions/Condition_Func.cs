namespace Spades.Framework.Conditions;

/// <summary>A condition whose answer a higher layer gives, so a lower one can hold it without knowing who answers.</summary>
public sealed class Condition_Func(Func<bool> isValid) : Condition
{
    public override bool IsValid => isValid();
}
