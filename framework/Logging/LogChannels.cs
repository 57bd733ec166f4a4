/*
 * Names the channels passed to Log; FileLogSink prints an entry's channel in brackets, as in
 * "[Localization]", so changing a value here also changes what appears in the log file.
 */
namespace Spades.Framework.Logging;

/// <summary>The log channels of the framework packages.</summary>
public static class LogChannels
{
    public const string Core = "Core";
    public const string Systems = "Systems";
    public const string Storage = "Storage";
    public const string RemoteConfig = "RemoteConfig";
    public const string Localization = "Localization";
    public const string Time = "Time";
    public const string Analytics = "Analytics";
    public const string Ads = "Ads";
    public const string Inventory = "Inventory";
    public const string Audio = "Audio";
    public const string UI = "UI";
}
