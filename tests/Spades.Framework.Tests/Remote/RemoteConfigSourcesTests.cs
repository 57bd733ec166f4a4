using Spades.Framework.Remote;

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
        if (settings is not null) File.WriteAllText(Path.Combine(_folder, EndpointsConfigFile.FileName), settings);

        Assert.Equal(canFetch, RemoteConfigSources.Create(_folder, _http).CanFetch);
    }
}
