namespace Spades.Framework.Inventory;

/// <summary>Named extra parameters appended, in this order, to every event of a resource.</summary>
public sealed class AdditionalAnalyticsData
{
    private readonly List<KeyValuePair<string, DisplayVariableData?>> _entries = [];

    public IReadOnlyList<KeyValuePair<string, DisplayVariableData?>> Entries => _entries;

    public AdditionalAnalyticsData Add(string name, DisplayVariableData? data)
    {
        _entries.Add(new(name, data));
        return this;
    }
}
