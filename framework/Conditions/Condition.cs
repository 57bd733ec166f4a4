namespace Spades.Framework.Conditions;

/// <summary>A shared predicate with one answer.</summary>
public abstract class Condition
{
    /// <summary>The condition's name in reports; empty when it has none.</summary>
    public string Name { get; init; } = "";

    public abstract bool IsValid { get; }
}
