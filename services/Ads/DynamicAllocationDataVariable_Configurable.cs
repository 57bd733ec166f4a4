using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>The remote dynamic-allocation record; off by default, and off again when a fetched one has broken entries.</summary>
public sealed class DynamicAllocationDataVariable_Configurable : JSONVariable_Configurable<DynamicAllocationData>
{
    public const string DefaultKey = "ad_dynamic_allocation";

    public DynamicAllocationDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key = DefaultKey)
        : base(dispatcher, feed, key)
    {
    }

    public override void Serialized_Load(string text)
    {
        base.Serialized_Load(text);
        if (Value.IsUsable) return;
        AdsLogger.Log(() => $"{Key}: an entry is missing its unit or exclusions; using the built-in record", LogSeverity.Warning);
        SetDefaultValue();
    }
}
