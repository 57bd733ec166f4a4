namespace Spades.Framework.Conditions;

/// <summary>A list of conditions read together; an empty list is met and has none met.</summary>
public sealed class Conditions
{
    private readonly List<Condition> _conditions;

    public Conditions(IEnumerable<Condition>? conditions = null) => _conditions = conditions?.ToList() ?? [];

    public bool HasConditions => _conditions.Count > 0;

    public bool ConditionsViolated => _conditions.Any(c => !c.IsValid);

    public bool ConditionsMet => !ConditionsViolated;

    public bool AnyConditionMet => _conditions.Any(c => c.IsValid);
}
