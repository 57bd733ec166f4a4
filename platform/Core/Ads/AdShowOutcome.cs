namespace Spades.Platform.Ads;

/// <summary>How a full-screen ad ended: every show ends in exactly one of these.</summary>
public enum AdShowOutcome
{
    /// <summary>Shown and closed; for a rewarded ad, closed before the reward was earned.</summary>
    Closed = 0,

    /// <summary>A rewarded ad watched to its end and then closed.</summary>
    Rewarded = 1,

    /// <summary>Never shown: not loaded, or another ad was already up.</summary>
    Refused = 2,
}
