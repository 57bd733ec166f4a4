namespace Spades.Framework.Remote;

/// <summary>What override conditions test: the attribution and the companion-service flags of this install.</summary>
public sealed record InstallProfile(
    AttributionData Attribution,
    bool IsPayToEarnUser,
    bool? IsLumeloInstalled,
    bool? IsLumeloUser);
