/*
 * Checks the weighted draws that pick an emote or taunt key, and the reading of the remote record
 * that holds the weights. The positive weights of a rule's named items add up to its chance in
 * percent: below 100 some draws give an empty key, from 100 up each draw gives an item. A remote
 * record that cannot be read leaves the built-in one in force, while a readable one with flaws is
 * used and its flaws are logged together.
 */
using Spades.Framework.Randomness;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Match.TableTalk;
using Spades.Platform.Logging;
using Spades.TestSupport;
using static Spades.Match.TableTalk.EmotesAndTauntsData;

namespace Spades.Match.Tests.TableTalk;

public class EmotesAndTauntsDataTests
{
    /// <summary>
    /// Rules built here share the id "rule", so two of them in one record are duplicates, as the
    /// lookup test needs.
    /// </summary>
    private static Probability Rule(params (string Name, int Value)[] items) =>
        new() { Id = "rule", Items = items.Select(i => new Probability.Item { Name = i.Name, Value = i.Value }).ToList() };

    /// <summary>
    /// An empty key means the rule did not fire, so the rate is the share of draws with a key. The
    /// fixed seed repeats the same draws on each run, which keeps the ranges below from failing at
    /// random.
    /// </summary>
    private static double FireRate(Probability rule, int draws = 4000)
    {
        var random = new SystemRandomSource(5);
        return Enumerable.Range(0, draws).Count(_ => rule.GetKey(random).Length > 0) / (double)draws;
    }

    [Theory]
    [InlineData(49, 0.5)]
    [InlineData(9, 0.1)]
    [InlineData(100, 1.0)]
    [InlineData(250, 1.0)]
    public void The_weights_sum_is_the_rules_chance_in_percent(int total, double rate)
    {
        // Subtracting the half keeps odd totals exact: 49 splits into 25 and 24.
        var rule = Rule(("emote_happy", total - total / 2), ("taunt_oops", total / 2));

        Assert.Equal(total, rule.Total);
        Assert.InRange(FireRate(rule), rate - 0.03, rate + 0.03);
    }

    [Fact]
    public void A_hit_picks_the_items_in_proportion_to_their_weights()
    {
        var rule = Rule(("a", 150), ("b", 50));
        var random = new SystemRandomSource(3);

        var picks = Enumerable.Range(0, 4000).Select(_ => rule.GetKey(random)).ToList();

        // 150 of 200 is 0.75, the middle of the range. The weights pass 100, so no draw may come
        // back empty, which the next assertion checks.
        Assert.InRange(picks.Count(k => k == "a") / 4000.0, 0.72, 0.78);
        Assert.Equal(4000, picks.Count(k => k is "a" or "b"));
    }

    [Fact]
    public void Negative_or_zero_weights_are_never_picked_and_unnamed_items_are_skipped()
    {
        var rule = Rule(("", 300), ("spoiled", -500), ("muted", 0), ("kept", 100));
        var silent = Rule(("spoiled", -5), ("muted", 0));
        var random = new SystemRandomSource(1);

        // Only "kept" counts: the unnamed 300 is left out, -500 takes nothing off and 0 adds
        // nothing.
        Assert.Equal(100, rule.Total);
        Assert.All(Enumerable.Range(0, 400), _ => Assert.Equal("kept", rule.GetKey(random)));
        Assert.All(Enumerable.Range(0, 400), _ => Assert.Equal("", silent.GetKey(random)));
    }

    [Fact]
    public void A_rule_listed_twice_draws_from_its_first_entry_and_an_unknown_rule_from_nothing()
    {
        var first = Rule(("first", 100));
        var second = Rule(("second", 100));
        var record = new EmotesAndTauntsData { Data = [first, second] };
        var random = new SystemRandomSource(2);

        Assert.Equal("first", record.GetKey("rule", random));
        // An unknown rule gives the same empty key as a rule that did not fire, so callers need no
        // separate case for it.
        Assert.Equal("", record.GetKey("other", random));
    }

    [Fact]
    public void A_remote_record_that_does_not_read_keeps_the_built_in_one()
    {
        var remote = new FakeRemoteConfig();
        var builtIn = new EmotesAndTauntsData { Data = [Rule(("emote_sad", 100))] };
        var variable = new EmotesAndTauntsDataVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(remote), builtIn);
        // The JSON itself is well formed, but "data" is an object where the record has a list, so
        // the reading fails.
        remote.Values[variable.ConfigName] = "{\"enabled\": true, \"data\": {\"id\": 3}}";

        variable.Enable();

        Assert.Equal("emote_sad", Assert.Single(Assert.Single(variable.Value.Data).Items).Name);
    }

    [Fact]
    public void A_remote_record_with_flaws_is_used_and_its_flaws_are_logged_in_one_line()
    {
        var log = new ThreadLogSink();
        Log.AddSink(log);
        var remote = new FakeRemoteConfig();
        var variable = new EmotesAndTauntsDataVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(remote), new EmotesAndTauntsData());
        remote.Values[variable.ConfigName] = """
            {"enabled": true, "data": [
              {"id": "nil_defeated", "items": [{"name": "emote_sad", "value": -5}, {"name": "", "value": 20}, {"name": "taunt_oops", "value": 40}]},
              {"id": "nil_defeated", "items": [{"name": "emote_happy", "value": 100}]}
            ]}
            """;

        variable.Enable();

        // Sinks are added to a log shared with other code, so only lines starting with this
        // variable's key are counted.
        var line = Assert.Single(log.Entries, e => e.Message.StartsWith(variable.Key, StringComparison.Ordinal)).Message;
        Assert.Contains("nil_defeated", line);
        Assert.Contains("1 negative weight", line);
        Assert.Contains("1 item(s) without a name", line);
        Assert.Contains("rules without an entry never fire", line);
        // The -5 counts as nothing and the unnamed 20 is skipped, which leaves 40 for the first of
        // the two entries.
        Assert.Equal(40, variable.Value.Data[0].Total);
    }
}
