using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Localization;
using Spades.Framework.Timers;
using Spades.Framework.Variables;

namespace Spades.Meta.Rewards;

/// <summary>The local notification that tells the player the next free gift is ready.</summary>
public sealed class FreeGiftNotification
{
    public const string TitleKey = "notification_free_gift_title";
    public const string DescriptionKey = "notification_free_gift_description";

    private readonly LocalNotifSystem _localNotifSystem;
    private readonly FreeGiftDataVariable_Configurable _freeGiftDataConfig;
    private readonly DateTimeVariable _freeGiftClaimedDateTimeVariable;
    private readonly IWallClock _clock;
    private readonly Facade _facade;

    public FreeGiftNotification(LocalNotifSystem localNotifSystem, FreeGiftDataVariable_Configurable freeGiftDataConfig,
        DateTimeVariable freeGiftClaimedDateTimeVariable, IWallClock clock, Facade facade)
    {
        _localNotifSystem = localNotifSystem;
        _freeGiftDataConfig = freeGiftDataConfig;
        _freeGiftClaimedDateTimeVariable = freeGiftClaimedDateTimeVariable;
        _clock = clock;
        _facade = facade;
    }

    /// <summary>Registers the builder when the gift is switched on now; a later switch neither adds nor removes it.</summary>
    public void RegisterIfEnabled()
    {
        if (_freeGiftDataConfig.Value.Enabled) _localNotifSystem.AddManagedNotification(Build);
    }

    /// <summary>None when the gift was never claimed or is already due; else due at claim time plus the cooldown.</summary>
    public ManagedLocalNotification? Build()
    {
        var claimed = _freeGiftClaimedDateTimeVariable.Value;
        if (claimed <= DateTime.UnixEpoch) return null;
        var cooldownHours = _freeGiftDataConfig.Value.CooldownHours;
        // A remote cooldown past the calendar's end would throw; such a gift is never due.
        if (cooldownHours >= (DateTime.MaxValue - claimed).TotalHours) return null;
        var due = claimed.AddHours(cooldownHours);
        var now = _clock.UtcNow;
        if (due <= now) return null;
        var delay = (long)(due - now).TotalSeconds;
        return new ManagedLocalNotification(Localize(TitleKey), Localize(DescriptionKey), delay, "");
    }

    private string Localize(string key) =>
        _facade.HasHandler(LocalizationCommands.Localize) ? _facade.Execute<string>(LocalizationCommands.Localize, key) : key;
}
