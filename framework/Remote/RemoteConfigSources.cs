using Spades.Platform.Logging;

namespace Spades.Framework.Remote;

/// <summary>Builds the remote values of this install from the files in its data folder.</summary>
public static class RemoteConfigSources
{
    /// <summary>
    /// The cache and local file of <paramref name="dataFolder"/>, plus the address in its settings
    /// file when one is set and allowed; with none, nothing is ever fetched.
    /// </summary>
    public static LayeredRemoteConfig Create(string dataFolder, HttpClient http)
    {
        var address = EndpointsConfigFile.Load(dataFolder).RemoteConfigUrl;
        IRemoteConfigFetcher? fetcher = null;
        if (!string.IsNullOrWhiteSpace(address))
        {
            if (HttpsRemoteConfigFetcher.TryCreate(http, address.Trim(), out var https, out var error)) fetcher = https;
            else Log.Warning(LogChannels.RemoteConfig, $"Remote config address refused: {error}; nothing is fetched");
        }
        return new LayeredRemoteConfig(dataFolder, fetcher);
    }
}
