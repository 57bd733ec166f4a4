using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Themes;

/// <summary>The remote themes catalogue; its remote key is its storage key.</summary>
public sealed class ThemesData_Configurable : JSONVariable_Configurable<ThemesSet>
{
    public const string DefaultKey = "themes_data";

    /// <summary>The built-in catalogue, relative to the meta data folder.</summary>
    public const string DefaultFile = "themes/themes_data.json";

    public ThemesData_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, ThemesSet defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
