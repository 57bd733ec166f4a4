/*
 * Checks that the settings file in a folder decides whether remote values can be fetched.
 * RemoteConfigSources.Create reads that file, so a test writes it first. The folder and the
 * HttpClient belong to the test instance and are released in Dispose.
 */
using Spades.Framework.Remote;
using Spades.Framework.Tests.Support;
using Spades.Platform.Logging;

namespace Spades.Framework.Tests.Remote;

public sealed class RemoteConfigSourcesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-settings-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new();

    public RemoteConfigSourcesTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _http.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"remote_config_url": ""}""", false)]
    [InlineData("""{"remote_config_url": "https://config.example.org/spades.json"}""", true)]
    [InlineData("""{"remote_config_url": "http://config.example.org/spades.json"}""", false)]
    [InlineData("""{"remote_config_url": 12""", false)]
    public void Only_a_valid_address_in_the_settings_file_turns_fetching_on(string? settings, bool canFetch)
    {
        // Null stands for a missing file, unlike the rows with an empty address, a plain http
        // address or JSON that is cut off.
        if (settings is not null) File.WriteAllText(Path.Combine(_folder, EndpointsConfigFile.FileName), settings);

        Assert.Equal(canFetch, RemoteConfigSources.Create(_folder, _http).CanFetch);
    }

    [Fact]
    public async Task A_plain_http_address_is_refused_even_to_this_machine_and_never_asked()
    {
        using var server = new LoopbackHttpServer(200, """{"winning_score": "250"}""");
        // The double dollar sign makes double braces the placeholder, so the single braces stay
        // literal JSON.
        File.WriteAllText(Path.Combine(_folder, EndpointsConfigFile.FileName), $$"""{"remote_config_url": "{{server.Address}}"}""");
        var log = new MemoryLogSink();
        Log.AddSink(log);

        var remote = RemoteConfigSources.Create(_folder, _http);
        // With the address refused, a fetch still completes with a Failure result instead of
        // throwing.
        var result = await remote.FetchAsync();

        Assert.False(remote.CanFetch);
        Assert.Equal(RemoteFetchStatus.Failure, result.Status);
        Assert.False(remote.Activate());
        // The failure status alone would not show that no request went out; the counter of a
        // server that is really listening does.
        Assert.Equal(0, server.Requests);
        Assert.True(log.Contains($"Remote config address refused: '{server.Address}' is not an HTTPS address"));
    }
}
