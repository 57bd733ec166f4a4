/*
 * Checks how remote override documents replace configured values once the install's attribution is
 * known. A document travels as an ordinary fetched value whose key is the overridden key plus a
 * suffix, and each entry names a timing and conditions that are looked up in the shared table
 * here. The evaluator's rules are first tested alone, then the whole path runs: fetch, frames,
 * attribution report, and the resulting value or log line. In these fixtures the winning score
 * defaults to 500, so 500 after a report means that no override was applied.
 */
using Spades.Framework.Remote;

namespace Spades.Framework.Tests.Remote;

public class ConfigOverrideTests
{
    /// <summary>
    /// Entries in a document refer to these by Name. Organic attribution meets "organic" but not
    /// "seasonal", which needs a campaign containing summer or winter.
    /// </summary>
    private static readonly ConfigOverrideCondition[] Conditions =
    [
        new() { Name = "seasonal", Campaign = "summer|winter" },
        new() { Name = "organic", Network = "organic" },
        new() { Name = "lumelo_users", IsLumeloUser = true },
    ];

    /// <summary>
    /// Gives each override exactly one condition name; Config stays text even for a record, so it
    /// can hold JSON that is itself broken.
    /// </summary>
    private static string Document(params (string Name, string Timing, string Condition, string Config)[] overrides) =>
        System.Text.Json.JsonSerializer.Serialize(new ConfigOverridesData
        {
            Overrides = [.. overrides.Select(o => new ConfigOverrideData { Name = o.Name, Timing = o.Timing, Conditions = [o.Condition], Config = o.Config })],
        });

    /// <summary>
    /// Fetches only the override document, with no plain winning_score, so the variable still shows
    /// its default until an override applies. The frames must run before a test reports
    /// attribution, so that the fetched document is in place.
    /// </summary>
    private static RemoteFixture Started(FakeFetcher fetcher, string document)
    {
        var remote = new RemoteFixture(fetcher, conditions: Conditions).Start();
        fetcher.Succeed(("winning_score" + ConfigOverridesData.KeySuffix, document));
        remote.Fx.Frames(2);
        return remote;
    }

    /// <summary>
    /// An empty timing fits the preliminary state here, "final" fits neither the earlier nor the
    /// Updated state, and an unrecognised word such as "later" fits nothing, so a typing error
    /// disables an override instead of applying it early.
    /// </summary>
    [Theory]
    [InlineData("", AttributionState.Preliminary, true)]
    [InlineData("combined", AttributionState.Final, true)]
    [InlineData("preliminary", AttributionState.Preliminary, true)]
    [InlineData("preliminary", AttributionState.Final, false)]
    [InlineData("final", AttributionState.Preliminary, false)]
    [InlineData("final", AttributionState.Final, true)]
    [InlineData("final", AttributionState.Updated, false)]
    [InlineData("later", AttributionState.Final, false)]
    public void Timing_decides_which_attribution_states_an_override_waits_for(string timing, AttributionState state, bool fits)
    {
        Assert.Equal(fits, ConfigOverrideEvaluator.TimingFits(timing, state));
    }

    /// <summary>
    /// The expected text is split at "|" and each part is sought inside the actual text: "winter"
    /// is found in "Winter_Promo". An empty or "*" pattern accepts anything, but a real pattern
    /// never matches an empty actual text.
    /// </summary>
    [Theory]
    [InlineData("summer|winter", "Winter_Promo", true)]
    [InlineData("summer|winter", "autumn", false)]
    [InlineData("", "anything", true)]
    [InlineData("*", "", true)]
    [InlineData("summer", "", false)]
    public void Condition_texts_match_any_alternative_by_containment_ignoring_case(string expected, string actual, bool matches)
    {
        Assert.Equal(matches, ConfigOverrideEvaluator.TextMatches(expected, actual));
    }

    [Fact]
    public void A_set_flag_must_equal_the_installs_value_and_an_unknown_value_never_matches()
    {
        var condition = new ConfigOverrideCondition { IsLumeloUser = true };
        InstallProfile Install(bool? user) => new(AttributionData.Organic, false, null, user);

        Assert.True(ConfigOverrideEvaluator.IsMet(condition, Install(true)));
        Assert.False(ConfigOverrideEvaluator.IsMet(condition, Install(false)));
        Assert.False(ConfigOverrideEvaluator.IsMet(condition, Install(null)));
        // A condition with no flag set places no demand, so it is met even when the install's
        // value is unknown.
        Assert.True(ConfigOverrideEvaluator.IsMet(new ConfigOverrideCondition(), Install(null)));
    }

    [Fact]
    public void A_final_override_waits_for_the_final_attribution_and_later_entries_win()
    {
        var fetcher = new FakeFetcher();
        // The preliminary report skips both final entries and the seasonal one fails its
        // condition, so the score stays 500. After Start both organic entries apply in order, 350
        // then 400, and the last one stands; 900 is never taken.
        using var remote = Started(fetcher, Document(
            ("organic_final", "final", "organic", "350"),
            ("organic_late", "final", "organic", "400"),
            ("seasonal_any", "", "seasonal", "900")));
        var attribution = new LocalAttribution(remote.Fx.Facade);

        attribution.Report(AttributionState.Preliminary, AttributionData.Organic);
        Assert.Equal(500, remote.WinningScore.Value);
        Assert.True(remote.Fx.Logs.Contains("Skipping organic_final override for final timing, current state is Preliminary"));

        attribution.Start();
        Assert.Equal(400, remote.WinningScore.Value);
        Assert.True(remote.Fx.Logs.Contains("Conditions not met for seasonal_any override"));
    }

    [Fact]
    public void A_state_reported_before_the_service_started_is_applied_from_the_bus_history()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher, conditions: Conditions);
        // Attribution finishes before the remote service starts, so the service can learn the
        // state only from past events. The fetched 300 is then overridden by 350.
        new LocalAttribution(remote.Fx.Facade).Start();
        remote.Start();

        fetcher.Succeed(("winning_score", "300"), ("winning_score" + ConfigOverridesData.KeySuffix, Document(("organic", "final", "organic", "350"))));
        remote.Fx.Frames(2);

        Assert.Equal(AttributionState.Final, remote.System.CurrentAttributionState);
        Assert.Equal(350, remote.WinningScore.Value);
    }

    [Fact]
    public void An_unknown_condition_is_logged_and_counts_as_not_met()
    {
        var fetcher = new FakeFetcher();
        using var remote = Started(fetcher, Document(("ghost", "", "no_such_condition", "350")));

        new LocalAttribution(remote.Fx.Facade).Start();

        Assert.Equal(500, remote.WinningScore.Value);
        Assert.True(remote.Fx.Logs.Contains("Condition no_such_condition not found in ConfigOverrideConditionDB"));
    }

    [Fact]
    public void A_broken_record_override_is_logged_and_keeps_the_record()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher, conditions: Conditions).Start();
        fetcher.Succeed(
            ("TableRules", """{"winning_score":300}"""),
            ("TableRules" + ConfigOverridesData.KeySuffix, Document(("broken", "", "organic", "{ not json"))));
        remote.Fx.Frames(2);

        // The organic condition is met, so the override is really tried; 300 shows that the failed
        // parse keeps the fetched record rather than falling back to the default 500.
        new LocalAttribution(remote.Fx.Facade).Start();

        Assert.Equal(300, remote.Rules.Value.WinningScore);
        Assert.True(remote.Fx.Logs.Contains("Failed to deserialize override value for broken"));
    }
}
