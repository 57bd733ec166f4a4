namespace Spades.Services.Companion;

/// <summary>The headers every companion request carries.</summary>
public static class LumeloHeaders
{
    public const string Platform = "LM-Platform";
    public const string BundleId = "LM-Bundle-ID";
    public const string BundleVersion = "LM-Bundle-Version";
}
