using Spades.Framework.Bus;

namespace Spades.Framework.Localization;

/// <summary>
/// Localize: a key, (key, <see cref="TextCase"/>) or (key, case, data); LocalizeFormatted:
/// (key, case, data). Both answer the text.
/// </summary>
public static class LocalizationCommands
{
    public static readonly Command Localize = new("LocalizationCommands.Localize");
    public static readonly Command LocalizeFormatted = new("LocalizationCommands.LocalizeFormatted");
}
