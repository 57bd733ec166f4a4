/*
 * Names the channels as compile-time strings, each equal to its member's name, which callers pass
 * as the first argument to the Log methods. Because they are constants, the compiler copies the
 * text into each assembly that uses it, so a changed value reaches callers only once they are
 * rebuilt.
 */
namespace Spades.Platform.Logging;

/// <summary>The log channels, one a package; every log line names one of these.</summary>
public static class LogChannels
{
    public const string Core = "Core";
    public const string Systems = "Systems";
    /// <summary>
    /// AtomicFile and PreferenceStore both alias this as their private Channel, so their messages
    /// share one channel.
    /// </summary>
    public const string Storage = "Storage";
    public const string RemoteConfig = "RemoteConfig";
    public const string Localization = "Localization";
    public const string Time = "Time";
    public const string Analytics = "Analytics";
    public const string Ads = "Ads";
    public const string Inventory = "Inventory";
    public const string Audio = "Audio";
    public const string UI = "UI";
    public const string Assets = "Assets";
    public const string Players = "Players";
    public const string Notifications = "Notifications";
    public const string Reachability = "Reachability";
    public const string Haptics = "Haptics";
    public const string Review = "Review";
    public const string AI = "AI";
    public const string Settings = "Settings";
    public const string Tutorials = "Tutorials";
    public const string Themes = "Themes";
    public const string Rewards = "Rewards";
    public const string Xp = "Xp";
    public const string Gameplay = "Gameplay";
    public const string Profile = "Profile";
    public const string PowerUps = "PowerUps";
}
