namespace Spades.Framework.Remote;

/// <summary>The design-time table of override conditions, looked up by name.</summary>
public sealed class ConfigOverrideConditionDB
{
    private readonly Dictionary<string, ConfigOverrideCondition> _byName = new(StringComparer.Ordinal);

    public ConfigOverrideConditionDB(IEnumerable<ConfigOverrideCondition> conditions)
    {
        foreach (var condition in conditions) _byName[condition.Name] = condition;
    }

    public ConfigOverrideCondition? Find(string name) => _byName.GetValueOrDefault(name);
}
