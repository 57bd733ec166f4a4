namespace Spades.Framework.Conditions;

/// <summary>A shared predicate with one answer.</summary>
public abstract class Condition
{
    public abstract bool IsValid { get; }
}
