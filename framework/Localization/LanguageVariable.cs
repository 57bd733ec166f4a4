using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Framework.Localization;

/// <summary>
/// The player's language, persisted by name. <see cref="SystemLanguage.Unknown"/> means none was
/// chosen yet, so the localization service takes the device's.
/// </summary>
public sealed class LanguageVariable : EnumVariable<SystemLanguage, CustomSerializer_SystemLanguage>
{
    public const string DefaultKey = "PlayerData_Language";

    public LanguageVariable(Dispatcher dispatcher, string key = DefaultKey)
        : base(dispatcher, key, SystemLanguage.Unknown)
    {
    }
}
