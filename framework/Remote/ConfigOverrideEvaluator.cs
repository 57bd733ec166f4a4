/*
 * Parses override JSON and tries its entries in document order against one configurable variable.
 * Apply asks TimingFits first, then AllConditionsMet, which resolves each name through the
 * condition table and passes the found condition to IsMet. Only entries that pass both reach
 * TryLoadOverride, and one that fails does not stop those after it. Nothing is remembered between
 * calls, so a change of attribution state needs a new call to Apply.
 */
using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Framework.Remote;

/// <summary>
/// Applies an override document to one variable: every override whose timing fits the current
/// attribution state and whose named conditions all hold rewrites the value, so later entries win.
/// </summary>
public sealed class ConfigOverrideEvaluator
{
    /// <summary>
    /// Comments in the document are skipped, but a trailing comma still raises JsonException, which
    /// drops the whole document.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip };
    private readonly ConfigOverrideConditionDB _conditions;

    public ConfigOverrideEvaluator(ConfigOverrideConditionDB conditions) => _conditions = conditions;

    public void Apply(IConfigurableVariable variable, string documentText, AttributionState state, InstallProfile install)
    {
        ConfigOverridesData? document;
        try
        {
            document = JsonSerializer.Deserialize<ConfigOverridesData>(documentText, Options);
        }
        catch (JsonException e)
        {
            Log.Error(LogChannels.RemoteConfig, $"Unreadable override document for {variable.ConfigName}: {e.Message}");
            return;
        }
        // A document that is the JSON text null, or whose list is null, counts as having no
        // entries.
        foreach (var entry in document?.Overrides ?? [])
        {
            if (entry is null) continue;
            if (!TimingFits(entry.Timing, state))
            {
                Log.Info(LogChannels.RemoteConfig, string.Format("Skipping {0} override for {1} timing, current state is {2}", entry.Name, entry.Timing, state));
                continue;
            }
            if (!AllConditionsMet(entry.Conditions ?? [], install))
            {
                Log.Info(LogChannels.RemoteConfig, string.Format("Conditions not met for {0} override: {1}", entry.Name, variable.ConfigName));
                continue;
            }
            Log.Info(LogChannels.RemoteConfig, string.Format("Conditions met for {0} override: {1}", entry.Name, variable.ConfigName));
            // A false result leaves the variable as it was, including a value written by an
            // earlier entry, and the loop goes on.
            if (!variable.TryLoadOverride(entry.Config ?? "")) Log.Error(LogChannels.RemoteConfig, "Failed to deserialize override value for " + entry.Name);
        }
    }

    /// <summary>
    /// Matching is exact and case-sensitive, so "Final" ends in the default branch and its entry is
    /// skipped. In the Updated state only entries with no timing or with "combined" pass.
    /// </summary>
    public static bool TimingFits(string? timing, AttributionState state)
    {
        switch (timing)
        {
            case null or "" or "combined":
                return true;
            case "preliminary":
                return state == AttributionState.Preliminary;
            case "final":
                return state == AttributionState.Final;
            default:
                Log.Warning(LogChannels.RemoteConfig, "Unknown timing value: " + timing + ". Expected 'preliminary', 'final', or 'combined'.");
                return false;
        }
    }

    public bool AllConditionsMet(IEnumerable<string> names, InstallProfile install)
    {
        // An empty list runs no test and passes, so an override without conditions depends on its
        // timing alone.
        foreach (var name in names)
        {
            var condition = _conditions.Find(name);
            if (condition is null)
            {
                Log.Error(LogChannels.RemoteConfig, "Condition " + name + " not found in ConfigOverrideConditionDB");
                // An unknown name fails the whole override, so a misspelt condition cannot make it
                // apply more widely.
                return false;
            }
            if (!IsMet(condition, install)) return false;
        }
        return true;
    }

    /// <summary>
    /// The six tests are joined by "and", so a condition left at its defaults matches whatever the
    /// install reports.
    /// </summary>
    public static bool IsMet(ConfigOverrideCondition condition, InstallProfile install) =>
        TextMatches(condition.Network, install.Attribution.Network)
        && TextMatches(condition.Campaign, install.Attribution.Campaign)
        && TextMatches(condition.SiteId, install.Attribution.SiteId)
        && FlagMatches(condition.OldIsPayToEarnUser, install.IsPayToEarnUser)
        && FlagMatches(condition.IsLumeloInstalled, install.IsLumeloInstalled)
        && FlagMatches(condition.IsLumeloUser, install.IsLumeloUser);

    /// <summary>Empty or "*" matches anything; else some "|"-separated alternative is contained in the actual text, ignoring case.</summary>
    public static bool TextMatches(string? expected, string? actual)
    {
        if (string.IsNullOrEmpty(expected) || expected == "*") return true;
        if (string.IsNullOrEmpty(actual)) return false;
        // With expected "net_a | net_b" the trimmed alternatives are "net_a" and "net_b", and an
        // actual "MY_NET_B2" matches through the second. Empty pieces are dropped, so "|" alone
        // leaves nothing to try and gives false.
        foreach (var alternative in expected.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (alternative == "*" || actual.Contains(alternative, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>
    /// A null actual flag satisfies neither a true nor a false expectation, because comparing null
    /// with a value gives false.
    /// </summary>
    private static bool FlagMatches(bool? expected, bool? actual) => expected is null || expected == actual;
}
