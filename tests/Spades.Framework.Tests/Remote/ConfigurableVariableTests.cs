/*
 * Checks where a configurable variable's value comes from as a launch proceeds: built-in default,
 * stored value, cached file and finished fetch. Most tests start a remote fixture, complete its
 * fake fetch through the Fetch helper and read the variables afterwards. They also fix the
 * fallbacks, which differ between scalars and records and between an empty text and an unreadable
 * one.
 */
using Spades.Framework.Remote;
using Spades.Framework.Storage;

namespace Spades.Framework.Tests.Remote;

public class ConfigurableVariableTests
{
    /// <summary>
    /// Completing the task alone is not enough for the tests; the frames let the remote system take
    /// up the result before values are read.
    /// </summary>
    private static void Fetch(RemoteFixture remote, FakeFetcher fetcher, params (string Key, string Value)[] values)
    {
        fetcher.Succeed(values);
        remote.Fx.Frames(2);
    }

    [Fact]
    public void A_fetched_value_replaces_the_stored_one()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher);
        var store = new MemoryKeyValueStore();
        store.SetString("usePlayerPrefs", "true");
        store.SetString("winning_score", "250");
        store.SetString("TableRules", """{"winning_score":250,"bags_penalty":50}""");
        var storage = new StorageSystem(new KorimboGameConfig_Storage
        {
            GameData = [new KorimboGameData("config", [remote.WinningScore, remote.Rules])],
        }, store, remote.Fx.Host.Loop);

        // The order is the point: the remote system prepares first, storage then loads 250 and 50,
        // and only afterwards does the remote system initialise and fetch. The first assertion
        // proves that the stored values were in place, so the later 300 and 200 must come from the
        // fetch.
        remote.System.PreInitialize();
        storage.Initialize();
        Assert.Equal((250, 50), (remote.WinningScore.Value, remote.Rules.Value.BagsPenalty));
        remote.System.Initialize();
        Fetch(remote, fetcher, ("winning_score", "300"), ("TableRules", """{"winning_score":300,"bags_penalty":200}"""));

        Assert.Equal([true], remote.Fetched);
        Assert.Equal((300, 300, 200), (remote.WinningScore.Value, remote.Rules.Value.WinningScore, remote.Rules.Value.BagsPenalty));
    }

    [Fact]
    public void An_empty_remote_value_restores_a_scalar_default_but_keeps_a_record()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher).Start();
        // Both variables are moved off their defaults, so the scalar's return to 500 and the
        // record's unchanged 250 and 50 can be told apart.
        remote.WinningScore.Value = 250;
        remote.Rules.Serialized_Load("""{"winning_score":250,"bags_penalty":50}""");

        Fetch(remote, fetcher, ("winning_score", ""), ("TableRules", ""));

        Assert.Equal(500, remote.WinningScore.Value);
        Assert.Equal((250, 50), (remote.Rules.Value.WinningScore, remote.Rules.Value.BagsPenalty));
    }

    [Fact]
    public void Unreadable_remote_json_logs_the_error_and_restores_the_record_default()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher).Start();
        // The stored 250 is lost: unlike an empty text, which keeps a record, an unreadable one
        // puts back the default 500.
        remote.Rules.Serialized_Load("""{"winning_score":250}""");

        Fetch(remote, fetcher, ("TableRules", "{ not json"));

        Assert.Equal(500, remote.Rules.Value.WinningScore);
        Assert.True(remote.Fx.Logs.Contains("Error deserializing TableRules"));
    }

    /// <summary>
    /// The fraction is cut off, so 42.9 gives 42, and text that is no number gives 0 rather than
    /// the default 500.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("42.9", 42)]
    [InlineData("-3", -3)]
    [InlineData("many", 0)]
    public void A_whole_number_reads_the_remote_integer(string text, int expected)
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher).Start();

        Fetch(remote, fetcher, ("winning_score", text));

        Assert.Equal(expected, remote.WinningScore.Value);
    }

    [Fact]
    public void Enabling_takes_the_cached_values_of_the_last_launch()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spades-enable-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The cache holds scalars as strings and the record as a nested object; both forms must be
        // readable.
        File.WriteAllText(Path.Combine(folder, LayeredRemoteConfig.CacheFileName),
            """{"winning_score": "350", "home_screen_launch": "True", "TableRules": {"winning_score": 350}}""");
        using var remote = new RemoteFixture(folder: folder);

        // No fetch is completed here, so the values can only have come from the cache file, and
        // they are present before Initialize.
        remote.System.PreInitialize();

        Assert.Equal((350, true, 350), (remote.WinningScore.Value, remote.HomeLaunch.Value, remote.Rules.Value.WinningScore));
    }

    [Fact]
    public void Array_kinds_read_the_comma_form_and_json_arrays()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher);
        var ints = new IntArrayVariable_Configurable(remote.Fx.Dispatcher, remote.Feed, "ints", [1]);
        var texts = new StringArrayVariable_Configurable(remote.Fx.Dispatcher, remote.Feed, "texts", ["x"]);
        // These two variables are not part of the fixture, so the test enables them itself before
        // the remote system starts.
        ints.Enable();
        texts.Enable();
        remote.Start();

        Fetch(remote, fetcher, ("ints", "[3, 4, 5]"), ("texts", """["a,b", "c"]"""));

        Assert.Equal([3, 4, 5], ints.Value);
        // The comma inside the first item must not split it, so two entries are expected, not
        // three.
        Assert.Equal(["a,b", "c"], texts.Value);
    }
}
