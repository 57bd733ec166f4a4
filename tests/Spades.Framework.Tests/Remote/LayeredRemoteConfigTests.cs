/*
 * Checks how values from a cache file, a local file and a fetch are layered into one lookup, using
 * real files and a fake fetcher that the test completes by hand. A test writes its files before it
 * builds the LayeredRemoteConfig, which then answers GetString from them. Fetched values take
 * effect at Activate and not when the fetch ends, so the order is FetchAsync, Succeed or Fail,
 * await, Activate. xUnit creates a new instance per test case, so a case starts with an empty
 * folder that Dispose removes.
 */
using Spades.Framework.Remote;
using Spades.Platform.Logging;

namespace Spades.Framework.Tests.Remote;

public sealed class LayeredRemoteConfigTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-layers-" + Guid.NewGuid().ToString("N"));

    public LayeredRemoteConfigTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void WriteFile(string name, string text) => File.WriteAllText(Path.Combine(_folder, name), text);

    [Fact]
    public async Task The_local_file_overrides_the_cache_and_this_launchs_fetch_overrides_both()
    {
        WriteFile(LayeredRemoteConfig.CacheFileName, """{"a": "cached", "b": "cached", "c": "cached"}""");
        WriteFile(LayeredRemoteConfig.LocalFileName, """{"b": "local", "c": "local"}""");
        var fetcher = new FakeFetcher();
        var remote = new LayeredRemoteConfig(_folder, fetcher);

        Assert.Equal(("cached", "local", "local"), (remote.GetString("a"), remote.GetString("b"), remote.GetString("c")));

        var fetch = remote.FetchAsync();
        fetcher.Succeed(("c", "fetched"), ("d", "fetched"));
        await fetch;
        // The fetch is complete here, yet "c" still reads "local", because fetched values wait for
        // Activate.
        Assert.Equal("local", remote.GetString("c"));
        Assert.True(remote.Activate());

        // "a" drops from "cached" to empty because activation replaces the cached layer with the
        // fetched set instead of merging the two. "b" survives through the local file, and "c" now
        // comes from the fetch, which outranks that file.
        Assert.Equal(("", "local", "fetched", "fetched"), (remote.GetString("a"), remote.GetString("b"), remote.GetString("c"), remote.GetString("d")));
        // The fetched set has already been applied, so a second call has nothing new and returns
        // false.
        Assert.False(remote.Activate());
    }

    [Fact]
    public async Task Activated_values_are_the_next_launchs_cache()
    {
        var fetcher = new FakeFetcher();
        var remote = new LayeredRemoteConfig(_folder, fetcher);
        var fetch = remote.FetchAsync();
        fetcher.Succeed(("rules", """{"winning_score":300}"""));
        await fetch;
        remote.Activate();

        // With a null fetcher the value has to come from what Activate left in the shared folder.
        var nextLaunch = new LayeredRemoteConfig(_folder, fetcher: null);

        Assert.False(nextLaunch.CanFetch);
        Assert.Equal("""{"winning_score":300}""", nextLaunch.GetString("rules"));
    }

    [Fact]
    public async Task A_failed_fetch_changes_nothing_and_keeps_its_reason()
    {
        WriteFile(LayeredRemoteConfig.CacheFileName, """{"a": "cached"}""");
        var fetcher = new FakeFetcher();
        var remote = new LayeredRemoteConfig(_folder, fetcher);
        var fetch = remote.FetchAsync();
        fetcher.Fail(RemoteFetchFailureReason.Network);
        await fetch;

        Assert.False(remote.Activate());
        Assert.Equal("cached", remote.GetString("a"));
        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailureReason.Network), (remote.LastFetchStatus, remote.LastFailureReason));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"a\": \"x\"")]
    public void Unreadable_value_files_are_ignored_with_a_log_line(string text)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        WriteFile(LayeredRemoteConfig.CacheFileName, text);
        WriteFile(LayeredRemoteConfig.LocalFileName, """{"b": "local"}""");

        var remote = new LayeredRemoteConfig(_folder, fetcher: null);

        // A cache that does not parse as a whole JSON object counts as absent. In the torn case
        // "a" is complete in the text but still reads as empty, while the local file is read as
        // usual.
        Assert.Equal(("", "local"), (remote.GetString("a"), remote.GetString("b")));
        Assert.True(log.Contains(LayeredRemoteConfig.CacheFileName));
    }

    [Fact]
    public void Record_and_number_values_of_a_document_read_as_their_json_text()
    {
        Assert.True(RemoteValuesDocument.TryParse("""{"n": 3, "r": {"winning_score": 250}, "s": "text", "z": null}""", out var values, out _));

        // A number or an object keeps its raw JSON text, including the space after the colon,
        // while a string loses its quotes and null becomes an empty string.
        Assert.Equal("3", values["n"]);
        Assert.Equal("""{"winning_score": 250}""", values["r"]);
        Assert.Equal("text", values["s"]);
        Assert.Equal("", values["z"]);
    }
}
