namespace Spades.Framework.Localization;

/// <summary>A localised text whose braces the formatter cannot read.</summary>
public sealed class LocalizationFormatException(string message) : Exception(message);
