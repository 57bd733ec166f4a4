using Spades.Framework.Bus;

namespace Spades.Framework.Localization;

/// <summary>Bus notifications of the localization service.</summary>
public static class LocalizationEvents
{
    /// <summary>The player's language changed; the payload is the new <see cref="SystemLanguage"/>.</summary>
    public static readonly NotificationKey LanguageChanged = new("LocalizationEvents.LanguageChanged");
}
